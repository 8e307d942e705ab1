namespace Ombrel;

/// <summary>
/// The gift shop for one living relative, opened by "赠送" of the relative's action dialog: up to five
/// presents drawn by chance, each at a price drawn for this visit. A row asks whether to buy its present;
/// a present given closes the shop, so the player is back on the family screen with the closeness it
/// brought and the relative's reply on top.
/// </summary>
public sealed partial class GiftPanel : ShopPanel<Commodity>
{
    public const string Template = "UI/Family/GiftPanel";

    Person? m_ReadyToSend;

    /// <summary>Whom the shop is open for.</summary>
    public Person? ReadyToSend => m_ReadyToSend;

    /// <summary>Opens the shop for <paramref name="person"/> with a new offer; nothing without a main screen.</summary>
    public static void ShowGiftPanel(Person person) => Of<GiftPanel>(Template)?.Open(person);

    void Open(Person person)
    {
        m_ReadyToSend = person;
        ShowPanel();
    }

    protected override List<Priced<Commodity>> OfferForThisVisit() => DrawOffer();

    protected override string Hint() => m_ReadyToSend is { } person
        ? Utility.Text.Format(L.GetString("为你的{0}{1}挑选礼物"), person.LocAppellation, person.ShownName)
        : "";

    protected override string NothingOnOffer() => L.GetString("今天没有合适的礼物");

    protected override string NameOf(Commodity item) => item.Name;

    protected override string IconOf(Commodity item) => item.Icon;

    protected override void Choose(Priced<Commodity> offer) => Buy(offer.Price, offer.Item);

    /// <summary>Asks whether to buy the present for the relative; once given, the shop closes.</summary>
    public void Buy(int price, Commodity comdity)
    {
        if (m_ReadyToSend is not { } person) return;
        BuyFor(person, price, comdity, () => { if (IsOpen) HidePanel(); });
    }
}
