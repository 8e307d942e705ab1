/*
 * Checks that raising the chance of an addiction with an id outside the catalogue, below or above
 * it, leaves the year and the person untouched.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Activities;

public sealed class UnknownAddictionTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(9999)]
    public void AnAddictionIdTheCatalogueLacksRecordsNoChanceAndDrawsNothing(int id)
    {
        using var scope = new LifeTestScope();
        var year = UserInfo.Instance.ThisYear();
        // An extra random draw would shift the results of a seeded life.
        var draws = MT19937.Count;
        Influence.IncreaseAddictionProbability(new AddictionPara { Addiction = id }, 100);
        Assert.Empty(year.AddictionProbabilityDictionary);
        Assert.Empty(scope.Me.Addictions);
        Assert.False(year.IsAddication);
        Assert.Equal(draws, MT19937.Count);
    }
}
