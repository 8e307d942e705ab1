using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Prison: going in, the prison dialog behind the prison button (escape, riot, appeal, ending the life),
/// and every way out. It keeps no state: the sentence and its counters live in <see cref="UserInfo"/> and
/// are saved with it. The rules are static and run without a screen; the component on the main screen's
/// prison group only wires the button.
/// </summary>
public sealed class Prison : MonoSingleton<Prison>
{
    /// <summary>Once-a-year keys of the prison dialog's actions.</summary>
    public const string EscapeKey = "Eascape", RiotKey = "Startariot", AppealKey = "Appealsentence";

    /// <summary>The appeal lawyers' fees, in the order they are offered; the chance of winning is the same for each.</summary>
    public static readonly int[] LawyerFees = { 93_000, 11_160, 37_200 };

    /// <summary>Percent chance that an appeal is won, whichever lawyer argues it.</summary>
    public const int AppealWinPercent = 15;

    /// <summary>Percent chance that an escape attempt succeeds.</summary>
    public const int EscapeSuccessPercent = 10;

    protected override bool EndsWithScene => true;

    public override void Awake() => Clicks.Bind(Bind<Button>("Button"), () => PrisonAction());

    static UserInfo User => UserInfo.Instance;

    static YearData Year => User.ThisYear();

    /// <summary>
    /// Starts a stay, or lengthens the one being served: the sentence adds <paramref name="years"/> to
    /// whatever is stored (a caught fugitive's kept sentence thus counts twice). The job and any
    /// university place are lost.
    /// </summary>
    public static void EnterPrison(int years, string accusal)
    {
        var user = User;
        var me = user.Me;
        // Whoever is jailed is no longer at large, or the arrest roll would run every year inside and
        // bring the kept sentence back once more.
        user.isEscape = false;
        user.HasEnterPrison = true;
        me?.Career.RemoveJob();
        user.UpdateHappiness(-50);
        Status.SwitchLifeStatues(LifeStatus.Prison);
        user.PrisinYears += years;
        user.Accusal = accusal;
        user.isAlreadyEnterPerson = true;
        HistoryRecord.Instance.Append(L.GetString("我因{0}入狱{1}年"), accusal, years, L.GetString("{0}年", years), Words.InSentence(accusal));
        Panel.HideAllPanel();
        // Prison ends a study under way; a degree already earned stays the life's education.
        if (me != null && user.isStartUniversity) me.University = null;
        user.isStartUniversity = false;
        user.AllPrisonYears += years;
    }

    /// <summary>
    /// Out of prison: acquitted (the sentence is cleared), escaped (the sentence is kept for the day of the
    /// arrest) or served to its end (cleared). The player is unemployed afterwards.
    /// </summary>
    public static void LeavePrison()
    {
        var user = User;
        user.isAlreadyEnterPerson = false;
        user.AlreadyPrisonYears = 0;
        user.isEascapePrison = 0;
        user.UpdateHappiness(100);
        var log = HistoryRecord.Instance;
        if (user.isLawer)
        {
            log.Append(L.GetString("我胜诉了，无罪释放了"));
            user.isLawer = false;
            user.PrisinYears = 0;
        }
        else if (user.isEscape)
        {
            log.Append(L.GetString("我逃狱成功了"));
        }
        else
        {
            log.Append(L.GetString("我刑期已满，出狱了！"));
            user.PrisinYears = 0;
        }
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
    }

    /// <summary>An escape that an event grants: the player is at large.</summary>
    public static void EascapeSuccess()
    {
        User.isEscape = true;
        LeavePrison();
    }

