namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's visits to the family screen's two shops, made as a player makes them: "赠送" or
/// "培养" in a relative's action dialog, a row of the offer the shop draws when it opens (headless, the
/// player draws it, since no panel opens), and "决定好了" in the question that follows. Now and then it
/// gives a present to a relative, mostly one it can afford, and sends a child of the right age to a course.
/// Its choices come from a generator of its own. Moves are counted by kind and outcome ("gift/given",
/// "course/failed"), and the money they cost is summed ("gifts.paid", "courses.paid").
/// </summary>
public sealed class FamilyShopsPlayer
{
    /// <summary>Frames a move's own dialog gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    // How often a player gives a present in a year (once at most), and sends each child to a course.
    const double GiftChance = 0.25, CourseChance = 0.3;

    /// <summary>Most presents are ones the balance pays many times over; the rest are picked at random, affordable or not.</summary>
    const double CarefulChance = 0.85, AffordableShare = 0.2;

    readonly Random m_Random;
    readonly Dictionary<string, int> m_Counts;
    readonly Dictionary<string, long> m_Amounts;

    /// <param name="seed">The life's seed.</param>
    public FamilyShopsPlayer(int seed, LifeTally tally)
    {
        m_Random = new Random(unchecked(seed * 7919 + EventPools.StableHash("familyShops")));
        m_Counts = tally.Choices;
        m_Amounts = tally.Amounts;
    }

    /// <summary>This year's visits, each answered as far as it goes; <paramref name="answerAll"/> then answers what they left.</summary>
    public void Act(HeadlessGame game, Action answerAll)
    {
        if (UserInfo.Instance.Me is not { IsDead: false } me || me.LifeStatus == LifeStatus.Prison) return;
        var policy = game.Dialogs.Policy;
        game.Dialogs.Policy = DialogAnswerPolicy.None;
        try
        {
            var relatives = FamilyList.Rows(me).Where(p => !p.IsDead && p.Age > RelationshipPanel.GiftAge).ToList();
            if (relatives.Count > 0 && me.BankAccount.Money > 0 && Chance(GiftChance)) GiveAPresent(game, me, relatives[m_Random.Next(relatives.Count)]);
            foreach (var child in me.Children.Where(c => !c.IsDead && c.Age is >= CustomChildDatabase.YoungestChild and <= CustomChildDatabase.OldestChild))
                if (Chance(CourseChance)) SendToACourse(game, me, child);
        }
        finally { game.Dialogs.Policy = policy; }
        answerAll();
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
            ? affordable[m_Random.Next(affordable.Count)]
            : offer[m_Random.Next(offer.Count)];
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
        var (course, fee) = offer[m_Random.Next(offer.Count)];
        TrainPanel.Outcome? outcome = null;
        if (Open(game, TrainPanel.TrainFor(child, fee, course, o => outcome = o)) is not { } ask) return;
        ask.Press(L.GetString("决定好了"));
        game.Step();
        if (outcome is not { } done) return;
        Outcome("course", done switch { TrainPanel.Outcome.Succeeded => "succeeded", TrainPanel.Outcome.Failed => "failed", _ => "noMoney" });
        if (done != TrainPanel.Outcome.NoMoney) Add("courses.paid", fee);
    }

    bool Chance(double p) => m_Random.NextDouble() < p;

    void Add(string key, long amount) => m_Amounts[key] = m_Amounts.TryGetValue(key, out var sum) ? sum + amount : amount;

    void Outcome(string kind, string outcome)
    {
        LifeTally.Increment(m_Counts, kind);
        LifeTally.Increment(m_Counts, kind + "/" + outcome);
    }

    static DialogData? Open(HeadlessGame game, DialogData? dialog)
    {
        if (dialog == null) return null;
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) game.Step();
        if (dialog.IsOpen) return dialog;
        dialog.Destroy();
        return null;
    }
}
