/*
 * Tests event pools by sampling: the theory loads a shipped pool, and NeverHolding checks the root
 * conditions of its trees against a run of players from RandomPlayer, returning the names of trees
 * that no player met. A second test gives the same helper a small written pool with a known
 * answer, to show that it can find a dead root. The draws go through shared static state,
 * PersonCollection.Instance and the adult switch, so a player must be checked before the next one
 * is drawn.
 */
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Activities.Leisure;

/// <summary>
/// Every tree of the gym's, the studio's, the library's and the bar's pools can start for a player who
/// reaches its screen: its root holds for at least one of many players drawn at random from the screen's
/// first age up (attributes, gender, a lover, a degree, a living mother, a car, the drink habit, the build's
/// adult switch). A root that none of them meets would never be seen.
/// </summary>
public sealed class ShippedLeisurePoolsTests
{
    /// <summary>
    /// Enough that a rare root is seldom missed: one that holds for 1 player in 100 escapes 800
    /// draws with a chance of about 0.03 percent (0.99 to the power 800).
    /// </summary>
    const int Players = 800;

    /// <summary>
    /// The ages are read from the menu's rows, so moving an entry's gate moves the youngest player
    /// drawn for its pool.
    /// </summary>
    public static TheoryData<string, int> Pools => new()
    {
        { MindAndBodyPanel.GymPool, ActivityMenu.Row(ActivityMenu.Exercise).MinAge },
        { MindAndBodyPanel.YogaPool, ActivityMenu.Row(ActivityMenu.YogaGym).MinAge },
        { MindAndBodyPanel.LibraryPool, ActivityMenu.Row(ActivityMenu.Library).MinAge },
        { ClubPanel.Pool, ActivityMenu.Row(ActivityMenu.Club).MinAge },
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void EveryRootHoldsForSomePlayerWhoReachesTheScreen(string pool, int age)
    {
        // The assets come first because the game and the pools read them; the using declarations
        // dispose in reverse, the game before its assets.
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(1, language: SystemLanguage.ChineseSimplified);
        var forest = EventPools.Get(pool);
        Assert.NotNull(forest);
        // An empty forest would have no failing roots and pass the next check without testing
        // anything, so a minimum number of trees is required first.
        Assert.True(forest!.TreeCount >= 4, pool + " has " + forest.TreeCount + " trees");
        Assert.Empty(NeverHolding(forest, age));
    }

    [Fact]
    public void ARootForChildrenBelowTheScreensAgeIsFound()
    {
        // Both roots use the same condition and differ only in its value. Players are drawn from
        // 10 to 100, 91 possible ages, so about nine of the 800 are exactly 10; that is enough for
        // the value 10 to be met, while 9 is met by none.
        using var assets = new LocalizationTestScope();
        using var game = HeadlessGame.Start(1, language: SystemLanguage.ChineseSimplified);
        assets.Write(Zh + "Fixture.json", "{ \"Trees\": [" +
            "{ \"Name\": \"TooYoung\", \"Root\": 0, \"Nodes\": [ { \"Data\": { \"Id\": 1, \"Title\": \"小\", \"ConditionMethods\": [ { \"Name\": \"IsAge\", \"Para\": [ { \"Symbol\": 2, \"Value\": 9 } ] } ] } } ] }," +
            "{ \"Name\": \"OldEnough\", \"Root\": 0, \"Nodes\": [ { \"Data\": { \"Id\": 1, \"Title\": \"大\", \"ConditionMethods\": [ { \"Name\": \"IsAge\", \"Para\": [ { \"Symbol\": 2, \"Value\": 10 } ] } ] } } ] } ] }");
        Assert.Equal(new[] { "TooYoung" }, NeverHolding(EventPools.Get("Fixture")!, 10));
    }

    /// <summary>The trees whose root held for none of the drawn players.</summary>
    static List<string> NeverHolding(Forest forest, int minAge)
    {
        // RandomPlayer changes this static switch for each draw, so the value is kept here and put
        // back in the finally block, even when a condition throws.
        var adult = AppConfigure.R18;
        // Seeded by the age, so a pool sees the same players on each run and a failure can be
        // repeated.
        var random = new Random(minAge);
        var held = new HashSet<string>();
        try
        {
            for (var i = 0; i < Players; i++)
            {
                // The conditions may read the shared collection and switch as well as the person,
                // so this player is tested against the whole forest before the next draw replaces
                // them.
                var condition = new Condition(RandomPlayer(random, minAge));
                for (var t = 0; t < forest.TreeCount; t++)
                {
                    var tree = forest.GetTree(t);
                    if (condition.CheckConditions(tree.Root!.Data.ConditionMethods, null)) held.Add(tree.Name);
                }
            }
        }
        finally
        {
            AppConfigure.SetR18ForTests(adult);
        }
        // Trees are told apart by name, and the missing ones come back in the forest's order.
        return Enumerable.Range(0, forest.TreeCount).Select(t => forest.GetTree(t).Name).Where(n => !held.Contains(n)).ToList();
    }

    /// <summary>
    /// Draws one player and leaves it as the current Me in the shared collection. Adding, removing
    /// or moving a random call shifts the draws after it, and so changes the whole sequence of
    /// players.
    /// </summary>
    static Person RandomPlayer(Random random, int minAge)
    {
        PersonCollection.Instance.Reset();
        bool Coin() => random.Next(2) == 0;
        // The upper bound of Next is exclusive, so levels run from 0 to 100 and ages from minAge
        // to 100.
        int Level() => random.Next(0, 101);
        var age = random.Next(minAge, 101);
        var me = Stored(new Person
        {
            Age = age, Gender = Coin() ? Gender.Male : Gender.Female, Appellation = Appellation.Me,
            Health = Level(), Happiness = Level(), Iq = Level(), Eq = Level(), Looks = Level(), Moral = Level(),
            HavingStudiedAtTheUniversity = Coin(),
        });
        PersonCollection.Instance.Me = me;
        if (Coin())
        {
            var lover = Stored(new Person { Age = age, Gender = me.Gender == Gender.Male ? Gender.Female : Gender.Male });
            // The link is set on both people, so a condition finds the couple from either side.
            me.SetLover(lover);
            lover.SetLover(me);
        }
        // The mother is always there and dead for about half the players, so roots that need her
        // alive and roots that need her dead can both be met.
        var mother = Stored(new Person { Age = age + 25, Gender = Gender.Female, Appellation = Appellation.Mother });
        if (Coin()) mother.LifeStatus = LifeStatus.Death;
        me.Mother = mother;
        if (Coin()) me.Cars.Add(new CarData("车", 0, 100_000, default));
        if (Coin()) me.Addictions.Add("酒瘾");
        AppConfigure.SetR18ForTests(Coin());
        return me;
    }

    /// <summary>
    /// Returns the person it stored, so a relative can be created, put into the collection and
    /// linked in one expression.
    /// </summary>
    static Person Stored(Person person)
    {
        PersonCollection.Instance.PutInto(person);
        return person;
    }
}
