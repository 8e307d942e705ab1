namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's possessions between year turns: now and then an adult buys a car, property, a
/// vessel or an aircraft it can pay for (in cash or with a loan, as the purchase dialog offers), sells
/// something it owns, or gives something away through the transfer panel's rules, pressing the same dialog
/// buttons a player would. It also counts what the year turns did to the player's loans (student loans
/// included): repaid, or taken by the court. Its choices come from a generator of the life's seed of its
/// own, so the game's sources draw only what the moves themselves draw.
/// </summary>
public sealed class AssetPlayer
{
    /// <summary>Frames a move's dialog gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    // How often an adult tries each move in a year, and how often a purchase asks the bank.
    const double BuyChance = 0.15, SellChance = 0.06, GiveChance = 0.05, LoanChance = 0.5;

    readonly Random m_Random;
    readonly Dictionary<string, int> m_Counts;
    Person? m_Owner;
    List<Loan> m_Loans = new();

    /// <param name="seed">The life's seed.</param>
    /// <param name="counts">Where the moves are counted: "kind" and "kind/outcome".</param>
    public AssetPlayer(int seed, Dictionary<string, int> counts)
    {
        // A stream apart from the dialog policy's and the career player's, which the same seed starts.
        m_Random = new Random(unchecked(seed * 6151 + 3301));
        m_Counts = counts;
    }

    /// <summary>
    /// Counts the loans the last year turn ended, then makes this year's moves, each answered as far as the
    /// move goes; <paramref name="answerAll"/> then answers what they left on screen.
    /// </summary>
    public void Act(HeadlessGame game, Action answerAll)
    {
        CountEndedLoans();
        if (UserInfo.Instance.Me is { IsDead: false, Age: >= 18 } me && me.LifeStatus != LifeStatus.Prison)
        {
            var policy = game.Dialogs.Policy;
            game.Dialogs.Policy = DialogAnswerPolicy.None;
            try { Move(game, me); }
            finally { game.Dialogs.Policy = policy; }
            answerAll();
        }
        m_Owner = UserInfo.Instance.Me;
        m_Loans = m_Owner?.BankAccount.Loans.ToList() ?? new List<Loan>();
    }

    void Move(HeadlessGame game, Person me)
    {
        if (Chance(BuyChance)) Buy(game, me);
        if (Chance(SellChance)) Sell(game, me);
        if (Chance(GiveChance)) Give(game, me);
    }

    bool Chance(double p) => m_Random.NextDouble() < p;

    void Count(string kind, string outcome)
    {
        LifeTally.Increment(m_Counts, kind);
        LifeTally.Increment(m_Counts, kind + "/" + outcome);
    }

    /// <summary>A loan seen after the last moves and gone now was repaid, or enforced at its sixteenth unpaid year.</summary>
    void CountEndedLoans()
    {
        if (m_Owner == null || !ReferenceEquals(m_Owner, UserInfo.Instance.Me)) return;
        foreach (var loan in m_Loans.Where(l => !m_Owner.BankAccount.Loans.Contains(l)))
            Count("loan", loan.Years >= BankAccount.YearsBeforeEnforcement ? "enforced" : "repaid");
    }

    /// <summary>One of the four markets, a maker and an offer the player can pay for the way it picked.</summary>
    void Buy(HeadlessGame game, Person me)
    {
        switch (m_Random.Next(4))
        {
            case 0:
                if (!CarBrandPanel.TryBuyCar())
                {
                    Count("buy", "carMarketClosed");
                    return;
                }
                Buy(game, me, CarKind.Instance, "car");
                break;
            case 1:
                Buy(game, me, RealEstateKind.Instance, "realEstate");
                break;
            case 2:
                Buy(game, me, YachtKind.Instance, "yacht");
                break;
            default:
                Buy(game, me, AircraftKind.Instance, "aircraft");
                break;
        }
    }

