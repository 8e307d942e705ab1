namespace Ombrel;

/// <summary>
/// One of the four kinds of asset that the markets sell and the assets screen lists (cars, property,
/// vessels, aircraft). The flow is the same for all four and lives here once; each kind says what differs:
/// its catalogue, what its rows and dialogs show, the record a purchase makes and its texts.
/// <para>Market: a maker's page offers its items at their asking prices (<see cref="Offers"/>, drawn when
/// the page is filled); an offer opens the purchase dialog (<see cref="ShowPurchase"/>), whose loan and
/// cash buttons end in the completion (<see cref="Completion"/>), which makes the owned record.</para>
/// <para>Owned: the player's records that the catalogue still knows (<see cref="Listed"/>), the asset
/// dialog with its value (<see cref="ShowAssetDialog"/>), the sale (<see cref="Sell"/>) and the gift
/// (<see cref="Asset.Transfer"/>).</para>
/// </summary>
public abstract class AssetKind<TMaker, TItem, TOwned>
    where TMaker : class, ICatalogueMaker
    where TItem : class, ICatalogueItem
    where TOwned : AssetData
{
    /// <summary>The makers in catalogue order; none without the catalogue.</summary>
    public abstract IReadOnlyList<TMaker> Makers { get; }

    /// <summary>The catalogue item an owned record names; none when the catalogue no longer has it.</summary>
    public abstract TItem? ItemOf(TOwned asset);

    /// <summary>A person's list of this kind.</summary>
    public abstract List<TOwned> ListOf(Person person);

    protected abstract IEnumerable<TItem?> ItemsOf(TMaker maker);

    /// <summary>What an offer asks: the catalogue price, or a price drawn for this visit.</summary>
    protected abstract long AskingPrice(TItem item);

    /// <summary>The picture of the item's rows (market and owned).</summary>
    public abstract string Picture(TItem item);

    /// <summary>The second line of the item's rows: the type word or the size; none for cars.</summary>
    public virtual string TypeText(TItem item) => "";

    /// <summary>An asking price as a market row writes it.</summary>
    public virtual string MoneyText(long price) => Utility.Text.FormatNumber("¥{0}", price);

    /// <summary>The name an owned row shows.</summary>
    public virtual string OwnedName(TOwned asset, TItem item) => item.Name;

    /// <summary>The band of the purchase and asset dialogs.</summary>
    protected abstract string Band { get; }

    protected abstract void AddOfferLines(DialogData dialog, TItem item, long price);

    /// <summary>The asset dialog's lines after its value; <paramref name="item"/> is none for an item the catalogue lost.</summary>
    protected abstract void AddAssetLines(DialogData dialog, TOwned asset, TItem? item);

    /// <summary>The owned record of a purchase at <paramref name="price"/>; it takes the next asset id.</summary>
    protected abstract TOwned MakeOwned(TItem item, long price);

    /// <summary>The purchase notice's title and line ({0}: the item's name), and the life-log lines of the two ways of paying.</summary>
    protected abstract string BoughtTitle { get; }
    protected abstract string BoughtLine { get; }
    protected abstract string CashLogLine { get; }
    protected abstract string LoanLogLine { get; }

    /// <summary>
    /// A rule of the kind that refuses the item to this buyer whichever way they pay, told in a notice
    /// (the property market's island rule); true when refused.
    /// </summary>
    protected virtual bool Refused(TItem item, Person buyer) => false;

    /// <summary>
    /// A maker's page: its items at their asking prices, in catalogue order. A kind that draws its prices
    /// draws them here, so the page is filled when it opens and never while it is redrawn.
    /// </summary>
    public List<MarketOffer<TItem>> Offers(TMaker maker) =>
        ItemsOf(maker).OfType<TItem>().Select(item => new MarketOffer<TItem>(item, AskingPrice(item))).ToList();

    /// <summary>The purchase dialog of an offer, queued: the item's lines, then a loan, cash or a way out.</summary>
    public DialogData ShowPurchase(TItem item, long price)
    {
        var dialog = DialogData.Closable(DialogStyle.Assets).WithBand(Band).WithTitle(item.Name);
        AddOfferLines(dialog, item, price);
        dialog.AddOption(L.GetString("申请贷款"), () => BuyOnLoan(item, price));
        dialog.AddOption(L.GetString("现金支付"), () => BuyForCash(item, price));
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// "申请贷款": the bank lends the whole price when the player earns enough and is trusted (it tells why
    /// not). No money moves: the player owns the item and owes the loan, which names the new asset. True when bought.
    /// </summary>
    public bool BuyOnLoan(TItem item, long price)
    {
        if (UserInfo.Instance.Me is not { } me || Refused(item, me)) return false;
        return me.BankAccount.Loan(item.Name, price, me, Completion, item);
    }

    /// <summary>"现金支付": the price leaves the balance, which may end at exactly 0. True when bought.</summary>
    public bool BuyForCash(TItem item, long price)
    {
        var user = UserInfo.Instance;
        if (user.Me is not { } me || Refused(item, me)) return false;
        if (user.Money < price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return false;
        }
        user.UpdateMoney(-price);
        Completion(true, price, item, null);
        return true;
    }

    /// <summary>
    /// The end of a purchase, called by the bank with its answer and by a cash payment: the owned record at
    /// the price paid joins the player's list, a notice and a life-log line tell of it, and a loan records
    /// the asset it bought (so that the asset cannot be given away while it is owed). Nothing happens for a
    /// refusal or for user data that is not an item of this kind.
    /// </summary>
    public void Completion(bool result, long price, object? userData, Loan? loan)
    {
        if (!result || userData is not TItem item || UserInfo.Instance.Me is not { } me) return;
        var owned = MakeOwned(item, price);
        me.AddAsset(owned);
        var notice = DialogData.TapToClose(DialogStyle.Assets)
            .WithBand(L.GetString("财产"))
            .WithTitle(BoughtTitle)
            .AddText(Utility.Text.Format(BoughtLine, item.Name));
        Dialog.Instance.AddLast(notice, AnimType.Scale);
        if (loan != null) loan.AssetId = owned.AssetId;
        PersonLog.Append(Utility.Text.Format(loan != null ? LoanLogLine : CashLogLine, item.Name));
    }

    /// <summary>
    /// The owner's records of this kind with their catalogue items and their positions in the list, in list
    /// order. A record the catalogue lost is left out: the screen can neither sell nor give it.
    /// </summary>
    public List<(int Position, TOwned Asset, TItem Item)> Listed(Person? owner)
    {
        var listed = new List<(int, TOwned, TItem)>();
        if (owner == null) return listed;
        var list = ListOf(owner);
        for (var i = 0; i < list.Count; i++)
            if (ItemOf(list[i]) is { } item) listed.Add((i, list[i], item));
        return listed;
    }

    /// <summary>The asset dialog of an owned record, queued: its current value and lines, then sale, gift or a way out.</summary>
    public DialogData ShowAssetDialog(TOwned asset)
    {
        var dialog = DialogData.Closable(DialogStyle.Assets)
            .WithBand(Band)
            .WithTitle(asset.Name)
            .AddText(Utility.Text.Format(L.GetString("价值：{0}"), Yuan(asset.Price)));
        AddAssetLines(dialog, asset, ItemOf(asset));
        dialog.AddOption(L.GetString("出售"), () => Sell(asset));
        dialog.AddOption(L.GetString("转赠"), () => Asset.Transfer(asset, null));
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// "出售": the record leaves the player's list and sells at its current value. An asset the player no
    /// longer holds (sold or given from another dialog meanwhile) is not sold twice. True when sold.
    /// </summary>
    public bool Sell(TOwned asset)
    {
        if (UserInfo.Instance.Me is not { } me || !ListOf(me).Remove(asset)) return false;
        Asset.Sell(asset.Name, asset.Price);
        return true;
    }

    /// <summary>An amount as the dialogs write it: "¥" and the number with group separators.</summary>
    protected static string Yuan(long amount) => Utility.Text.FormatNumber(L.GetString("¥{0}"), amount);
}
