/*
 * Checks the driving test from the offer with its fee, through the question, to the licence or the
 * failure, by pressing dialog options without a window. TakeTest leads from the offer to the
 * question. AskedQuestion then finds the matching database entry, because the options are shuffled
 * and only the entry tells which is right: Answer[0] is, the others are not. Each test opens its
 * own PeopleTestScope before it touches the shared UserInfo and Dialog.
 */
using Ombrel.Tests.Life.People;
using static Ombrel.Tests.Career.Licence.LicenceSteps;

namespace Ombrel.Tests.Career.Licence;

public class DrivingLicenseTests
{
    /// <summary>
    /// Holding a licence means having this entry in the player's Major list.
    /// </summary>
    const string Licence = "机动车驾驶证";

    /// <summary>
    /// Single throws when no question or more than one has the text, so the lookup relies on
    /// question texts being unique.
    /// </summary>
    static Question AskedQuestion(DialogData test) =>
        Database.Instance.GetDatabase<QuestionDatabase>()!.DrivingLicenseQuestions.Single(q => q.Content == test.Rows[0].Text);

    /// <summary>
    /// Needs a player with at least 2,000 and no licence, or no question follows the press. The
    /// question may still be waiting or already be on top, so both places are looked at.
    /// </summary>
    static DialogData TakeTest(PeopleTestScope scope)
    {
        var offer = Open(scope, DrivingLicensePanel.ShowDrivingLicenseDialog(needCost: true)!);
        offer.Press("报名参加");
        return Open(scope, scope.Game.Dialogs.Waiting.LastOrDefault() ?? scope.Game.Dialogs.Top!);
    }

    [Theory]
    [InlineData(1_999, false)]
    [InlineData(2_000, true)]
    public void TheFeeIsPaidOnlyByWhoeverHasIt(long money, bool tested)
    {
        using var scope = new PeopleTestScope();
        NewAdult(scope, money);
        var offer = Open(scope, DrivingLicensePanel.ShowDrivingLicenseDialog(needCost: true)!);
        Assert.Equal(new[] { "要考驾照吗？", "花费：2000" }, offer.Rows.Select(r => r.Text));

        offer.Press("报名参加");

        // With 1,999 the money stays untouched; with 2,000 exactly 0 is left.
        Assert.Equal(tested ? 0 : money, UserInfo.Instance.Money);
        // The refusal is an immediate dialog while the question joins the waiting queue, hence the
        // two lists.
        Assert.Equal(!tested, Dialog.Instance.ImmediateDialogs.Any(d => d.Title == "啊哦"));
        Assert.Equal(tested, Dialog.Instance.Waiting.Any(d => d.Title == "请看题"));
    }

    [Fact]
    public void WithoutTheFeeNothingIsAskedToPay()
    {
        using var scope = new PeopleTestScope();
        NewAdult(scope, 0);
        var offer = Open(scope, DrivingLicensePanel.ShowDrivingLicenseDialog(needCost: false)!);
        // Without a cost the row naming it is gone too, and a player with no money still gets the
        // question.
        Assert.Equal(new[] { "要考驾照吗？" }, offer.Rows.Select(r => r.Text));
        Assert.Equal(new[] { "报名参加", "以后再说" }, offer.OptionTexts);
        offer.Press("报名参加");
        Assert.Equal(0, UserInfo.Instance.Money);
        Assert.Contains(Dialog.Instance.Waiting, d => d.Title == "请看题");
    }

