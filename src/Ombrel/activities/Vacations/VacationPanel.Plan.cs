using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A package holiday as a chain of queued dialogs: the plan (travel class and destination), the companion
/// question when a living lover could come, the price, then the settlement. The plan is hidden, not closed,
/// while its question or price is up, and waits right behind it in the queue, so "我再想想" there shows the plan
/// again with its choices as the player left them. The companion question and the queue moves are shared
/// with the other trips of the panel.
/// </summary>
public sealed partial class VacationPanel
{
    static UserInfo Player => UserInfo.Instance;

    static VacationDatabase? Table => Database.Instance.GetDatabase<VacationDatabase>();

    /// <summary>
    /// The panel's rows: every package in the table's order, then the self-driving tour, then sea fishing;
    /// none without a table.
    /// </summary>
    public static List<VacationRow> Rows()
    {
        var rows = new List<VacationRow>();
        if (Table is not { } table) return rows;
        foreach (var vacation in table.Vacations)
            if (vacation != null) rows.Add(new VacationRow(vacation.Icon, vacation.Name, () => ShowVacationDialog(vacation)));
        rows.Add(new VacationRow(table.SelfDrivingTour.Icon, table.SelfDrivingTour.Name, JudgeSelfDrivingTour));
        rows.Add(new VacationRow(table.SeaFishing.Icon, table.SeaFishing.Name, JudgeSeaFishing));
        return rows;
    }

    /// <summary>The self-driving row: the tour's own screen, or its notice until that is built.</summary>
    public static void JudgeSelfDrivingTour() => VacationSlots.SelfDrivingTour.Open();

    /// <summary>The sea-fishing row: the trip's own screen, or its notice until that is built.</summary>
    public static void JudgeSeaFishing() => VacationSlots.SeaFishing.Open();

    /// <summary>
    /// The plan of one package, queued: the travel classes and the destinations in the table's order. A
    /// package the table left without either cannot be planned: a notice says so (and the log why), and
    /// null is returned.
    /// </summary>
    public static DialogObj? ShowVacationDialog(Vacation vacation)
    {
        if (vacation.Cabins.Count == 0 || vacation.Destinations.Count == 0)
        {
            Logger.Error("The holiday \"" + vacation.Name + "\" has no " + (vacation.Cabins.Count == 0 ? "travel class" : "destination") + "; it cannot be planned");
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("这个度假套餐暂时无法预订"), Display.AddLast);
            return null;
        }
        var cabins = Dropdown(vacation.Cabins.Select(c => c.Name));
        var places = Dropdown(vacation.Destinations.Select(d => d.Name));
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("度假"))
            .WithTitle(vacation.Name)
            .AddText(L.GetString("制定旅游计划"))
            .AddOptionRow(cabins)
            .AddOptionRow(places);
        var plan = new DialogObj(dialog, AnimType.Scale);
        dialog.AddOption(L.GetString("准备好了"), () =>
            {
                // The first record of the shown name: two records of one name both lead to the first.
                var cabin = vacation.Cabins.First(c => c.Name == Chosen(cabins));
                var destination = vacation.Destinations.First(d => d.Name == Chosen(places));
                dialog.Hide();
                ShowWhichPeopleDialog(plan, cabin, destination);
            }, closes: false)
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(plan);
        return plan;
    }

    /// <summary>Whether the lover comes along, asked only when the player has a living lover; then the price.</summary>
    public static DialogObj? ShowWhichPeopleDialog(DialogObj plan, Cabin cabin, Destination destination) =>
        AskWhoComes(plan, L.GetString("度假"), destination.Name, people => ShowConfirmDialog(plan, cabin, destination, people));

    /// <summary>
    /// The companion question of any trip, behind its hidden <paramref name="plan"/>: "和爱人一起去" goes on
    /// with 2 people, "自己去" with 1, "我再想想" shows the plan again. Without a living lover nothing is asked
    /// and the trip goes on at once with 1 person (null is returned).
    /// </summary>
    public static DialogObj? AskWhoComes(DialogObj plan, string band, string title, Action<int> goOn)
    {
        if (!new Condition(Player.Me).HasLover(Bool.True))
        {
            goOn(1);
            return null;
        }
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(band)
            .WithTitle(title)
            .AddText(L.GetString("你的爱人想和你一起去"));
        var question = new DialogObj(dialog, AnimType.Scale);
        // Each answer closes the question before it goes on.
        dialog.AddOption(L.GetString("和爱人一起去"), () => { dialog.Destroy(); goOn(2); })
            .AddOption(L.GetString("自己去"), () => { dialog.Destroy(); goOn(1); })
            .AddOption(L.GetString("我再想想"), () => { dialog.Destroy(); ShowPlanAgain(question, plan); });
        PutInFrontOf(plan, question);
        return question;
    }

    /// <summary>The price of the trip for the party, and departure.</summary>
    public static DialogObj ShowConfirmDialog(DialogObj plan, Cabin cabin, Destination destination, int peopleCount)
    {
        var price = Price(peopleCount, cabin, destination);
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("度假"))
            .WithTitle(destination.Name)
            .AddText(Utility.Text.Format(L.GetString("你选择了{0}，预计花费¥{1}"), cabin.Name, Utility.Text.FormatNumber(price)));
        var confirmation = new DialogObj(dialog, AnimType.Scale);
        dialog.AddOption(L.GetString("出发！"), () =>
            {
                VacationResult(peopleCount, destination.Name, destination.Results, price, EventPool);
                plan.Dialog.Destroy();
            })
            .AddOption(L.GetString("我再想想"), () => { dialog.Destroy(); ShowPlanAgain(confirmation, plan); });
        PutInFrontOf(plan, confirmation);
        return confirmation;
    }

    /// <summary>
    /// What a package costs the party: both prices per person, for each person. Summed in 64 bits, so no
    /// table's prices can wrap round to a small or negative price.
    /// </summary>
    public static long Price(int peopleCount, Cabin cabin, Destination destination) =>
        peopleCount * ((long)cabin.Cost + destination.Cost);

    /// <summary>
    /// Queues <paramref name="followUp"/> right behind the hidden plan, then moves the plan right behind it:
    /// the follow-up shows next and the plan waits for it.
    /// </summary>
    public static void PutInFrontOf(DialogObj plan, DialogObj followUp)
    {
        Dialog.Instance.AddAfter(plan, followUp);
        Dialog.Instance.AddAfter(followUp, plan);
    }

    /// <summary>Moves the plan right behind the closed follow-up: the queue shows it again once the follow-up is gone.</summary>
    public static void ShowPlanAgain(DialogObj closed, DialogObj plan) => Dialog.Instance.AddAfter(closed, plan);

    static DialogRow Dropdown(IEnumerable<string> names)
    {
        var row = new DialogRow(DialogRowKind.Dropdown);
        row.Choices.AddRange(names);
        return row;
    }

    static string? Chosen(DialogRow dropdown) =>
        dropdown.Selected >= 0 && dropdown.Selected < dropdown.Choices.Count ? dropdown.Choices[dropdown.Selected] : dropdown.Choices.FirstOrDefault();
}
