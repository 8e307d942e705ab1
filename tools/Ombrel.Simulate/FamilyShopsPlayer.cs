namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's visits to the family screen's two shops, made as a player makes them: "赠送" or
/// "培养" in a relative's action dialog, a row of the offer the shop draws when it opens (headless, the
/// player draws it, since no panel opens), and "决定好了" in the question that follows. Now and then it
/// gives a present to a relative, mostly one it can afford, and sends a child of the right age to a course.
/// Moves are counted by kind and outcome ("gift/given", "course/failed"), and the money they cost is summed
/// ("gifts.paid", "courses.paid").
/// </summary>
public sealed class FamilyShopsPlayer : BetweenTurnPlayer
{
    // How often a player gives a present in a year (once at most), and sends each child to a course.
    const double GiftChance = 0.25, CourseChance = 0.3;

    /// <summary>Most presents are ones the balance pays many times over; the rest are picked at random, affordable or not.</summary>
    const double CarefulChance = 0.85, AffordableShare = 0.2;

    public FamilyShopsPlayer(int seed, MoveCounts counts) : base("familyShops", StreamOf(seed, "familyShops"), counts) { }

    protected override bool MovesThisYear(Person me) => me.LifeStatus != LifeStatus.Prison;

    protected override void Move(HeadlessGame game, Person me)
    {
        var relatives = FamilyList.Rows(me).Where(p => !p.IsDead && p.Age > RelationshipPanel.GiftAge).ToList();
        if (relatives.Count > 0 && me.BankAccount.Money > 0 && Chance(GiftChance)) GiveAPresent(game, me, relatives[Random.Next(relatives.Count)]);
        foreach (var child in me.Children.Where(c => !c.IsDead && c.Age is >= CustomChildDatabase.YoungestChild and <= CustomChildDatabase.OldestChild))
            if (Chance(CourseChance)) SendToACourse(game, me, child);
    }

    void GiveAPresent(HeadlessGame game, Person me, Person relative)
    {
        if (Open(game, RelationshipPanel.ShowDialog(relative)) is not { } actions) return;
        actions.PressRowButton(L.GetString("赠送"));
        game.Step();
        // The shop's opening draws the offer; headless no shop opens, so the player draws it as the shop would.
        var offer = GiftPanel.DrawOffer();
        if (offer.Count == 0)
        {
            Outcome("gift", "nothingOnOffer");
            return;
        }
        var affordable = offer.Where(o => o.Price <= me.BankAccount.Money * AffordableShare).ToList();
        var (present, price) = Chance(CarefulChance) && affordable.Count > 0
            ? affordable[Random.Next(affordable.Count)]
            : offer[Random.Next(offer.Count)];
        if (Open(game, GiftPanel.BuyFor(relative, price, present)) is not { } ask) return;
        var money = me.BankAccount.Money;
        ask.Press(L.GetString("决定好了"));
        game.Step();
        var paid = money - me.BankAccount.Money;
        Outcome("gift", paid > 0 ? "given" : "noMoney");
        if (paid > 0) Add("gifts.paid", paid);
    }

    void SendToACourse(HeadlessGame game, Person me, Person child)
    {
        if (Open(game, RelationshipPanel.ShowDialog(child)) is not { } actions) return;
        if (!actions.OptionTexts.Contains(L.GetString("培养")))
        {
            actions.Destroy();
            game.Step();
            return;
        }
        actions.Press(L.GetString("培养"));
        game.Step();
        var offer = TrainPanel.DrawOffer(me, child);
        if (offer.Count == 0)
        {
            Outcome("course", "noneFits");
            return;
        }
        var (course, fee) = offer[Random.Next(offer.Count)];
        TrainPanel.Outcome? outcome = null;
        if (Open(game, TrainPanel.TrainFor(child, fee, course, o => outcome = o)) is not { } ask) return;
        ask.Press(L.GetString("决定好了"));
        game.Step();
        if (outcome is not { } done) return;
        Outcome("course", done switch { TrainPanel.Outcome.Succeeded => "succeeded", TrainPanel.Outcome.Failed => "failed", _ => "noMoney" });
        if (done != TrainPanel.Outcome.NoMoney) Add("courses.paid", fee);
    }
}
