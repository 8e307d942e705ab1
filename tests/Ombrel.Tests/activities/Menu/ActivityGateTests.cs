namespace Ombrel.Tests.Activities.Menu;

public class ActivityGateTests
{
    // Entertainment, quiz, departments, social security, driving licence.
    [Theory]
    [InlineData(0, false, false, false, false, false)]
    [InlineData(9, false, false, false, false, false)]
    [InlineData(10, true, true, false, false, false)]
    [InlineData(14, true, true, false, false, false)]
    [InlineData(17, true, true, false, false, false)]
    [InlineData(18, true, true, true, true, true)]
    [InlineData(60, true, true, true, true, true)]
    [InlineData(61, true, true, true, true, false)]
    [InlineData(100, true, true, true, true, false)]
    public void EachEntryOpensAtItsAge(int age, bool entertainment, bool quiz, bool departments, bool socialSecurity, bool licence)
    {
        Assert.Equal(
            new[] { entertainment, quiz, departments, socialSecurity, licence },
            new[] { ActivityMenu.Entertainment, ActivityMenu.SuperBrain, ActivityMenu.RelevantDepartment, ActivityMenu.SocialSecurityInstitution, ActivityMenu.DrivingLicense }
                .Select(entry => ActivityMenu.IsEnabled(entry, age)));
    }

    [Theory]
    [InlineData("ChangeFirstName")]
    [InlineData("ChangeLastName")]
    public void EntriesWithoutAnAgeGateAreAlwaysEnabled(string entry)
    {
        Assert.True(ActivityMenu.IsEnabled(entry, 0));
        Assert.True(ActivityMenu.IsEnabled(entry, 120));
    }
}
