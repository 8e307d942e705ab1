/*
 * Plays both charity activities through their dialogs and then reads the player's money, moral,
 * total donation and life log. Donate and Film hold the shared path: open the offer, take it from
 * the headless presenter with Next, press an option, take the notice that follows. The year's
 * record decides whether a donation or a film reward is still open, so tests reset it to start a
 * new year. Film tests must choose their videos before they press the button.
 */
namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// Charity on the headless game: donations by level of the salary and their refusals, moral once a year,
/// the sum of the life's donations, and the charity film through a rewarded video, its counter and its
/// once-a-year reward, also when the reward comes after the notice was closed.
/// </summary>
public sealed class CharityTests : IDisposable
{
    readonly LuckTestScope m_Scope = new(money: 1_000_000);
    readonly ScriptedVideoPresenter m_Videos = new();

    public CharityTests()
    {
        // The expected morals count from 50. The salary of 100,000 makes a level's share easy to
        // read: 15,000 is 15 percent.
        m_Scope.Me.Moral = 50;
        m_Scope.Me.Career.SetJob(JobType.Normal, 0, "公司", 100_000);
    }

    public void Dispose()
    {
        // Asking HasInstance first avoids creating the singleton only to dispose of it.
        // CreatePlatform is static, so without the reset a platform set by one test would carry
        // over to the next.
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
        m_Scope.Dispose();
    }

    static UserInfo Player => UserInfo.Instance;

    /// <summary>Opens the donation offer and presses a level; returns the notice that follows.</summary>
    DialogData Donate(string level)
    {
        var offer = CharitableActivitiesPanel.ShowDonationDialog();
        // Takes the offer itself, so that the Next after the press returns the notice and not the
        // offer.
        m_Scope.Dialogs.Next();
        offer.Press(level);
        return m_Scope.Dialogs.Next();
    }

