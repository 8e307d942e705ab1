/*
 * Tests the two rewarded videos of the quiz, one removing a wrong answer and one reviving a failed
 * show, with the ad reports sent by hand. Pressing the removal button pauses the countdown and
 * starts a ten-second grace. A reward takes the answer away and resumes the countdown at once;
 * without one, only the end of the grace resumes it. A reward counts only for the question it was
 * asked on. Thirty steps make one second throughout.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Career.Quiz;

public sealed class SuperBrainVideoTests : IDisposable
{
    readonly QuizScope m_Quiz = new();

    public void Dispose() => m_Quiz.Dispose();

    SuperBrainPanel Show => m_Quiz.Show;

    /// <summary>
    /// Collect gives counts as text under group and label; a missing group or label reads as zero.
    /// </summary>
    int Counted(string label) =>
        UserInfo.Instance.AnalyticsData!.Collect().TryGetValue("Advertisement", out var labels) && labels.TryGetValue(label, out var n) ? int.Parse(n) : 0;

    /// <summary>The fourth question, the first with a countdown, after a second of it ran.</summary>
    DialogData FourthQuestionASecondIn()
    {
        // Three right answers stay below the first offer at five, so Climb ends on a question.
        var question = m_Quiz.Climb(3);
        Assert.Equal("请看题", question.Title);
        m_Quiz.Dialogs.Step(30);
        return question;
    }

    [Fact]
    public void AWatchedVideoTakesAwayOneWrongAnswerAndTheCountdownGoesOn()
    {
        var question = FourthQuestionASecondIn();
        // Kept before the press, so the test can tell afterwards that this very option left and
        // not just any wrong one.
        var wrong = Show.RemovableAnswer!;
        Assert.NotEqual(QuizScope.RightAnswer(question), wrong.Text);
        var left = Show.CurrentTime;

        question.Press("去掉一个错误答案");
        Assert.True(question.IsOpen);
        Assert.DoesNotContain(question.Options, o => o.Text == "去掉一个错误答案");
        Assert.Equal((false, true, 10f), (Show.EnableTimer, Show.IsClickAd, Show.TimeAfterClickAd));
        // Two seconds without a report: far inside the grace, so the time left must not move.
        m_Quiz.Dialogs.Step(60);
        Assert.Equal(left, Show.CurrentTime);

        m_Quiz.WatchVideo();
        Assert.True(Show.EnableTimer);
        Assert.False(Show.IsClickAd);
        // Of five options, the press took the video button and the reward one wrong answer.
        Assert.Equal(3, question.Options.Count);
        Assert.DoesNotContain(wrong, question.Options);
        Assert.Contains(question.Options, o => o.Text == QuizScope.RightAnswer(question));
        Assert.Equal(1, Counted("去掉一个错误答案"));
        m_Quiz.Dialogs.Step(30);
        Assert.True(Show.CurrentTime < left);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutARewardNothingIsTakenAwayAndThePausedCountdownRunsAgainAfterTenSecondsOfGameTime(bool noFill)
    {
        var question = FourthQuestionASecondIn();
        // A slowed game: the grace runs on game time, the countdown on real time.
        FrameClock.TimeScale = 0.5f;
        question.Press("去掉一个错误答案");
        var left = Show.CurrentTime;
        if (noFill) m_Quiz.NoFill(); else m_Quiz.CloseVideoEarly();
        Assert.Equal(4, question.Options.Count);

        m_Quiz.Dialogs.Step(570); // 19 real seconds, 9.5 of game time
        Assert.False(Show.EnableTimer);
        Assert.Equal(left, Show.CurrentTime);
        // Now 600 steps: 20 real seconds at half speed are the full ten of game time.
        m_Quiz.Dialogs.Step(30);
        Assert.True(Show.EnableTimer);
        m_Quiz.Dialogs.Step(30);
        // A whole second is gone after 30 steps, not half of one, so the countdown ignores
        // TimeScale.
        Assert.InRange(Show.CurrentTime, left - 1.05f, left - 0.95f);
        Assert.True(question.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardThatArrivesAfterItsQuestionEndedChangesNothing(bool answeredRight)
    {
        var question = FourthQuestionASecondIn();
        question.Press("去掉一个错误答案");
        if (answeredRight) m_Quiz.AnswerRight(question); else m_Quiz.AnswerWrong(question);
        var after = m_Quiz.Dialogs.Next();
        Assert.Equal(answeredRight ? "请看题" : "可惜", after.Title);
        var options = after.OptionTexts.ToList();
        var timer = Show.EnableTimer;

        m_Quiz.WatchVideo();
        // The open dialog keeps its own options, although the reward was earned while it was
        // showing.
        Assert.Equal(options, after.OptionTexts);
        Assert.Equal(timer, Show.EnableTimer);
        Assert.Contains(m_Quiz.Texts, t => t.Contains("去掉错误答案的奖励来时这道题已经结束"));
        if (answeredRight) return;
        // Long past the grace: the failed question does not come back to time out a second time.
        m_Quiz.Dialogs.Step(900);
        // The 900 steps are 30 seconds, more than the ten of grace and the 19 that were left on
        // the question together.
        Assert.False(Show.EnableTimer);
        Assert.Single(m_Quiz.Dialogs.All(), d => d.Title == "可惜");
        Assert.True(after.IsOpen);
    }

    [Fact]
    public void ARevivalAfterATimeOutKeepsTheRightAnswersAndThePrizeAndComesOncePerShow()
    {
        var question = m_Quiz.GoOn(m_Quiz.Climb(5));
        // The 20 seconds due after five right answers, plus five steps of margin.
        m_Quiz.Dialogs.Step(20 * 30 + 5);
        var failure = m_Quiz.Next("可惜");
        Assert.Equal("答题超时，无法获得奖金", failure.Text);
        Assert.True(question.IsDestroyed);
        Assert.Equal("答题超时了，没有获得奖金", m_Quiz.Log[^1]);
        Assert.Equal(new[] { "复活再战", "下次再说" }, failure.OptionTexts);

        failure.Press("复活再战");
        // The button goes at the press, before the video's result is known, so a video closed
        // early cannot be tried again.
        Assert.Equal(new[] { "下次再说" }, failure.OptionTexts);
        Assert.Equal(1, Counted("超时复活再战"));
        m_Quiz.WatchVideo();
        Assert.True(Show.AlreadyFightAgain);
        Assert.Equal((5, 4_000L), (Show.RightNumber, Show.CurrentBrainMoney));
        var again = m_Quiz.Next("请看题");
        // The countdown starts anew at the full length for five right answers.
        Assert.Equal(20f, Show.TotalTime);
        m_Quiz.Dialogs.Step();
        Assert.True(failure.IsDestroyed);

        m_Quiz.AnswerRight(again);
        var next = m_Quiz.Next("战绩");
        Assert.Contains("您当前答对题数：6", next.Text);
        Assert.Contains("当前奖金数：¥8,000", next.Text);
        m_Quiz.AnswerWrong(m_Quiz.GoOn(next));
        Assert.Equal(new[] { "下次再说" }, m_Quiz.Next("可惜").OptionTexts);
    }

    [Fact]
    public void ARevivalWithoutARewardLeavesTheFailureWithItsWayOut()
    {
        m_Quiz.AnswerWrong(m_Quiz.Enter());
        var failure = m_Quiz.Next("可惜");
        failure.Press("复活再战");
        m_Quiz.CloseVideoEarly();
        m_Quiz.Dialogs.Step(5);
        Assert.True(failure.IsOpen);
        Assert.Equal(new[] { "下次再说" }, failure.OptionTexts);
        Assert.False(Show.AlreadyFightAgain);
        // Counted at the press even though no reward came, and under another label than a revival
        // after a time-out.
        Assert.Equal(1, Counted("答错复活再战"));
        Assert.Null(m_Quiz.Dialogs.TryNext(10));
    }
}
