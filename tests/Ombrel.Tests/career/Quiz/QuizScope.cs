using Ombrel.Engine;

namespace Ombrel.Tests.Career.Quiz;

/// <summary>
/// A thirty-year-old player with money in the headless game over the shipped quiz bank, and an ad SDK whose
/// reports the test sends by hand, so a video is watched, closed early or unfilled exactly when a test says.
/// Questions are answered as a player who knows the answer would: by the text of the bank's right answer.
/// </summary>
public sealed class QuizScope : IDisposable
{
    readonly LifeTestScope m_Life;

    public QuizScope(long money = 100_000)
    {
        m_Life = new LifeTestScope(age: 30);
        m_Life.Me.BankAccount.Money = money;
        UserInfo.Instance.AnalyticsData = new AnalyticsData();
        // The game's start-up began the advertising layer over the desktop SDK: it starts again over ours.
        Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = () => new AdSdkPlatform(Ads);
        Advertisement.Instance.Init();
    }

    public FakeAdSdk Ads { get; } = new();

    public SuperBrainPanel Show => SuperBrainPanel.Instance;

    public HeadlessDialogPresenter Dialogs => m_Life.Game.Dialogs;

    public IReadOnlyList<string> Log => m_Life.Log;

    public Person Me => m_Life.Me;

    /// <summary>The log lines written so far.</summary>
    public IEnumerable<string> Texts => m_Life.Texts;

    public static List<Question> Bank => Database.Instance.GetDatabase<QuestionDatabase>()!.SuperBrainQuestions;

    /// <summary>The next dialog shown, which must carry this title.</summary>
    public DialogData Next(string title)
    {
        var dialog = Dialogs.Next();
        Assert.True(title == dialog.Title, "expected \"" + title + "\", shown " + dialog + ": " + dialog.Text);
        return dialog;
    }

    /// <summary>Through the free invitation to the first question.</summary>
    public DialogData Enter()
    {
        SuperBrainPanel.FreeToEnterSuperBrain();
        Next("特邀参加").Press("参加");
        Next("入场").Press("确定");
        return Next("请看题");
    }

    public static string RightAnswer(DialogData question) => Bank.Single(q => q.Content == question.Rows[0].Text).Answer[0];

    public static IEnumerable<DialogOption> WrongAnswers(DialogData question) =>
        question.Options.Where(o => !o.ShowAdMark && o.Text != RightAnswer(question));

    public static DialogOption RemoveButton(DialogData question) => question.Options.Single(o => o.Text == "去掉一个错误答案");

    public void AnswerRight(DialogData question) => question.Press(RightAnswer(question));

    public void AnswerWrong(DialogData question) => question.Press(WrongAnswers(question).First().Text);

    /// <summary>
    /// From the invitation, answers <paramref name="rightAnswers"/> questions right, going on at every offer
    /// before the last answer; returns what shows after the last one.
    /// </summary>
    public DialogData Climb(int rightAnswers)
    {
        var question = Enter();
        for (var i = 1; ; i++)
        {
            AnswerRight(question);
            var next = Dialogs.Next();
            if (i == rightAnswers) return next;
            question = next.Title == "战绩" ? GoOn(next) : next;
        }
    }

    /// <summary>"继续" at the take-or-go-on offer: the next question.</summary>
    public DialogData GoOn(DialogData offer)
    {
        offer.Press("继续");
        return Next("请看题");
    }

    /// <summary>The video of the last press: loaded, watched to its end and closed.</summary>
    public void WatchVideo()
    {
        Ads.Send(l => l.OnRewardedVideoAdLoaded("p"));
        Ads.Send(l => l.OnReward("p", "{}"));
        Ads.Send(l => l.OnRewardedVideoAdPlayClosed("p", true, "{}"));
        MainThread.Drain();
    }

    public void CloseVideoEarly()
    {
        Ads.Send(l => l.OnRewardedVideoAdLoaded("p"));
        Ads.Send(l => l.OnRewardedVideoAdPlayClosed("p", false, "{}"));
        MainThread.Drain();
    }

    public void NoFill()
    {
        Ads.Send(l => l.OnRewardedVideoAdLoadFail("p", SimulatedAdSdk.NoFillCode, "no fill"));
        MainThread.Drain();
    }

    public void Dispose()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        m_Life.Dispose();
    }
}
