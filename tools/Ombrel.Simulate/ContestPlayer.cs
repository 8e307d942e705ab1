namespace Ombrel.Simulate;

/// <summary>
/// The pet activities' player: now and then it grooms a pet and trains a horse (a service of the breed's
/// list, drawn), enters the year's pageant with a pet and a city-league race with a horse, through the fee,
/// the choice and "开始比赛", and reads its place off the ranking. Moves are counted by kind and outcome
/// ("groom/paid", "pageant/place2", "race/unplaced", "race/noMoney"); the fees and prizes are summed as
/// "contests.fees", "contests.pageantPrizes" and "contests.racePrizes". Its choices come from a generator of
/// its own.
/// </summary>
public sealed class ContestPlayer : BetweenTurnPlayer
{
    const double GroomChance = 0.15, TrainChance = 0.3, PageantChance = 0.25, RaceChance = 0.5;

    public ContestPlayer(int seed, MoveCounts counts) : base("contests", StreamOf(seed, "contests"), counts) { }

    protected override bool MovesThisYear(Person me) =>
        me.LifeStatus != LifeStatus.Prison && ActivityMenu.IsEnabled(ActivityMenu.Pet, me.Age) && PetList.Living(me).Count > 0;

    protected override void Move(HeadlessGame game, Person me)
    {
        if (PetService.Grooming.Pets(me) is { Count: > 0 } pets && Chance(GroomChance))
            Tidy(game, () => Serve(game, me, "groom", PetService.Grooming, pets[Random.Next(pets.Count)]));
        if (PetService.HorseTraining.Pets(me) is { Count: > 0 } horses && Chance(TrainChance))
            Tidy(game, () => Serve(game, me, "train", PetService.HorseTraining, horses[Random.Next(horses.Count)]));
        if (Chance(PageantChance))
            Tidy(game, () => Enter(game, me, "pageant", () => PetCompetitionPanel.JoinCompetition(0), PetCompetitionPanel.RegisterFee, "pageantPrizes"));
        if (EquestrianCompetitionPanel.EligibleHorses(me).Count > 0 && Chance(RaceChance))
            Tidy(game, () => Enter(game, me, "race", () => EquestrianCompetitionPanel.JoinCompetition(0),
                EquestrianCompetitionPanel.RegisterFee[0], "racePrizes"));
    }

    /// <summary>Makes one move, then taps away the notices it left, so that the next move's dialog comes on screen.</summary>
    static void Tidy(HeadlessGame game, Action move)
    {
        var before = game.Dialogs.Open.Concat(game.Dialogs.Waiting).ToHashSet();
        move();
        foreach (var notice in game.Dialogs.Open.Concat(game.Dialogs.Waiting).Where(d => d.Kind == DialogKind.TapToClose && !before.Contains(d)).ToList())
            notice.Destroy();
        game.Step();
    }

    /// <summary>A pet's row: the choice of a service, one of the breed's drawn, "选好了".</summary>
    void Serve(HeadlessGame game, Person me, string kind, PetService service, PetData pet)
    {
        if (Open(game, service.Choose(pet)) is not { } dialog) return;
        if (dialog.Kind != DialogKind.Closable)
        {
            Outcome(kind, "noServices");
            return;
        }
        var choice = dialog.Row(DialogRowKind.Dropdown);
        choice.Change(r => r.Selected = Random.Next(choice.Choices.Count));
        var money = me.BankAccount.Money;
        dialog.Press(L.GetString("选好了"));
        Outcome(kind, me.BankAccount.Money < money ? "paid" : "noMoney");
    }

    /// <summary>
    /// An entry: the contest's button, "缴纳", a pet of the choice drawn, "开始比赛", then the place read off
    /// the ranking (the player's coloured rows). A refusal is counted by why ("over", "noPet", "noMoney").
    /// </summary>
    void Enter(HeadlessGame game, Person me, string kind, Func<DialogData> join, int fee, string prizes)
    {
        if (Open(game, join()) is not { } offer) return;
        if (offer.Kind != DialogKind.Closable)
        {
            Outcome(kind, offer.Text == L.GetString("今年的比赛已经结束，请您明年再来参加") ? "over" : "noPet");
            return;
        }
        var money = me.BankAccount.Money;
        offer.Press(L.GetString("缴纳"));
        if (me.BankAccount.Money >= money)
        {
            Outcome(kind, "noMoney");
            return;
        }
        Add("contests.fees", fee);
        var choice = game.Dialogs.Waiting.Concat(game.Dialogs.Open).LastOrDefault(d => d.Rows.Any(r => r.Kind == DialogRowKind.Dropdown) && d.OptionTexts.FirstOrDefault() == L.GetString("开始比赛"));
        if (Open(game, choice) is not { } entrant) return;
        var pets = entrant.Row(DialogRowKind.Dropdown);
        pets.Change(r => r.Selected = Random.Next(pets.Choices.Count));
        money = me.BankAccount.Money;
        entrant.Press(L.GetString("开始比赛"));
        var result = game.Dialogs.Waiting.Concat(game.Dialogs.Open).LastOrDefault(d => d.OptionTexts.Contains(L.GetString("查看排名详情")));
        if (Open(game, result) is not { } shown) return;
        var prize = me.BankAccount.Money - money;
        if (prize > 0) Add("contests." + prizes, prize);
        shown.Press(L.GetString("查看排名详情"));
        var ranking = game.Dialogs.Waiting.Concat(game.Dialogs.Open).LastOrDefault(d => d.Kind == DialogKind.TapToClose);
        var rows = ranking?.Rows.FirstOrDefault(r => r.Kind == DialogRowKind.ScrollView)?.Rows ?? ranking?.Rows;
        var own = rows?.FindIndex(r => r.Colour == PetContest.OwnColour) ?? -1;
        var place = own < 0 ? 0 : own / 2 + 1;
        Outcome(kind, place is >= 1 and <= 5 ? "place" + place : "unplaced");
    }
}
