using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The television quiz: a ladder of questions from the quiz bank. Three right answers start a countdown
/// on every further question; from five the player may take the prize or go on, each right answer doubling
/// it; fifteen win the top prize. A wrong answer or a time-out loses everything, unless a rewarded video
/// buys one more question, once per show; another video takes one wrong answer away. The show lives only
/// in this scene: nothing of it is saved but the money, the log lines and the top-prize flag.
/// </summary>
public sealed partial class SuperBrainPanel : MonoSingleton<SuperBrainPanel>
{
    /// <summary>The once-a-year key of the application.</summary>
    public const string YearKey = "SuperBrain";

    public const int EntryFee = 2000;

    /// <summary>Right answers that win the top prize at once.</summary>
    public const int TopRightNumber = 15;

    public const long TopPrize = 65_536_000;

    /// <summary>Game seconds a countdown paused by the remove-a-wrong-answer video waits before it runs again by itself.</summary>
    public const float GraceSeconds = 10f;

    // Identities of the questions asked in this show: the records themselves, compared by reference.
    readonly HashSet<Question> m_QuestionHashCodes = new(ReferenceEqualityComparer.Instance);
    readonly List<DialogData> m_DialogList = new();
    int m_RightNumber;
    long m_CurrentBrainMoney;
    bool m_AlreadyFightAgain;

    protected override bool EndsWithScene => true;

    public int RightNumber => m_RightNumber;

    /// <summary>The prize reached: set by the take-or-go-on offer and the top prize.</summary>
    public long CurrentBrainMoney => m_CurrentBrainMoney;

    /// <summary>The revival of this show has been used.</summary>
    public bool AlreadyFightAgain => m_AlreadyFightAgain;

    /// <summary>The activities menu's quiz button: the application, once a game year.</summary>
    public static void EnterSuperBrain() => Instance.Apply();

    /// <summary>The year turn's free invitation; it does not use the application's key.</summary>
    public static void FreeToEnterSuperBrain() => Instance.Invite();

    /// <summary>The prize after <paramref name="rightNumber"/> right answers, 5 to 14: 4,000 doubling up to 2,048,000.</summary>
    public static long PrizeAfter(int rightNumber) => (1 << (rightNumber - 4)) * 2000;

    /// <summary>Seconds to answer the question asked after this many right answers; 0 for no countdown (below 3).</summary>
    public static float CountdownSeconds(int rightNumber) => rightNumber < 3 ? 0f : 20 - (rightNumber - 3) / 3;

    void Apply()
    {
        // The key is used whatever the draw says: a refusal also counts as the year's application.
        var fresh = UserInfo.Instance.YearData?.IsFirstDoSomething(YearKey) ?? false;
        if (fresh && MT19937.Real2() < 0.5)
        {
            ResetShow();
            SureEnterSuperBrainPanel();
            return;
        }
        var refusal = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("抱歉"))
            .AddText(L.GetString("您未通过审批，无法参与超级大脑活动，请您明年再来"));
        Dialog.Instance.AddLast(refusal, AnimType.Scale);
    }

    void Invite()
    {
        ResetShow();
        var invitation = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("特邀参加"))
            .AddText(L.GetString("电视台特邀您参加超级大脑节目"))
            .AddText(L.GetString("入场费：免费"))
            .AddText(RulesText)
            .AddOption(L.GetString("参加"), () => ActionSuperBrain(0))
            .AddOption(L.GetString("算了"));
        Dialog.Instance.AddLast(invitation, AnimType.Scale);
    }

    static string RulesText => L.GetString("温馨提示：答对五题获得奖励，之后每答对一题奖金增加；回答错误，奖金清零；选择放弃，获得当前所有奖金，最高奖励可达千万");

    /// <summary>The paid entry's confirmation, after an approved application.</summary>
    public void SureEnterSuperBrainPanel()
    {
        var confirmation = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("入场"))
            .AddText(L.GetString("是否确定参加超级大脑活动"))
            .AddText(L.GetString("入场费：¥") + Utility.Text.FormatNumber(EntryFee))
            .AddText(RulesText)
            .AddOption(L.GetString("确定"), () => ActionSuperBrain(EntryFee))
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(confirmation, AnimType.Scale);
    }

    /// <summary>Entry with a fee (0 for the invitation); a fee above the balance is refused with the no-money notice.</summary>
    public void ActionSuperBrain(int price)
    {
        if (price != 0 && price > UserInfo.Instance.Money)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        if (price != 0) UserInfo.Instance.UpdateMoney(-price);
        var ready = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("入场"))
            .AddText(L.GetString("准备好哦，马上开始答题了"))
            .AddOption(L.GetString("确定"), ActionQuestion);
        Dialog.Instance.AddLast(ready, AnimType.Scale);
    }

    void ResetShow()
    {
        EndQuestion();
        m_EnableTimer = false;
        m_CurrentTime = m_TotalTime = 0f;
        m_Failure = null;
        m_CurrentBrainMoney = 0;
        m_AlreadyFightAgain = false;
        m_RightNumber = 0;
        m_QuestionHashCodes.Clear();
        m_DialogList.Clear();
    }

    /// <summary>The take-or-go-on offer, from five right answers.</summary>
    public void SureFiveAsk()
    {
        m_CurrentBrainMoney = PrizeAfter(m_RightNumber);
        var offer = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("战绩"))
            .AddText(L.GetString("您当前答对题数：") + m_RightNumber.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .AddText(L.GetString("请问是否继续"))
            .AddText(L.GetString("当前奖金数：¥") + Utility.Text.FormatNumber(m_CurrentBrainMoney))
            .AddOption(L.GetString("继续"), ActionQuestion)
            .AddOption(L.GetString("还是算了吧"), GiveUpAnswer);
        Dialog.Instance.AddLast(offer, AnimType.Scale);
        m_DialogList.Add(offer);
    }

    /// <summary>Takes the prize reached.</summary>
    public void GiveUpAnswer() =>
        Pay(L.GetString("恭喜获得¥"), L.GetString("参加超级大脑活动，获得了¥"));

    /// <summary>The top prize, paid at once at fifteen right answers.</summary>
    public void GiveBestMoney()
    {
        m_CurrentBrainMoney = TopPrize;
        Pay(L.GetString("恭喜获得最高大奖¥"), L.GetString("参加超级大脑活动，获得了最高大奖¥"));
        UserInfo.Instance.HasGetSuperBrainBigReward = true;
        Panel.HideAllPanel();
    }

    void Pay(string body, string logLine)
    {
        var prize = Utility.Text.FormatNumber(m_CurrentBrainMoney);
        var end = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("游戏结束"))
            .AddText(body + prize);
        UserInfo.Instance.UpdateMoney(m_CurrentBrainMoney);
        HistoryRecord.Instance.Append(logLine + prize);
        Dialog.Instance.AddLast(end, AnimType.Scale);
        Panel.HideAllPanel();
    }
}
