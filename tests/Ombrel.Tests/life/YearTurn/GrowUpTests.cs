/*
 * Checks what one year turn does to a life: ageing, heading and date, the count of empty years,
 * the film offer, the pools drawn from and the way back after a failure. Most tests start from
 * NoOffers, which silences the offers and age events, then switch back on just what they examine
 * and call NextYear. The turn works on shared singletons such as UserInfo, PersonCollection and
 * EventTimeline, so each test opens its scope first.
 */
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.Events;
using Ombrel.Tests.Life.People;
using Ombrel.Tests.Services;
using Ombrel.Tests.Services.Ads;

namespace Ombrel.Tests.Life.YearTurn;

public class GrowUpTests
{
    /// <summary>A player who takes no offer: the film was seen and assistance was taken.</summary>
    static LifeTestScope NoOffers(int age, int seed = 20261227)
    {
        var scope = new LifeTestScope(age: age, seed: seed);
        UserInfo.Instance.HasWatchMovie = true;
        UserInfo.Instance.HasReceiveADSocialAssistance = true;
        scope.Me.DeathProbability = -100000;
        // The age pools count as already seen, so that a year without offers is an empty year.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity))
            .ToList();
        return scope;
    }

    /// <summary>
    /// Each entry is the counter after one turn. From 40, three empty years count up to 3 and the
    /// fourth forces an event, which sets it back to 0. From 10, the player only reaches 15, so
    /// nothing is forced and the count stops at 4. From 16, the counter stands at 1 again at
    /// eighteen and the event comes at twenty-one.
    /// </summary>
    [Theory]
    [InlineData(40, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(10, new[] { 1, 2, 3, 4, 4 })]
    [InlineData(16, new[] { 1, 1, 2, 3, 0 })]
    public void FourEmptyYearsPastEighteenForceAnActiveEvent(int age, int[] counts)
    {
        using var scope = NoOffers(age);
        var seen = new List<int>();
        for (var i = 0; i < counts.Length; i++)
        {
            scope.Game.NextYear();
            seen.Add(UserInfo.Instance.NoEventsForSeveralConsecutiveYears);
        }
        Assert.Equal(counts, seen);
        // Shows that each turn really took place, so a counter that stood still is not just a
        // refused turn.
        Assert.Equal(age + counts.Length, scope.Me.Age);
    }

    [Fact]
    public void APrisonerGetsOnlyThePrisonDrawAndNoEmptyYear()
    {
        using var scope = NoOffers(30);
        scope.Me.LifeStatus = LifeStatus.Prison;
        // An unseen film and a very low mood are what the offer looks for, so the empty dialog
        // list below shows that prison holds it back.
        UserInfo.Instance.HasWatchMovie = false;
        scope.Me.Happiness = 10;
        scope.Game.NextYear();
        Assert.Equal(0, UserInfo.Instance.NoEventsForSeveralConsecutiveYears);
        Assert.Empty(scope.Dialogs());
    }

    /// <summary>
    /// The ages are those before the turn: 15 becomes 16 and gets the offer, 14 becomes 15 and is
    /// too young, and 17 becomes 18, a year that brings no offer even in a low mood. A mood of 60
    /// is not low enough.
    /// </summary>
    [Theory]
    [InlineData(15, 40, true)]
    [InlineData(15, 60, false)]
    [InlineData(14, 40, false)]
    [InlineData(17, 40, false)]
    public void ALowMoodFromSixteenBringsTheFilmOffer(int age, int happiness, bool offered)
    {
        using var scope = NoOffers(age);
        UserInfo.Instance.HasWatchMovie = false;
        scope.Me.Happiness = happiness;
        scope.Game.NextYear();
        var offer = scope.Dialogs().SingleOrDefault(d => d.Title == "观看电影");
        Assert.Equal(offered, offer != null);
        if (!offered) return;
        // The offer counts as something happening; an empty year would have left 1 here.
        Assert.Equal(0, UserInfo.Instance.NoEventsForSeveralConsecutiveYears);
        Assert.Equal((30, 5), (EventTimeline.Instance.RemainingShowWatchMovieTimes, EventTimeline.Instance.RemainingShowAdTimes));
        Assert.Equal(new[] { "去看看", "算了" }, offer!.OptionTexts);
        // The shared counter keeps the offer away for four turns, its own for twenty-nine.
        for (var i = 0; i < 4; i++) scope.Game.NextYear();
        Assert.Single(scope.Dialogs(), d => d.Title == "观看电影");
    }

    [Fact]
    public void AcceptingTheFilmEndsTheOffersForTheLife()
    {
        using var scope = NoOffers(30);
        UserInfo.Instance.HasWatchMovie = false;
        var visit = Dialog.Instance.SureForWatchingMovies("电影");
        // Accepting is what marks the film as seen, whether or not a video can be played, so both
        // texts are allowed below.
        Assert.True(UserInfo.Instance.HasWatchMovie);
        Assert.Contains(visit.Text, new[] { "寻找座位中", "啊哦，暂时没有电影可供放映" });
        scope.Me.Happiness = 10;
        scope.Game.NextYear();
        // The visit's own dialog may still be in the list, so it is left out of the search for a
        // new offer.
        Assert.DoesNotContain(scope.Dialogs(), d => d.Title == "观看电影" && d != visit);
    }

    [Fact]
    public void AFilmWatchedToTheEndCheersThePlayerByThirty()
    {
        using var scope = NoOffers(30);
        // The old singleton has to go and the factory has to be set before Instance is read again,
        // or the film would not come from the simulated SDK.
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(1, new ScriptedVideoPresenter()) { LoadDelay = TimeSpan.FromMilliseconds(5) });
        try
        {
            Advertisement.Instance.Init();
            // The video loads with a delay. A visit opened before it is ready could end with the
            // text that no film is showing.
            Assert.True(ServiceTestScope.PumpUntil(() => Advertisement.Instance.AdsPlatform!.IsRewardVideoReady(AdConfig.Instance(MarketPlatform.None).RewardVideoId)));
            var visit = Dialog.Instance.SureForWatchingMovies("电影");
            Assert.True(ServiceTestScope.PumpUntil(() => visit.Text != "寻找座位中"));
            Assert.Equal("您观看了影片，感觉心情更好了", visit.Text);
            Assert.Equal(80, scope.Me.Happiness);
            Assert.Equal("我去电影院看了", scope.Log[^1]);
        }
        finally
        {
            Advertisement.Instance.Dispose();
        }
    }

