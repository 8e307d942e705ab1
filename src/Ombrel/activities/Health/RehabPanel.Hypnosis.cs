namespace Ombrel;

// Hypnosis and the mutual-aid banquet: both name the player's addictions and cure none. Hypnosis costs a
// fixed price and gives back a little health; the banquet is free and only writes the evening into the log.
// Either may be repeated any number of times in a year.
public sealed partial class RehabPanel
{
    public const int HypnosisPrice = 107;

    /// <summary>The most health hypnosis gives back; it may give none, and may give this much.</summary>
    public const int HypnosisMostHealth = 5;

    public static DialogData? ShowHypnosis()
    {
        if (User.Me is not { } me) return null;
        var offer = DialogData.Closable(DialogStyle.General).WithBand(L.GetString("康复")).WithTitle(L.GetString("催眠治疗"));
        AddAddictions(offer, me);
        offer.AddText(L.GetString("不管怎样，还是试试催眠吧"))
            .AddText(L.GetString("价格：¥") + Consultation.Plain(HypnosisPrice))
            .AddOption(L.GetString("试试看"), () => ShowResult(offer, HypnosisPrice))
            .AddOption(L.GetString("我再想想"));
        return Queue(offer);
    }

    /// <summary>The hypnosis of <paramref name="price"/>, offered on <paramref name="cus"/> (closed here); false when refused for money.</summary>
    public static bool ShowResult(DialogData? cus, int price)
    {
        cus?.Destroy();
        if (User.Money < price)
        {
            Queue(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("医疗")).WithTitle(L.GetString("钱不够"))
                .AddText(L.GetString("你所拥有的钱不足以支付本次催眠的费用"))
                .AddText(L.GetString("价格：¥") + Consultation.Plain(price)));
            return false;
        }
        Panel.HideAllPanel();
        User.UpdateMoney(-price);
        User.UpdateHealth(Utility.Random.GetRandomInclusive(0, HypnosisMostHealth));
        Queue(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("医疗")).WithTitle(L.GetString("催眠治疗"))
            .AddText(L.GetString("你经过催眠，睡了一个好觉")));
        HistoryRecord.Instance.Append(L.GetString("我经过催眠睡一了个好觉"));
        return true;
    }

    public static DialogData? ShowAlcoholics()
    {
        if (User.Me is not { } me) return null;
        var offer = DialogData.Closable(DialogStyle.General).WithBand(L.GetString("康复")).WithTitle(L.GetString("互助协会"));
        AddAddictions(offer, me);
        offer.AddText(L.GetString("要不参加宴会试试？"))
            .AddOption(L.GetString("参加宴会"), () => ShowAlcoholicsResult(offer))
            .AddOption(L.GetString("我再想想"));
        return Queue(offer);
    }

    /// <summary>The banquet, offered on <paramref name="cus"/> (closed here): free, and it changes nothing but the log.</summary>
    public static void ShowAlcoholicsResult(DialogData? cus)
    {
        cus?.Destroy();
        Panel.HideAllPanel();
        Queue(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("医疗")).WithTitle(L.GetString("互助宴会"))
            .AddText(L.GetString("宴会上你了解到了成瘾症状的痛苦")));
        HistoryRecord.Instance.Append(L.GetString("我参加了互助协会的宴会，了解到了成瘾症状的痛苦"));
    }
}
