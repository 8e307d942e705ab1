namespace Ombrel.Tests.Activities.Menu;

public class ActivityGateTests
{
    // The entries that open at each age; an entry stays open from its age on, the driving licence aside.
    static readonly string[] Always = { "Medicalcare", "Hospital", "Rehab", "Scroll View/Viewport/Content/Doctor", "ChangeFirstName", "ChangeLastName" };
    static readonly string[] From10 = { "Entertainment", "Exercise", "Movie", "SuperBrain", "Sexuality" };
    static readonly string[] From14 = { "Library/Library_Button" };
    static readonly string[] From18 =
    {
        "Love", "Vacation", "RelevantDepartment", "Club", "Lottery", "SlotMachine", "Plastic", "WitchDoctor",
        "Scroll View/Viewport/Content/AlternativeDoctor", "Scroll View/Viewport/Content/Ligation", "SocialSecurityInstitution",
    };
    static readonly string[] Licence = { "DrivingLicense" };

    static IEnumerable<string> Names(params string[][] groups) => groups.SelectMany(g => g);

    /// <summary>The rows of the menu's table of gates (a row added later is its own screen's to test).</summary>
    static List<ActivityRow> Table()
    {
        var names = Names(Always, From10, From14, From18, Licence).Append("CharitableActivities").ToList();
        Assert.All(names, child => ActivityMenu.Row(child));
        return ActivityMenu.Rows.Where(r => names.Contains(r.Child)).ToList();
    }

    public static TheoryData<int, string[]> Ages => new()
    {
        { 0, Names(Always).ToArray() },
        { 9, Names(Always).ToArray() },
        { 10, Names(Always, From10).ToArray() },
        { 13, Names(Always, From10).ToArray() },
        { 14, Names(Always, From10, From14).ToArray() },
        { 17, Names(Always, From10, From14).ToArray() },
        { 18, Names(Always, From10, From14, From18, Licence).ToArray() },
        { 60, Names(Always, From10, From14, From18, Licence).ToArray() },
        { 61, Names(Always, From10, From14, From18).ToArray() },
        { 100, Names(Always, From10, From14, From18).ToArray() },
    };

    /// <summary>Every entry of the menu against its age (charity, which also needs the year's draw, has its own test).</summary>
    [Theory]
    [MemberData(nameof(Ages))]
    public void EachEntryOpensAtItsAge(int age, string[] open)
    {
        var rows = Table().Where(r => r.Child != ActivityMenu.CharitableActivities);
        Assert.Equal(open.OrderBy(n => n), rows.Where(r => r.IsEnabled(age)).Select(r => r.Child).OrderBy(n => n));
    }

    [Fact]
    public void SocialIsNotOnTheMenuAndEveryRowHasItsOwnSlot()
    {
        // No screen says what "Social" would open, so it is not on the menu.
        Assert.Throws<ArgumentException>(() => ActivityMenu.Row("Social"));
        Assert.Equal(ActivityMenu.Rows.Count, ActivityMenu.Rows.Select(r => r.Opens.Name).Distinct().Count());
        Assert.All(ActivityMenu.Rows, r => Assert.Equal("Activities/" + r.Child, r.Opens.Name));
    }

    // Medical care, the hospital and its doctor, rehabilitation and the departments' name changes are never drawn refused.
    [Fact]
    public void TheUngatedEntriesAreTheOnesEveryPlayerMayPress() =>
        Assert.Equal(Names(Always).OrderBy(n => n), Table().Where(r => !r.IsGated).Select(r => r.Child).OrderBy(n => n));

    [Theory]
    [InlineData(false, MarketPlatform.None, false, false)]
    [InlineData(true, MarketPlatform.None, true, true)]
    [InlineData(true, MarketPlatform.IOS, true, false)]
    [InlineData(false, MarketPlatform.IOS, false, false)]
    [InlineData(true, MarketPlatform.Vivo, true, true)]
    [InlineData(true, MarketPlatform.Oppo, true, true)]
    [InlineData(true, MarketPlatform.OppoSuperCasual, true, true)]
    [InlineData(true, MarketPlatform.AndroidForeign, true, true)]
    public void TheBuildLeavesOutTheOrientationAndTheSlotMachine(bool r18, MarketPlatform market, bool sexuality, bool slotMachine)
    {
        using var scope = new LifeTestScope();
        AppConfigure.SetR18ForTests(r18);
        AppConfigure.SetMarketForTests(market);
        Assert.Equal(sexuality, ActivityMenu.IsShown(ActivityMenu.Sexuality));
        Assert.Equal(slotMachine, ActivityMenu.IsShown(ActivityMenu.SlotMachine));
        Assert.All(Table().Where(r => r.Child is not (ActivityMenu.Sexuality or ActivityMenu.SlotMachine)), r => Assert.True(r.IsShown, r.Child));
    }

    // The draw is truncated toward zero before it is compared with 25.
    [Theory]
    [InlineData(0f, 18, true)]
    [InlineData(0.25f, 18, true)]
    [InlineData(0.2599f, 30, true)]
    [InlineData(0.26f, 30, false)]
    [InlineData(0.99f, 80, false)]
    [InlineData(0f, 17, false)]
    public void CharityIsOfferedToAdultsWhenTheYearsDrawIsAtMostAQuarter(float draw, int age, bool offered)
    {
        using var scope = new LifeTestScope();
        Utility.RandomSequence.Sqeuence[ActivityMenu.CharityDraw] = draw;
        Assert.Equal(offered, ActivityMenu.IsEnabled(ActivityMenu.CharitableActivities, age));
    }

    [Fact]
    public void CharityHoldsForAWholeYearAndChangesBetweenYears()
    {
        using var scope = new LifeTestScope(age: 30);
        scope.Me.DeathProbability = -100000;
        var years = new List<bool>();
        for (var year = 0; year < 40; year++)
        {
            var offered = ActivityMenu.IsEnabled(ActivityMenu.CharitableActivities, scope.Me.Age);
            // The rest of the year draws from every source; the charity entry does not move.
            for (var i = 0; i < 20; i++)
            {
                MT19937.Real2();
                Utility.Random.GetRandom(100);
                ShownScreens.Redraw();
                Assert.Equal(offered, ActivityMenu.IsEnabled(ActivityMenu.CharitableActivities, scope.Me.Age));
            }
            years.Add(offered);
            scope.Game.NextYear();
            scope.Game.Dialogs.CloseAll();
        }
        Assert.Equal(70, scope.Me.Age);
        // About one year in four (13 of these 40).
        Assert.InRange(years.Count(o => o), 4, 20);
    }
}
