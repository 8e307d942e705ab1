namespace Ombrel.Simulate;

/// <summary>
/// The tours player: now and then an adult with a car goes on a road trip, and one with a boat goes sea
/// fishing, through the holiday screen's last two rows as a player does: the car or vessel check, the plan
/// with a destination or spot, the lover's question when there is a lover, the price, departure; at sea it
/// plays the fishing game frame by frame with a seeded hand on the reel. A road trip is counted as "tour"
/// ("alone", "withLover", "noMoney", "refused" when no car may tour, "noCity" when the home or the
/// destination is not on the map); a fishing trip as "fishing" ("catch", "escape", "brokenLine", "noMoney",
/// "refused"), the kilograms caught summed under "fishingGrams". Its choices come from a generator of its
/// own, made for each year of a life from the life's seed and the year.
/// </summary>
public sealed class TourPlayer : BetweenTurnPlayer
{
    /// <summary>Frames a dialog of the trip gets to come on screen before the trip is given up.</summary>
    const int FramesToOpen = 120;

    /// <summary>Two minutes of the game at 30 frames a second: no attempt lasts that long.</summary>
    const int MostFishingFrames = 30 * 120;

    // How often an owner goes each year, and how the lover's question is answered.
    const double TourChance = 0.2, FishingChance = 0.15, TogetherChance = 0.5;

    // The hands on the reel, drawn for each attempt: most pull steadily, some too eagerly, some drift off.
    const double SteadyHands = 0.6, HeavyHands = 0.2;

    /// <summary>Below these savings a player stays at home.</summary>
    const long Savings = 5_000;

    readonly int m_Seed;
    int m_Year;
    HeadlessGame m_Game = null!;

    public TourPlayer(int seed, MoveCounts counts) : base("tours", YearStream(seed, 0), counts) => m_Seed = seed;

    // A stream of its own for each year of the life, apart from the game's sources and the other players'.
    static Random YearStream(int seed, int year) => new(unchecked(seed * 7919 + EventPools.StableHash("tours") + year * 86243));

    protected override void BeforeMoves() => Random = YearStream(m_Seed, m_Year++);

    protected override bool MovesThisYear(Person me) =>
        me.Age >= ActivityMenu.Row(ActivityMenu.Vacation).MinAge && me.LifeStatus is not (LifeStatus.Prison or LifeStatus.MilitaryService)
        && UserInfo.Instance.Money >= Savings && (me.Cars.Count > 0 || me.Yachts.Count > 0);

    protected override void Move(HeadlessGame game, Person me)
    {
        m_Game = game;
        if (me.Cars.Count > 0 && Chance(TourChance)) Tour();
        if (me.Yachts.Count > 0 && Chance(FishingChance)) Fishing();
    }

    void Tour()
    {
        if (Open(m_Game, VacationPanel.CheckCarsForTour()?.Dialog) is not { } plan)
        {
            Outcome("tour", "refused");
            TapAndAnswerLeftovers(m_Game);
            return;
        }
        var places = plan.Rows.First(r => r.Kind == DialogRowKind.Dropdown);
        places.Change(r => r.Selected = Random.Next(r.Choices.Count));
        var money = UserInfo.Instance.Money;
        var (confirmation, together) = Ready(plan);
        if (confirmation == null || !confirmation.OptionTexts.Contains(L.GetString("出发！")))
        {
            // The map lacks the home or the destination: the plan came back with a notice behind it.
            Outcome("tour", "noCity");
            plan.Destroy();
            TapAndAnswerLeftovers(m_Game);
            return;
        }
        Press(confirmation, L.GetString("出发！"));
        Outcome("tour", UserInfo.Instance.Money >= money ? "noMoney" : together ? "withLover" : "alone");
        TapAndAnswerLeftovers(m_Game);
    }

    void Fishing()
    {
        if (Open(m_Game, VacationPanel.CheckVesselsForFishing()?.Dialog) is not { } plan)
        {
            Outcome("fishing", "refused");
            TapAndAnswerLeftovers(m_Game);
            return;
        }
        var spots = plan.Rows.First(r => r.Kind == DialogRowKind.Dropdown);
        spots.Change(r => r.Selected = Random.Next(r.Choices.Count));
        var (confirmation, _) = Ready(plan);
        if (confirmation == null)
        {
            plan.Destroy();
            TapAndAnswerLeftovers(m_Game);
            return;
        }
        var game = SeaFishingGame.Instance;
        var attempts = game.Attempts;
        // The game starts at the press: the hand is on the reel from the next frame on.
        confirmation.Press(L.GetString("出发！"));
        if (game.Attempts == attempts)
        {
            Outcome("fishing", "noMoney");
            TapAndAnswerLeftovers(m_Game);
            return;
        }
        Reel(game);
        Outcome("fishing", game.LastEnd switch
        {
            FishingEnd.Catch => "catch",
            FishingEnd.Escape => "escape",
            FishingEnd.BrokenLine => "brokenLine",
            _ => "unfinished",
        });
        if (game.LastEnd == FishingEnd.Catch) Add("fishingGrams", (long)(game.LastWeight * 1000));
        TapAndAnswerLeftovers(m_Game);
    }

    /// <summary>
    /// One attempt played to its end: on every frame the hand pulls or not. When the needle has sunk to the
    /// bottom of the good zone (where a pull keeps it inside) it pulls with its care; higher up, now and then
    /// out of eagerness, which strains the line.
    /// </summary>
    void Reel(SeaFishingGame game)
    {
        var style = Random.NextDouble();
        var (care, eagerness) = style < SteadyHands ? (0.7 + 0.3 * Random.NextDouble(), 0.03 * Random.NextDouble())
            : style < SteadyHands + HeavyHands ? (0.7 + 0.3 * Random.NextDouble(), 0.05 + 0.15 * Random.NextDouble())
            : (0.02 + 0.2 * Random.NextDouble(), 0.0);
        for (var frame = 0; frame < MostFishingFrames && game.AimFish != null; frame++)
        {
            var low = game.StatusValue <= game.GoodFrom + game.D / 10f;
            if (Chance(low ? care : eagerness)) game.Drag();
            m_Game.Step();
        }
        if (game.AimFish != null) game.CloseGame();
    }

    /// <summary>
    /// "准备好了" on the plan, then the lover's question when it comes: the dialog after them (the price, or
    /// the plan back when the trip cannot be priced) and whether the lover came along.
    /// </summary>
    (DialogData? Next, bool Together) Ready(DialogData plan)
    {
        var front = Press(plan, L.GetString("准备好了"));
        if (front == null || front.Text != L.GetString("你的爱人想和你一起去")) return (front, false);
        var together = Chance(TogetherChance);
        return (Press(front, L.GetString(together ? "和爱人一起去" : "自己去")), together);
    }

    /// <summary>Presses the option and returns the next dialog of the trip that comes on screen, or null.</summary>
    DialogData? Press(DialogData dialog, string option)
    {
        if (dialog.IsOpen) dialog.Press(option);
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            m_Game.Step();
            if (m_Game.Dialogs.Top is { IsOpen: true } top && top != dialog) return top;
        }
        return null;
    }

}
