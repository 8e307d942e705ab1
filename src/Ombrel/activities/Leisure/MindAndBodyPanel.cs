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
        var user = UserInfo.Instance;
        if (user.Money < price)
        {
            NoMoney("通知");
            return LeisureVisit.NoMoney;
        }
        user.UpdateMoney(-price);
        HistoryRecord.Instance.Append(L.GetString("我去健身房锻炼了身体"));
        var first = Year.IsFirstDoSomething(GymKey);
        if (first)
        {
            user.UpdateHealth(Gain());
            user.UpdateHappiness(Gain());
            if (EventTimeline.Instance.RandomForEvent(GymPool)) return LeisureVisit.EventStarted;
        }
        var result = Result("锻炼", "健身房", L.GetString("你去了健身房"));
        result.AddRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString("健身"), Value = Utility.Random.GetRandom(100) / 100f });
        Dialog.Instance.AddLast(result, AnimType.Scale);
        return first ? LeisureVisit.FirstOfYear : LeisureVisit.Visited;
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
        var log = L.GetString("我去图书馆学到了新的知识");
        var first = Year.IsFirstDoSomething(LibraryKey);
        if (first)
        {
            UserInfo.Instance.UpdateIQ(Gain());
            if (EventTimeline.Instance.RandomForEvent(LibraryPool))
            {
                HistoryRecord.Instance.Append(log);
                return LeisureVisit.EventStarted;
            }
        }
        Dialog.Instance.AddLast(Result("学习", "图书馆", L.GetString("你去了图书馆")), AnimType.Scale);
        HistoryRecord.Instance.Append(log);
        return first ? LeisureVisit.FirstOfYear : LeisureVisit.Visited;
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
        var user = UserInfo.Instance;
        if (user.Money < YogaPrice)
        {
            NoMoney("瑜伽");
            return LeisureVisit.NoMoney;
        }
        user.UpdateMoney(-YogaPrice);
        var log = L.GetString("我练习了瑜伽，精神更加放松了");
        var first = Year.IsFirstDoSomething(YogaKey);
        if (first)
        {
            user.UpdateHealth(Gain());
            if (EventTimeline.Instance.RandomForEvent(YogaPool))
            {
                HistoryRecord.Instance.Append(log);
                return LeisureVisit.EventStarted;
            }
        }
        Dialog.Instance.AddLast(Result("瑜伽", "健身", L.GetString("你练习了瑜伽")), AnimType.Scale);
        HistoryRecord.Instance.Append(log);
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

    static void NoMoney(string band) =>
        Dialog.Instance.AddLast(Result(band, "钱不够", L.GetString("你所拥有的钱不足以支付费用")), AnimType.Scale);
}
