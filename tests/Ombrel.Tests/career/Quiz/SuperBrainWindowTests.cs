/*
 * Plays the quiz show in the real window, clicking the drawn buttons and reading the drawn
 * widgets, while game state is checked alongside. Each move follows one pattern: Shown waits until
 * the dialog queue has the expected dialog open and drawn, then Click presses one of its options
 * by caption. One test goes from the paid application through the removal video to a taken prize;
 * the others end in a wrong answer and in a time-out. StartLife has to come first, since the show
 * uses the player's money and records.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Career.Quiz;

/// <summary>A whole show on screen, played by clicks: the application, the questions, both videos' buttons, the prize.</summary>
[Collection("Screen")]
public sealed class SuperBrainWindowTests : ReturningPlayerScreenTest
{
    public SuperBrainWindowTests(GameHostFixture game) : base(game)
    {
        m_Game.UseReadyRewardVideo();
    }

    public override void Dispose()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        base.Dispose();
    }

    /// <summary>The dialog the queue shows, once it is on screen (with this title, when one is given).</summary>
    DialogData Shown(string? title = null)
    {
        // A dialog can be open in the queue before it has a frame, and a click needs the frame, so
        // both are waited for. Without a title, whatever opens is accepted.
        Assert.True(m_Game.StepUntil(() => Dialog.Instance.DialogObj?.Dialog is { IsOpen: true } d && (title == null || d.Title == title) && Presenter.FrameOf(d) != null),
            "no \"" + title + "\" on screen; the queue shows " + Dialog.Instance.DialogObj?.Dialog);
        m_Game.Step(8);   // past the entry animation
        return Dialog.Instance.DialogObj!.Dialog;
    }

    /// <summary>
    /// Steps once so the press is handled, but does not wait for what it opens; the caller does
    /// that with Shown.
    /// </summary>
    void Click(DialogData dialog, string caption)
    {
        m_Game.Host.Click(Option(dialog, caption));
        m_Game.Step();
    }

    /// <summary>
    /// Looked up afresh at each use and null when no video is on screen, so it can be polled in
    /// StepUntil.
    /// </summary>
    Widget? Overlay => m_Game.Find("Overlays/" + RewardVideoOverlay.RootId);

    [WindowFact]
    public void AShowPlaysToAPrizeWithTheCountdownAndTheRemoveAWrongAnswerVideo()
    {
        var me = m_Game.StartLife(20261231);
        me.BankAccount.Money = 50_000;

        // The application: a refused year is tried again the next year.
        DialogData? confirmation = null;
        for (var year = 0; year < 20 && confirmation == null; year++)
        {
            UserInfo.Instance.YearData = new YearData(me);
            SuperBrainPanel.EnterSuperBrain();
            // Asked without a title because a refusal or an approval may come; a refusal is closed
            // by clicking its frame.
            var answer = Shown();
            if (answer.Title == "入场") confirmation = answer;
            else { m_Game.Host.Click(Presenter.FrameOf(answer)!); m_Game.Step(); }
        }
        Assert.NotNull(confirmation);
        Click(confirmation!, "确定");
        Click(Shown("入场"), "确定");
        // 50,000 less the 2,000 fee, paid before the first question.
        Assert.Equal(48_000, me.BankAccount.Money);

        // Three questions without a countdown, then the fourth with one.
        DialogData question = Shown("请看题");
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(Presenter.FrameOf(question)!.Find("Timer"));
            // Four answers and the button for the video.
            Assert.Equal(5, OptionButtons(question).Count);
            Click(question, QuizScope.RightAnswer(question));
            // The next question has the same title, so this finds the new one only because the
            // answered one is no longer open.
            question = Shown("请看题");
        }
        m_Game.Step(30);
        var frame = Presenter.FrameOf(question)!;
        var timer = frame.Find("Timer")!;
        Assert.True(timer.Visible);
        var seconds = float.Parse(timer.Find<Label>("Text")!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Anything up to 19.95 shows that the countdown has left its full 20 seconds.
        Assert.InRange(seconds, 18f, 19.95f);
        Assert.Matches(@"^\d+\.\d$", timer.Find<Label>("Text")!.Text);
        var fill = timer.Find<FillImage>("Fill")!;
        Assert.True(fill.Parent!.Visible);
        // The bar shows the share of time left: 18 of 20 seconds is 0.9.
        Assert.InRange(fill.FillAmount, 0.9f, 0.999f);
        var removeButton = Option(question, "去掉一个错误答案");
        Assert.NotNull(removeButton.Find("AdImage"));
        m_Game.Showcase("quiz-question-countdown");

        // The video takes one wrong answer away; the countdown waits while it plays.
        var wrong = SuperBrainPanel.Instance.RemovableAnswer!.Text;
        m_Game.Host.Click(removeButton);
        m_Game.Step();
        // Paused from the press itself, before the overlay is waited for.
        Assert.False(SuperBrainPanel.Instance.EnableTimer);
        Assert.True(m_Game.StepUntil(() => Overlay != null));
        Assert.True(m_Game.StepUntil(() => !OptionButtons(question).Any(b => Caption(b) == wrong)));
        // The overlay is still open here: the reward resumes the countdown, not the closing of the
        // video.
        Assert.True(SuperBrainPanel.Instance.EnableTimer);
        m_Game.Host.Click(m_Game.Find("Overlays/RewardVideoOverlay/CloseButton")!);
        Assert.True(m_Game.StepUntil(() => Overlay == null));
        // Five options less the video button and the removed answer.
        Assert.Equal(3, OptionButtons(question).Count);
        Assert.DoesNotContain(OptionButtons(question), b => Caption(b) == "去掉一个错误答案");

        Click(question, QuizScope.RightAnswer(question));
        // Arguments are evaluated left to right, so Shown has already waited for the fifth
        // question when the queue is read for its answer.
        Click(Shown("请看题"), QuizScope.RightAnswer(Dialog.Instance.DialogObj!.Dialog));

        // Five right: the offer, and taking the prize.
        var offer = Shown("战绩");
        Assert.Equal(new[] { "继续", "还是算了吧" }, OptionButtons(offer).Select(Caption));
        m_Game.Showcase("quiz-offer");
        Click(offer, "还是算了吧");
        var end = Shown("游戏结束");
        Assert.Equal("恭喜获得¥4,000", end.Text);
        // The 48,000 left after the fee plus the 4,000 prize.
        Assert.Equal(52_000, me.BankAccount.Money);
        m_Game.Host.Click(Presenter.FrameOf(end)!);
        m_Game.Step(12);
        Assert.True(end.IsDestroyed);
    }

    [WindowFact]
    public void AWrongAnswerOffersTheRevivalVideoFirstAndLeavingEndsTheShow()
    {
        m_Game.StartLife(20261231);
        SuperBrainPanel.FreeToEnterSuperBrain();
        Click(Shown("特邀参加"), "参加");
        Click(Shown("入场"), "确定");
        var question = Shown("请看题");
        // The first question has no countdown, so only the answer can end the show here.
        Click(question, QuizScope.WrongAnswers(question).First().Text);

        var failure = Shown("可惜");
        var buttons = OptionButtons(failure);
        Assert.Equal(new[] { "复活再战", "下次再说" }, buttons.Select(Caption));
        Assert.NotNull(buttons[0].Find("AdImage"));
        Assert.Null(buttons[1].Find("AdImage"));
        m_Game.Screenshot("quiz-failure");
        Click(failure, "下次再说");
        m_Game.Step(12);
        Assert.True(failure.IsDestroyed);
        // An empty queue gives null along the chain, which counts as nothing open.
        Assert.False(Dialog.Instance.DialogObj?.Dialog?.IsOpen ?? false);
    }

    [WindowFact]
    public void ATimeOutOnScreenEndsTheShowWithOneLineAndNoPrize()
    {
        var me = m_Game.StartLife(20261231);
        me.BankAccount.Money = 10_000;
        SuperBrainPanel.FreeToEnterSuperBrain();
        Click(Shown("特邀参加"), "参加");
        Click(Shown("入场"), "确定");
        for (var i = 0; i < 5; i++)
        {
            var asked = Shown("请看题");
            Click(asked, QuizScope.RightAnswer(asked));
        }
        Click(Shown("战绩"), "继续");
        var question = Shown("请看题");
        // Counted just before the time-out, so Skip leaves only the lines written from here on.
        var lines = UserInfo.Instance.Records!.Count;

        // Nothing is pressed: the countdown alone has to destroy the question.
        Assert.True(m_Game.StepUntil(() => question.IsDestroyed, 40), "the countdown never ran out");
        var failure = Shown("可惜");
        Assert.Equal("答题超时，无法获得奖金", failure.Text);
        Click(failure, "下次再说");
        // Goes on well past the closing, so a second failure, a late line or a late payment would
        // be caught below.
        m_Game.Step(150);

        Assert.True(failure.IsDestroyed);
        Assert.DoesNotContain(Dialog.Instance.List, e => e.Dialog is { IsDestroyed: false });
        Assert.Equal(new[] { "答题超时了，没有获得奖金" }, UserInfo.Instance.Records!.Skip(lines));
        Assert.Equal(10_000, me.BankAccount.Money);
    }
}
