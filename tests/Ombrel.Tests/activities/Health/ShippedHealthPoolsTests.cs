namespace Ombrel.Tests.Activities.Health;

/// <summary>
/// The shipped pools the health screens draw from can start for the players who reach them: the hospital's
/// after a treatment (from birth on, ill or not), the alchemist's on a search (from 18, every time, since the
/// search shows one of its trees whatever it finds), the clinic's after an operation (from 18, with at least
/// that operation counted). Players are drawn at random over what the roots read.
/// </summary>
public sealed class ShippedHealthPoolsTests
{
    const int Players = 600;

    public static TheoryData<string, int> Pools => new()
    {
        { Consultation.FollowUpPool, ActivityMenu.Row(ActivityMenu.Doctor).MinAge },
        { DoctorsPanel.AlchemistPool, ActivityMenu.Row(ActivityMenu.WitchDoctor).MinAge },
        { Plastic.FollowUpPool, ActivityMenu.Row(ActivityMenu.Plastic).MinAge },
    };

    // Written trees whose root no player can meet yet, with the reason.
    static readonly Dictionary<string, string> s_KnownUnreachable = new()
    {
        // Its root reads a flag that no operation of the game sets (the sex change leaves it alone).
        ["NewBody"] = "WhetherToParticipateInSexChangeSurgery",
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void EveryPlayerWhoReachesTheScreenFindsATreeAndEveryTreeFindsAPlayer(string pool, int age)
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(1, language: SystemLanguage.ChineseSimplified);
        var me = PeopleTestScope.Player(Gender.Male, 30);
        var forest = EventPools.Get(pool)!;
        var random = new Random(age + pool.Length);
        var held = new HashSet<string>();
        for (var i = 0; i < Players; i++)
        {
            var condition = new Condition(RandomPlayer(me, random, age, pool == Consultation.FollowUpPool, pool == Plastic.FollowUpPool));
            var any = false;
            for (var t = 0; t < forest.TreeCount; t++)
            {
                var tree = forest.GetTree(t);
                if (!condition.CheckConditions(tree.Root!.Data.ConditionMethods, null)) continue;
                held.Add(tree.Name);
                any = true;
            }
            Assert.True(any, pool + " has no tree for a player of " + me.Age);
        }
        var never = Enumerable.Range(0, forest.TreeCount).Select(t => forest.GetTree(t).Name)
            .Where(n => !held.Contains(n) && !s_KnownUnreachable.ContainsKey(n));
        Assert.Empty(never);
        // A tree on the list that some player now meets has been mended: take it off the list.
        Assert.DoesNotContain(held, s_KnownUnreachable.ContainsKey);
    }

    [Fact]
    public void TheAlchemistsPoolHasTreesForAnyoneAtAll()
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(1, language: SystemLanguage.ChineseSimplified);
        var forest = EventPools.Get(DoctorsPanel.AlchemistPool)!;
        var always = Enumerable.Range(0, forest.TreeCount).Select(forest.GetTree).Where(t => t.Root!.Data.ConditionMethods is not { Count: > 0 }).Select(t => t.Name);
        Assert.Equal(new[] { "GoldenPill", "CalmingIncense", "MountainHerbs", "TeaLeaves", "BoneSetter", "Horoscope", "Acupuncture", "MagicWater", "Apprentice", "FengShui" }, always);
    }

    /// <summary>
    /// The player given random attributes, sicknesses, an addiction, a lover, a pregnancy and a past of
    /// operations. One who comes from a treatment has been ill (perhaps cured by it); one who comes from an
    /// operation has had at least that one.
    /// </summary>
    static Person RandomPlayer(Person me, Random random, int minAge, bool treated, bool operated)
    {
        bool Coin() => random.Next(2) == 0;
        int Level() => random.Next(0, 101);
        me.Age = random.Next(minAge, 101);
        me.Gender = Coin() ? Gender.Male : Gender.Female;
        (me.Health, me.Happiness, me.Iq, me.Eq, me.Looks, me.Moral) = (Level(), Level(), Level(), Level(), Level(), Level());
        me.PregnancyProbability = Level();
        me.BeingPregnant = me.Gender == Gender.Female && Coin();
        me.BankAccount.Money = random.Next(0, 200_000);
        var catalogue = HealthScope.Catalogue;
        me.Sicks.Clear();
        foreach (var sick in catalogue.Sicks)
            if (random.Next(4) == 0) me.Sicks.Add(new SickData(sick.Name, 3));
        me.Addictions.Clear();
        if (Coin()) me.Addictions.Add(catalogue.Addictions[random.Next(catalogue.Addictions.Count)].Name);
        me.Lover = null;
        if (Coin())
        {
            var lover = LifeTestScope.Relative(Appellation.GirlFriend, me.Gender == Gender.Male ? Gender.Female : Gender.Male, me.Age);
            me.SetLover(lover);
        }
        var user = UserInfo.Instance;
        user.HaveHadASeriousIllness = treated || me.Sicks.Count > 0 || Coin();
        user.WhetherMarried = Coin();
        user.PlasticTime = operated ? random.Next(1, 8) : 0;
        user.HasOrthodonticTeeth = Coin();
        user.IsSexChangedFailure = Coin();
        return me;
    }
}
