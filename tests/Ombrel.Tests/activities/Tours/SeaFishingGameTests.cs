/*
 * Plays fishing attempts by hand on the shared game instance. Start opens an attempt at a spot
 * with one fish, then a test mixes Drag and Step until AimFish turns null, which marks the end of
 * the attempt. What the end left behind is read from the game, the dialogs, the life log and the
 * summed weight in UserInfo. The tests of the draw skip the attempt and call Candidates and
 * PickFish directly.
 */
using System.Globalization;
using Ombrel.Tests.Life.Events;

namespace Ombrel.Tests.Activities.Tours;

/// <summary>
/// The fishing game's rules stepped frame by frame without a window, over a fish table of the test's own:
/// which fish bites, the needle's fall and pulls, the fish's distance, and the three ends of an attempt.
/// </summary>
public sealed class SeaFishingGameTests : IDisposable
{
    const string Table = "Database/Localization/ChineseSimplified/FishDatabase.json";

    /// <summary>
    /// At this step the falling needle loses 4 degrees a frame (180 to 176), and 45 frames make 1.5
    /// seconds. The frame counts expected below depend on it.
    /// </summary>
    const float Frame = 1f / 30f;

    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    /// <summary>
    /// Runs before each test, as xUnit builds a new instance for each. The table is written first
    /// and the database cleared after, so that the next lookup reads these fish and not a table
    /// loaded earlier.
    /// </summary>
    public SeaFishingGameTests()
    {
        // 0: a common fish of a 40-degree zone; 1: a fish of a zone one degree wide; 2 to 4: chances of 10, 30, 100.
        m_Scope.Assets.Write(Table, "{ \"Fishes\": [" +
            " { \"InstanceId\": 0, \"Name\": \"鲈鱼\", \"Probability\": 100, \"Difficult\": 40, \"WeightRange\": { \"x\": 1.0, \"y\": 6.0 }, \"HappinessRange\": { \"x\": 1, \"y\": 2 } }," +
            " { \"InstanceId\": 1, \"Name\": \"细线鱼\", \"Probability\": 100, \"Difficult\": 1, \"WeightRange\": { \"x\": 1.0, \"y\": 1.0 }, \"HappinessRange\": { \"x\": 1, \"y\": 2 } }," +
            " { \"InstanceId\": 2, \"Name\": \"稀有鱼\", \"Probability\": 10, \"Difficult\": 20, \"WeightRange\": { \"x\": 1.0, \"y\": 2.0 }, \"HappinessRange\": { \"x\": 1, \"y\": 2 } }," +
            " { \"InstanceId\": 3, \"Name\": \"少见鱼\", \"Probability\": 30, \"Difficult\": 30, \"WeightRange\": { \"x\": 1.0, \"y\": 2.0 }, \"HappinessRange\": { \"x\": 1, \"y\": 2 } }," +
            " { \"InstanceId\": 4, \"Name\": \"常见鱼\", \"Probability\": 100, \"Difficult\": 50, \"WeightRange\": { \"x\": 1.0, \"y\": 2.0 }, \"HappinessRange\": { \"x\": 1, \"y\": 2 } }," +
            " { \"InstanceId\": 5, \"Name\": \"难得鱼\", \"Probability\": 5, \"Difficult\": 36, \"WeightRange\": { \"x\": 1.0, \"y\": 2.0 }, \"HappinessRange\": { \"x\": 1, \"y\": 2 } }" +
            " ] }");
        Database.Instance.ClearDatabase();
    }

    public void Dispose() => m_Scope.Dispose();

    static SeaFishingGame Game => SeaFishingGame.Instance;

    /// <summary>
    /// A spot holds only fish ids; names, chances and zones come from the table, and an id need not
    /// exist there.
    /// </summary>
    static SeaFishingSpot Spot(params int[] fish) => new() { Name = "礁石区", Cost = 100, Fish = fish.Select(id => new FishPara { Id = id }).ToList() };

