namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's moves with the health screens between year turns, made through their dialogs as a
/// player makes them: an ill player sees the doctor (or the psychologist) about the first sickness the plan
/// offers, an addicted one goes to the rehabilitation centre and takes the plan the balance allows, an
/// adult now and then looks for the alchemist, books a therapy, tries hypnosis or the banquet, and has an
/// operation. What a move leaves on screen (its notices, the events it starts) is answered before the next
/// move, from an answering stream of the player's own. Its choices come from a generator of its own, apart
/// from the game's sources and the other players. Moves are counted by kind and by "kind/outcome":
/// "doctor/cured", "psychologist/cured", "rehab/success", "plastic/success", "plastic/failure",
/// "alchemist/found" and the rest.
/// </summary>
public sealed class HealthPlayer : BetweenTurnPlayer
{
    /// <summary>Frames the dialogs a move left get to be answered before the next move is made regardless.</summary>
    const int FramesToAnswer = 600;

    // How often a player makes each move in a year it may.
    const double DoctorChance = 0.7, RehabChance = 0.5, ExpertChance = 0.35, AlchemistChance = 0.06, TherapyChance = 0.08,
        HypnosisChance = 0.03, BanquetChance = 0.03, OperationChance = 0.06;

    /// <summary>How the player answers what a move left on screen (its notices, the events it started), from a stream of its own.</summary>
    readonly DialogAnswerPolicy m_Answers;

    public HealthPlayer(int seed, MoveCounts counts) : base("health", StreamOf(seed, "health"), counts) =>
        m_Answers = DialogAnswerPolicy.Random(StreamOf(seed, "health answers").Next());

    /// <summary>This year's moves, one after the other, each move's leftovers answered before the next.</summary>
    protected override void Move(HeadlessGame game, Person me)
    {
        foreach (var move in Moves(me))
        {
            if (UserInfo.Instance.Me is not { IsDead: false }) return;
            move(game, me);
            AnswerLeftovers(game);
        }
    }

    void AnswerLeftovers(HeadlessGame game)
    {
        for (var frame = 0; frame < FramesToAnswer; frame++)
        {
            if (game.Dialogs.Top is { } top) m_Answers.Answer(top);
            game.Step();
            if (game.Dialogs.Top == null && game.Dialogs.Waiting.Count == 0) return;
        }
    }

    /// <summary>The moves this year, decided now (each move still looks at the player as it is when its turn comes).</summary>
    List<Action<HeadlessGame, Person>> Moves(Person me)
    {
        var moves = new List<Action<HeadlessGame, Person>>();
        if (Consultation.Medical.Treatable(me).Count > 0 && Chance(DoctorChance)) moves.Add((g, _) => SeeDoctor(g, Consultation.Medical, "doctor"));
        if (Consultation.Psychological.Treatable(me).Count > 0 && Chance(DoctorChance)) moves.Add((g, _) => SeeDoctor(g, Consultation.Psychological, "psychologist"));
        if (me.Addictions.Count > 0 && Chance(RehabChance)) moves.Add(Rehab);
        if (me.Age < 18) return moves;
        if (Chance(AlchemistChance)) moves.Add((_, _) => Outcome("alchemist", DoctorsPanel.GoToSeeAlchemist() ? "found" : "notFound"));
        if (Chance(TherapyChance)) moves.Add(Therapy);
        if (Chance(HypnosisChance)) moves.Add(Hypnosis);
        if (Chance(BanquetChance)) moves.Add(Banquet);
        if (Chance(OperationChance)) moves.Add(Operate);
        return moves;
    }

    /// <summary>The offer, one of its two doctors, and the plan's first sickness.</summary>
    void SeeDoctor(HeadlessGame game, Consultation consultation, string kind)
    {
        if (Open(game, consultation.Offer()) is not { } offer)
        {
            Outcome(kind, "notShown");
            return;
        }
        var pick = Random.Next(2);
        var doctor = offer.Options[pick].Text;
        var waiting = Waiting(game);
        offer.Press(pick);
        var answer = Open(game, NewSince(game, waiting));
        if (answer == null || answer.Title != doctor)
        {
            Outcome(kind, answer?.Title == L.GetString("咨询失败") ? "noFee" : "notShown");
            return;
        }
        if (answer.Kind == DialogKind.TapToClose)
        {
            Outcome(kind, "nothingFound");
            return;
        }
        var sick = answer.Options[0].Text;
        var me = UserInfo.Instance.Me!;
        waiting = Waiting(game);
        answer.Press(0);
        Outcome(kind, !me.HasSick(sick) ? "cured" : NewSince(game, waiting)?.Title == L.GetString("钱不够") ? "refused" : "failed");
    }

