/*
 * Tests LovePlayer in two ways: through the report of twenty simulated lives, and by calling Act
 * for 150 years on one prepared player with ample money and a home. The second way sets up the
 * people, the year data and the adult setting by hand, then reads the counts that MoveCounts wrote
 * into its dictionary.
 */
using Ombrel.Simulate;
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class LovePlayerTests
{
    [Fact]
    public void SimulatedLivesDateMarryHaveChildrenAndMeetTheLoversYear()
    {
        var report = LifeSimulatorTests.Play(20, 1);
        Assert.Equal(0, report.Exceptions.Count);
        // ToDictionary throws on a duplicate key, so actions and outcomes must not share one.
        var counts = report.Choices!.Actions.Concat(report.Choices.Outcomes).ToDictionary(c => c.Key, c => c.Value);
        foreach (var key in new[] { "partner/new", "birth/toThePlayer", "date/love", "propose/accepted", "wedding/married", "baby/kept", "loverYear/drawn",
                     "marriedLife/married", "tomb/partnersAboveZero" })
            Assert.True(counts.GetValueOrDefault(key) > 0, "never " + key);
        Assert.True(report.Pools.GetValueOrDefault("Lover") > 0, "the lover's pool never came");
        Assert.True(counts.GetValueOrDefault("lifeAt30/partnerAndOwnChild") + counts.GetValueOrDefault("lifeAt30/partnerNoChild") > 0, "nobody had a partner by 30");
        // Each finished life is counted once under "tomb".
        Assert.Equal(counts["tomb"], report.Lives - report.Unfinished);
        Assert.True(counts["lifeAt30"] <= report.Lives);
    }

    [Fact]
    public void ASettledPlayerOfAnAdultBuildAlsoAdoptsHooksUpAndDivorces()
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(5, DialogAnswerPolicy.First, SystemLanguage.ChineseSimplified);
        AppConfigure.SetR18ForTests(true);
        PersonCollection.Instance.Reset();
        var me = PeopleTestScope.Player(Gender.Female, 32);
        UserInfo.Instance.YearData = new YearData(me);
        me.BankAccount.Money = 50_000_000;
        me.RealEstates.Add(new RealEstateData());
        var counts = new Dictionary<string, int>();
        var player = new LovePlayer(5, new MoveCounts(counts));
        // Steps the game until no dialog is open or waiting, with a cap of 200 steps so that an
        // endless chain cannot hang the test.
        void AnswerAll() { for (var i = 0; i < 200 && (game.Dialogs.Top != null || game.Dialogs.Waiting.Count > 0); i++) game.Step(); }
        for (var year = 0; year < 150; year++)
        {
            player.Act(game, AnswerAll);
            // No year turn is played here, so the year's record is reset by hand before the next
            // Act.
            UserInfo.Instance.ThisYear().Reset(me);
        }
        foreach (var key in new[] { "date/love", "wedding/married", "adopt/adopted", "hookUp/night", "hookUpNight/had", "divorce/divorced", "baby/kept", "memory/lookedBack" })
            Assert.True(counts.GetValueOrDefault(key) > 0, "never " + key);
        Assert.Equal(counts["hookUp/night"], counts["hookUpNight"]);
        Assert.Equal(UserInfo.Instance.Lovers, counts["partner/new"]);
    }
}
