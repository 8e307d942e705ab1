namespace Ombrel;

// An operation: the clinic, the surgeon and the price, then the operation itself. At most one operation a
// game year. Every operation paid for counts for the life, and each one counted, this one included, takes
// five points off the clinic's success rate, so a life of many operations ends with none that can succeed.
// Orthodontics and the sex change, once failed, fail for good. The year's first operation may be followed by
// an event of the clinic's pool.
public sealed partial class Plastic
{
    /// <summary>The yearly key of an operation: tested when the clinic is chosen and again before paying, recorded after the operation.</summary>
    public const string YearKey = "Plastic";

    public const string FollowUpPool = "Cosmetic";
    public const double FollowUpChance = 0.2;

    /// <summary>The points every operation of the life, the current one included, takes off the success rate.</summary>
    public const int RateLostPerOperation = 5;

    static UserInfo User => UserInfo.Instance;

    static DialogData Queue(DialogData dialog)
    {
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The operation of button value <paramref name="t"/>; any value outside the table does nothing.</summary>
    public static DialogData? SwitchType(int t) => Enum.IsDefined((PlasticType)t) ? Surgery((PlasticType)t) : null;

    /// <summary>The choice of clinic for the operation, or the word that this year's operation was done.</summary>
    public static DialogData Surgery(PlasticType type)
    {
        if (!User.ThisYear().CheckFirstDoSomething(YearKey)) return DoneThisYear();
        var choice = DialogData.Closable(DialogStyle.Activity).WithBand(L.GetString("整形")).WithTitle(L.GetString("整形手术"))
            .AddText(Utility.Text.Format(L.GetString("指定哪一个整形外科医生进行{0}？"), ActionNumber(type)))
            .AddOption(L.GetString("普通门诊"), () => ConfirmForPlastic(type, OutpatientType.General))
            .AddOption(L.GetString("专家门诊"), () => ConfirmForPlastic(type, OutpatientType.Expert))
            .AddOption(L.GetString("我再想想"));
        return Queue(choice);
    }

    static DialogData DoneThisYear() =>
        Queue(DialogData.TapToClose(DialogStyle.Activity).WithBand(L.GetString("通知")).WithTitle(L.GetString("整容"))
            .AddText(L.GetString("今年已进行过整容，先修养一段时间吧")));

    /// <summary>
    /// The surgeon (a name drawn now) and the clinic's price; none when there are no names to give the
    /// surgeon (the player is told once).
    /// </summary>
    public static DialogData? ConfirmForPlastic(PlasticType plasticType, OutpatientType outpatientType)
    {
        if (Database.Instance.GetDatabase<NameDatabase>() is not { } names)
        {
            Person.NotifyNoOneCanBeMade();
            return null;
        }
        var row = PriceOf(plasticType);
        var price = row.Price(outpatientType);
        var rate = row.SuccessRate(outpatientType);
        var name = ActionNumber(plasticType);
        return Queue(DialogData.Closable(DialogStyle.Activity).WithBand(L.GetString("整形")).WithTitle(name)
            .AddText(Utility.Text.Format(L.GetString("{0}将会为你进行{1}手术"), names.GetRandomShownName(), name))
            .AddText(L.GetString("花费：¥") + Utility.Text.FormatNumber(price))
            .AddOption(L.GetString("进行手术"), () => DoIt(price, rate, plasticType))
            .AddOption(L.GetString("我再想想")));
    }

    /// <summary>
    /// The operation at <paramref name="price"/> with <paramref name="successRate"/> percent before the life's
    /// count is taken off. Refused, with nothing paid and the year left free, without the money; refused too
    /// when this year's operation was done meanwhile (a second clinic dialog left open).
    /// </summary>
    public static SurgeryResult DoIt(int price, float successRate, PlasticType plasticType)
    {
        if (User.Me is not { } me) return SurgeryResult.Refused;
        var name = ActionNumber(plasticType);
        if (!User.ThisYear().CheckFirstDoSomething(YearKey))
        {
            DoneThisYear();
            return SurgeryResult.Refused;
        }
        if (User.Money < price)
        {
            Queue(DialogData.TapToClose(DialogStyle.Activity).WithBand(L.GetString("医疗")).WithTitle(L.GetString("钱不够"))
                .AddText(Utility.Text.Format(L.GetString("你所拥有的钱不足以支付{0}的手术费"), name))
                .AddText(L.GetString("花费：¥") + Utility.Text.FormatNumber(price)));
            return SurgeryResult.Refused;
        }
        User.PlasticTime += 1;
        User.AnalyticsData?.Event("PlasticSurgery");
        User.UpdateMoney(-price);
        var draw = Utility.Random.GetRandom(100);
        var success = Succeeds(successRate, User.PlasticTime, draw) && plasticType switch
        {
            PlasticType.Orthodontics => !User.HasOrthodonticTeeth,
            PlasticType.SexChange => !User.IsSexChangedFailure,
            _ => true,
        };
        var result = DialogData.TapToClose(DialogStyle.Activity).WithBand(L.GetString("医疗"));
        if (success)
        {
            result.WithTitle(L.GetString("成功了")).AddText(Utility.Text.Format(L.GetString("你的{0}进行得很成功"), name));
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我进行了{0}，手术很成功"), name));
        }
        else
        {
            result.WithTitle(L.GetString("哦不！")).AddText(Utility.Text.Format(L.GetString("你的{0}很不幸失败了"), name));
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我进行了{0}很不幸失败了"), name));
        }
        var row = PriceOf(plasticType);
        if (success && plasticType == PlasticType.SexChange) me.Gender = me.Gender == Gender.Male ? Gender.Female : Gender.Male;
        var (looks, happiness, health) = success ? row.Success : row.Failure;
        if (looks != 0) User.UpdateLooks(looks);
        if (happiness != 0) User.UpdateHappiness(happiness);
        if (health != 0) User.UpdateHealth(health);
        if (!success && plasticType == PlasticType.Orthodontics) User.HasOrthodonticTeeth = true;
        if (!success && plasticType == PlasticType.SexChange) User.IsSexChangedFailure = true;
        Panel.HideAllPanel();
        Queue(result);
        if (User.ThisYear().IsFirstDoSomething(YearKey) && MT19937.Real2() < FollowUpChance) EventTimeline.Instance.RandomForEvent(FollowUpPool);
        return success ? SurgeryResult.Success : SurgeryResult.Failure;
    }

    /// <summary>
    /// Whether an operation succeeds: the rate less five points for every operation of the life so far
    /// (<paramref name="operations"/> already counts this one) must stay above the draw of 0 to 99.
    /// </summary>
    public static bool Succeeds(float successRate, int operations, int draw) => successRate - (long)operations * RateLostPerOperation > draw;

    /// <summary>The operation's translated display name; the empty text for a value outside the table.</summary>
    public static string ActionNumber(PlasticType type) => (int)type >= 0 && (int)type < Names.Count ? L.GetString(Names[(int)type]) : "";
}
