namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's holidays between year turns, taken as a player takes them on the holiday screen:
/// a package's plan with a class and a destination, the lover's question when there is a lover (together
/// or alone, now and then thinking again), the price, and departure. Its choices come from a generator of
/// its own for each year of the life, apart from the game's sources and from the other players. Each trip
/// is counted as "holiday" with how it ended; the events that follow are counted with the pools.
/// </summary>
public sealed class VacationPlayer : BetweenTurnPlayer
{
    /// <summary>Frames a dialog of the trip gets to come on screen before the trip is given up.</summary>
    const int FramesToOpen = 120;

    // How often an adult with savings goes away in a year, and how the lover's question and the price are answered.
    const double HolidayChance = 0.15, TogetherChance = 0.6, ThinkAgainChance = 0.1;

    /// <summary>Below these savings a player does not plan a holiday at all.</summary>
    const long Savings = 10_000;

    readonly int m_Seed;
    int m_Year;
    HeadlessGame m_Game = null!;

    public VacationPlayer(int seed, MoveCounts counts) : base("vacation", YearStream(seed, 0), counts) => m_Seed = seed;

    // A stream of its own for each year of the life, apart from the game's sources and the other players'.
    static Random YearStream(int seed, int year) => new(unchecked(seed * 7919 + EventPools.StableHash("vacation") + year * 104729));

    protected override void BeforeMoves() => Random = YearStream(m_Seed, m_Year++);

    /// <summary>This year's holiday, if the player takes one, answered as far as it goes.</summary>
    protected override void Move(HeadlessGame game, Person me)
    {
        m_Game = game;
        Move(me);
    }

    void Move(Person me)
    {
        if (me.Age < ActivityMenu.Row(ActivityMenu.Vacation).MinAge || me.LifeStatus is LifeStatus.Prison or LifeStatus.MilitaryService) return;
        if (UserInfo.Instance.Money < Savings || Random.NextDouble() >= HolidayChance) return;
        var packages = Database.Instance.GetDatabase<VacationDatabase>()?.Vacations.Where(v => v is { Cabins.Count: > 0, Destinations.Count: > 0 }).ToList();
        if (packages is not { Count: > 0 }) return;
        var package = packages[Random.Next(packages.Count)];
        if (Open(m_Game, VacationPanel.ShowVacationDialog(package)?.Dialog) is not { } plan)
        {
            Outcome("holiday", "notShown");
            return;
        }
        var lists = plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();
        lists[0].Change(r => r.Selected = Random.Next(package.Cabins.Count));
        lists[1].Change(r => r.Selected = Random.Next(package.Destinations.Count));
        var thoughtAgain = false;
        var money = UserInfo.Instance.Money;
        var together = false;
        for (var step = 0; step < 8; step++)
        {
            var front = Press(plan.IsOpen ? plan : null, L.GetString("准备好了"));
            if (front == null) break;
            if (front.Text == L.GetString("你的爱人想和你一起去"))
            {
                if (Chance(ThinkAgainChance) && !thoughtAgain)
                {
                    thoughtAgain = true;
                    ThinkAgain(front, plan, "question");
                    continue;
                }
                together = Chance(TogetherChance);
                front = Press(front, L.GetString(together ? "和爱人一起去" : "自己去"));
                if (front == null) break;
            }
            if (Chance(ThinkAgainChance) && !thoughtAgain)
            {
                thoughtAgain = true;
                ThinkAgain(front, plan, "price");
                continue;
            }
            Press(front, L.GetString("出发！"));
            var paid = UserInfo.Instance.Money < money;
            Outcome("holiday", !paid ? "noMoney" : together ? "withLover" : "alone");
            return;
        }
        Outcome("holiday", "gaveUp");
        plan.Destroy();
    }

    /// <summary>"我再想想" in the question or the price: counted by where, and whether the plan came back as it was.</summary>
    void ThinkAgain(DialogData front, DialogData plan, string where)
    {
        var chosen = string.Join(",", plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).Select(r => r.Selected));
        var back = Press(front, L.GetString("我再想想"));
        var kept = back == plan && chosen == string.Join(",", plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).Select(r => r.Selected));
        Outcome("holidayRethink", where + (kept ? ".planBack" : ".planLost"));
    }

    /// <summary>
    /// Presses the option of the dialog (when there is one) and returns the next dialog of the trip that
    /// comes on screen, or null when none does.
    /// </summary>
    DialogData? Press(DialogData? dialog, string option)
    {
        if (dialog is { IsOpen: true }) dialog.Press(option);
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            m_Game.Step();
            if (m_Game.Dialogs.Top is { IsOpen: true } top && top != dialog) return top;
        }
        return null;
    }
}
