namespace Ombrel.Simulate;

/// <summary>
/// The leisure player: now and then, at the ages the activities menu opens them, it goes to the gym, the
/// yoga studio, the library, the cinema and (an adult) the bar, through the offers' and the choice's
/// buttons, sometimes twice to the bar in one year. Each visit is counted by place and how it ended:
/// "noMoney", "visit" (a later visit of the year), "firstVisit", "event" (the year's first visit started an
/// event of the place's pool); the cinema's by "video" or "noTicket", and a bar evening that brings on the
/// drink habit is counted once more as "drinkHabit/caught". Its choices come from a generator of its own,
/// made for each year of a life from the life's seed and the year.
/// </summary>
public sealed class LeisurePlayer
{
    /// <summary>Frames an offer gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    const double GymChance = 0.25, YogaChance = 0.1, LibraryChance = 0.2, CinemaChance = 0.15, BarChance = 0.2, SecondBarChance = 0.3;

    readonly Random m_Random;
    readonly Dictionary<string, int> m_Counts;

    /// <param name="seed">The life's seed.</param>
    /// <param name="turn">The year turns played in the life so far.</param>
    public LeisurePlayer(int seed, int turn, LifeTally tally)
    {
        // Another stream than the dialog policy's and the other players', which the same seed starts.
        m_Random = new Random(unchecked(seed * 6151 + turn * 92821 + 287117));
        m_Counts = tally.Choices;
    }

    /// <summary>The player of this year of the life of <paramref name="seed"/> makes its moves.</summary>
    public static void Play(int seed, int turn, HeadlessGame game, LifeTally tally, Action answerAll) =>
        new LeisurePlayer(seed, turn, tally).Act(game, answerAll);

    /// <summary>This year's outings, each answered to its end by <paramref name="answerAll"/> before the next.</summary>
    public void Act(HeadlessGame game, Action answerAll)
    {
        if (Me() is not { } me || me.LifeStatus == LifeStatus.Prison) return;
        if (Opens(ActivityMenu.Exercise, me) && Chance(GymChance))
            Visit(game, answerAll, "gym", MindAndBodyPanel.ExerciseBody, "去健身房", MindAndBodyPanel.GymPrice, MindAndBodyPanel.GymKey, MindAndBodyPanel.GymPool);
        if (Opens(ActivityMenu.YogaGym, me) && Chance(YogaChance))
            Visit(game, answerAll, "yoga", MindAndBodyPanel.Meditation, "练习瑜伽", MindAndBodyPanel.YogaPrice, MindAndBodyPanel.YogaKey, MindAndBodyPanel.YogaPool);
        if (Opens(ActivityMenu.Library, me) && Chance(LibraryChance))
            Visit(game, answerAll, "library", MindAndBodyPanel.GoToLibrary, "去图书馆", 0, MindAndBodyPanel.LibraryKey, MindAndBodyPanel.LibraryPool);
        if (Opens(ActivityMenu.Movie, me) && Chance(CinemaChance)) Cinema(game, answerAll);
        if (!Opens(ActivityMenu.Club, me) || !Chance(BarChance)) return;
        Bar(game, answerAll);
        if (Chance(SecondBarChance)) Bar(game, answerAll);
    }

    static Person? Me() => UserInfo.Instance.Me is { IsDead: false } me ? me : null;

    static bool Opens(string entry, Person me) => ActivityMenu.IsEnabled(entry, me.Age);

    void Visit(HeadlessGame game, Action answerAll, string kind, Func<DialogData> offer, string accept, long price, string key, string pool)
    {
        var user = UserInfo.Instance;
        var outcome = price > 0 && user.Money < price ? "noMoney" : user.ThisYear().CheckFirstDoSomething(key) ? "firstVisit" : "visit";
        var started = Press(game, answerAll, kind, offer, _ => L.GetString(accept), pool);
        if (started == null) return;
        Outcome(kind, outcome == "firstVisit" && started.Value ? "event" : outcome);
    }

    void Cinema(HeadlessGame game, Action answerAll)
    {
        // The video's reward or failure comes later, on the clock; whether one is asked for is known now.
        var video = Advertisement.Instance.IsRewardVideoReady();
        if (Press(game, answerAll, "cinema", MindAndBodyPanel.GoToMovie, _ => L.GetString("去看看"), null) == null) return;
        Outcome("cinema", video ? "video" : "noTicket");
    }

    void Bar(HeadlessGame game, Action answerAll)
    {
        if (Me() is not { } me) return;
        var user = UserInfo.Instance;
        var habits = me.Addictions.Count;
        var first = user.ThisYear().CheckFirstDoSomething(ClubPanel.YearKey);
        var started = Press(game, answerAll, "bar", ClubPanel.ShowClubDialog, choice => choice.OptionTexts[m_Random.Next(choice.Options.Count)], ClubPanel.Pool);
        if (started == null) return;
        Outcome("bar", first ? started.Value ? "event" : "firstVisit" : "visit");
        if (me.Addictions.Count > habits) Outcome("drinkHabit", "caught");
    }

    /// <summary>
    /// Opens the dialog with no policy answering, presses the option <paramref name="choose"/> names, then lets
    /// <paramref name="answerAll"/> answer what followed. True when a tree of <paramref name="pool"/> started
    /// during the press; null when the dialog did not come.
    /// </summary>
    bool? Press(HeadlessGame game, Action answerAll, string kind, Func<DialogData> open, Func<DialogData, string> choose, string? pool)
    {
        var policy = game.Dialogs.Policy;
        game.Dialogs.Policy = DialogAnswerPolicy.None;
        var started = false;
        void OnNode(Node node)
        {
            if (node.Tree is { } tree && tree.Root == node && tree.PoolName == pool) started = true;
        }
        try
        {
            var dialog = open();
            if (!Shown(game, dialog))
            {
                Outcome(kind, "notShown");
                return null;
            }
            EventTimeline.Instance.NodeShown += OnNode;
            try { dialog.Press(choose(dialog)); }
            finally { EventTimeline.Instance.NodeShown -= OnNode; }
        }
        finally
        {
            game.Dialogs.Policy = policy;
        }
        answerAll();
        return started;
    }

    bool Chance(double p) => m_Random.NextDouble() < p;

    void Outcome(string kind, string outcome)
    {
        LifeTally.Increment(m_Counts, kind);
        LifeTally.Increment(m_Counts, kind + "/" + outcome);
    }

    /// <summary>Steps frames until the dialog is on screen; false (the dialog dropped) when it does not come.</summary>
    static bool Shown(HeadlessGame game, DialogData dialog)
    {
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) game.Step();
        if (dialog.IsOpen) return true;
        dialog.Destroy();
        return false;
    }
}
