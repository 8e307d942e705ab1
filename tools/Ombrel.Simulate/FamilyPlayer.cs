namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's moves with the family screen between year turns, made as a player makes them:
/// through a relative's action dialog and its buttons. A child asks the parents for pocket money, anyone
/// spends time with the family, an adult with savings gives some of them away, visits the graves, and now
/// and then abandons a child. Its choices come from a generator of its own, apart from the game's sources
/// and from the other players. Moves are counted by kind and by "kind/outcome".
/// </summary>
public sealed class FamilyPlayer : BetweenTurnPlayer
{
    // How often a player makes each move in a year: per parent, per relative, once.
    const double PocketMoneyChance = 0.6, TimeTogetherChance = 0.35, GiveMoneyChance = 0.12, GraveChance = 0.2, AbandonChance = 0.01;

    /// <summary>The least savings from which an adult gives money away.</summary>
    const long GivingSavings = 20_000;

    public FamilyPlayer(int seed, MoveCounts counts) : base("family", StreamOf(seed, "family"), counts) { }

    protected override void Move(HeadlessGame game, Person me)
    {
        var family = FamilyList.Rows(me);
        foreach (var parent in family.Where(p => p.Appellation is Appellation.Father or Appellation.Mother && !p.IsDead))
            if (me.Age >= RelationshipPanel.PocketMoneyAge && me.Age < 18 && Chance(PocketMoneyChance)) AskForPocketMoney(game, me, parent);
        foreach (var relative in family.Where(p => !p.IsDead))
            if (Chance(TimeTogetherChance)) SpendTime(game, relative);
        if (me.Age >= 18 && me.BankAccount.Money >= GivingSavings && Chance(GiveMoneyChance)) GiveMoney(game, me, family);
        if (family.Any(p => p.IsDead) && Chance(GraveChance)) VisitGrave(game, family.Where(p => p.IsDead).ToList());
        var children = me.Children.Where(c => !c.IsDead).ToList();
        if (children.Count > 0 && Chance(AbandonChance)) Abandon(game, children[Random.Next(children.Count)]);
    }

    void AskForPocketMoney(HeadlessGame game, Person me, Person parent)
    {
        var key = parent.Appellation == Appellation.Father ? RelationshipPanel.AskFatherForMoneyKey : RelationshipPanel.AskMotherForMoneyKey;
        var first = UserInfo.Instance.ThisYear().CheckFirstDoSomething(key);
        var money = me.BankAccount.Money;
        if (!Press(game, parent, "要零花钱")) return;
        Outcome("pocketMoney", !first ? "scolded" : me.BankAccount.Money > money ? "given" : "nothing");
    }

    void SpendTime(HeadlessGame game, Person relative)
    {
        var option = relative.Appellation is >= Appellation.Brother and <= Appellation.YoungerSister ? "一起玩" : "陪伴";
        var days = Days(game);
        if (!Press(game, relative, option)) return;
        Outcome("timeTogether", Days(game) > days ? "spent" : "nothingFits");
    }

    /// <summary>The notices of a day together shown or waiting so far.</summary>
    static int Days(HeadlessGame game)
    {
        var title = L.GetString("难忘的一天");
        return game.Dialogs.Presented.Concat(game.Dialogs.Waiting).Count(d => d.Title == title);
    }

    void GiveMoney(HeadlessGame game, Person me, List<Person> family)
    {
        var living = family.Where(p => !p.IsDead).ToList();
        if (living.Count == 0) return;
        var relative = living[Random.Next(living.Count)];
        if (Open(game, RelationshipPanel.ShowDialog(relative)) is not { } actions) return;
        actions.PressRowButton(L.GetString("给钱"));
        if (Open(game, game.Dialogs.Waiting.Concat(game.Dialogs.Open).FirstOrDefault(d => d.Title == L.GetString("给钱") && d.Kind == DialogKind.Fixed)) is not { } dialog) return;
        // A share of the savings, typed into the field as a player types it; now and then more than there is.
        var amount = Random.NextDouble() < 0.1 ? me.BankAccount.Money * 2 : (long)(me.BankAccount.Money * (0.01 + 0.09 * Random.NextDouble()));
        var field = dialog.Row(DialogRowKind.BigInputField);
        field.Change(r => r.Input = GiveMoneyFields.Show(amount));
        field.EndEdit();
        var savings = relative.BankAccount.Money;
        dialog.Press(L.GetString("给钱"));
        Outcome("giveMoney", relative.BankAccount.Money > savings ? "given" : "refused");
    }

    void VisitGrave(HeadlessGame game, List<Person> dead)
    {
        if (Press(game, dead[Random.Next(dead.Count)], "扫墓")) Outcome("graveVisit", "visited");
    }

    void Abandon(HeadlessGame game, Person child)
    {
        if (!Press(game, child, "抛弃")) return;
        var ask = Dialog.Instance.ImmediateDialogs.FirstOrDefault(d => d.IsOpen && d.Title == L.GetString("哦漏！"));
        if (ask == null) return;
        ask.Press(L.GetString("确定"));
        game.Step();
        Outcome("abandon", child.Appellation == Appellation.Stranger ? "abandoned" : "kept");
    }
}