    /// <summary>The prison button: the sentence and what a prisoner can do about it; queued.</summary>
    public static DialogData PrisonAction()
    {
        var user = User;
        var dialog = DialogData.Closable(DialogStyle.Prison)
            .WithBand(L.GetString("监狱"))
            .WithTitle(L.GetString("服刑中"))
            .AddText(L.GetString("罪名：") + user.Accusal)
            .AddText(L.GetString("已完成：{0}年", user.AlreadyPrisonYears))
            .AddText(L.GetString("还剩：{0}年", user.PrisinYears - user.AlreadyPrisonYears));
        dialog.AddOption(L.GetString("结束一生"), () => EndLife(dialog));
        dialog.AddOption(L.GetString("企图逃跑"), () =>
        {
            DestroyCus(dialog);
            if (Year.IsFirstDoSomething(EscapeKey)) Eascape();
            else Refused(L.GetString("企图逃跑"), L.GetString("狱警监管严格，并没有机会逃跑"));
        });
        if (AppConfigure.R18) dialog.AddOption(L.GetString("发动暴动"), () => StartARiot(dialog));
        dialog.AddOption(L.GetString("提出上诉"), () => AppealSentence(dialog));
        dialog.AddWayOut(L.GetString("老实坐牢"), () => DestroyCus(dialog));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Refused(string header, string body) => Dialog.Instance.ShowResultDialog(header, body, Display.AddLast);

    /// <summary>Closes the prison dialog and asks whether to end the life.</summary>
    public static void EndLife(DialogData dialog)
    {
        DestroyCus(dialog);
        EndOmbrel.Instance.EndLife();
    }

    /// <summary>
    /// A riot, once a year; what it leads to is the content's. When no riot can happen (no tree of the
    /// pool holds), the player hears the guards' refusal rather than nothing.
    /// </summary>
    public static void StartARiot(DialogData dialog)
    {
        DestroyCus(dialog);
        if (Year.IsFirstDoSomething(RiotKey) && EventTimeline.Instance.MustRandomForEvent("Riot", null)) return;
        Refused(L.GetString("发起暴动"), L.GetString("狱警监管严格，没有机会发起暴动"));
    }

    /// <summary>An appeal, once a year: the choice of three lawyers. The year's try is used even if none is hired.</summary>
    public static void AppealSentence(DialogData dialog)
    {
        DestroyCus(dialog);
        if (!Year.IsFirstDoSomething(AppealKey))
        {
            Refused(L.GetString("提出上诉"), L.GetString("当前已申诉失败，请明年再试"));
            return;
        }
        var names = Database.Instance.GetDatabase<NameDatabase>();
        if (names == null) Logger.Error("没有找到名称数据库");
        var appeal = DialogData.Closable(DialogStyle.Prison)
            .WithBand(L.GetString("监狱"))
            .WithTitle(L.GetString("无罪辩护"))
            .AddText(L.GetString("你想请哪一位律师为你做无罪辩护？"));
        var lawyers = LawyerFees.Select(fee => (Name: names?.GetRandomShownMaleName() ?? string.Empty, Fee: fee)).ToList();
        foreach (var lawyer in lawyers)
            appeal.AddText(lawyer.Name + L.GetString("律师：¥") + Utility.Text.FormatNumber(lawyer.Fee));
        foreach (var lawyer in lawyers)
            appeal.AddOption(lawyer.Name + L.GetString("律师"), () => LawerAction(lawyer.Fee, lawyer.Name, appeal));
        appeal.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(appeal, AnimType.Scale);
    }

    /// <summary>Hires one lawyer: paid up front, won or lost by the same draw whatever the fee.</summary>
    public static void LawerAction(int price, string name, DialogData dialog)
    {
        DestroyCus(dialog);
        var user = User;
        var header = L.GetString("监狱");
        if (user.Money < price)
        {
            // Tap-to-close: the notice has no button of its own to close it by.
            Dialog.Instance.ShowTapDialog(header, L.GetString("钱不够"),
                Utility.Text.Format(L.GetString("你所拥有的钱不足以支付{0}律师的诉讼代理费"), name), DialogStyle.Prison);
            return;
        }
        user.UpdateMoney(-price);
        if (EngineRandom.Range(0, 100) < AppealWinPercent)
        {
            user.isLawer = true;
            Dialog.Instance.ShowTapDialog(header, L.GetString("申诉"), L.GetString("你胜诉了，无罪释放了"), DialogStyle.Prison);
            LeavePrison();
            return;
        }
        Dialog.Instance.ShowTapDialog(header, L.GetString("申诉"), L.GetString("你申诉失败了，将继续坐牢"), DialogStyle.General);
        HistoryRecord.Instance.Append(L.GetString("我申诉失败了，将继续坐牢"));
    }

    /// <summary>
    /// One escape attempt: it costs happiness and moral whatever happens. A failure adds 2k + 1 years,
    /// k being the attempts of this stay (3, 5, 7...).
    /// </summary>
    public static void Eascape()
    {
        var user = User;
        var attempt = ++user.isEascapePrison;
        user.UpdateHappiness(-EngineRandom.Range(30, 60));
        user.UpdateMoral(-EngineRandom.Range(40, 80));
        if (EngineRandom.Range(0, 100) < EscapeSuccessPercent)
        {
            user.isEscape = true;
            LeavePrison();
            user.AlreadyPrisonYears = 0;
            // The content tells the flight; without a tree that can happen the player is still told.
            if (!EventTimeline.Instance.MustRandomForEvent("PrisonBreak", null))
                Dialog.Instance.ShowTapDialog(L.GetString("监狱"), L.GetString("逃狱"), L.GetString("你逃狱成功了"), DialogStyle.Prison);
            return;
        }
        user.UpdateHappiness(-EngineRandom.Range(30, 60));
        Dialog.Instance.ShowTapDialog(L.GetString("监狱"), L.GetString("逃狱"), L.GetString("你逃狱失败了，入狱年限增加"), DialogStyle.Prison);
        HistoryRecord.Instance.Append(L.GetString("我逃狱失败了，入狱年限增加了"));
        var added = 2 * attempt + 1;
        user.PrisinYears += added;
        user.AllPrisonYears += added;
    }

    /// <summary>Closes a dialog of the prison (closing it twice is harmless).</summary>
    public static void DestroyCus(DialogData dialog) => dialog.Destroy();
}
