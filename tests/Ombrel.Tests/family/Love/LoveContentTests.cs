using Ombrel.Tests.Frame.Localisation;

namespace Ombrel.Tests.Family.Love;

/// <summary>
/// The shipped pools behind love: every tree of the lover's year can happen to some player with a partner,
/// and every tree of the hook-up pool to some player who has hooked up. Players of both genders, of three
/// ages, at each stage of a couple, in and out of adult builds, are tried against each root.
/// </summary>
public sealed class LoveContentTests : IDisposable
{
    readonly LocalizationTestScope m_Assets = new(shippedAssets: true);
    readonly HeadlessGame m_Game = HeadlessGame.Start(36, language: SystemLanguage.ChineseSimplified);

    public void Dispose()
    {
        m_Game.Dispose();
        m_Assets.Dispose();
    }

    static readonly Appellation[] Stages = { Appellation.GirlFriend, Appellation.Fiancée, Appellation.Wife };

    /// <summary>
    /// Walks the players of every mix of the given traits, the same two people set anew each time, and
    /// names the trees of the pool whose root held for none of them.
    /// </summary>
    static List<string> TreesNoneReach(string pool, IEnumerable<Action<Person, Person>> players)
    {
        var forest = EventPools.Get(pool)!;
        Assert.True(forest.TreeCount > 0, pool);
        PersonCollection.Instance.Reset();
        var me = PeopleTestScope.Player(Gender.Male, 30);
        UserInfo.Instance.YearData = new YearData(me);
        var partner = PeopleTestScope.Adult(Gender.Female, 30);
        var unreached = Enumerable.Range(0, forest.TreeCount).ToHashSet();
        foreach (var set in players)
        {
            set(me, partner);
            var condition = new Condition(me);
            unreached.RemoveWhere(i => condition.CheckConditions(forest.GetTree(i).Root!.Data.ConditionMethods, null));
        }
        return unreached.Select(i => forest.GetTree(i).Name).ToList();
    }

    static void Couple(Person me, Person partner, Gender gender, int age, Appellation stage, int partnerAge, int relationship)
    {
        me.Gender = gender;
        me.Age = age;
        me.Looks = 70;
        me.SetLover(partner);
        partner.Lover = me;
        partner.Age = partnerAge;
        partner.Relationship = relationship;
        partner.Appellation = (stage, partner.Gender) switch
        {
            (Appellation.GirlFriend, Gender.Male) => Appellation.BoyFriend,
            (Appellation.Fiancée, Gender.Male) => Appellation.Fiancé,
            (Appellation.Wife, Gender.Male) => Appellation.Husband,
            _ => stage,
        };
        UserInfo.Instance.WhetherMarried = stage == Appellation.Wife;
    }

    [Fact]
    public void EveryTreeOfTheLoversYearCanHappenToAPlayerWithAPartner()
    {
        var players =
            from gender in new[] { Gender.Male, Gender.Female }
            from partnerGender in new[] { Gender.Female, Gender.Male }
            // The later ages reach the trees of a long life together.
            from age in new[] { 25, 35, 45, 55, 70 }
            from stage in Stages
            from partnerAge in new[] { 24, 35 }
            from relationship in new[] { 40, 80 }
            from pregnant in new[] { false, true }
            select (Action<Person, Person>)((me, partner) =>
            {
                partner.Gender = partnerGender;
                Couple(me, partner, gender, age, stage, partnerAge, relationship);
                me.BeingPregnant = pregnant && gender == Gender.Female;
                // Every one of them has a living partner: that is the pool's own gate.
                Assert.True(new Condition(me).HasLover(Bool.True));
            });
        var forest = EventPools.Get("Lover")!;
        Assert.True(forest.TreeCount >= 13, forest.TreeCount + " trees");
        Assert.Empty(TreesNoneReach("Lover", players));
    }

    [Fact]
    public void EveryTreeOfTheHookUpPoolCanHappenToAPlayerWhoHookedUp()
    {
        var players =
            from r18 in new[] { false, true }
            from times in new[] { 1, 2 }
            from gender in new[] { Gender.Male, Gender.Female }
            from stage in new Appellation?[] { null, Appellation.GirlFriend, Appellation.Wife }
            from pregnant in new[] { false, true }
            from turned in new[] { false, true }
            select (Action<Person, Person>)((me, partner) =>
            {
                AppConfigure.SetR18ForTests(r18);
                UserInfo.Instance.HookTimes = times;
                UserInfo.Instance.WhetherToChangeSexualOrientation = turned;
                if (stage is { } s) Couple(me, partner, gender, 30, s, 30, 60);
                else
                {
                    me.Gender = gender;
                    me.Lover = null;
                }
                me.BeingPregnant = pregnant && gender == Gender.Female;
            });
        Assert.Empty(TreesNoneReach(LovePanel.HookUpPool, players));
    }
}
