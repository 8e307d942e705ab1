using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The assets screen under the main screen's assets button: the player's cars, property, vessels and
/// aircraft in four owned lists (<see cref="OwnedAssetList{TMaker, TItem, TOwned}"/>), then the screen's
/// buttons (<see cref="Buttons"/>): the four markets and the will.
/// </summary>
public sealed class Asset : Panel
{
    public const string Template = "UI/AssetPanel";
    public const string ButtonTemplate = "UI/AssetButton";

    /// <summary>Buttons in a row of the button grid.</summary>
    public const int ButtonsPerRow = 3;

    /// <summary>
    /// The screen's buttons in their order, each with its caption, its picture and what it opens. A screen
    /// reached from the assets screen is one line here.
    /// </summary>
    public static IReadOnlyList<AssetScreenButton> Buttons { get; } = new AssetScreenButton[]
    {
        new("Cars", () => L.GetString("汽车市场"), SpriteDatabase.PathOf(CarModel.MediumCar), () => CarBrandPanel.TryBuyCar()),
        new("RealEstates", () => L.GetString("房产市场"), "UI/Icon/RealEstate/0", () => RealEstateDevelopersPanel.Show()),
        new("Yachts", () => L.GetString("船只市场"), SpriteDatabase.PathOf(YachtType.Speedboat), () => YachtManufacturersPanel.Show()),
        new("Aircraft", () => L.GetString("飞机市场"), SpriteDatabase.PathOf(AircraftType.BusinessJet), () => AircraftFactoryPanel.Show()),
        new("Stock", () => L.GetString("股票"), "UI/Icon/Money", () => StockPanel.ShowStock()),
        new("Testament", () => L.GetString("立遗嘱"), "UI/Icon/Relationships", () => Testament()),
    };

    /// <summary>The four lists in the screen's order, each under its section of the same name.</summary>
    readonly List<(Widget Section, IOwnedAssetList List)> m_Lists = new();
    readonly List<(AssetScreenButton Entry, Label Caption)> m_Buttons = new();

    protected override void OnAwake()
    {
        AddList("Card/Scroll/Lists/Cars", CarKind.Instance);
        AddList("Card/Scroll/Lists/RealEstates", RealEstateKind.Instance);
        AddList("Card/Scroll/Lists/Yachts", YachtKind.Instance);
        AddList("Card/Scroll/Lists/Aircraft", AircraftKind.Instance);
        var grid = Bind<Grid>("Card/Buttons");
        for (var i = 0; i < Buttons.Count; i++)
        {
            if (Templates.Instantiate(ButtonTemplate) is not Button button) return;  // the asset layer logged the missing template by name
            var entry = Buttons[i];
            button.Id = entry.Id;
            Grid.SetColumn(button, i % ButtonsPerRow);
            Grid.SetRow(button, i / ButtonsPerRow);
            Pictures.Set(Templates.Bind<Image>(button, "Icon"), entry.Picture);
            m_Buttons.Add((entry, Templates.Bind<Label>(button, "Text")));
            Clicks.Bind(button, entry.Open);
            grid.Widgets.Add(button);
        }
        OnClick("Card/Close", HidePanel);
    }

    void AddList<TMaker, TItem, TOwned>(string path, AssetKind<TMaker, TItem, TOwned> kind)
        where TMaker : class, ICatalogueMaker where TItem : class, ICatalogueItem where TOwned : AssetData
    {
        var list = Bind<VerticalStackPanel>(path);
        Templates.Bind<Widget>(list, OwnedAssetList<TMaker, TItem, TOwned>.FunctionRow);
        m_Lists.Add((list, new OwnedAssetList<TMaker, TItem, TOwned>(kind, list)));
    }

    protected override void OnOpening() => Bind<ScrollViewer>("Card/Scroll").ScrollPosition = Microsoft.Xna.Framework.Point.Zero;

    /// <summary>
    /// Queues the will: the player's living children, then lover, father and mother, and last the legal
    /// default, preselected by the heir named now. The choice lands in <see cref="UserInfo.BeneficiaryId"/>.
    /// </summary>
    public static DialogData Testament()
    {
        var me = UserInfo.Instance.Me;
        var candidates = new List<Person>();
        if (me != null)
        {
            candidates.AddRange(me.Children.Where(c => !c.IsDead));
            foreach (var p in new[] { me.Lover, me.Father, me.Mother })
                if (p is { IsDead: false }) candidates.Add(p);
        }
        var choice = new DialogRow(DialogRowKind.Dropdown);
        foreach (var c in candidates) choice.Choices.Add(Utility.Text.Format(L.GetString("{0} {1} {2}岁"), c.LocAppellation, c.ShownName, c.Age));
        choice.Choices.Add(L.GetString("法律默认继承规则"));
        var named = candidates.FindIndex(c => c.InstanceID == UserInfo.Instance.BeneficiaryId);
        choice.Selected = named >= 0 ? named : candidates.Count;
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("人生"))
            .WithTitle(L.GetString("立遗嘱"))
            .AddText(L.GetString("选择你的遗产受益人"))
            .AddRow(choice);
        dialog.AddOption(L.GetString("确定"), () =>
        {
            if (choice.Selected >= 0 && choice.Selected < candidates.Count)
            {
                var heir = candidates[choice.Selected];
                UserInfo.Instance.BeneficiaryId = heir.InstanceID;
                PersonLog.Append(Utility.Text.Format(L.GetString("我指定{0}作为我的遗产受益人"), heir.ShownName));
            }
            else
            {
                UserInfo.Instance.BeneficiaryId = -1;
                PersonLog.Append(L.GetString("我修改了遗嘱和遗产继承规则，现在是法律默认继承规则"));
            }
        });
        dialog.AddOption(L.GetString("让我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// Books the sale of an asset its caller has already taken out of the player's list: the money, a
    /// life-log line and a notice. A loan that financed the asset stays owed.
    /// </summary>
    public static void Sell(string desc, long value)
    {
        UserInfo.Instance.UpdateMoney(value);
        var amount = Utility.Text.FormatNumber(value);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我出售了{0}，获得了¥{1}"), desc, amount));
        Dialog.Instance.ShowResultDialog(L.GetString("买卖资产"), Utility.Text.Format(L.GetString("你出售了{0}，获得了¥{1}"), desc, amount), Display.AddLast);
    }

    /// <summary>
    /// The gift button of an owned asset (any kind, pets too): refused with a notice while a loan that bought
    /// the asset is unpaid (a loan that bought nothing, such as a student loan, never blocks a gift), else
    /// the transfer panel opens for it; <paramref name="transferCallback"/> runs after the gift. An asset the
    /// player no longer owns (sold or given from another dialog meanwhile) opens nothing. True when the
    /// panel was asked to open.
    /// </summary>
    public static bool Transfer(AssetData assetData, Action? transferCallback)
    {
        if (UserInfo.Instance.Me is not { } me || !me.Owns(assetData)) return false;
        if (me.BankAccount.LoanOf(assetData.AssetId) != null)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("贷款"), L.GetString("当前资产贷款并未还完，无法转赠"), Display.AddLast);
            return false;
        }
        TransferPanel.Open(assetData, transferCallback);
        return true;
    }

    /// <summary>The four lists from the player's records; a list without records says so in its heading row.</summary>
    public override void Refresh()
    {
        var me = UserInfo.Instance.Me;
        foreach (var (section, list) in m_Lists)
            Templates.Bind<Label>(section, "Function/Empty").Visible = !list.Draw(me);
        foreach (var (entry, caption) in m_Buttons) caption.Text = entry.Caption();
    }
}
