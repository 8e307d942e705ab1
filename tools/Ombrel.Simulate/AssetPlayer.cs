namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's possessions between year turns: now and then an adult buys a car, property, a
/// vessel or an aircraft it can pay for (in cash or with a loan, as the purchase dialog offers), sells
/// something it owns, or gives something away through the transfer panel's rules, pressing the same dialog
/// buttons a player would. It also counts what the year turns did to the player's loans (student loans
/// included): repaid, or taken by the court. Its choices come from a generator of the life's seed of its
/// own, so the game's sources draw only what the moves themselves draw.
/// </summary>
public sealed class AssetPlayer : BetweenTurnPlayer
{
    // How often an adult tries each move in a year, and how often a purchase asks the bank.
    const double BuyChance = 0.15, SellChance = 0.06, GiveChance = 0.05, LoanChance = 0.5;

    Person? m_Owner;
    List<Loan> m_Loans = new();

    /// <summary>The player of the life of <paramref name="seed"/>, on the stream it has always drawn from.</summary>
    public AssetPlayer(int seed, MoveCounts counts) : base("assets", new Random(unchecked(seed * 6151 + 3301)), counts) { }

    /// <summary>Counts the loans the last year turn ended, before the moves.</summary>
    protected override void BeforeMoves() => CountEndedLoans();

    protected override bool MovesThisYear(Person me) => me.Age >= 18 && me.LifeStatus != LifeStatus.Prison;

    /// <summary>The loans as the moves leave them, to see next year which the turn ended.</summary>
    protected override void AfterYear()
    {
        m_Owner = UserInfo.Instance.Me;
        m_Loans = m_Owner?.BankAccount.Loans.ToList() ?? new List<Loan>();
    }

    protected override void Move(HeadlessGame game, Person me)
    {
        if (Chance(BuyChance)) Buy(game, me);
        if (Chance(SellChance)) Sell(game, me);
        if (Chance(GiveChance)) Give(game, me);
    }

    /// <summary>A loan seen after the last moves and gone now was repaid, or enforced at its sixteenth unpaid year.</summary>
    void CountEndedLoans()
    {
        if (m_Owner == null || !ReferenceEquals(m_Owner, UserInfo.Instance.Me)) return;
        foreach (var loan in m_Loans.Where(l => !m_Owner.BankAccount.Loans.Contains(l)))
            Outcome("loan", loan.Years >= BankAccount.YearsBeforeEnforcement ? "enforced" : "repaid");
    }

    /// <summary>One of the four markets, a maker and an offer the player can pay for the way it picked.</summary>
    void Buy(HeadlessGame game, Person me)
    {
        switch (Random.Next(4))
        {
            case 0:
                if (!CarBrandPanel.TryBuyCar())
                {
                    Outcome("buy", "carMarketClosed");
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
        var offers = kind.Offers(kind.Makers[Random.Next(kind.Makers.Count)]);
        var loan = Chance(LoanChance);
        var reach = loan ? me.Career.AnnualIncome() * 10 - me.BankAccount.TotalLoans() : me.BankAccount.Money;
        var affordable = offers.Where(o => o.Price <= reach).ToList();
        if (affordable.Count == 0)
        {
            Outcome("buy", "nothingAffordable");
            return;
        }
        var (item, price) = affordable[Random.Next(affordable.Count)];
        if (Open(game, kind.ShowPurchase(item, price)) is not { } dialog) return;
        var owned = kind.ListOf(me).Count;
        dialog.Press(L.GetString(loan ? "申请贷款" : "现金支付"));
        var bought = kind.ListOf(me).Count > owned;
        Outcome("buy", bought ? name + (loan ? ".loan" : ".cash") : "refused" + (loan ? ".loan" : ".cash"));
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
        var (asset, open) = listed[Random.Next(listed.Count)];
        if (Open(game, open()) is not { } dialog) return;
        dialog.Press(L.GetString("出售"));
        Outcome("sell", me.Owns(asset) ? "kept" : "sold");
    }

    /// <summary>The gift button of an asset, then a recipient of the transfer panel's list; a minor refuses it.</summary>
    void Give(HeadlessGame game, Person me)
    {
        var listed = Listed(me);
        if (listed.Count == 0) return;
        var (asset, open) = listed[Random.Next(listed.Count)];
        if (Open(game, open()) is not { } dialog) return;
        if (me.BankAccount.LoanOf(asset.AssetId) != null)
        {
            dialog.Press(L.GetString("转赠"));
            Outcome("give", "owed");
            return;
        }
        var recipients = TransferPanel.Recipients();
        if (recipients.Count == 0)
        {
            dialog.Destroy();
            return;
        }
        dialog.Press(L.GetString("转赠"));
        var person = recipients[Random.Next(recipients.Count)].Person;
        var choice = TransferPanel.Choose(person, asset);
        if (TransferPanel.Refusal(person) != null)
        {
            Outcome("give", "tooYoung");
            return;
        }
        if (Open(game, choice) is not { } confirm) return;
        confirm.Press(L.GetString("确定"));
        Outcome("give", person.Owns(asset) ? "given" : "kept");
    }
}
