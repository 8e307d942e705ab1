namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's holidays between year turns, taken as a player takes them on the holiday screen:
/// a package's plan with a class and a destination, the lover's question when there is a lover (together
/// or alone, now and then thinking again), the price, and departure. Its choices come from a generator of
/// its own for each year of the life, apart from the game's sources and from the other players. Each trip
/// is counted as "holiday" with how it ended; the events that follow are counted with the pools.
/// </summary>
public sealed class VacationPlayer
{
    /// <summary>Frames a dialog of the trip gets to come on screen before the trip is given up.</summary>
    const int FramesToOpen = 120;

    // How often an adult with savings goes away in a year, and how the lover's question and the price are answered.
    const double HolidayChance = 0.15, TogetherChance = 0.6, ThinkAgainChance = 0.1;

    /// <summary>Below these savings a player does not plan a holiday at all.</summary>
    const long Savings = 10_000;

    readonly HeadlessGame m_Game;
    readonly Random m_Random;
    readonly Dictionary<string, int> m_Counts;

    VacationPlayer(HeadlessGame game, Random random, Dictionary<string, int> counts)
    {
        m_Game = game;
        m_Random = random;
        m_Counts = counts;
    }

    /// <summary>
    /// This year's holiday, if the player takes one, answered as far as it goes; <paramref name="answerAll"/>
    /// then answers what it left on screen (the arrival's notices, the pool's event).
    /// </summary>
    public static void Play(int seed, int year, HeadlessGame game, Dictionary<string, int> counts, Action answerAll)
    {
        if (UserInfo.Instance.Me is not { IsDead: false } me) return;
        var random = new Random(unchecked(seed * 7919 + EventPools.StableHash("vacation") + year * 104729));
        var player = new VacationPlayer(game, random, counts);
        var policy = game.Dialogs.Policy;
        game.Dialogs.Policy = DialogAnswerPolicy.None;
        try { player.Move(me); }
        finally { game.Dialogs.Policy = policy; }
        answerAll();
    }

    void Move(Person me)
    {
        if (me.Age < ActivityMenu.Row(ActivityMenu.Vacation).MinAge || me.LifeStatus is LifeStatus.Prison or LifeStatus.MilitaryService) return;
        if (UserInfo.Instance.Money < Savings || m_Random.NextDouble() >= HolidayChance) return;
        var packages = Database.Instance.GetDatabase<VacationDatabase>()?.Vacations.Where(v => v is { Cabins.Count: > 0, Destinations.Count: > 0 }).ToList();
        if (packages is not { Count: > 0 }) return;
        var package = packages[m_Random.Next(packages.Count)];
        if (Open(VacationPanel.ShowVacationDialog(package)?.Dialog) is not { } plan)
        {
            Outcome("holiday", "notShown");
            return;
        }
        var lists = plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();
        lists[0].Change(r => r.Selected = m_Random.Next(package.Cabins.Count));
        lists[1].Change(r => r.Selected = m_Random.Next(package.Destinations.Count));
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
            Press(front, L.GetString("出发!"));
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

    bool Chance(double p) => m_Random.NextDouble() < p;

    /// <summary>Counts the move and its outcome.</summary>
    void Outcome(string kind, string outcome)
    {
        LifeTally.Increment(m_Counts, kind);
        LifeTally.Increment(m_Counts, kind + "/" + outcome);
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

    /// <summary>Steps frames until the dialog is on screen; null (the dialog dropped) when it does not come.</summary>
    DialogData? Open(DialogData? dialog)
    {
        if (dialog == null) return null;
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) m_Game.Step();
        if (dialog.IsOpen) return dialog;
        dialog.Destroy();
        return null;
    }
}
