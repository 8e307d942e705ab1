using Ombrel.Engine;

namespace Ombrel;

// The gift shop's rules: which presents are on offer and at what price, buying one for a relative, how
// the relative takes it and what they say. The screen calls them; so does the simulated player.
public sealed partial class GiftPanel
{
    /// <summary>The most presents on offer at once.</summary>
    public const int MaxCount = 5;

    /// <summary>
    /// A new offer from the catalogue of the player's language: up to <see cref="MaxCount"/> presents, each
    /// with its price for this visit. Empty, with a log line, when the catalogue is missing.
    /// </summary>
    public static List<Priced<Commodity>> DrawOffer()
    {
        if (Database.Instance.GetDatabase<CommodityDatabase>() is { } catalogue) return DrawOffer(catalogue.Commodities);
        Logger.Error("CommodityDatabase is missing: the gift shop has nothing to offer");
        return new List<Priced<Commodity>>();
    }

    /// <summary>
    /// Walks the catalogue from its first present, round and round: each present not yet offered is put on
    /// offer when 100 × <see cref="MT19937.Real2"/> falls below its chance, so the presents of one pass come
    /// in catalogue order. It stops at <see cref="MaxCount"/>, or when every present that has a chance at all
    /// is on offer already (a thin catalogue gives a short offer rather than an endless walk). Then each
    /// present on offer gets its price, drawn from its range in offer order.
    /// </summary>
    public static List<Priced<Commodity>> DrawOffer(IReadOnlyList<Commodity?> catalogue)
    {
        var offered = new List<int>();
        bool Left() => Enumerable.Range(0, catalogue.Count).Any(i => catalogue[i] is { ProbabilityOfOccurrence: > 0 } && !offered.Contains(i));
        while (offered.Count < MaxCount && Left())
            for (var i = 0; i < catalogue.Count && offered.Count < MaxCount; i++)
            {
                if (catalogue[i] is not { } commodity || offered.Contains(i)) continue;
                if (100 * MT19937.Real2() < commodity.ProbabilityOfOccurrence) offered.Add(i);
            }
        return offered.Select(i => catalogue[i]!).Select(c => new Priced<Commodity>(c, Utility.Random.GetRandom(c.Price.x, c.Price.y))).ToList();
    }

    /// <summary>
    /// Asks whether to buy <paramref name="comdity"/> at <paramref name="price"/> for <paramref name="recipient"/>
    /// (queued). "决定好了" gives it (<see cref="Give"/>), and <paramref name="given"/> runs when it was given;
    /// "我再想想" only closes.
    /// </summary>
    public static DialogData BuyFor(Person recipient, int price, Commodity comdity, Action? given = null) =>
        ShopQuestion.Ask(DialogStyle.Assets, L.GetString("赠送"), comdity.Name, comdity.Icon,
            Utility.Text.Format(L.GetString("你要购买{0}送给你的{1}{2}吗？"), comdity.Name, recipient.LocAppellation, recipient.ShownName),
            () => { if (Give(recipient, price, comdity)) given?.Invoke(); });

    /// <summary>
    /// Pays for the present and hands it over: refused at once when the balance is below the price (a
    /// balance of exactly the price pays); otherwise the money goes, the recipient's closeness changes by
    /// the band of their gender and age (kept within 0..100), and their reply is queued. True when given.
    /// </summary>
    public static bool Give(Person recipient, int price, Commodity comdity)
    {
        var user = UserInfo.Instance;
        if (user.Money < price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return false;
        }
        user.UpdateMoney(-(long)price);
        var band = BandOf(comdity.CommodityEffect, recipient);
        recipient.ModifyRelationship(band?.RelationshipValue ?? 0);
        ShowReply(ReplyOf(band, recipient, comdity.Name));
        return true;
    }

    /// <summary>
    /// The band a recipient takes a present in: the female bands for a woman, the male ones otherwise; older
    /// than the middle band's top age is <see cref="GenderEffect.Above"/>, younger than its first age
    /// <see cref="GenderEffect.Under"/>, both ends and anything between <see cref="GenderEffect.Among"/>.
    /// </summary>
    public static SendGiftEffect? BandOf(CommodityEffect? effect, Person recipient)
    {
        var bands = recipient.Gender == Gender.Female ? effect?.Female : effect?.Male;
        if (effect == null || bands == null) return null;
        return recipient.Age > effect.Age.y ? bands.Above : recipient.Age < effect.Age.x ? bands.Under : bands.Among;
    }

    /// <summary>One of the band's replies drawn at random, with the recipient's full name in it; "{0}收下了你的礼物" when the band has none.</summary>
    public static string ReplyOf(SendGiftEffect? band, Person recipient, string present)
    {
        var fallback = L.GetString("{0}收下了你的礼物");
        if (band?.Reply is not { Count: > 0 } replies) return Utility.Text.Format(fallback, recipient.ShownName);
        var reply = replies[Utility.Random.GetRandom(replies.Count)];
        return string.IsNullOrEmpty(reply) ? Utility.Text.Format(fallback, recipient.ShownName)
            : ShopContent.Fill(reply, recipient.ShownName, fallback, "CommodityDatabase: " + present);
    }

    /// <summary>The recipient's answer (queued), closed with "确定".</summary>
    public static DialogData ShowReply(string reply)
    {
        var dialog = DialogData.Fixed(DialogStyle.Assets).WithBand(L.GetString("赠送")).WithTitle(L.GetString("回复")).AddText(reply);
        dialog.AddOption(L.GetString("确定"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
