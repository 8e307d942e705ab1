namespace Ombrel.Simulate;

/// <summary>
/// The leisure player: now and then, at the ages the activities menu opens them, it goes to the gym, the
/// yoga studio, the library, the cinema and (an adult) the bar, through the offers' and the choice's
/// buttons, sometimes twice to the bar in one year. Each visit is counted by place and how it ended:
/// "noMoney", "visit" (a later visit of the year), "firstVisit" (no event came), "event" (the year's first
/// visit started an event of the place's pool); the cinema's by "video" or "noTicket", and a bar evening that
/// brings on the drink habit is counted once more as "drinkHabit/caught". Its choices come from a generator
/// of its own, made for each year of a life from the life's seed and the year.
/// </summary>
public sealed class LeisurePlayer : BetweenTurnPlayer
{
    const double GymChance = 0.25, YogaChance = 0.1, LibraryChance = 0.2, CinemaChance = 0.15, BarChance = 0.2, SecondBarChance = 0.3;

    readonly int m_Seed;
    int m_Year;

    public LeisurePlayer(int seed, MoveCounts counts) : base("leisure", YearStream(seed, 0), counts) => m_Seed = seed;

    // A stream of its own for each year of the life, apart from the game's sources and the other players'.
    static Random YearStream(int seed, int year) => new(unchecked(seed * 7919 + EventPools.StableHash("leisure") + year * 92821));

    protected override void BeforeMoves() => Random = YearStream(m_Seed, m_Year++);

    protected override bool MovesThisYear(Person me) => me.LifeStatus != LifeStatus.Prison && Opens(ActivityMenu.Exercise, me);

    protected override void Move(HeadlessGame game, Person me)
    {
        if (Chance(GymChance))
            Visit(game, "gym", MindAndBodyPanel.ExerciseBody, "去健身房", MindAndBodyPanel.GymPrice, MindAndBodyPanel.GymKey, MindAndBodyPanel.GymPool);
        if (Opens(ActivityMenu.YogaGym, me) && Chance(YogaChance))
            Visit(game, "yoga", MindAndBodyPanel.Meditation, "练习瑜伽", MindAndBodyPanel.YogaPrice, MindAndBodyPanel.YogaKey, MindAndBodyPanel.YogaPool);
        if (Opens(ActivityMenu.Library, me) && Chance(LibraryChance))
            Visit(game, "library", MindAndBodyPanel.GoToLibrary, "去图书馆", 0, MindAndBodyPanel.LibraryKey, MindAndBodyPanel.LibraryPool);
        if (Opens(ActivityMenu.Movie, me) && Chance(CinemaChance)) Cinema(game);
        if (!Opens(ActivityMenu.Club, me) || !Chance(BarChance)) return;
        Bar(game, me);
        if (Chance(SecondBarChance)) Bar(game, me);
    }

    static bool Opens(string entry, Person me) => ActivityMenu.IsEnabled(entry, me.Age);

    void Visit(HeadlessGame game, string kind, Func<DialogData> offer, string accept, long price, string key, string pool)
    {
        var user = UserInfo.Instance;
        var outcome = price > 0 && user.Money < price ? "noMoney" : user.ThisYear().CheckFirstDoSomething(key) ? "firstVisit" : "visit";
        if (Press(game, kind, offer, _ => L.GetString(accept), pool) is not { } started) return;
        Outcome(kind, outcome == "firstVisit" && started ? "event" : outcome);
    }

    void Cinema(HeadlessGame game)
    {
        // The video's reward or failure comes later, on the clock; whether one is asked for is known now.
        var video = Advertisement.Instance.IsRewardVideoReady();
        if (Press(game, "cinema", MindAndBodyPanel.GoToMovie, _ => L.GetString("去看看"), null) == null) return;
        Outcome("cinema", video ? "video" : "noTicket");
    }

    void Bar(HeadlessGame game, Person me)
    {
        var habits = me.Addictions.Count;
        var first = UserInfo.Instance.ThisYear().CheckFirstDoSomething(ClubPanel.YearKey);
        if (Press(game, "bar", ClubPanel.ShowClubDialog, choice => choice.OptionTexts[Random.Next(choice.Options.Count)], ClubPanel.Pool) is not { } started) return;
        Outcome("bar", !first ? "visit" : started ? "event" : "firstVisit");
        if (me.Addictions.Count > habits) Outcome("drinkHabit", "caught");
    }

    /// <summary>
    /// Opens the dialog, presses the option <paramref name="choose"/> names, then answers what the outing left
    /// on screen, so that the next outing's offer comes up. True when a tree of <paramref name="pool"/>
    /// started during the press; null when the dialog did not come.
    /// </summary>
    bool? Press(HeadlessGame game, string kind, Func<DialogData> open, Func<DialogData, string> choose, string? pool)
    {
        if (Open(game, open()) is not { } dialog)
        {
            Outcome(kind, "notShown");
            return null;
        }
        var started = false;
        void OnNode(Node node)
        {
            if (node.Tree is { } tree && tree.Root == node && tree.PoolName == pool) started = true;
        }
        EventTimeline.Instance.NodeShown += OnNode;
        try { dialog.Press(choose(dialog)); }
        finally { EventTimeline.Instance.NodeShown -= OnNode; }
        TapAndAnswerLeftovers(game);
        return started;
    }
}
