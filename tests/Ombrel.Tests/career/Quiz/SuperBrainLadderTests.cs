/*
 * Plays the show from the free invitation upwards and checks what each right answer brings: the
 * countdown, the prize on offer and the final payout. Two theories pin the pure prize and
 * countdown formulas; the other tests answer real questions through QuizScope and read dialogs,
 * balance and log. From the fifth right answer on, a "战绩" offer stands between questions, so a
 * climb has to press "继续" to reach the next one. Money moves only when an offer is taken or the
 * fifteenth answer is right.
 */
namespace Ombrel.Tests.Career.Quiz;

public sealed class SuperBrainLadderTests : IDisposable
{
    readonly QuizScope m_Quiz = new();

    public void Dispose() => m_Quiz.Dispose();

    /// <summary>
    /// The values follow 4,000 × 2^(n − 5): nine right answers give 4,000 × 16 = 64,000, fourteen
    /// give 4,000 × 512 = 2,048,000.
    /// </summary>
    [Theory]
    [InlineData(5, 4_000)]
    [InlineData(6, 8_000)]
    [InlineData(9, 64_000)]
    [InlineData(14, 2_048_000)]
    public void ThePrizeDoublesWithEveryRightAnswerFromFive(int rightAnswers, long prize) =>
        Assert.Equal(prize, SuperBrainPanel.PrizeAfter(rightAnswers));

    /// <summary>
    /// Below three there is no countdown, given as 0. From three on the values follow 21 minus n /
    /// 3 in whole numbers: 8 / 3 is 2, so 19 seconds; 14 / 3 is 4, so 17.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 20f)]
    [InlineData(5, 20f)]
    [InlineData(6, 19f)]
    [InlineData(8, 19f)]
    [InlineData(9, 18f)]
    [InlineData(12, 17f)]
    [InlineData(14, 17f)]
    public void TheCountdownShortensBySecondsEveryThreeRightAnswers(int rightAnswers, float seconds) =>
        Assert.Equal(seconds, SuperBrainPanel.CountdownSeconds(rightAnswers));

    [Fact]
    public void TheFirstThreeQuestionsHaveNoCountdownTheFourthTwentySecondsTheSeventhNineteen()
    {
        var question = m_Quiz.Enter();
        var seen = new List<float?>();
        // At the top of each pass i is the number of right answers so far, so the question seen at
        // i = 3 is the fourth and the one at i = 6 the seventh.
        for (var i = 0; i < 7; i++)
        {
            var timer = question.Rows.SingleOrDefault(r => r.Kind == DialogRowKind.Timer);
            Assert.Equal(timer != null, m_Quiz.Show.EnableTimer);
            seen.Add(timer?.TotalSeconds);
            if (timer != null) Assert.Equal((1, false), (timer.Decimals, timer.CountsItself));
            m_Quiz.AnswerRight(question);
            var next = m_Quiz.Dialogs.Next();
            question = next.Title == "战绩" ? m_Quiz.GoOn(next) : next;
        }
        Assert.Equal(new float?[] { null, null, null, 20f, 20f, 20f, 19f }, seen);
    }

    [Fact]
    public void FiveRightAnswersOfferFourThousandAndTakingThemPays()
    {
        var offer = m_Quiz.Climb(5);
        Assert.Equal("战绩", offer.Title);
        Assert.Equal("您当前答对题数：5\n请问是否继续\n当前奖金数：¥4,000", offer.Text);
        Assert.Equal(new[] { "继续", "还是算了吧" }, offer.OptionTexts);
        var money = m_Quiz.Me.BankAccount.Money;

        offer.Press("还是算了吧");
        var end = m_Quiz.Next("游戏结束");
        Assert.Equal("恭喜获得¥4,000", end.Text);
        Assert.Equal(DialogKind.TapToClose, end.Kind);
        Assert.Equal(money + 4_000, m_Quiz.Me.BankAccount.Money);
        Assert.Equal("参加超级大脑活动，获得了¥4,000", m_Quiz.Log[^1]);
        Assert.False(UserInfo.Instance.HasGetSuperBrainBigReward);
    }

