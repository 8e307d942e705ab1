/*
 * Checks who gets social assistance, how often and at what cost, calling the panel and dialogs
 * directly instead of clicking in a window. Payment hangs on a reward video, so a test asks for
 * the money and then pumps frames until the dialog's waiting line changes. There are two routes
 * with separate marks: the office, open once a year, and the welfare offer, open once a life. The
 * constructor installs videos that load, and a test that needs other conditions calls UseVideos
 * again before it asks.
 */
namespace Ombrel.Tests.Career.Justice;

public sealed class SocialAssistanceTests : IDisposable
{
    readonly JusticeTestScope m_Scope = new();
    readonly ScriptedVideoPresenter m_Videos = new();

    public SocialAssistanceTests() => UseVideos(fill: 1);

    /// <summary>
    /// CreatePlatform is static and would outlive the test, so it is set back to the default after
    /// the instance is gone and before the scope closes.
    /// </summary>
    public void Dispose()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
        m_Scope.Dispose();
    }

    UserInfo User => m_Scope.User;

    /// <summary>Desktop videos that load at once, played by the scripted presenter; fill 0 never has one.</summary>
    void UseVideos(double fill) => SimulatedVideos.Use(m_Videos, fill);

    /// <summary>Runs frames until the collection's line has left its waiting text, or the video has played and closed.</summary>
    static void AwaitVideo(DialogData dialog, string waiting) =>
        ServiceTestScope.PumpUntil(() => dialog.Text != waiting, seconds: 2);

    /// <summary>
    /// Goes straight to the collection, past the offer dialog. The wait ends on any line other than
    /// "领取中", so it serves a refusal as well as a payment.
    /// </summary>
    DialogData Collect()
    {
        var dialog = SocialSecurityInstitutionPanel.SureForReceive();
        AwaitVideo(dialog, "领取中");
        return dialog;
    }

    /// <summary>
    /// The rows sit on the limits: 20 is the first age paid and 49,999 the highest salary. A prison
    /// past refuses even a player with no salary.
    /// </summary>
    [Theory]
    // age, yearly salary, ever in prison, paid
    [InlineData(19, 0, false, false)]
    [InlineData(20, 0, false, true)]
    [InlineData(40, 49_999, false, true)]
    [InlineData(40, 50_000, false, false)]
    [InlineData(40, 0, true, false)]
    public void TheOfficePaysAdultsOfLowIncomeWhoWereNeverInPrison(int age, long salary, bool wasInPrison, bool paid)
    {
        m_Scope.Me.Age = age;
        // A salary of 0 stands for having no job, so no job is set.
        if (salary > 0) m_Scope.Me.Career.SetJob(JobType.Normal, 0, "公司", salary);
        User.HasEnterPrison = wasInPrison;
        var dialog = Collect();
        // Asked after the collection and still true for a paid player, so eligibility does not
        // take in the once-a-year rule.
        Assert.Equal(paid, SocialSecurityInstitutionPanel.IsEligible());
        Assert.Equal(paid, User.Money is >= 20_000 and <= 29_999);
        if (paid)
        {
            var amount = Utility.Text.FormatNumber(User.Money);
            Assert.Equal("手续办理完成，你领取到¥" + amount + "救济金", dialog.Text);
            Assert.Equal("我领取了¥" + amount + "救济金", m_Scope.LifeLog[^1]);
            return;
        }
        Assert.Equal("你并不符合办理社会救济金的条件", dialog.Text);
        // The refusal comes before a video is shown, and it leaves this year's visit unused.
        Assert.Equal(0, m_Videos.Presented);
        Assert.True(User.YearData!.CheckFirstDoSomething(SocialSecurityInstitutionPanel.YearKey));
    }

    [Fact]
    public void TheFirstCollectionIsFreeOfShameAndEachLaterOneCostsFiveMoral()
    {
        var morals = new List<int>();
        for (var year = 0; year < 3; year++)
        {
            Collect();
            // Read before the year turns. The first collection leaves 50, the second takes it to
            // 45 and the third to 40, so turning the year must not move it either.
            morals.Add(m_Scope.Me.Moral);
            // Without a new year the next collection would be refused.
            m_Scope.NextYear();
            m_Scope.Dialogs.CloseAll();
        }
        Assert.Equal(new[] { 50, 45, 40 }, morals);
        Assert.True(User.HasReceiveSocialAssistance);
    }

    [Fact]
    public void ASecondVisitInTheSameYearIsRejectedAtTheDoor()
    {
        Collect();
        m_Scope.Dialogs.CloseAll();
        // The refusal comes from the opening call itself, in place of the offer, so there is no
        // option to press.
        SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog();
        var door = m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.TapToClose, "你的救济金办理请求被驳回"), (door.Kind, door.Text));
    }

    [Fact]
    public void TheOfficesOfferCarriesTheVideoMark()
    {
        // A fresh record, so the count of 1 below can only come from this collection.
        User.AnalyticsData = new AnalyticsData();
        SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog();
        var offer = m_Scope.Dialogs.Next();
        Assert.Equal((DialogStyle.Assets, "救济金", "领取救济金", AnimType.UpDown), (offer.Style, offer.BandText, offer.Title, offer.ShownWith));
        Assert.Equal(new[] { "领取", "我再想想" }, offer.OptionTexts);
        Assert.True(offer.Options[0].ShowAdMark);
        offer.Press("领取");
        var collection = m_Scope.Dialogs.Next();
        AwaitVideo(collection, "领取中");
        Assert.StartsWith("手续办理完成", collection.Text);
        Assert.Equal(1, User.AnalyticsData!.GetCount("Advertisement", "领取救济金"));
    }

    /// <summary>
    /// In the first case a video is shown but closed early, and the line stays as it was. In the
    /// second no video loads, and the line says the window was closed.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, "领取中")]                      // closed before its end
    [InlineData(true, 0.0, "办理窗口被关闭了，怎么回事？")]   // no video to be had
    public void AVideoNotWatchedToItsEndPaysNothingAndLeavesTheOfficeOpen(bool watchToEnd, double fill, string line)
    {
        UseVideos(fill);
        m_Videos.WatchToEnd = watchToEnd;
        var dialog = SocialSecurityInstitutionPanel.SureForReceive();
        // Either sign ends the wait: a changed line when no video is to be had, or a presented
        // video when it is closed early.
        ServiceTestScope.PumpUntil(() => dialog.Text != "领取中" || m_Videos.Presented > 0, seconds: 2);
        // The condition is never true, so this pumps the full 0.2 seconds and gives a wrong late
        // payment time to show.
        ServiceTestScope.PumpUntil(() => false, seconds: 0.2);
        Assert.Equal(line, dialog.Text);
        Assert.Equal(0, User.Money);
        Assert.True(User.YearData!.CheckFirstDoSomething(SocialSecurityInstitutionPanel.YearKey));
        Assert.False(User.HasReceiveSocialAssistance);
    }

    [Fact]
    public void TheWelfareOfferPaysOnceALifeAndIsNoOfficeCollection()
    {
        Dialog.Instance.ShowGoToReceiveSocialAssistance();
        var offer = m_Scope.Dialogs.Next();
        Assert.Equal((DialogStyle.Movie, "福利", "您当前收入较差，是否领取救济金？"), (offer.Style, offer.BandText, offer.Text));
        Assert.Equal(new[] { "领取", "算了" }, offer.OptionTexts);
        offer.Press("领取");
        // Set by the press itself, before the video has played.
        Assert.True(User.HasReceiveADSocialAssistance);
        var collection = m_Scope.Dialogs.Next();
        // This route waits with "办理中", where the office uses "领取中".
        AwaitVideo(collection, "办理中");
        Assert.InRange(User.Money, 20_000, 29_999);
        // The offer costs no moral and leaves both of the office's marks alone, so the office can
        // still be visited this year.
        Assert.Equal(50, m_Scope.Me.Moral);
        Assert.False(User.HasReceiveSocialAssistance);
        Assert.True(User.YearData!.CheckFirstDoSomething(SocialSecurityInstitutionPanel.YearKey));
    }

    [Fact]
    public void TheWelfareOfferIsUsedUpEvenWithoutAVideo()
    {
        UseVideos(fill: 0);
        Dialog.Instance.ShowGoToReceiveSocialAssistance();
        m_Scope.Dialogs.Next().Press("领取");
        var collection = m_Scope.Dialogs.Next();
        AwaitVideo(collection, "办理中");
        Assert.Equal("办理窗口被关闭了，怎么回事？", collection.Text);
        Assert.Equal(0, User.Money);
        // Unlike an office visit, the offer is spent by the press, even though nothing was paid.
        Assert.True(User.HasReceiveADSocialAssistance);
    }
}
