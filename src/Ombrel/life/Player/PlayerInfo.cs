/*
 * Copies the player's state into label texts, images and bar widths. Awake binds the header's
 * widgets and BindProfile the profile's; until the latter has run, the profile fields are null and
 * the update methods skip them while still writing the header. DrawFromState runs the whole set,
 * but each update method reads its own data, so they can also be called singly and in any order.
 * Without a player they leave the widgets as they were, except the balance, which then reads as 0.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The view of the player in the main screen's header and in the profile panel. It keeps no state: every
/// operation reads the player (<see cref="UserInfo.Me"/>) and writes widgets. The frame's redraw draws it
/// after every action (<see cref="DrawFromState"/>); <see cref="Shown"/> is none in a headless game.
/// </summary>
public sealed partial class PlayerInfo : MonoSingleton<PlayerInfo>
{
    public static readonly Color MoneyColor = new(77, 152, 70);
    public static readonly Color DebtColor = new(255, 0, 0);

    /// <summary>
    /// Set in Awake and used without null checks, so no update method may run before it.
    /// </summary>
    Label m_Name = null!, m_Money = null!, m_HeaderAge = null!, m_OccuptionText = null!;
    Image m_Avatar = null!, m_OccuptionImage = null!;

    /// <summary>
    /// Null until BindProfile finds a profile panel; code that writes to these must check first.
    /// </summary>
    Widget? m_HaIImage, m_HeIImage, m_IqIImage, m_LoIImage, m_EqIImage, m_MoIImage;
    Label? m_Gender, AgeI, m_Location, ProfilePanelOccuption, m_ProfilePanelName;
    /// <summary>
    /// The field Sexuality hides the enum of the same name in expressions, which is why enum values
    /// in this class are written Ombrel.Sexuality.
    /// </summary>
    public Label? Education, Sexuality;
    Widget? m_SexualityRow, m_OccupationRow;

    /// <summary>The header belongs to the main scene: never made without it.</summary>
    protected override bool EndsWithScene => true;

    /// <summary>
    /// Tests HasInstance first, so callers get null instead of reaching for Instance while no
    /// header exists.
    /// </summary>
    public static PlayerInfo? Shown => HasInstance ? Instance : null;

    public override void Awake()
    {
        m_Name = Bind<Label>("Name");
        m_Money = Bind<Label>("Money");
        m_HeaderAge = Bind<Label>("Age");
        m_Avatar = Bind<Image>("Avatar");
        m_OccuptionText = Bind<Label>("Occupation/Text");
        m_OccuptionImage = Bind<Image>("Occupation/Image");
        // Moves the header down by the device's top offset; the cast drops any fraction, and an
        // offset of 0 leaves the template's position alone.
        if (DeviceGeneration.TopOffset > 0) Widget.Top = (int)DeviceGeneration.TopOffset;
    }

    /// <summary>Binds the profile panel's widgets (the main screen creates the panel after the header).</summary>
    public void BindProfile()
    {
        // Without a profile panel the fields stay null and only the header is drawn.
        if (GameCanvas.Instance.ProfilePanel is not { } profile) return;
        m_HaIImage = Templates.Bind<Widget>(profile, "Dialog/Happiness/Frame/Image");
        m_HeIImage = Templates.Bind<Widget>(profile, "Dialog/Health/Frame/Image");
        m_IqIImage = Templates.Bind<Widget>(profile, "Dialog/IQ/Frame/Image");
        m_LoIImage = Templates.Bind<Widget>(profile, "Dialog/Looks/Frame/Image");
        m_EqIImage = Templates.Bind<Widget>(profile, "Dialog/EQ/Frame/Image");
        m_MoIImage = Templates.Bind<Widget>(profile, "Dialog/Moral/Frame/Image");
        m_Gender = Templates.Bind<Label>(profile, "Dialog/Content/Gender");
        AgeI = Templates.Bind<Label>(profile, "Dialog/Content/Age");
        m_Location = Templates.Bind<Label>(profile, "Dialog/Content/Location");
        ProfilePanelOccuption = Templates.Bind<Label>(profile, "Dialog/Content/Occupation");
        Education = Templates.Bind<Label>(profile, "Dialog/Content/Education");
        Sexuality = Templates.Bind<Label>(profile, "Dialog/Content/Sexuality");
        m_ProfilePanelName = Templates.Bind<Label>(profile, "Dialog/Content/Name");
        m_SexualityRow = Templates.Bind<Widget>(profile, "Dialog/Content/SexualityRow");
        // The occupation label serves as its own row, so hiding the row hides that text; the
        // orientation has a separate row widget.
        m_OccupationRow = ProfilePanelOccuption;
    }

    /// <summary>
    /// Looked up on every call because the player can change during the game: UserInfo.ContinueAs
    /// makes an heir the player, and a kept reference would go on showing the dead one.
    /// </summary>
    static Person? Me => UserInfo.Instance.Me;

    /// <summary>The header and the profile, whole: what the frame's redraw draws.</summary>
    public void DrawFromState()
    {
        UpdateAllProperty();
        UpdateMoneyUI();
        UpdateOccuptionUI();
        UpdateEducationUI();
    }

    /// <summary>Everything of the profile: age, name, gender, birthplace, the six bars and the orientation.</summary>
    public void UpdateAllProperty()
    {
        UpdateAgeUI();
        UpdateNameUI();
        UpdateGenderUI();
        UpdateLocationUI();
        UpdateHappinessUI();
        UpdateHealthUI();
        UpdateLooksUI();
        UpdateIQUI();
        UpdateEQUI();
        UpdateMoralUI();
        UpdateSexuality();
    }

    /// <summary>
    /// Besides the age in header and profile, this sets which profile rows are visible and draws
    /// the avatar.
    /// </summary>
    public void UpdateAgeUI()
    {
        if (Me is not { } me) return;
        var text = Utility.Text.Format(L.GetString("年龄：{0}岁"), me.Age);
        m_HeaderAge.Text = text;
        if (AgeI != null) AgeI.Text = text;
        // At 5 the orientation and occupation rows are hidden, at 6 both appear. Visibility is
        // written both ways, so a new life that starts at 0 after an older player hides them
        // again.
        var grown = me.Age >= 6;
        if (m_SexualityRow != null) m_SexualityRow.Visible = grown;
        if (m_OccupationRow != null) m_OccupationRow.Visible = grown;
        // A player without an avatar sprite keeps the picture drawn before.
        if (me.Avatar?.Sprite is { } sprite) m_Avatar.Renderable = new TextureRegion(sprite);
    }

    public void UpdateNameUI()
    {
        if (Me is not { } me) return;
        // One converted name feeds both labels, so header and profile agree.
        var name = PlainText.ForLabel(me.ShownName);
        m_Name.Text = name;
        if (m_ProfilePanelName != null) m_ProfilePanelName.Text = L.GetString("姓名：") + name;
    }

    public void UpdateGenderUI()
    {
        if (Me is { } me && m_Gender != null) m_Gender.Text = me.Gender == Gender.Female ? L.GetString("性别：女") : L.GetString("性别：男");
    }

    public void UpdateLocationUI()
    {
        if (Me is { } me && m_Location != null) m_Location.Text = L.GetString("出生地：") + me.Location;
    }

    public void UpdateOccuptionUI()
    {
        if (Me is not { } me) return;
        // No occupation is drawn as empty text, which clears the one shown earlier.
        var occupation = me.Occupation ?? "";
        if (ProfilePanelOccuption != null) ProfilePanelOccuption.Text = Utility.Text.Format(L.GetString("职业：{0}"), occupation);
        m_OccuptionText.Text = Utility.Text.Format("{0}", occupation);
        // The text is already set by now; without a graphics device no texture is loaded, and if
        // none is found the previous icon stays.
        if (Assets.GraphicsDevice != null && Assets.LoadTexture(OccupationIcon(me.LifeStatus)) is { } icon)
            m_OccuptionImage.Renderable = new TextureRegion(icon);
    }

    /// <summary>
    /// The last arm catches each status not listed, so a newly added one gets that icon instead of
    /// an exception.
    /// </summary>
    public static string OccupationIcon(LifeStatus status) => status switch
    {
        LifeStatus.Infant => "UI/Menu/Infant_0",
        LifeStatus.Student => "UI/Menu/Bag",
        LifeStatus.Unemployed => "UI/Menu/Unemployed",
        LifeStatus.Employed => "UI/Menu/工作",
        LifeStatus.MilitaryService => "UI/Menu/MilitaryService",
        LifeStatus.Retirement => "UI/Menu/Retirement",
        LifeStatus.Prison => "UI/Menu/监狱",
        _ => "UI/Menu/mubei",
    };

    /// <summary>The education line of the profile.</summary>
    public void UpdateEducationUI()
    {
        if (Me is not { } me || Education == null) return;
        Education.Text = UserInfo.EducationText(me);
        Education.Visible = true;
    }

    /// <summary>
    /// Needs no player check, since UserInfo.Money is 0 when there is no player.
    /// </summary>
    public void UpdateMoneyUI()
    {
        Logger.Info("更新显示收入前!");
        var money = UserInfo.Instance.Money;
        Logger.Info(Utility.Text.Format("UserInfo.Instance.Money:{0}", money));
        m_Money.Text = MoneyText(money);
        m_Money.TextColor = MoneyTextColor(money);
        Logger.Info("更新显示收入后！");
    }

    public static string MoneyText(long money) => "¥" + Utility.Text.FormatNumber(money);

    /// <summary>
    /// Only a balance below zero is drawn as debt; 0 keeps the normal colour.
    /// </summary>
    public static Color MoneyTextColor(long money) => money < 0 ? DebtColor : MoneyColor;

    public void UpdateSexuality()
    {
        if (Me is not { } me || Sexuality == null) return;
        var text = me.Sexuality switch
        {
            Ombrel.Sexuality.Heterosexual => L.GetString("性取向：异性恋"),
            Ombrel.Sexuality.Homosexual => L.GetString("性取向：同性恋"),
            Ombrel.Sexuality.Bisexual => L.GetString("性取向：双性恋"),
            _ => null,
        };
        // A number outside the enum, possible because the orientation is saved as its number,
        // gives null and leaves the label unchanged.
        if (text != null) Sexuality.Text = text;
    }

    public void UpdateHappinessUI() => DrawProfileBar(m_HaIImage, AttributeBar.Happiness);
    public void UpdateHealthUI() => DrawProfileBar(m_HeIImage, AttributeBar.Health);
    public void UpdateIQUI() => DrawProfileBar(m_IqIImage, AttributeBar.IQ);
    public void UpdateLooksUI() => DrawProfileBar(m_LoIImage, AttributeBar.Looks);
    public void UpdateEQUI() => DrawProfileBar(m_EqIImage, AttributeBar.EQ);
    public void UpdateMoralUI() => DrawProfileBar(m_MoIImage, AttributeBar.Moral);

    /// <summary>
    /// Width of a bar at value 100.
    /// </summary>
    public const int ProfileBarWidth = 300;

    /// <summary>
    /// Draws one attribute as a bar: its length follows the value, its colour the value's band and
    /// the attribute. Does nothing while the bar is unbound or there is no player.
    /// </summary>
    static void DrawProfileBar(Widget? bar, AttributeBar attribute)
    {
        if (bar == null || Me is not { } me) return;
        var value = attribute.ValueOf(me);
        // Dividing by 100f keeps the fraction that whole-number division would lose: 50 gives 0.5
        // and a width of 150, where 50 / 100 would give 0. The width isn't clamped here, so a
        // value above 100 would pass ProfileBarWidth.
        bar.Width = (int)(value / 100f * ProfileBarWidth);
        bar.Background = new SolidBrush(BarBand.Of(value).BarColor(attribute));
    }
}