    [Fact]
    public void FourteenRightAnswersOfferTwoMillionAndTheFifteenthPaysTheTopPrizeAtOnce()
    {
        var offer = m_Quiz.Climb(14);
        Assert.Contains("当前奖金数：¥2,048,000", offer.Text);
        var last = m_Quiz.GoOn(offer);
        // Read after going on from 2,048,000, so the check below shows that the passed-up offer
        // paid nothing and the top prize is added whole. The last step leaves the doubling, which
        // would give only 4,096,000.
        var money = m_Quiz.Me.BankAccount.Money;

        m_Quiz.AnswerRight(last);
        var end = m_Quiz.Next("游戏结束");
        Assert.Equal("恭喜获得最高大奖¥65,536,000", end.Text);
        Assert.Equal(money + 65_536_000, m_Quiz.Me.BankAccount.Money);
        Assert.True(UserInfo.Instance.HasGetSuperBrainBigReward);
        Assert.Equal("参加超级大脑活动，获得了最高大奖¥65,536,000", m_Quiz.Log[^1]);
        Assert.Equal(15, m_Quiz.Show.RightNumber);
        Assert.Null(m_Quiz.Dialogs.TryNext(60));
    }

    [Fact]
    public void AWrongAnswerAfterTheOfferOfSixtyFourThousandPaysNothing()
    {
        // Taken before the climb: the invitation is free, so the balance must be the same at the
        // end.
        var money = m_Quiz.Me.BankAccount.Money;
        var offer = m_Quiz.Climb(9);
        Assert.Contains("当前奖金数：¥64,000", offer.Text);

        m_Quiz.AnswerWrong(m_Quiz.GoOn(offer));
        var failure = m_Quiz.Next("可惜");
        Assert.Equal("回答错误，无法获得奖金", failure.Text);
        Assert.Equal(new[] { "复活再战", "下次再说" }, failure.OptionTexts);
        Assert.True(failure.Options[0].ShowAdMark);
        failure.Press("下次再说");
        m_Quiz.Dialogs.Step();
        Assert.Equal(money, m_Quiz.Me.BankAccount.Money);
        Assert.Equal("答题失败了，没有获得奖金", m_Quiz.Log[^1]);
        Assert.DoesNotContain(m_Quiz.Log, l => l.StartsWith("参加超级大脑活动"));
    }

    [Fact]
    public void AnswersAreShuffledAndTheRightOneIsTheBanksFirstWhereverItLands()
    {
        var places = new HashSet<int>();
        var question = m_Quiz.Enter();
        for (var i = 0; i < 3; i++)
        {
            var answers = question.Options.Where(o => !o.ShowAdMark).Select(o => o.Text).ToList();
            // Sorting both sides ignores the order on screen: the same four texts must be there,
            // wherever the shuffle put them.
            Assert.Equal(QuizScope.Bank.Single(q => q.Content == question.Rows[0].Text).Answer.OrderBy(a => a), answers.OrderBy(a => a));
            Assert.Equal("去掉一个错误答案", question.Options[^1].Text);
            places.Add(answers.IndexOf(QuizScope.RightAnswer(question)));
            m_Quiz.AnswerRight(question);
            question = m_Quiz.Next("请看题");
        }
        // Seeded: the right answer did not sit in the first place every time.
        Assert.True(places.Count > 1, "right answer always at " + string.Join(",", places));
    }

    [Fact]
    public void AShowLongerThanTheBankAsksItAgainAndSaysSo()
    {
        var bank = QuizScope.Bank;
        // Copied before the cut, because RemoveRange shortens the database's own list, the one the
        // show draws from. The cut has to come before Enter.
        var two = bank.Take(2).ToList();
        bank.RemoveRange(2, bank.Count - 2);
        var question = m_Quiz.Enter();
        var asked = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            asked.Add(question.Rows[0].Text);
            m_Quiz.AnswerRight(question);
            question = m_Quiz.Next("请看题");
        }
        // The first two questions must cover the bank in either order; the third can then only be
        // a repeat.
        Assert.Equal(two.Select(q => q.Content).OrderBy(c => c), asked.Take(2).OrderBy(c => c));
        Assert.Contains(two.Select(q => q.Content), c => c == asked[2]);
        Assert.Contains(m_Quiz.Texts, t => t.Contains("every question of the bank was asked in this show"));
    }
}
