using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// The tomb card: one finished life drawn from its record. Every skin is a card template of its own with
/// the same widget ids; the card keeps no state beyond the record it was last filled with.
/// </summary>
public sealed class DeathPanel : Panel
{
    public const string TrophyTemplate = "UI/Tomb/Trophy";

    Widget m_TrophyCollection = null!;
    Image m_Avatar = null!;
    Label m_Name = null!, m_Age = null!, m_DiedTime = null!, m_Worth = null!, m_Residence = null!, m_Career = null!,
        m_Education = null!, m_LoverCount = null!, m_ChildrenCount = null!, m_GrandChildrenCount = null!,
        m_PrisonYear = null!, m_HappinessText = null!, m_KarmaText = null!, m_Family = null!, m_Evaluate = null!, m_AchievementPoint = null!;
    FillImage m_HappinessSlider = null!, m_KarmaSlider = null!;
    Widget m_HistoryButton = null!, m_HistoryRecord = null!, m_TombSkinButton = null!;
    VerticalStackPanel m_HistoryLines = null!;
    ScrollViewer m_HistoryScroll = null!;

    TombInfo? m_Info;
    bool m_ShowHistory, m_ShowSkin;

    /// <summary>The record the card shows, once filled.</summary>
    public TombInfo? Info => m_Info;

    protected override void OnAwake()
    {
        m_TrophyCollection = Bind<Widget>("Card/TrophyCollection");
        m_Avatar = Bind<Image>("Card/Avatar");
        m_Name = Bind<Label>("Card/Name");
        m_Age = Bind<Label>("Card/Age");
        m_DiedTime = Bind<Label>("Card/DiedTime");
        m_Worth = Bind<Label>("Card/Worth");
        m_Residence = Bind<Label>("Card/Residence");
        m_Career = Bind<Label>("Card/Career");
        m_Education = Bind<Label>("Card/Education");
        m_LoverCount = Bind<Label>("Card/LoverCount");
        m_ChildrenCount = Bind<Label>("Card/ChildrenCount");
        m_GrandChildrenCount = Bind<Label>("Card/GrandChildrenCount");
        m_PrisonYear = Bind<Label>("Card/PrisonYear");
        m_HappinessText = Bind<Label>("Card/HappinessText");
        m_KarmaText = Bind<Label>("Card/KarmaText");
        m_HappinessSlider = Bind<FillImage>("Card/HappinessSlider");
        m_KarmaSlider = Bind<FillImage>("Card/KarmaSlider");
        m_Family = Bind<Label>("Card/Family");
        m_Evaluate = Bind<Label>("Card/Evaluate");
        m_AchievementPoint = Bind<Label>("Card/AchievementPoint");
        m_HistoryButton = Bind<Button>("Card/HistoryButton");
        Clicks.Bind((Button)m_HistoryButton, () => { if (m_Info != null) ShowHistory(m_Info); });
        m_TombSkinButton = Bind<Button>("Card/TombSkinButton");
        Clicks.Bind((Button)m_TombSkinButton, () => ShowDeathPanelSkinPanel());
        OnClick("Card/PastLivesButton", () => GameCanvas.Instance.ShowTombPanel());
        OnClick("Card/Close", HidePanel);
        m_HistoryRecord = Bind<Widget>("HistoryRecord");
        m_HistoryScroll = Bind<ScrollViewer>("HistoryRecord/Scroll View");
        m_HistoryLines = Bind<VerticalStackPanel>("HistoryRecord/Scroll View/Content");
        OnClick("HistoryRecord/Close", () => m_HistoryRecord.Visible = false);
    }

    /// <summary>
    /// Fills the card from <paramref name="info"/> and opens it; the life-log button and the skin-store
    /// button show only when asked for.
    /// </summary>
    public void ShowDiedPanel(TombInfo info, bool showHistory, bool showDeathPanelSkin)
    {
        m_Info = info;
        m_ShowHistory = showHistory;
        m_ShowSkin = showDeathPanelSkin;
        m_HistoryRecord.Visible = false;
        ShowPanel();
    }

