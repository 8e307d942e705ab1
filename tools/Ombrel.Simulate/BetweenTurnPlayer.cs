namespace Ombrel.Simulate;

/// <summary>
/// One feature's simulated player: the moves a player makes with that feature's buttons between year
/// turns, made through the rules those buttons call, so that the content behind them fires in simulated
/// lives. Each player draws its choices from a generator of its own (<see cref="StreamOf"/>), apart from the
/// game's sources and from the other players, so the game draws only what the moves themselves draw and a
/// seed still plays one life. Moves are counted by kind and by "kind/outcome"; a kind is one player's own.
/// A new player is a file of its own and one line in <see cref="BetweenTurnPlayers.All"/>.
/// </summary>
public abstract class BetweenTurnPlayer
{
    /// <summary>Frames a move's own dialog gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    readonly MoveCounts m_Counts;

    /// <param name="name">The player's name in the list and in its counts' errors ("careers").</param>
    /// <param name="random">The player's own generator, made from the life's seed.</param>
    protected BetweenTurnPlayer(string name, Random random, MoveCounts counts)
    {
        Name = name;
        Random = random;
        m_Counts = counts;
    }

    public string Name { get; }

    /// <summary>Where every choice of this player comes from (a player may start it anew, say each year).</summary>
    protected Random Random { get; set; }

    /// <summary>A generator for the player of this name in the life of this seed, unlike the dialog policy's and every other player's.</summary>
    public static Random StreamOf(int seed, string name) => new(unchecked(seed * 7919 + EventPools.StableHash(name)));

    /// <summary>
    /// Makes this year's moves with no dialog policy answering meanwhile, each move answering its own dialogs
    /// as far as it goes; <paramref name="answerAll"/> then answers what they left on screen.
    /// </summary>
    public void Act(HeadlessGame game, Action answerAll)
    {
        BeforeMoves();
        if (UserInfo.Instance.Me is { IsDead: false } me && MovesThisYear(me))
        {
            var policy = game.Dialogs.Policy;
            game.Dialogs.Policy = DialogAnswerPolicy.None;
            try { Move(game, me); }
            finally { game.Dialogs.Policy = policy; }
            answerAll();
            AfterAnswers();
        }
        AfterYear();
    }

    /// <summary>This year's moves of a living player.</summary>
    protected abstract void Move(HeadlessGame game, Person me);

    /// <summary>Runs before the moves, also in a year the player does not live through.</summary>
    protected virtual void BeforeMoves() { }

    /// <summary>
    /// Whether a living player makes moves this year at all; a player that only now and then visits its
    /// screen says no here, and nothing is answered for it.
    /// </summary>
    protected virtual bool MovesThisYear(Person me) => true;

    /// <summary>Runs once the moves' dialogs are answered: outcomes that only the answers decide.</summary>
    protected virtual void AfterAnswers() { }

    /// <summary>Runs last, every year, moves or none: what the player notes for the next year.</summary>
    protected virtual void AfterYear() { }

    protected bool Chance(double p) => Random.NextDouble() < p;

    /// <summary>Counts a move ("kind") or one of its outcomes ("kind/outcome").</summary>
    protected void Count(string kind, string? outcome = null) => m_Counts.Count(Name, kind, outcome);

    /// <summary>Adds money a move moved, summed under its key in the report's amounts.</summary>
    protected void Add(string key, long amount) => m_Counts.Add(Name, key, amount);

    /// <summary>Counts the move and its outcome.</summary>
    protected void Outcome(string kind, string outcome)
    {
        Count(kind);
        Count(kind, outcome);
    }

    /// <summary>Dialogs one move may leave behind (its result, an event and what follows) before the next move gives up on them.</summary>
    const int MostLeftovers = 40;

    /// <summary>
    /// Taps the notices and answers the events a move left on screen, each option drawn from this player's
    /// stream, so that the next move's dialog comes up.
    /// </summary>
    protected void TapAndAnswerLeftovers(HeadlessGame game)
    {
        for (var i = 0; i < MostLeftovers; i++)
        {
            game.Step();
            if (game.Dialogs.Top is not { } top)
            {
                if (game.Dialogs.Waiting.Count == 0) return;
                continue;
            }
            if (top.Kind == DialogKind.TapToClose || top.Options.Count == 0) top.Tap();
            else top.Press(Random.Next(top.Options.Count));
        }
    }

    /// <summary>
    /// Steps frames, with no policy answering, until the move's dialog is on screen; null (the dialog
    /// dropped) when it does not come.
    /// </summary>
    protected static DialogData? Open(HeadlessGame game, DialogData? dialog)
    {
        if (dialog == null) return null;
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) game.Step();
        if (dialog.IsOpen) return dialog;
        dialog.Destroy();
        return null;
    }

    /// <summary>
    /// Opens the relative's action dialog of the family screen and presses the option, as a player does;
    /// false when the dialog or the option is not there.
    /// </summary>
    protected static bool Press(HeadlessGame game, Person relative, string option)
    {
        if (Open(game, RelationshipPanel.ShowDialog(relative)) is not { } dialog) return false;
        var caption = L.GetString(option);
        if (!dialog.OptionTexts.Contains(caption))
        {
            dialog.Destroy();
            game.Step();
            return false;
        }
        dialog.Press(caption);
        game.Step();
        return true;
    }
}
