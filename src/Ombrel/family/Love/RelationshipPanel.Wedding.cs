using Ombrel.Engine;

namespace Ombrel;

// The wedding of an engaged couple: the plan (where to marry, where to go on honeymoon), what it costs,
// and the day itself, paid from the player's money.
public sealed partial class RelationshipPanel
{
    static readonly (string Venue, long Price)[] s_PlaceOfMarriage =
    {
        ("自己家", 150_000), ("礼堂", 350_000), ("酒店", 600_000), ("海岛", 1_800_000), ("欧洲古堡", 3_200_000),
    };

    /// <summary>The wedding venues in the plan's order, as source texts, with what each costs.</summary>
    public static IReadOnlyList<(string Venue, long Price)> PlaceOfMarriage => s_PlaceOfMarriage;

    [DictionarySource]
    public static IReadOnlyList<string> Venues { get; } = s_PlaceOfMarriage.Select(p => p.Venue).ToArray();

    /// <summary>Every honeymoon the holiday packages offer, package by package, each in its own order; none without the table.</summary>
    public static List<Destination> Honeymoons() =>
        Database.Instance.GetDatabase<VacationDatabase>()?.Vacations.Where(v => v != null).SelectMany(v => v.Destinations).Where(d => d != null).ToList()
        ?? new List<Destination>();

    /// <summary>
    /// "计划婚礼": the venue and the honeymoon chosen from two lists; "准备好了" shows what the two cost. The
    /// honeymoon is the first of the list's places of the chosen name. With no honeymoon anywhere to go
    /// there is nothing to get ready for: the plan says so and only lets the player think again.
    /// </summary>
    public static DialogData PlanWeeding()
    {
        var venues = Dropdown(Venues.Select(v => L.GetString(v)));
        var honeymoons = Honeymoons();
        var places = Dropdown(honeymoons.Select(d => d.Name));
        var dialog = DialogData.Closable(DialogStyle.Love)
            .WithBand(L.GetString("爱情"))
            .WithTitle(L.GetString("准备婚礼"))
            .AddText(L.GetString("婚期将至"))
            .AddText(L.GetString("计划你的婚礼内容"))
            .AddOptionRow(DialogRow.TextRow(L.GetString("选择结婚地点：")))
            .AddOptionRow(venues)
            .AddOptionRow(DialogRow.TextRow(L.GetString("选择度蜜月地点：")))
            .AddOptionRow(places);
        if (honeymoons.Count == 0)
            dialog.AddText(L.GetString("现在还没有可以去度蜜月的地方")).AddOption(L.GetString("我再想想"));
        else
            dialog.AddOption(L.GetString("准备好了"), () =>
            {
                var venue = System.Math.Clamp(venues.Selected, 0, s_PlaceOfMarriage.Length - 1);
                var shown = places.Selected >= 0 && places.Selected < places.Choices.Count ? places.Choices[places.Selected] : places.Choices[0];
                Actionhoneymoom(honeymoons.First(d => d.Name == shown), venue);
            });
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>What the day costs: the venue and the honeymoon (once, not per person), in 64 bits.</summary>
    public static long WeddingCost(int venueplace, Destination destination) => s_PlaceOfMarriage[venueplace].Price + (long)destination.Cost;

    /// <summary>
    /// The plan's cost with the lover: "出发吧" goes to the wedding, "重新规划" starts a fresh plan, "我再想想"
    /// calls the wedding off for now (logged). Nothing without a lover; null then.
    /// </summary>
    public static DialogData? Actionhoneymoom(Destination destination, int venueplace)
    {
        if (Player.Me?.Lover is not { } lover) return null;
        var total = WeddingCost(venueplace, destination);
        var venue = L.GetString(s_PlaceOfMarriage[venueplace].Venue);
        var dialog = DialogData.Closable(DialogStyle.Love)
            .WithBand(L.GetString("爱情"))
            .WithTitle(L.GetString("准备婚礼"))
            .AddText(Utility.Text.Format(L.GetString("你选择和你的{0}{1}去{2}结婚，去{3}度蜜月"), lover.LocAppellation, lover.ShownName, venue, destination.Name))
            .AddText(Utility.Text.FormatNumber(L.GetString("花费：¥{0}"), total))
            .AddOption(L.GetString("出发吧"), () => LetDoit(venue, destination, total))
            .AddOption(L.GetString("重新规划"), () => PlanWeeding())
            .AddOption(L.GetString("我再想想"), () =>
                HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我取消了和我的{0}{1}的婚礼"), lover.LocAppellation, lover.ShownName)));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>Whether the couple can pay the day: only with more than it costs (paying it all is refused).</summary>
    public static bool CanPayTheWedding(long cost, long money) => cost < money;

    /// <summary>
    /// The wedding, back on the main screen: a couple without more money than it costs calls it off and the
    /// player's happiness drops by 1 to 9; otherwise it is paid, the two marry at the venue and go on
    /// honeymoon (the place's own effects are not run, closeness does not change) and the player is
    /// married for good. Nothing when the lover is gone meanwhile.
    /// </summary>
    public static void LetDoit(string ven, Destination destination, long cast)
    {
        Panel.HideAllPanel();
        if (Player.Me?.Lover is not { } lover) return;
        if (!CanPayTheWedding(cast, Player.Money))
        {
            var refused = DialogData.TapToClose(DialogStyle.Love)
                .WithBand(L.GetString("爱情"))
                .WithTitle(L.GetString("无奈"))
                .AddText(L.GetString("你们的余额不足以支付此次结婚、度蜜月的费用，只能无奈取消了"));
            HistoryRecord.Instance.Append(L.GetString("我们的余额不足以支付此次结婚、度蜜月的费用，只能无奈取消了"));
            Player.UpdateHappiness(-Utility.Random.GetRandomInclusive(1, 9));
            Dialog.Instance.AddLast(refused, AnimType.Scale);
            return;
        }
        Player.UpdateMoney(-cast);
        var dialog = DialogData.TapToClose(DialogStyle.Love)
            .WithBand(L.GetString("爱情"))
            .WithTitle(L.GetString("天作之合"))
            .AddText(Utility.Text.Format(L.GetString("你和{0}在{1}结婚了"), lover.ShownName, ven))
            .AddText(Utility.Text.Format(L.GetString("你们去了{0}度蜜月"), destination.Name));
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我和{0}在{1}结婚了"), lover.ShownName, ven));
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我们去了{0}度蜜月"), destination.Name));
        lover.Appellation = lover.Gender == Gender.Female ? Appellation.Wife : Appellation.Husband;
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        Player.WhetherMarried = true;
    }

    static DialogRow Dropdown(IEnumerable<string> names)
    {
        var row = new DialogRow(DialogRowKind.Dropdown);
        row.Choices.AddRange(names);
        return row;
    }
}
