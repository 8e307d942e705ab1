using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The assets screen under the main screen's assets button: everything the player owns, one row each
/// (<see cref="AssetLine.Of"/>), or a line saying there is nothing yet.
/// </summary>
public sealed class Asset : Panel
{
    public const string Template = "UI/AssetPanel";
    public const string RowTemplate = "UI/AssetRow";

    VerticalStackPanel m_List = null!;
    Label m_Empty = null!;

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Empty = Bind<Label>("Card/Empty");
        OnClick("Card/Stock", () => StockPanel.ShowStock());
        OnClick("Card/Testament", () => Testament());
        OnClick("Card/Close", HidePanel);
    }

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
        foreach (var c in candidates) choice.Choices.Add(Utility.Text.Format(L.GetString("{0} {1} {2}岁"), c.LocAppellation, c.Name, c.Age));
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
                PersonLog.Append(Utility.Text.Format(L.GetString("我指定{0}作为我的遗产受益人"), heir.Name));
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
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我出售了{0},获得了¥{1}"), desc, amount));
        Dialog.Instance.ShowResultDialog(L.GetString("买卖资产"), Utility.Text.Format(L.GetString("你出售了{0},获得了¥{1}"), desc, amount), Display.AddLast);
    }

    public override void Refresh()
    {
        m_List.Widgets.Clear();
        var lines = UserInfo.Instance.Me is { } me ? AssetLine.Of(me) : new List<AssetLine>();
        m_Empty.Visible = lines.Count == 0;
        foreach (var line in lines)
        {
            var row = Templates.Instantiate(RowTemplate);
            if (row == null) return;  // the asset layer logged the missing template by name
            // A pet's name is typed by the player: shown as typed, never read as label commands.
            Templates.Bind<Label>(row, "Title").Text = PlainText.ForLabel(line.Title);
            Templates.Bind<Label>(row, "Detail").Text = PlainText.ForLabel(line.Detail);
            Templates.Bind<Image>(row, "Icon").Renderable = Pictures.Of(line.Picture) ?? Pictures.Of(AssetLine.FallbackPicture);
            m_List.Widgets.Add(row);
        }
    }
}
