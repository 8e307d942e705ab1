/*
 * Checks the cinema of MindAndBodyPanel, where a visit is paid for by watching a video
 * advertisement. GoToMovie offers a film, and SureForWatchAMovie opens the visit with an empty
 * line that is filled once the video has answered. That answer arrives over later frames, so the
 * tests pump frames until they see it. A video watched to its end cheers the player once a year;
 * without a video the year's film stays unused.
 */
namespace Ombrel.Tests.Activities.Leisure;

public sealed class CinemaTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test inherits the year,
    /// dialogs or videos of another.
    /// </summary>
    readonly LeisureTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    Person Me => m_Scope.Me;

    const string Watched = "电影真好看啊";
    const string NoTicket = "啊，没买到电影票，真可惜";

    /// <summary>The visit, with frames run until its line has its answer.</summary>
    DialogData Watch()
    {
        var visit = MindAndBodyPanel.SureForWatchAMovie();
        // Waits for any text and not for the good line, so the tests without a ticket can use this
        // helper too.
        Assert.True(ServiceTestScope.PumpUntil(() => visit.Text != "", seconds: 3), "the visit's line stayed empty");
        return visit;
    }

    [Fact]
    public void TheOfferNamesAFilmOfTheListAndGoingOpensTheVisit()
    {
        m_Scope.UseVideos(1);
        MindAndBodyPanel.GoToMovie();
        var offer = m_Scope.Dialogs.Next();
        var films = Database.Instance.GetDatabase<TextDatabase>()!.Movies;
        Assert.Contains(offer.Title, films);
        Assert.Equal((DialogKind.Closable, DialogStyle.Movie, "电影院", AnimType.UpDown), (offer.Kind, offer.Style, offer.BandText, offer.ShownWith));
        Assert.Equal("最近有部叫" + offer.Title + "的电影正在热映，要不要去看看呢", offer.Text);
        Assert.Equal(new[] { "去看看", "我再想想" }, offer.OptionTexts);
        Assert.True(offer.Options[0].ShowAdMark);

        offer.Press("去看看");
        var visit = m_Scope.Dialogs.Next();
        Assert.True(offer.IsDestroyed);
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Movie, "娱乐", "电影院"), (visit.Kind, visit.Style, visit.BandText, visit.Title));
        Assert.True(ServiceTestScope.PumpUntil(() => visit.Text == Watched, seconds: 3));
        // Happiness starts at 50, so the film adds 15 to 29.
        Assert.InRange(Me.Happiness, 65, 79);
        // The cinema writes nothing in the life log.
        Assert.Empty(m_Scope.Log);
    }

    [Fact]
    public void TwoFilmsInAYearCheerOnlyOnce()
    {
        m_Scope.UseVideos(1);
        Assert.Equal(Watched, Watch().Text);
        var cheered = Me.Happiness;
        Assert.InRange(cheered, 65, 79);
        Assert.False(m_Scope.Year.CheckFirstDoSomething(MindAndBodyPanel.MovieKey));
        Assert.Equal(Watched, Watch().Text);
        Assert.Equal(cheered, Me.Happiness);
        // The second film still shows its video although it brings no happiness.
        Assert.Equal(2, m_Scope.Videos.Presented);

        m_Scope.Year.Reset(Me);
        Watch();
        Assert.True(Me.Happiness > cheered);
    }

    [Theory]
    [InlineData(MarketPlatform.None, 0.0)]   // a video is asked for, and none can be loaded
    [InlineData(MarketPlatform.Vivo, 0.0)]   // the market says at once that none is ready
    public void NoVideoToBeHadIsTheNoTicketLineAndLeavesTheYearsFilmFree(MarketPlatform market, double fill)
    {
        m_Scope.UseVideos(fill);
        Advertisement.Instance.Market = market;
        Assert.Equal(NoTicket, Watch().Text);
        Assert.Equal(50, Me.Happiness);
        // The key must stay free, so that a later visit in the same year can still cheer.
        Assert.True(m_Scope.Year.CheckFirstDoSomething(MindAndBodyPanel.MovieKey));
        Assert.Equal(0, m_Scope.Videos.Presented);
    }

    [Fact]
    public void AFilmWatchedAfterTheVisitWasClosedStillCheers()
    {
        m_Scope.UseVideos(1);
        var visit = MindAndBodyPanel.SureForWatchAMovie();
        // Closes the visit before any frame has run, so the reward arrives when its dialog is
        // already gone and must not depend on it.
        visit.Destroy();
        Assert.True(ServiceTestScope.PumpUntil(() => Me.Happiness != 50, seconds: 3));
        Assert.InRange(Me.Happiness, 65, 79);
        Assert.False(m_Scope.Year.CheckFirstDoSomething(MindAndBodyPanel.MovieKey));
    }

    [Fact]
    public void AVideoClosedBeforeItsEndGrantsNothing()
    {
        m_Scope.UseVideos(1);
        m_Scope.Videos.WatchToEnd = false;
        var visit = MindAndBodyPanel.SureForWatchAMovie();
        Assert.True(ServiceTestScope.PumpUntil(() => m_Scope.Videos.Presented > 0, seconds: 3));
        // The condition never holds, so this just runs frames for 0.2 seconds and gives a wrongly
        // granted reward time to show up.
        ServiceTestScope.PumpUntil(() => false, seconds: 0.2);
        Assert.Equal(50, Me.Happiness);
        Assert.True(m_Scope.Year.CheckFirstDoSomething(MindAndBodyPanel.MovieKey));
        Assert.NotEqual(Watched, visit.Text);
    }

    [Fact]
    public void WithoutFilmsInTheContentTheCinemaHasNoTicket()
    {
        // Removes the table that holds the film list before the panel asks for it; the notice then
        // takes the place of the offer.
        m_Scope.Assets.Delete("Database/Localization/ChineseSimplified/TextDatabase.json");
        MindAndBodyPanel.GoToMovie();
        var notice = m_Scope.Dialogs.Next();
        Assert.Equal(("电影院", NoTicket), (notice.Title, notice.Text));
    }
}
