using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class FamilyShopsPlayerTests
{
    [Fact]
    public void PlayedLivesGivePresentsAndReportWhatTheyCost()
    {
        var report = LifeSimulatorTests.Play(3, 1);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        Assert.True(outcomes.GetValueOrDefault("gift/given") > 0, "no present given");
        Assert.Equal(0, outcomes.GetValueOrDefault("gift/nothingOnOffer"));
        Assert.True(report.Choices.Amounts["gifts.paid"] > 0);
    }

    /// <summary>
    /// Children are still rare in simulated lives, so the courses are played here on a parent of 35 with a
    /// son of 8, year after year without the turn: every outcome comes up, and the fees add up to what was spent.
    /// </summary>
    [Fact]
    public void AParentWithASonPaysForCoursesThatWorkThatFailAndThatCannotBePaid()
    {
        using var save = new SaveTestScope();
        using var game = HeadlessGame.Start(5, DialogAnswerPolicy.First);
        EndOmbrel.StartNewLife();
        game.Dialogs.CloseAll();
        var me = UserInfo.Instance.Me!;
        me.Age = 35;
        var son = Person.Make(Gender.Male, 8, me.Gender == Gender.Male ? me : null, me.Gender == Gender.Male ? null : me)!;
        var tally = new LifeTally();
        var player = new FamilyShopsPlayer(5, new MoveCounts(tally.Choices, tally.Amounts));
        long spent = 0;
        for (var year = 0; year < 100; year++)
        {
            // Now flush, now broke, so that a fee is sometimes more than there is.
            var money = year % 4 == 3 ? 500 : 100_000;
            me.BankAccount.Money = money;
            player.Act(game, () => game.Dialogs.CloseAll());
            spent += money - me.BankAccount.Money;
        }
        foreach (var outcome in new[] { "course/succeeded", "course/failed", "course/noMoney", "gift/given" })
            Assert.True(tally.Choices.GetValueOrDefault(outcome) > 0, "never " + outcome + ": " + string.Join(", ", tally.Choices));
        Assert.Equal(spent, tally.Amounts["courses.paid"] + tally.Amounts["gifts.paid"]);
    }
}