    public override void Refresh()
    {
        if (m_Info is not { } info) return;
        m_Avatar.Renderable = Pictures.Of(Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>()?.GetSprite(info.DeadImageId));
        m_Name.Text = Plain(NameDatabase.ShowStored(info.Name));
        m_Age.Text = Utility.Text.Format(L.GetString("年龄：{0}岁"), info.DeadAge);
        m_DiedTime.Text = Utility.Text.Format(L.GetString("死亡时间：{0}"), Plain(info.DeadTime));
        m_Worth.Text = Utility.Text.FormatNumber(L.GetString("资产：¥{0}"), info.Worth);
        m_Residence.Text = Utility.Text.Format(L.GetString("户籍：{0}"), Plain(info.Residence));
        ShowTrophies(info);
        m_Career.Visible = !string.IsNullOrEmpty(info.Cancer);
        m_Career.Text = m_Career.Visible ? Utility.Text.Format(L.GetString("职业生涯：{0}"), Plain(info.Cancer)) : string.Empty;
        m_Education.Text = Utility.Text.Format(L.GetString("教育水平：{0}"), Plain(info.Education));
        m_LoverCount.Text = Utility.Text.Format(L.GetString("爱人数：{0}"), info.Lovers);
        m_ChildrenCount.Text = Utility.Text.Format(L.GetString("子女数：{0}"), info.Childrens);
        m_GrandChildrenCount.Text = Utility.Text.Format(L.GetString("孙儿数：{0}"), info.GrandChildrens);
        m_PrisonYear.Visible = info.Prisons != 0;
        m_PrisonYear.Text = m_PrisonYear.Visible ? L.GetString("曾获刑期：{0}年", info.Prisons) : string.Empty;
        m_HappinessSlider.FillAmount = Math.Clamp(info.HappinessAmount, 0f, 1f);
        m_KarmaSlider.FillAmount = Math.Clamp(info.KarmaAmount, 0f, 1f);
        m_HappinessText.Text = Utility.Text.Format(L.GetString("快乐：{0}"), BarValue(info.HappinessAmount));
        m_KarmaText.Text = Utility.Text.Format(L.GetString("道德：{0}"), BarValue(info.KarmaAmount));
        m_Family.Text = Plain(info.Family);
        m_Evaluate.Text = Plain(info.Evaliate);
        m_AchievementPoint.Text = Utility.Text.Format(L.GetString("成就点数：{0}点"), info.AchievementPoints);
        m_HistoryButton.Visible = m_ShowHistory;
        m_TombSkinButton.Visible = m_ShowSkin;
    }

    /// <summary>A bar's fill (the attribute / 100) as the attribute it was, 0 to 100.</summary>
    public static int BarValue(float amount) => (int)Math.Round(Math.Clamp(amount, 0f, 1f) * 100f, MidpointRounding.AwayFromZero);

    // A record may come from another player through the leaderboards: its texts are shown as they are, never as markup.
    static string Plain(string? text) => PlainText.ForLabel(text);

    // One icon per trophy index the table knows, in the record's order; an index past the table is skipped.
    void ShowTrophies(TombInfo info)
    {
        foreach (var child in Scene.Children(m_TrophyCollection)) child.SetActive(false);
        var table = Database.Instance.GetDatabase<LifeAssessmentDatabase>();
        for (var i = 0; i < info.TrophyCollection.Count; i++)
        {
            if (table?.GetAchievement(info.TrophyCollection[i]) is not { } achievement) continue;
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var trophy = Scene.Children(m_TrophyCollection).FirstOrDefault(c => c.Id == name);
            if (trophy == null)
            {
                trophy = Templates.Instantiate(TrophyTemplate);
                if (trophy == null) return;  // the asset layer logged the missing template by name
                trophy.Id = name;
                Scene.AddChild(m_TrophyCollection, trophy);
            }
            Templates.Bind<Image>(trophy, "Icon").Renderable = Pictures.Of(achievement.Icon);
            Templates.Bind<Label>(trophy, "Text").Text = achievement.KeyWord;
            trophy.SetActive(true);
        }
    }

    /// <summary>
    /// The life log of the record, one row per line from the top, drawn as the main screen draws the log:
    /// the year headings as headings, every other line exactly as it was written.
    /// </summary>
    public void ShowHistory(TombInfo tombInfo)
    {
        m_HistoryRecord.Visible = true;
        m_HistoryLines.Widgets.Clear();
        foreach (var line in tombInfo.HistoryRecord) m_HistoryLines.Widgets.Add(HistoryRecord.MakeRow(line));
        m_HistoryScroll.ScrollPosition = Microsoft.Xna.Framework.Point.Zero;
    }

    /// <summary>Closes the card and opens the skin store; leaving the store brings the card back in the skin chosen there.</summary>
    public void ShowDeathPanelSkinPanel()
    {
        HidePanel();
        if (GameCanvas.Instance.DeathPanelStore is not { } store) return;
        store.ReturnTo(m_Info, m_ShowHistory);
        store.ShowPanel();
    }
}
