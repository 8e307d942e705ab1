namespace Ombrel;

/// <summary>
/// The social-security office of the relevant-departments page: a poor adult who was never in prison may
/// collect social assistance once a year, after a rewarded video. The first collection of a life is free
/// of shame; every later one costs moral.
/// </summary>
public static class SocialSecurityInstitutionPanel
{
    /// <summary>The once-a-year key of the office; taken only when the money is paid.</summary>
    public const string YearKey = "ReceiveSocialAssistance";

    public const int MinimumAge = 20;

    /// <summary>The highest yearly salary that still counts as poor.</summary>
    public const long MaximumSalary = 49_999;

    /// <summary>Moral lost by each collection after the first of a life.</summary>
    public const int RepeatMoralCost = 5;

    static YearData Year => UserInfo.Instance.ThisYear();

    /// <summary>Whether the office would pay the player (age, salary, a clean record).</summary>
    public static bool IsEligible()
    {
        var user = UserInfo.Instance;
        var me = user.Me;
        return me != null && me.Age >= MinimumAge && me.Career.AnnualIncome() <= MaximumSalary && !user.HasEnterPrison;
    }

    /// <summary>The office's button: the offer to apply, or at once the refusal when this year's money was collected.</summary>
    public static void ShowSocialAssistanceDialog()
    {
        var open = Year.CheckFirstDoSomething(YearKey);
        var dialog = (open ? DialogData.Closable(DialogStyle.Assets) : DialogData.TapToClose(DialogStyle.Assets))
            .WithBand(L.GetString("救济金")).WithTitle(L.GetString("领取救济金"));
        if (!open)
        {
            dialog.AddText(L.GetString("你的救济金办理请求被驳回"));
            Dialog.Instance.AddLast(dialog, AnimType.Scale);
            return;
        }
        dialog.AddText(L.GetString("办理救济金需要一定手续，请您耐心等待，为了防止您过于无聊，我们将会为您播放一个有趣的视频"));
        dialog.AddOption(new DialogOption(L.GetString("领取"), () => SureForReceive()) { ShowAdMark = true });
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.UpDown);
    }

    /// <summary>
    /// The office's "领取": the collection dialog, whose line follows the video. The year's key is taken
    /// only by the payment, so a refusal or a video that does not play leaves the office open this year.
    /// </summary>
    public static DialogData SureForReceive()
    {
        var line = DialogRow.TextRow("");
        var dialog = CollectionDialog(DialogStyle.Assets, L.GetString("救济金"), line);
        if (!IsEligible())
        {
            line.Text = L.GetString("你并不符合办理社会救济金的条件");
            return dialog;
        }
        UserInfo.Instance.AnalyticsData?.Event("Advertisement", L.GetString("领取救济金"));
        WatchThenPay(line, L.GetString("领取中"), () =>
        {
            if (!Year.IsFirstDoSomething(YearKey))
            {
                line.Text = L.GetString("你的救济金办理请求被驳回");
                return;
            }
            Pay(line);
            var user = UserInfo.Instance;
            if (user.HasReceiveSocialAssistance) user.UpdateMoral(-RepeatMoralCost);
            else user.HasReceiveSocialAssistance = true;
        });
        return dialog;
    }

    /// <summary>A queued tap-to-close dialog of one line that the caller fills, as the video goes.</summary>
    internal static DialogData CollectionDialog(DialogStyle style, string band, DialogRow line)
    {
        var dialog = DialogData.TapToClose(style).WithBand(band).WithTitle(L.GetString("领取救济金")).AddRow(line);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// Plays the rewarded video with <paramref name="waiting"/> on the line; <paramref name="reward"/> runs
    /// when it was watched to the end. No video to play (none ready, or none could be loaded) says so on
    /// the line; a video closed early pays nothing and leaves the line as it was.
    /// </summary>
    internal static void WatchThenPay(DialogRow line, string waiting, Action reward)
    {
        var ads = Advertisement.Instance;
        var closed = L.GetString("办理窗口被关闭了，怎么回事？");
        if (!ads.IsRewardVideoReady())
        {
            line.Text = closed;
            return;
        }
        line.Text = waiting;
        ads.ShowRewardVideo(reward, () => line.Text = closed);
    }

    /// <summary>Pays the assistance (20,000 to 29,999) and says so on the line and in the life log.</summary>
    internal static void Pay(DialogRow line)
    {
        var amount = Utility.Random.GetRandom(20000, 30000);
        UserInfo.Instance.UpdateMoney(amount);
        var shown = Utility.Text.FormatNumber(amount);
        line.Text = Utility.Text.Format(L.GetString("手续办理完成，你领取到¥{0}救济金"), shown);
        HistoryRecord.Instance.Append(L.GetString("我领取了¥{0}救济金"), shown);
    }
}