    [Fact]
    public void TheRightAnswerGrantsTheLicenceAndAHolderSeesItsYears()
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope, 10_000);
        Assert.False(UserInfo.Instance.isFirstDriverLicences);
        var test = TakeTest(scope);
        // The flag turns when the test is taken, before an answer is given.
        Assert.True(UserInfo.Instance.isFirstDriverLicences);
        Assert.Equal(("驾照", DialogStyle.Activity), (test.BandText, test.Style));

        test.Press(AskedQuestion(test).Answer[0]);

        Assert.Equal(new[] { Licence }, me.Major);
        Assert.True(new Condition(me).HasDrivingLicense());
        Assert.Equal("我成功拿到了驾照", UserInfo.Instance.Records!.Last());
        var passed = Open(scope, Dialog.Instance.Waiting.Last());
        Assert.Equal(("回答正确", "你通过了驾照考试"), (passed.Title, passed.Text));

        // For a holder the same call shows the years held instead of an offer. The count starts at
        // 0 and grows as the year turns.
        Assert.Equal("你已经拿到驾照0年了", DrivingLicensePanel.ShowDrivingLicenseDialog(needCost: true)!.Text);
        scope.Game.NextYear();
        Assert.Equal("你已经拿到驾照1年了", DrivingLicensePanel.ShowDrivingLicenseDialog(needCost: true)!.Text);
    }

    [Fact]
    public void AFailedTestCanBeRetakenAtOncePayingAgain()
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope, 10_000);
        var first = TakeTest(scope);
        // Any entry after the first is a wrong answer.
        first.Press(AskedQuestion(first).Answer[1]);
        Assert.Equal("我没有通过驾照考试", UserInfo.Instance.Records!.Last());
        var failed = Open(scope, Dialog.Instance.Waiting.Last());
        Assert.Equal(("回答错误", "你没有通过驾照考试"), (failed.Title, failed.Text));
        failed.Tap();

        var second = TakeTest(scope);
        // Two fees of 2,000 from 10,000 leave 6,000, with no year turned between the tests.
        Assert.Equal(6_000, UserInfo.Instance.Money);
        second.Press(AskedQuestion(second).Answer[0]);
        Assert.Equal(new[] { Licence }, me.Major);
    }

    [Fact]
    public void AnEventSendsAHolderToATestThatAddsTheLicenceAgain()
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope, 0);
        me.Major.Add(Licence);
        UserInfo.Instance.DrivingAge = 3;

        // The event goes straight to the question, with no look at the licence already held and no
        // fee, so a second entry is added. The years held stay at 3.
        Influence.GoForDrivingLicense();
        var test = Open(scope, Dialog.Instance.Waiting.Single(d => d.Title == "请看题"));
        test.Press(AskedQuestion(test).Answer[0]);

        Assert.Equal(new[] { Licence, Licence }, me.Major);
        Assert.Equal(0, UserInfo.Instance.Money);
        Assert.Equal("你已经拿到驾照3年了", DrivingLicensePanel.ShowDrivingLicenseDialog(needCost: true)!.Text);
    }

    [Fact]
    public void TheAnswersAreTheRecordsAndTheRightOneLandsAnywhere()
    {
        using var scope = new PeopleTestScope();
        NewAdult(scope, 0);
        var places = new HashSet<int>();
        // If the four places are equally likely, the chance that 40 draws miss one of them is
        // about 1 in 25,000.
        for (var i = 0; i < 40; i++)
        {
            var test = DrivingLicensePanel.ShowQuestion()!;
            var question = AskedQuestion(test);
            // Both sides are sorted, so only the set of answers counts and not their order.
            Assert.Equal(question.Answer.Order(StringComparer.Ordinal), test.OptionTexts.Order(StringComparer.Ordinal));
            places.Add(test.OptionTexts.ToList().IndexOf(question.Answer[0]));
            test.Destroy();
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, places.Order());
    }

    [Fact]
    public void WithoutQuestionsTheTestIsNotAskedAndSaysWhy()
    {
        using var scope = new PeopleTestScope(shippedAssets: false);
        // With no questions loaded the call returns null and reports the name of the empty list.
        Assert.Null(DrivingLicensePanel.ShowQuestion());
        Assert.Contains(scope.Texts, t => t.Contains("DrivingLicenseQuestions", StringComparison.Ordinal));
    }
}
