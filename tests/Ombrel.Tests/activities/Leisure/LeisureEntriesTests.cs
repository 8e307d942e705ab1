namespace Ombrel.Tests.Activities.Leisure;

public sealed class LeisureEntriesTests : IDisposable
{
    readonly LeisureTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    // Each entry of the menu opens its offer; the bar that events send the player to is the same choice.
    [Theory]
    [InlineData(ActivityMenu.Exercise, "健身房")]
    [InlineData(ActivityMenu.YogaGym, "瑜伽馆")]
    [InlineData(ActivityMenu.Library, "图书馆")]
    [InlineData(ActivityMenu.Club, "酒吧")]
    public void EachEntryOpensItsOffer(string entry, string title)
    {
        var row = ActivityMenu.Row(entry);
        Assert.True(row.Opens.IsFilled);
        row.Opens.Open();
        Assert.Equal(title, m_Scope.Dialogs.Next().Title);
    }

    [Fact]
    public void TheCinemaEntryOffersAFilmAndTheBarEffectHasItsScreen()
    {
        ActivityMenu.Row(ActivityMenu.Movie).Opens.Open();
        Assert.Contains(m_Scope.Dialogs.Next().Title, Database.Instance.GetDatabase<TextDatabase>()!.Movies);
        Assert.True(EffectSlots.Bar.IsFilled);
        Assert.DoesNotContain("GoToBar", EffectSlots.AwaitingScreens);
    }

    // The yoga studio stands beside the gym and opens at the same age.
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(100, true)]
    public void TheYogaStudioOpensWithTheGym(int age, bool open)
    {
        Assert.Equal(open, ActivityMenu.IsEnabled(ActivityMenu.YogaGym, age));
        Assert.Equal(open, ActivityMenu.IsEnabled(ActivityMenu.Exercise, age));
    }
}
