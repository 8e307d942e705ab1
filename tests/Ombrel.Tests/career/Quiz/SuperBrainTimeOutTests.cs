namespace Ombrel.Tests.Career.Quiz;

/// <summary>
/// A countdown that runs out ends the show: the question and any offer go, no prize is paid, one line is
/// written, and nothing but the failure dialog comes after it, whatever the player does next short of the
/// revival video.
/// </summary>
public sealed class SuperBrainTimeOutTests : IDisposable
{
    readonly QuizScope m_Quiz = new();

    public void Dispose() => m_Quiz.Dispose();

    public enum After { Leave, LatePressOfTheRightAnswer, LatePressOfAWrongAnswer, RevivalNotGranted }

    [Theory]
    [InlineData(3, After.Leave)]                       // the first question with a countdown, nothing reached yet
    [InlineData(5, After.Leave)]                       // after going on from the 4,000 offer
    [InlineData(5, After.LatePressOfTheRightAnswer)]   // a press that reaches the timed-out question's button
    [InlineData(8, After.LatePressOfAWrongAnswer)]
    [InlineData(5, After.RevivalNotGranted)]
    public void ATimeOutEndsTheShowWithoutAPrizeAndWithOneLine(int rightAnswers, After after)
    {
        var reached = m_Quiz.Climb(rightAnswers);
        var question = reached.Title == "战绩" ? m_Quiz.GoOn(reached) : reached;
        var money = m_Quiz.Me.BankAccount.Money;
        var lines = m_Quiz.Log.Count;

        m_Quiz.Dialogs.StepSeconds(SuperBrainPanel.CountdownSeconds(rightAnswers) + 0.5);
        Assert.True(question.IsDestroyed);
        Assert.True(reached.IsDestroyed);
        var failure = m_Quiz.Next("可惜");
        Assert.Equal("答题超时，无法获得奖金", failure.Text);
        Assert.Equal(new[] { "复活再战", "下次再说" }, failure.OptionTexts);

        switch (after)
        {
            case After.LatePressOfTheRightAnswer:
                question.Options.Single(o => o.Text == QuizScope.RightAnswer(question)).OnPress!();
                break;
            case After.LatePressOfAWrongAnswer:
                QuizScope.WrongAnswers(question).First().OnPress!();
                break;
            case After.RevivalNotGranted:
                failure.Press("复活再战");
                m_Quiz.CloseVideoEarly();
                break;
        }
        if (failure.IsOpen) failure.Press("下次再说");
        m_Quiz.Dialogs.StepSeconds(30);

        Assert.DoesNotContain(m_Quiz.Dialogs.All(), d => !d.IsDestroyed);
        Assert.Equal(new[] { "答题超时了，没有获得奖金" }, m_Quiz.Log.Skip(lines));
        Assert.Equal(money, m_Quiz.Me.BankAccount.Money);
        Assert.False(m_Quiz.Show.EnableTimer);
    }
}