    [Fact]
    public void TheOfferNamesFourLevelsAndAWayOut()
    {
        var offer = CharitableActivitiesPanel.ShowDonationDialog();
        m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Closable, DialogStyle.Assets, AnimType.UpDown), (offer.Kind, offer.Style, offer.ShownWith));
        Assert.Equal(("公益活动", "捐钱", "感谢您参与公益活动，请问您要捐赠多少钱？"), (offer.BandText, offer.Title, offer.Text));
        Assert.Equal(new[] { "乐善好施", "仗义疏财", "慷慨解囊", "磬其所有", "我再想想" }, offer.OptionTexts);
        Assert.Equal("我再想想", offer.WayOut?.Text);
    }

    [Theory]
    // level, lowest and highest gift of a salary of 100,000, least moral
    [InlineData("乐善好施", 15_000, 25_000, 1)]
    [InlineData("仗义疏财", 26_000, 50_000, 3)]
    [InlineData("慷慨解囊", 51_000, 75_000, 5)]
    [InlineData("磬其所有", 76_000, 100_000, 7)]
    public void EachLevelGivesItsShareOfTheSalaryAndTheYearsFirstRaisesMoral(string level, long low, long high, int moral)
    {
        var notice = Donate(level);
        var given = 1_000_000 - Player.Money;
        Assert.InRange(given, low, high);
        Assert.Equal(given, Player.TotalDonation);
        // The raise may be the level's least or one more: 51 or 52 for the first level, 57 or 58
        // for the last.
        Assert.InRange(m_Scope.Me.Moral, 50 + moral, 50 + moral + 1);
        var amount = Utility.Text.FormatNumber(given);
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Assets, AnimType.UpDown), (notice.Kind, notice.Style, notice.ShownWith));
        Assert.Equal(("公益活动", "捐钱", "感谢您参加捐款，您为公益项目捐赠了¥" + amount + "元"), (notice.BandText, notice.Title, notice.Text));
        Assert.Equal("我为公益项目捐赠了¥" + amount + "元", m_Scope.LifeLog[^1]);
    }

    [Fact]
    public void OverManyDrawsALevelReachesBothEndsOfItsShare()
    {
        // 2000 gifts of at most 25,000 come to 50 million, so no draw is refused for lack of
        // money.
        m_Scope.Me.BankAccount.Money = 100_000_000;
        var gifts = new List<long>();
        for (var i = 0; i < 2000; i++)
        {
            // Opens the year again; without this the second round would meet the refusal instead
            // of an offer.
            Player.ThisYear().Reset(m_Scope.Me);
            var before = Player.Money;
            Donate("乐善好施").Destroy();
            gifts.Add(before - Player.Money);
        }
        // If the draws spread evenly over the 10,000 between the ends, about 20 of the 2000 fall
        // in each outer band of 100.
        Assert.InRange(gifts.Min(), 15_000, 15_100);
        Assert.InRange(gifts.Max(), 24_900, 25_000);
        Assert.Equal(gifts.Sum(), Player.TotalDonation);
    }

    [Fact]
    public void AfterTheYearsDonationTheDeskSaysSoAndANewYearOpensItAgain()
    {
        Donate("乐善好施");
        m_Scope.Dialogs.CloseAll();
        var moral = m_Scope.Me.Moral;
        CharitableActivitiesPanel.ShowDonationDialog();
        var said = m_Scope.Dialogs.Next();
        // Once the year's gift is made, the desk shows this notice in place of the offer.
        Assert.Equal((DialogKind.TapToClose, "您已经捐过款了，下次再来吧"), (said.Kind, said.Text));
        said.Tap();

        Player.ThisYear().Reset(m_Scope.Me);
        Donate("仗义疏财");
        Assert.InRange(m_Scope.Me.Moral, moral + 3, moral + 4);
    }

    [Fact]
    public void TwoOffersOpenAtOnceGiveOnce()
    {
        var first = CharitableActivitiesPanel.ShowDonationDialog();
        var second = CharitableActivitiesPanel.ShowDonationDialog();
        Assert.Same(first, m_Scope.Dialogs.Next());
        first.Press("乐善好施");
        var given = Player.TotalDonation;
        Assert.True(given > 0);
        // The second offer was opened before the gift; its gift is refused at the payment.
        Assert.Same(second, m_Scope.Dialogs.Next());
        second.Press("磬其所有");
        Assert.Equal(given, Player.TotalDonation);
        Assert.Equal(1_000_000 - given, Player.Money);
        Assert.Contains(m_Scope.Dialogs.All(), d => d.Text == "您已经捐过款了，下次再来吧");
    }

    [Theory]
    [InlineData(false, 1_000_000L)]   // no job
    [InlineData(true, 0L)]           // a job, no money
    public void WithoutTheIncomeOrTheMoneyTheGiftIsRefusedAndTheYearStaysOpen(bool job, long money)
    {
        if (!job) m_Scope.Me.Career.RemoveJob();
        m_Scope.Me.BankAccount.Money = money;
        var notice = Donate("乐善好施");
        Assert.Equal("您的收入不足以支付此次捐款", notice.Text);
        Assert.Equal((money, 0L, 50), (Player.Money, Player.TotalDonation, m_Scope.Me.Moral));
        // True means the year's donation is still unused: a refused gift must not cost the player
        // the chance to give later in the year.
        Assert.True(Player.ThisYear().CheckFirstDoSomething(CharitableActivitiesPanel.DonationKey));
    }

    [Fact]
    public void AllOfASalaryIsGivenOnlyWhenTheMoneyCoversTheDrawnAmount()
    {
        // The full level draws 76,000 to 100,000: with 80,000 some draws are refused and some given.
        var outcomes = new HashSet<string>();
        // About one draw in six falls between 76,000 and 80,000 and is given, so 200 rounds are
        // ample to see both outcomes; the loop stops once it has them.
        for (var i = 0; i < 200 && outcomes.Count < 2; i++)
        {
            m_Scope.Me.BankAccount.Money = 80_000;
            Player.ThisYear().Reset(m_Scope.Me);
            var notice = Donate("磬其所有");
            // The thanks name the drawn amount, so they are folded into one word for the set to
            // compare exactly.
            outcomes.Add(notice.Text.StartsWith("感谢您参加捐款") ? "given" : notice.Text);
            notice.Destroy();
        }
        Assert.Equal(new HashSet<string> { "given", "您的收入不足以支付此次捐款" }, outcomes);
    }

    /// <summary>Desktop videos that load at once and are watched to the end by the scripted presenter; fill 0 has none.</summary>
    void UseVideos(double fill) => SimulatedVideos.Use(m_Videos, fill);

    DialogData Film()
    {
        var offer = CharitableActivitiesPanel.WatchingCharityMovies();
        m_Scope.Dialogs.Next();
        offer.Press("去看看");
        var notice = m_Scope.Dialogs.Next();
        // The notice first says it is looking for a seat, and the same dialog's text changes when
        // the video is settled. The result of the wait is not checked here; callers assert the
        // text.
        ServiceTestScope.PumpUntil(() => notice.Text != "寻找座位中", seconds: 2);
        return notice;
    }

    [Fact]
    public void TheFilmOfferCarriesTheVideoMark()
    {
        var offer = CharitableActivitiesPanel.WatchingCharityMovies();
        m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Closable, DialogStyle.Movie, AnimType.UpDown), (offer.Kind, offer.Style, offer.ShownWith));
        Assert.Equal(("公益活动", "观看电影", "您是否要观看影片？"), (offer.BandText, offer.Title, offer.Text));
        Assert.Equal(new[] { "去看看", "我再想想" }, offer.OptionTexts);
        Assert.True(offer.Options[0].ShowAdMark);
    }

    [Fact]
    public void TheYearsFirstFilmRaisesMoralAndEveryFilmIsThankedAndLogged()
    {
        UseVideos(fill: 1);
        // A fresh record starts the counter at zero, so the counts below belong to this test
        // alone.
        Player.AnalyticsData = new AnalyticsData();
        var first = Film();
        Assert.Equal((DialogKind.TapToClose, AnimType.Scale, "感谢您观看影片并参加公益活动 "), (first.Kind, first.ShownWith, first.Text));
        Assert.Equal(60, m_Scope.Me.Moral);
        Assert.Equal("我参加了公益活动并观看了影片", m_Scope.LifeLog[^1]);
        m_Scope.Dialogs.CloseAll();

        var second = Film();
        Assert.Equal("感谢您观看影片并参加公益活动 ", second.Text);
        // Still 60: the second film is thanked, logged and counted, but the ten points come once a
        // year.
        Assert.Equal(60, m_Scope.Me.Moral);
        Assert.Equal(2, m_Scope.LifeLog.Count(l => l == "我参加了公益活动并观看了影片"));
        Assert.Equal(2, Player.AnalyticsData.GetCount("Advertisement", "观看公益电影"));
        Assert.Equal(2, m_Videos.Presented);
    }

    [Fact]
    public void WithNoFilmToShowTheNoticeSaysSoAndGivesNothing()
    {
        UseVideos(fill: 0);
        Player.AnalyticsData = new AnalyticsData();
        var notice = Film();
        ServiceTestScope.PumpUntil(() => notice.Text == "现在已经没有更多的公益项目了，感谢您的爱心", seconds: 2);
        Assert.Equal("现在已经没有更多的公益项目了，感谢您的爱心", notice.Text);
        Assert.Equal(50, m_Scope.Me.Moral);
        // The attempt is counted though no film was shown, while the year's reward stays open.
        Assert.Equal(1, Player.AnalyticsData.GetCount("Advertisement", "观看公益电影"));
        Assert.True(Player.ThisYear().CheckFirstDoSomething(CharitableActivitiesPanel.FilmKey));
    }

    [Fact]
    public void AFilmRewardThatComesAfterTheNoticeClosedStillCounts()
    {
        // A presenter that lets the player close the notice before the video reports its end.
        var late = new LateVideoPresenter();
        SimulatedVideos.Use(late, fill: 1);
        // Starts at the step behind the offer's button, so the notice is at hand before the video
        // ends.
        var notice = CharitableActivitiesPanel.SureForWatchingCharityMovies();
        // The callbacks must have arrived before Finish is called, because it reads Waiting
        // without a null check.
        Assert.True(ServiceTestScope.PumpUntil(() => late.Waiting != null));
        m_Scope.Dialogs.Next();
        notice.Tap();
        SceneFrames.Step(2);
        Assert.True(notice.IsDestroyed);

        late.Finish();
        // The notice is already destroyed, so the moral and the log line must not depend on it
        // being open.
        Assert.True(ServiceTestScope.PumpUntil(() => m_Scope.Me.Moral == 60));
        Assert.Equal("我参加了公益活动并观看了影片", m_Scope.LifeLog[^1]);
    }

    /// <summary>Plays a video that ends only when the test says so.</summary>
    sealed class LateVideoPresenter : IRewardVideoPresenter
    {
        /// <summary>
        /// Null until a video is presented, which is how the test knows that one is running.
        /// </summary>
        public (Action WatchedToEnd, Action Closed)? Waiting;

        public void Present(string placeId, Action watchedToEnd, Action closed) => Waiting = (watchedToEnd, closed);

        public void Finish()
        {
            var (watched, closed) = Waiting!.Value;
            // Reports the full viewing before the closing, as for a player who watches to the end
            // and then leaves.
            watched();
            closed();
        }
    }
}