    /// <summary>The centre's plan for the first addiction it treats: the expert one now and then, when the balance allows it.</summary>
    void Rehab(HeadlessGame game, Person me)
    {
        var catalogue = Database.Instance.GetDatabase<SickDatabase>();
        if (me.Addictions.Select(a => catalogue?.GetAddiction(a)).FirstOrDefault(a => a != null) is not { } addiction
            || Open(game, RehabPanel.ShowRehabCenter()) is not { } centre)
        {
            Outcome("rehab", "noPlan");
            return;
        }
        var expert = me.BankAccount.Money >= addiction.LuxuryCost && Chance(ExpertChance);
        var money = me.BankAccount.Money;
        centre.Press(addiction.Name + L.GetString(expert ? "专家疗法" : "普通疗法"));
        Outcome("rehab", !me.HasAddiction(addiction.Name) ? "success" : me.BankAccount.Money < money ? "failure" : "refused");
        Outcome("rehabPlan", expert ? "expert" : "ordinary");
    }

    void Therapy(HeadlessGame game, Person me)
    {
        var first = UserInfo.Instance.ThisYear().CheckFirstDoSomething(TrationalDoctorPanel.YearKey);
        if (Open(game, TrationalDoctorPanel.SwitchAlternativeType(1 + Random.Next(4))) is not { } offer) return;
        var money = me.BankAccount.Money;
        offer.Press(L.GetString("参加理疗"));
        Outcome("therapy", me.BankAccount.Money == money ? "refused" : first ? "firstOfYear" : "again");
    }

    void Hypnosis(HeadlessGame game, Person me)
    {
        if (Open(game, RehabPanel.ShowHypnosis()) is not { } offer) return;
        var money = me.BankAccount.Money;
        offer.Press(L.GetString("试试看"));
        Outcome("hypnosis", me.BankAccount.Money < money ? "done" : "refused");
    }

    void Banquet(HeadlessGame game, Person me)
    {
        if (Open(game, RehabPanel.ShowAlcoholics()) is not { } offer) return;
        offer.Press(L.GetString("参加宴会"));
        Outcome("banquet", "went");
    }

    /// <summary>An operation the screen offers, at a clinic the player picks, confirmed.</summary>
    void Operate(HeadlessGame game, Person me)
    {
        var offered = Enum.GetValues<PlasticType>().Where(Plastic.IsOffered).ToList();
        var type = offered[Random.Next(offered.Count)];
        if (Open(game, Plastic.Surgery(type)) is not { } choice) return;
        if (choice.Options.Count == 0)
        {
            Outcome("plastic", "doneThisYear");
            return;
        }
        var waiting = Waiting(game);
        choice.Press(Chance(0.3) ? 1 : 0);
        if (Open(game, NewSince(game, waiting)) is not { } confirm || confirm.Title != Plastic.ActionNumber(type))
        {
            Outcome("plastic", "notShown");
            return;
        }
        var operations = UserInfo.Instance.PlasticTime;
        waiting = Waiting(game);
        confirm.Press(L.GetString("进行手术"));
        if (UserInfo.Instance.PlasticTime == operations)
        {
            Outcome("plastic", "refused");
            return;
        }
        var outcome = NewSince(game, waiting)?.Title == L.GetString("成功了") ? "success" : "failure";
        Outcome("plastic", outcome);
        if (type == PlasticType.SexChange) Outcome("sexChange", outcome);
    }

    /// <summary>The dialogs waiting to be shown now.</summary>
    static List<DialogData> Waiting(HeadlessGame game) => game.Dialogs.Waiting.ToList();

    /// <summary>The first dialog queued since <paramref name="before"/> were waiting: what the press just asked for.</summary>
    static DialogData? NewSince(HeadlessGame game, List<DialogData> before) => game.Dialogs.Waiting.FirstOrDefault(d => !before.Contains(d));
}
