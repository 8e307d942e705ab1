/*
 * Exercises how a relative finds a partner, conceives a child and, once grown, gives money to an
 * ageing player. Each test opens a LifeTestScope, shapes one or two persons, then repeats a yearly
 * step up to Trials times, because those steps succeed by chance. Positive cases need one success
 * somewhere in the run, while negative cases need every repeat to fail. Results are read from the
 * persons, from the scope's log and from its dialogs. ConceptionChance and SupportAmount are pure
 * calculations and are checked directly, without a scope.
 */
namespace Ombrel.Tests.Life.People.Script;

public class PartnerAndSupportTests
{
    /// <summary>
    /// Bounds each run of a chance-based step. It must stay large enough that a step that can
    /// succeed almost surely does so once: at one chance in five, 100 straight misses have a
    /// probability of about 2 in 10 billion.
    /// </summary>
    const int Trials = 100;

    [Fact]
    public void AFoundPartnerIsLinkedBothWaysNamedAndLogged()
    {
        using var scope = new LifeTestScope(age: 55);
        var son = LifeTestScope.Calm(Person.Make(Gender.Male, 30, scope.Me, null)!);
        // Stops at the first partner. If all the tries miss, son.Lover is null and the test fails
        // on the next use of partner.
        for (var i = 0; i < Trials && son.LoverId == null; i++) son.FindLover();

        var partner = son.Lover!;
        Assert.Equal(son.InstanceID, partner.LoverId);
        Assert.Equal(Appellation.Son, son.Appellation);
        Assert.Equal(partner.Gender == Gender.Female ? Appellation.DaughterInLaw : Appellation.SonInLaw, partner.Appellation);
        // The range for a man of 30 runs from five years younger to four years older.
        Assert.InRange(partner.Age, 25, 34);
        // The text takes the son's name, the partner's age and then the partner's name, and it has
        // to be the newest line in the log.
        Assert.Equal(Utility.Text.Format("我的儿子{0}与{1}岁的{2}相爱了", son.Name, partner.Age, partner.Name), scope.Log[^1]);
    }