    void Buy<TMaker, TItem, TOwned>(HeadlessGame game, Person me, AssetKind<TMaker, TItem, TOwned> kind, string name)
        where TMaker : class, ICatalogueMaker where TItem : class, ICatalogueItem where TOwned : AssetData
    {
        if (kind.Makers.Count == 0) return;
        var offers = kind.Offers(kind.Makers[m_Random.Next(kind.Makers.Count)]);
        var loan = Chance(LoanChance);
        var reach = loan ? me.Career.AnnualIncome() * 10 - me.BankAccount.TotalLoans() : me.BankAccount.Money;
        var affordable = offers.Where(o => o.Price <= reach).ToList();
        if (affordable.Count == 0)
        {
            Count("buy", "nothingAffordable");
            return;
        }
        var (item, price) = affordable[m_Random.Next(affordable.Count)];
        if (Show(game, kind.ShowPurchase(item, price)) is not { } dialog) return;
        var owned = kind.ListOf(me).Count;
        dialog.Press(L.GetString(loan ? "申请贷款" : "现金支付"));
        var bought = kind.ListOf(me).Count > owned;
        Count("buy", bought ? name + (loan ? ".loan" : ".cash") : "refused" + (loan ? ".loan" : ".cash"));
    }

    /// <summary>The owner's assets of the four kinds that the screens list, with the dialog each opens.</summary>
    static List<(AssetData Asset, Func<DialogData> Dialog)> Listed(Person me)
    {
        var listed = new List<(AssetData, Func<DialogData>)>();
        foreach (var (_, car, _) in CarKind.Instance.Listed(me)) listed.Add((car, () => CarKind.Instance.ShowAssetDialog(car)));
        foreach (var (_, estate, _) in RealEstateKind.Instance.Listed(me)) listed.Add((estate, () => RealEstateKind.Instance.ShowAssetDialog(estate)));
        foreach (var (_, yacht, _) in YachtKind.Instance.Listed(me)) listed.Add((yacht, () => YachtKind.Instance.ShowAssetDialog(yacht)));
        foreach (var (_, aircraft, _) in AircraftKind.Instance.Listed(me)) listed.Add((aircraft, () => AircraftKind.Instance.ShowAssetDialog(aircraft)));
        return listed;
    }

    void Sell(HeadlessGame game, Person me)
    {
        var listed = Listed(me);
        if (listed.Count == 0) return;
        var (asset, open) = listed[m_Random.Next(listed.Count)];
        if (Show(game, open()) is not { } dialog) return;
        dialog.Press(L.GetString("出售"));
        Count("sell", me.Owns(asset) ? "kept" : "sold");
    }

    /// <summary>The gift button of an asset, then a recipient of the transfer panel's list; a minor refuses it.</summary>
    void Give(HeadlessGame game, Person me)
    {
        var listed = Listed(me);
        if (listed.Count == 0) return;
        var (asset, open) = listed[m_Random.Next(listed.Count)];
        if (Show(game, open()) is not { } dialog) return;
        if (me.BankAccount.LoanOf(asset.AssetId) != null)
        {
            dialog.Press(L.GetString("转赠"));
            Count("give", "owed");
            return;
        }
        var recipients = TransferPanel.Recipients();
        if (recipients.Count == 0)
        {
            dialog.Destroy();
            return;
        }
        dialog.Press(L.GetString("转赠"));
        var person = recipients[m_Random.Next(recipients.Count)].Person;
        var choice = TransferPanel.Choose(person, asset);
        if (TransferPanel.Refusal(person) != null)
        {
            Count("give", "tooYoung");
            return;
        }
        if (Show(game, choice) is not { } confirm) return;
        confirm.Press(L.GetString("确定"));
        Count("give", person.Owns(asset) ? "given" : "kept");
    }

    /// <summary>
    /// Steps frames, with no policy answering, until the move's dialog is on screen; none (the dialog
    /// dropped) when it does not come.
    /// </summary>
    static DialogData? Show(HeadlessGame game, DialogData dialog)
    {
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) game.Step();
        if (dialog.IsOpen) return dialog;
        dialog.Destroy();
        return null;
    }
}
