using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The gym, the library, the yoga studio and the cinema of the activities menu. Each entry queues an offer;
/// accepting the gym, the library or the yoga studio takes the player back to the main screen, charges the
/// price, gives a small gain on the first visit of the game year (which may also start an event of the
/// activity's pool) and ends with a result dialog and a line in the life log. The cinema is paid with a
/// rewarded video. No screen of its own: the offers and results are dialogs.
/// </summary>
public static partial class MindAndBodyPanel
{
    public const long GymPrice = 21;
    public const long YogaPrice = 100;

    // The once-a-year keys; a visit refused for money leaves its key free.
    public const string GymKey = "GoToGym";
    public const string LibraryKey = "GoToLib";
    public const string YogaKey = "GoToYogaGym";

    public const string GymPool = "Gym";
    public const string LibraryPool = "Library";
    public const string YogaPool = "YogaGym";

    static YearData Year => UserInfo.Instance.ThisYear();

    /// <summary>The gym's offer.</summary>
    public static DialogData ExerciseBody()
    {
        var offer = Offer("锻炼", "健身房", L.GetString("去健身房锻炼身体"), Price(GymPrice));
        offer.AddOption(L.GetString("去健身房"), () => GoToGym(GymPrice, offer));
        return Queue(offer);
    }

    /// <summary>The gym visit: gains of 2 to 4 health and happiness on the year's first, which may start a gym event instead of the result.</summary>
    public static LeisureVisit GoToGym(long price, DialogData? offer)
    {
        ToMainScreen(offer);
        if (!Pay(price, "通知")) return LeisureVisit.NoMoney;
        var user = UserInfo.Instance;
        HistoryRecord.Instance.Append(L.GetString("我去健身房锻炼了身体"));
        return FirstGainsThenEventOrResult(GymKey, () =>
        {
            user.UpdateHealth(Gain());
            user.UpdateHappiness(Gain());
        }, GymPool, () => Result("锻炼", "健身房", L.GetString("你去了健身房"))
            .AddRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString("健身"), Value = Utility.Random.GetRandom(100) / 100f }));
    }

    /// <summary>The library's offer; the library is free.</summary>
    public static DialogData GoToLibrary()
    {
        var offer = Offer("学习", "图书馆", L.GetString("去图书馆看书学习"));
        offer.AddOption(L.GetString("去图书馆"), () => GoToLib(offer));
        return Queue(offer);
    }

    /// <summary>The library visit: 2 to 4 IQ on the year's first, which may start a library event instead of the result.</summary>
    public static LeisureVisit GoToLib(DialogData? offer)
    {
        ToMainScreen(offer);
        var visit = FirstGainsThenEventOrResult(LibraryKey, () => UserInfo.Instance.UpdateIQ(Gain()), LibraryPool,
            () => Result("学习", "图书馆", L.GetString("你去了图书馆")));
        HistoryRecord.Instance.Append(L.GetString("我去图书馆学到了新的知识"));
        return visit;
    }

    /// <summary>The yoga studio's offer.</summary>
    public static DialogData Meditation()
    {
        var offer = Offer("锻炼", "瑜伽馆", L.GetString("今天瑜伽馆锻炼身体"), Price(YogaPrice));
        offer.AddOption(L.GetString("练习瑜伽"), () => GoToMeditation(offer));
        return Queue(offer);
    }

    /// <summary>The yoga class: 2 to 4 health on the year's first, which may start a yoga event instead of the result.</summary>
    public static LeisureVisit GoToMeditation(DialogData? offer)
    {
        ToMainScreen(offer);
        if (!Pay(YogaPrice, "瑜伽")) return LeisureVisit.NoMoney;
        var visit = FirstGainsThenEventOrResult(YogaKey, () => UserInfo.Instance.UpdateHealth(Gain()), YogaPool,
            () => Result("瑜伽", "健身", L.GetString("你练习了瑜伽")));
        HistoryRecord.Instance.Append(L.GetString("我练习了瑜伽，精神更加放松了"));
        return visit;
    }

    /// <summary>
    /// The year's first visit takes the key and its gain, and tries the pool: an event that starts stands
    /// in for the result dialog. Later visits of the year gain nothing, try nothing and end with the result.
    /// </summary>
    static LeisureVisit FirstGainsThenEventOrResult(string key, Action gain, string pool, Func<DialogData> result)
    {
        var first = Year.IsFirstDoSomething(key);
        if (first)
        {
            gain();
            if (EventTimeline.Instance.RandomForEvent(pool)) return LeisureVisit.EventStarted;
        }
        Dialog.Instance.AddLast(result(), AnimType.Scale);
        return first ? LeisureVisit.FirstOfYear : LeisureVisit.Visited;
    }

    /// <summary>Closes an offer (whoever called the visit), a no-op when the offer is gone already.</summary>
    public static void DestroyCus(DialogData? offer) => offer?.Destroy();

    /// <summary>A first visit's gain: 2, 3 or 4.</summary>
    static int Gain() => EngineRandom.Range(2, 5);

    static string Price(long price) => L.GetString("花费：¥") + price.ToString(CultureInfo.InvariantCulture);

    static void ToMainScreen(DialogData? offer)
    {
        DestroyCus(offer);
        Panel.HideAllPanel();
    }

    /// <summary>A closable offer of the activities' look whose last button only closes it; the caller adds the accepting button first.</summary>
    static DialogData Offer(string band, string title, params string[] texts)
    {
        var offer = DialogData.Closable(DialogStyle.Activity).WithBand(L.GetString(band)).WithTitle(L.GetString(title));
        foreach (var text in texts) offer.AddText(text);
        return offer;
    }

    static DialogData Queue(DialogData offer)
    {
        offer.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.Scale);
        return offer;
    }

    static DialogData Result(string band, string title, string text) =>
        DialogData.TapToClose(DialogStyle.Activity).WithBand(L.GetString(band)).WithTitle(L.GetString(title)).AddText(text);

    /// <summary>Pays the price; a player who cannot gets the refusal, under the band given, and pays nothing.</summary>
    static bool Pay(long price, string band)
    {
        var user = UserInfo.Instance;
        if (user.Money < price)
        {
            Dialog.Instance.AddLast(Result(band, "钱不够", L.GetString("你所拥有的钱不足以支付费用")), AnimType.Scale);
            return false;
        }
        user.UpdateMoney(-price);
        return true;
    }
}