    [Fact]
    public void AYoungRelativesPartnerIsAtLeastEighteen()
    {
        using var scope = new LifeTestScope();
        for (var i = 0; i < Trials; i++)
        {
            // A new brother is made on each pass, so a partner found earlier cannot block the next
            // search. A year without a partner is simply skipped.
            var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 18);
            brother.FindLover();
            if (brother.Lover is { } partner)
            {
                // Five years below 18 would be 13, so the lower end is raised to 18; the upper end
                // stays at 18 + 4 = 22.
                Assert.InRange(partner.Age, 18, 22);
                // The kinship table names no sibling's partner: the partner leaves at the next year turn.
                Assert.Equal(Appellation.None, partner.Appellation);
            }
        }
    }

    [Fact]
    public void APartnerWhoLeftTheStoreIsNeverReplaced()
    {
        using var scope = new LifeTestScope(age: 55);
        var son = LifeTestScope.Calm(Person.Make(Gender.Male, 30, scope.Me, null)!);
        var partner = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Female, 30));
        son.SetLover(partner);
        // Removing the partner from the collection leaves the son's LoverId pointing at someone
        // who can no longer be looked up.
        PersonCollection.Instance.Remove(partner);
        for (var i = 0; i < Trials; i++) son.FindLover();
        // The stored id alone keeps the son taken: LoverId survives all the searches, although
        // Lover resolves to null.
        Assert.Equal(partner.InstanceID, son.LoverId);
        Assert.Null(son.Lover);
    }

    /// <summary>
    /// The chance is the product of both fertilities over 10,000, so 80 and 70 give 5600 / 10000 =
    /// 0.56. The comparison has no tolerance, so a change in precision or in the order of the
    /// arithmetic can fail it.
    /// </summary>
    [Theory]
    [InlineData(80, 70, 0.56f)]
    [InlineData(99, 99, 0.9801f)]   // a whole-number quotient would give 0
    [InlineData(0, 100, 0f)]
    public void TheConceptionChanceIsTheSinglePrecisionQuotient(int fertility, int partnerFertility, float chance)
    {
        Assert.Equal(chance, Person.ConceptionChance(fertility, partnerFertility));
    }

    /// <summary>
    /// Each value names the one thing changed from a couple able to conceive. Open changes nothing,
    /// and OneChild is a change that still allows a pregnancy, which puts the limit at two
    /// children.
    /// </summary>
    public enum Gate { Open, OneChild, TwoChildren, PartnerInPrison, PartnerOver50, SameGender, Sibling, PartnerGone, LowFertility }

    /// <summary>The player's son and his wife, both fertile; the gate under test is then closed.</summary>
    [Theory]
    [InlineData(Gate.Open, true)]
    [InlineData(Gate.OneChild, true)]
    [InlineData(Gate.TwoChildren, false)]
    [InlineData(Gate.PartnerInPrison, false)]
    [InlineData(Gate.PartnerOver50, false)]
    [InlineData(Gate.SameGender, false)]
    [InlineData(Gate.Sibling, false)]
    [InlineData(Gate.PartnerGone, false)]
    [InlineData(Gate.LowFertility, false)]
    public void ACoupleConceivesOnlyThroughEveryGate(Gate gate, bool conceives)
    {
        using var scope = new LifeTestScope(age: 55);
        var son = LifeTestScope.Calm(Person.Make(Gender.Male, 30, scope.Me, null)!);
        var wife = LifeTestScope.Calm(PeopleTestScope.Adult(gate == Gate.SameGender ? Gender.Male : Gender.Female, 30));
        son.SetLover(wife);
        wife.SetLover(son);
        // 99 for both gives a ConceptionChance of 0.9801, so an open gate shows itself within the
        // trials and a run with no pregnancy points to the gate.
        son.PregnancyProbability = wife.PregnancyProbability = 99;
        switch (gate)
        {
            case Gate.OneChild: son.AddChild(PeopleTestScope.Adult(Gender.Male, 1)); break;
            case Gate.TwoChildren:
                son.AddChild(PeopleTestScope.Adult(Gender.Male, 1));
                son.AddChild(PeopleTestScope.Adult(Gender.Female, 2));
                break;
            case Gate.PartnerInPrison: wife.LifeStatus = LifeStatus.Prison; break;
            case Gate.PartnerOver50: wife.Age = 51; break;
            // Only the son's relation to the player changes here; the couple itself stays as
            // fertile as in the open case.
            case Gate.Sibling: son.Appellation = Appellation.Brother; break;
            case Gate.PartnerGone: PersonCollection.Instance.Remove(wife); break;
            // 0 times 0 makes the chance exactly 0, so this case does not depend on luck.
            case Gate.LowFertility: son.PregnancyProbability = wife.PregnancyProbability = 0; break;
        }

        var pregnancies = 0;
        var yearsEnded = 0;
        for (var i = 0; i < Trials; i++)
        {
            // The return value says whether the year goes on, not whether a child was conceived,
            // so the two outcomes are counted apart.
            if (!son.TryForABaby()) yearsEnded++;
            if (wife.BeingPregnant) pregnancies++;
            // Clearing both flags makes every trial start afresh; a flag left set would be counted
            // again in each later trial.
            wife.BeingPregnant = son.BeingPregnant = false;
        }
        Assert.Equal(conceives, pregnancies > 0);
        Assert.False(son.BeingPregnant);
        // Only a couple past the age ends the year before the support.
        Assert.Equal(gate == Gate.PartnerOver50, yearsEnded > 0);
        if (conceives) Assert.Contains(Utility.Text.Format("我的{0}{1}怀孕了", wife.LocAppellation, wife.Name), scope.Log);
    }

    [Fact]
    public void APartnerWhoIsThePlayerRollsThePlayersOwnConception()
    {
        using var scope = new LifeTestScope();
        var wife = scope.Wife();
        // 100 for both gives a chance of 100 * 100 / 10000 = 1.
        wife.PregnancyProbability = scope.Me.PregnancyProbability = 100;
        // Ends as soon as a dialog appears, since further tries could add a second one and break
        // the Assert.Single below.
        for (var i = 0; i < Trials && !scope.Dialogs().Any(); i++) wife.TryForABaby();

        var dialog = Assert.Single(scope.Dialogs());
        Assert.Equal("家庭新成员", dialog.Title);
        Assert.False(wife.BeingPregnant);   // until the keep-or-end choice
        // The log already tells of the pregnancy, although the wife's flag waits for the player's
        // answer.
        Assert.Equal(Utility.Text.Format("{0}怀了我的孩子", wife.Name), scope.Log[^1]);
    }

    /// <summary>
    /// The result is three times the balance, held between 1,000 and 100,000: 333 gives 999 and is
    /// raised to 1,000, 33,333 gives 99,999 and passes unchanged, and 40,000 gives 120,000 and is
    /// cut to 100,000. Empty and negative balances still yield the minimum.
    /// </summary>
    [Theory]
    [InlineData(10000, 30000)]
    [InlineData(0, 1000)]
    [InlineData(-50000, 1000)]
    [InlineData(333, 1000)]
    [InlineData(33333, 99999)]
    [InlineData(40000, 100000)]
    [InlineData(1000000000, 100000)]   // 3e9 wraps a 32-bit integer into a debt
    [InlineData(long.MaxValue, 100000)]
    [InlineData(long.MinValue, 1000)]
    public void SupportIsThreeTimesTheBalanceWithinItsBounds(long balance, int support)
    {
        Assert.Equal(support, Person.SupportAmount(balance));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: the player must be past 60 (61 gives support, 60
    /// does not) and the child past 25 (26 does, 25 does not). A grandson never gives, while a
    /// closeness of 0 does not rule a gift out.
    /// </summary>
    [Theory]
    [InlineData("a grown child of an old player", 61, Appellation.Son, 56, 60, true)]
    [InlineData("a foster daughter", 61, Appellation.FosterDaughter, 56, 60, true)]
    [InlineData("even at no closeness, one year in five", 61, Appellation.Son, 56, 0, true)]
    [InlineData("just old enough", 61, Appellation.Son, 26, 60, true)]
    [InlineData("too young", 61, Appellation.Son, 25, 60, false)]
    [InlineData("a player of sixty", 60, Appellation.Son, 56, 60, false)]
    [InlineData("a grandchild", 61, Appellation.Grandson, 56, 60, false)]
    public void AGrownChildSupportsAPlayerPastSixty(string because, int playerAge, Appellation appellation, int age, int relationship, bool supports)
    {
        using var scope = new LifeTestScope(age: playerAge);
        var child = LifeTestScope.Relative(appellation, Gender.Male, age);
        child.Relationship = relationship;
        child.BankAccount.Money = 10000;
        scope.Me.BankAccount.Money = 0;
        var given = 0;
        for (var i = 0; i < Trials; i++)
        {
            var before = scope.Me.BankAccount.Money;
            child.ProgressNotMeLife();
            if (scope.Me.BankAccount.Money == before) continue;
            // Three times the child's 10,000. Any other change to the player's balance during the
            // year would fail here too.
            Assert.Equal(30000, scope.Me.BankAccount.Money - before);
            given++;
        }
        Assert.Equal(supports, given > 0);
        // The gift is not taken from the child, so each year's amount is worked out from the same
        // 10,000.
        Assert.Equal(10000, child.BankAccount.Money);
        var notices = scope.Dialogs().Where(d => d.BandText == "来自孩子的关爱").ToList();
        // Every gift has to raise exactly one notice, and a year without a gift none.
        Assert.Equal(given, notices.Count);
        Assert.All(notices, n => Assert.Equal((child.Name, Utility.Text.Format("你的{0}{1}给了你30,000赡养费", child.LocAppellation, child.Name)), (n.Title, n.Text)));
        // The text only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = because;
    }
}