    [Fact]
    public void TheTurnWritesTheHeadingAndMovesTheDate()
    {
        using var scope = NoOffers(30);
        var date = PersonCollection.Instance.CurrentDateTime;
        scope.Game.NextYear();
        // Only the first two lines are fixed, since the rest of the year may add its own. The
        // heading carries the new age, so the player has aged by the time it is written.
        Assert.Equal(new[] { "\n", "<color=#125FC3><b>年龄：31岁</b></color>" }, scope.Log.Take(2));
        Assert.Equal(date.AddYears(1), PersonCollection.Instance.CurrentDateTime);
    }

    [Fact]
    public void ATurnThatFailsLeavesTheStateSavedAtItsStart()
    {
        using var scope = NoOffers(30);
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 28);
        sister.Sicks.Add(new SickData("早已不存在的病", 1));
        // The sister's cure is written after the player aged: the turn breaks half-way.
        PersonLog.Sink = line => { if (line.Contains("痊愈")) throw new InvalidOperationException("broken log"); };
        scope.Game.NextYear();
        // Read again after the turn, and the sister is looked up by id, because the restored life
        // consists of new objects. The variables from before the turn still hold the discarded
        // ones.
        var people = PersonCollection.Instance;
        Assert.Equal(30, people.Me!.Age);
        Assert.Equal(28, people.FindPerson(sister.InstanceID)!.Age);
        // The sickness is back as well: the whole family returns to the start of the year, not
        // just the player.
        Assert.Single(people.FindPerson(sister.InstanceID)!.Sicks);
        Assert.Equal("这一年没能过完，人生回到了年初", Assert.Single(scope.Dialogs()).Text);
        // The message of the exception must also reach the texts the scope collects, so the
        // failure is not swallowed silently.
        Assert.Contains(scope.Texts, t => t.Contains("broken log"));
    }

    [Fact]
    public void ATurnPressedOnADeadPlayerDoesNothing()
    {
        using var scope = NoOffers(70);
        scope.Me.Dead(L.GetString("自然死亡"));
        // Counted only after the death, which may itself write lines and open dialogs. From here
        // on, five presses must change nothing.
        var lines = scope.Log.Count;
        var date = PersonCollection.Instance.CurrentDateTime;
        var dialogs = scope.Dialogs().Count;
        for (var i = 0; i < 5; i++) scope.Game.NextYear();
        Assert.Equal(lines, scope.Log.Count);
        Assert.Equal(date, PersonCollection.Instance.CurrentDateTime);
        Assert.Equal(70, scope.Me.Age);
        Assert.Equal(dialogs, scope.Dialogs().Count);
    }

    /// <summary>
    /// The lovers' pool of the year is drawn for a living lover only: a dead wife who is still linked
    /// brings none. The only pool is a "Lover" tree that always holds, so a draw shows whenever the link lets it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLoversPoolNeedsALivingLover(bool loverDead, bool drawn)
    {
        using var scope = new PeopleTestScope(shippedAssets: false);
        // The scope starts without the shipped assets, so the name table is copied in for the
        // people made below.
        scope.Localization.Write("Database/Localization/ChineseSimplified/NameDatabase.json",
            File.ReadAllText(Path.Combine(RepoPaths.Assets, "Database/Localization/ChineseSimplified/NameDatabase.json")));
        scope.Localization.Write(TestPools.Zh + "Lover.json", TestPools.OneTree("约会", TestPools.Node("\"Title\": \"约会\", \"Content\": \"你们去看了海。\"")));
        var me = PeopleTestScope.Player(Gender.Male, 30);
        me.DeathProbability = -100000;
        UserInfo.Instance.YearData = new YearData(me);
        EventTimeline.Instance.SetMe(me);
        var wife = PeopleTestScope.Adult(Gender.Female, 30);
        me.SetLover(wife);
        wife.SetLover(me);
        wife.Appellation = Appellation.Wife;
        // Only the status is set, and the link between the two stays. The check after the loop
        // makes sure it is still there, so the missing draw is due to her death and not to a
        // parting.
        if (loverDead) wife.LifeStatus = LifeStatus.Death;
        var pools = new List<string>();
        // Only root nodes are noted, so a tree counts once however many nodes it shows, and nodes
        // without a tree are passed over.
        EventTimeline.Instance.NodeShown += node => { if (node.Tree is { } tree && tree.Root == node) pools.Add(tree.PoolName); };
        for (var i = 0; i < 10; i++) scope.Game.NextYear();
        Assert.Same(wife, me.Lover);
        Assert.Equal(drawn, pools.Contains("Lover"));
    }

    [Fact]
    public void AgePoolTreesAreRecordedByTheirOwnIdentitySoSeveralComeInALife()
    {
        // A tree taken from an age pool must carry its pool's identity: with none, the first age event
        // of a life marked every other age tree as shown.
        using var scope = new LifeTestScope(age: 3);
        scope.Me.DeathProbability = -100000;
        scope.Game.Dialogs.Policy = DialogAnswerPolicy.First;
        for (var i = 0; i < 40; i++) scope.Game.NextYear();
        // The identities of the trees in the age pools, used to pick the age events out of all the
        // events the life has shown.
        var ageTrees = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(t => pool.Value.GetTree(t).Identity))
            .ToHashSet();
        var shown = UserInfo.Instance.TriggeredEvent!;
        Assert.DoesNotContain(0, shown);
        // One age event alone would also come out if the first had marked the others as shown, so
        // at least three are asked for. The message gives the number found.
        Assert.True(shown.Count(ageTrees.Contains) >= 3, "age events in 40 years: " + shown.Count(ageTrees.Contains));
    }
}