    /// <summary>Begins an attempt hooking the fish of this id (the spot's only fish).</summary>
    static Fish Start(int fish)
    {
        // The id must be in the table, otherwise StartGame returns false and the test stops here.
        Assert.True(Game.StartGame(Spot(fish)));
        return Game.AimFish!;
    }

    /// <summary>
    /// The zone is centred on 90 and as wide as the fish's Difficult: 40 gives 90 − 20 = 70 to 90 +
    /// 20 = 110, and the needle starts at 90 − 40 = 50. Distance is FishY with its fraction cut
    /// off.
    /// </summary>
    [Fact]
    public void AnAttemptBeginsWithTheNeedleAtNinetyLessTheZoneAndTheFishTwoToThreeHundredAway()
    {
        var fish = Start(0);
        Assert.Equal(("鲈鱼", 50f, 0f, 70f, 110f), (fish.Name, Game.StatusValue, Game.TotalTimeInRedArea, Game.GoodFrom, Game.GoodTo));
        Assert.InRange(Game.Distance, 200, 299);
        Assert.Equal(Game.Distance, (int)Game.FishY);
        Assert.True(Game.IsShown);
    }

    /// <summary>
    /// The needle drops from 50 by 4 a frame: 2 is left after 12 frames and the 13th stops at 0.
    /// The fish's speed follows how far the needle is below GoodFrom, 50 − 70 = −20 at first and 0
    /// − 70 = −70 at the bottom. Even a fish starting at 299 has 101 to cover, which at 70/30 a
    /// frame takes 44 frames, hence the lower bound of 40.
    /// </summary>
    [Fact]
    public void WithoutAPullTheNeedleFallsToNothingAndTheFishSwimsOffPastFourHundred()
    {
        Start(0);
        var frames = 0;
        var last = Game.FishY;
        while (Game.AimFish != null)
        {
            Game.Step(Frame);
            frames++;
            if (frames >= 13) Assert.Equal(0f, Game.StatusValue);
            if (Game.AimFish != null) Assert.True(Game.FishY > last, "the slack line brings the fish closer");
            last = Game.FishY;
        }
        // From at most 299 at −20/30 a frame rising to −70/30: a hundred frames at most.
        Assert.InRange(frames, 40, 100);
        Assert.Equal((FishingEnd.Escape, false), (Game.LastEnd, Game.IsShown));
        var end = m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Fixed, "海钓", "什么都没钓到", "鱼逃走了，你什么都没钓到，下次再努力吧"), (end.Kind, end.BandText, end.Title, end.Text));
        Assert.Equal(new[] { "确定" }, end.OptionTexts);
        Assert.Empty(m_Scope.LifeLog);
        Assert.Equal(0f, UserInfo.Instance.SeaFishingKilo);
    }

    [Fact]
    public void PullsThatKeepTheNeedleInTheGoodZoneReelTheFishInAndTheCatchIsWeighedLoggedAndSummed()
    {
        // A total other than zero shows that the catch is added to it and does not replace it.
        UserInfo.Instance.SeaFishingKilo = 2.25f;
        Start(0);
        var frames = 0;
        // The frame limit ends the loop if the fish is never landed; the check of LastEnd then
        // fails instead of the test hanging.
        while (Game.AimFish != null && frames < 1000)
        {
            // A pull at the bottom of the zone lifts the needle a zone's width: it stays inside.
            if (Game.StatusValue <= Game.GoodFrom + Game.D / 10f) Game.Drag();
            Game.Step(Frame);
            frames++;
            if (Game.AimFish != null) Assert.NotEqual(TensionZone.Red, Game.Zone);
        }
        Assert.Equal(FishingEnd.Catch, Game.LastEnd);
        Assert.InRange(frames, 100, 400);
        Assert.Equal(0f, Game.TotalTimeInRedArea);
        var weight = Game.LastWeight;
        Assert.InRange(weight, 1f, 6f);
        // Formatted with the invariant culture, so the expected text has a decimal point whatever
        // the machine's settings.
        var shown = weight.ToString("F1", CultureInfo.InvariantCulture);
        var end = m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Fixed, "海钓", "鲈鱼", "你钓到了一条" + shown + "千克的鲈鱼"), (end.Kind, end.BandText, end.Title, end.Text));
        Assert.Equal(new[] { "我钓到了一条" + shown + "千克的鲈鱼" }, m_Scope.LifeLog);
        // The total takes the exact weight, not the one decimal shown.
        Assert.Equal(2.25f + weight, UserInfo.Instance.SeaFishingKilo);
        m_Scope.Dialogs.Press("确定");
        Assert.True(end.IsDestroyed);
    }

    [Fact]
    public void PullingOnAndOnBreaksTheLineOnceMoreThanASecondAndAHalfIsSpentAboveTheZone()
    {
        Start(0);
        var redFrames = 0;
        while (Game.AimFish != null)
        {
            Game.Drag();
            Game.Step(Frame);
            // The frame that breaks the line is not counted, since AimFish is already null after
            // it.
            if (Game.AimFish != null && Game.Zone == TensionZone.Red) redFrames++;
        }
        // 45 frames are 1.5 seconds: the line holds through them and breaks on the one after.
        Assert.InRange(redFrames, 44, 45);
        // The red time is cleared when the line breaks, so it reads 0 here and not 1.5.
        Assert.Equal((FishingEnd.BrokenLine, 0f), (Game.LastEnd, Game.TotalTimeInRedArea));
        var end = m_Scope.Dialogs.Next();
        Assert.Equal(("海钓", "用力过猛", "你钓鱼的时候用力过猛，把线拉断了"), (end.BandText, end.Title, end.Text));
        Assert.Empty(m_Scope.LifeLog);
    }

    /// <summary>
    /// From 180 the needle falls 4 a frame and is red while above 110: 17 frames take it to 112,
    /// the 18th to 108. Two visits spend 34 of the 45 frames the line bears, which leaves 11 for
    /// the third.
    /// </summary>
    [Fact]
    public void TimeAboveTheZoneAddsUpOverVisitsAndTheThirdVisitOfAboutHalfASecondBreaksTheLine()
    {
        Start(0);
        // A visit: pulled to the end of the gauge, then let fall below the zone: 17 frames above it.
        int Visit()
        {
            while (Game.StatusValue < SeaFishingGame.MaxTension) Game.Drag();
            var red = 0;
            // Waiting for a first red frame keeps a needle last seen below the zone from ending
            // the visit before it has begun.
            while (Game.AimFish != null && (red == 0 || Game.Zone != TensionZone.Low))
            {
                Game.Step(Frame);
                if (Game.AimFish != null && Game.Zone == TensionZone.Red) red++;
            }
            return red;
        }
        Assert.Equal(17, Visit());
        Assert.Equal(17 * Frame, Game.TotalTimeInRedArea, 0.0001f);
        // Below the zone the time is kept, not reset.
        Game.Step(Frame);
        Assert.Equal(17, Visit());
        Assert.Equal(34 * Frame, Game.TotalTimeInRedArea, 0.0001f);
        // 34 frames are about 1.13 seconds, still under the limit, so the attempt goes on.
        Assert.NotNull(Game.AimFish);
        // 1.5 s is 45 frames: the third visit breaks the line on its twelfth.
        Assert.Equal(11, Visit());
        Assert.Equal((FishingEnd.BrokenLine, 0f), (Game.LastEnd, Game.TotalTimeInRedArea));
    }

    /// <summary>
    /// Both needles stop at 180, however many pulls follow. With the 40-degree fish the next frame
    /// only lowers it to 176; with the one-degree fish that same frame ends the attempt.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void APullPastTheEndStopsAtOneEightyAndOnlyAOneDegreeFishBreaksTheLineAtOnce(int fish, bool breaksAtOnce)
    {
        Start(fish);
        for (var i = 0; i < 200; i++) Game.Drag();
        Assert.Equal(180f, Game.StatusValue);
        Game.Step(Frame);
        Assert.Equal(breaksAtOnce, Game.AimFish == null);
        if (breaksAtOnce) Assert.Equal(FishingEnd.BrokenLine, Game.LastEnd);
        else Assert.Equal(176f, Game.StatusValue);
    }

    /// <summary>
    /// The broken line ends the attempt first; the needle, the distance and the recorded end must
    /// then stay as they were, although Drag and Step are still called.
    /// </summary>
    [Fact]
    public void PullsAndFramesAfterTheEndChangeNothing()
    {
        Start(1);
        for (var i = 0; i < 200; i++) Game.Drag();
        Game.Step(Frame);
        var (v, y) = (Game.StatusValue, Game.FishY);
        Game.Drag();
        Game.Step(Frame);
        Assert.Equal((v, y, FishingEnd.BrokenLine, false), (Game.StatusValue, Game.FishY, Game.LastEnd, Game.IsShown));
    }

    /// <summary>
    /// Candidates sorts by rising chance, and each fish is tried only if those before it did not
    /// bite: 0.10, then 0.9 × 0.30 = 0.27, then 0.9 × 0.7 × 1 = 0.63. The order of ids in the spot
    /// must therefore not matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 4 })]
    [InlineData(new[] { 4, 3, 2 })]
    [InlineData(new[] { 3, 4, 2 })]
    public void FishOfTenThirtyAndAHundredPercentBiteTenTwentySevenAndSixtyThreeTimesInAHundred(int[] order)
    {
        var candidates = SeaFishingGame.Candidates(Spot(order));
        Assert.Equal(new[] { 10, 30, 100 }, candidates.Select(f => f.Probability));
        const int draws = 20_000;
        var bites = Enumerable.Range(0, draws).Select(_ => SeaFishingGame.PickFish(candidates)!.Name).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count() / (double)draws);
        // Over 20,000 draws the 0.63 share has a standard deviation of about 0.0034, so the
        // tolerance is some three and a half of them; narrowing it or drawing less makes chance
        // failures likelier.
        Assert.Equal(0.10, bites["稀有鱼"], 0.012);
        Assert.Equal(0.27, bites["少见鱼"], 0.012);
        Assert.Equal(0.63, bites["常见鱼"], 0.012);
    }

    /// <summary>
    /// PickFish must take its chance from Utility.Random alone, or setting the seed again would not
    /// repeat the fifty picks.
    /// </summary>
    [Fact]
    public void TheSameSeedPicksTheSameFish()
    {
        var candidates = SeaFishingGame.Candidates(Spot(2, 3, 4));
        Utility.Random.SetSeed(11);
        var first = Enumerable.Range(0, 50).Select(_ => SeaFishingGame.PickFish(candidates)!.InstanceId).ToList();
        Utility.Random.SetSeed(11);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => SeaFishingGame.PickFish(candidates)!.InstanceId));
    }

    [Fact]
    public void ASpotsOnlyFishAlwaysBitesAndEqualChancesKeepTheSpotsOrder()
    {
        // Fish 5 has a chance of only 5, yet it bites in all 200 starts. Each start also replaces
        // an attempt still under way.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal("难得鱼", Start(5).Name));
        // Chances 5 and 10 put fish 5 and 2 first; 4, 0 and 1 tie at 100 and stay as the spot
        // lists them, so the sort has to be stable.
        Assert.Equal(new[] { 5, 2, 4, 0, 1 }, SeaFishingGame.Candidates(Spot(4, 0, 5, 2, 1)).Select(f => f.InstanceId));
    }

    [Fact]
    public void AFishTheTableLacksDoesNotBiteAndASpotWithNoneBeginsNothing()
    {
        // The unknown id 99 is dropped and reported as an error, while fish 0 beside it stays a
        // candidate.
        Assert.Equal(new[] { 0 }, SeaFishingGame.Candidates(Spot(99, 0)).Select(f => f.InstanceId));
        Assert.Contains("99", Assert.Single(m_Scope.Errors, e => e.Contains("fish table lacks")));
        // With no candidate left StartGame returns false: no fish is hooked and the game is not
        // shown.
        Assert.False(Game.StartGame(Spot(99)));
        Assert.Null(Game.AimFish);
        Assert.False(Game.IsShown);
    }
}
