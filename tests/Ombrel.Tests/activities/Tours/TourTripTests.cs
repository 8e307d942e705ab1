/*
 * Drives VacationPanel's two trip checks through the headless dialogs, without a window.
 * CheckCarsForTour or CheckVesselsForFishing either returns null and queues a refusal, or puts up
 * a plan; answering it leads to an optional question about the lover, then a confirmation, then
 * the payment. Dialogs are consumed in order, so a test must take each one with Next or Answer
 * before looking for the following one. The player, her bank account and UserInfo carry the
 * outcome that the assertions read back. The static price and distance helpers are checked on
 * their own with fixed numbers.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Activities.Tours;

/// <summary>
/// The holiday screen's last two rows on the headless game over the shipped content: the tour by car (the
/// car check, the plan, the distance from home and its price, the settlement) and the sea-fishing trip (the
/// vessel check, the plan, the price per person, the payment that starts the game).
/// </summary>
public sealed class TourTripTests : IDisposable
{
    readonly PeopleTestScope m_Scope = new();
    readonly Person m_Me;

    public TourTripTests()
    {
        // Beijing is the start of the road, at 116.4 east and 39.9 north in the expected
        // distances, and the balance of 100,000 is the baseline from which the tests subtract
        // prices.
        m_Me = PeopleTestScope.Player(Gender.Female, 35);
        (m_Me.Country, m_Me.City) = ("中国", "北京");
        m_Me.BankAccount.Money = 100_000;
    }

    public void Dispose() => m_Scope.Dispose();

    HeadlessDialogPresenter Dialogs => m_Scope.Game.Dialogs;

    static VacationDatabase Table => Database.Instance.GetDatabase<VacationDatabase>()!;

    /// <summary>
    /// The vectors hold longitude in X and latitude in Y, both in degrees, with west and south
    /// negative; swapping them would give another distance.
    /// </summary>
    static float Kilometres(float fromX, float fromY, float toX, float toY) =>
        LatitudeAndLongitude.LatitudeLongitudeDist(new Vector2(fromX, fromY), new Vector2(toX, toY));

    /// <summary>
    /// The id must exist in the car catalogue. The asset is built from the catalogue's own model,
    /// which is what the tour's list of barred models is compared with.
    /// </summary>
    void GiveCar(int id, bool scrapped = false)
    {
        var car = Database.Instance.GetDatabase<CarDatabase>()!.FindCar(id)!;
        m_Me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model) { Scrapped = scrapped });
    }

    void GiveVessel(int id, bool scrapped = false)
    {
        var vessel = Database.Instance.GetDatabase<YachtDatabase>()!.FindYacht(id)!;
        m_Me.AddAsset(new YachtData(vessel.Name, vessel.InstanceId, vessel.Price, vessel.YachtType) { Scrapped = scrapped });
    }

    /// <summary>
    /// The bond is set on both people, and the relationship starts at 50 so that a test can tell
    /// whether a trip changed it.
    /// </summary>
    Person GiveLover()
    {
        var lover = PeopleTestScope.Adult(Gender.Male, 36);
        lover.Relationship = 50;
        m_Me.SetLover(lover);
        lover.SetLover(m_Me);
        return lover;
    }

    /// <summary>Presses an option of the dialog in front and returns the next dialog shown.</summary>
    DialogData Answer(string option)
    {
        Dialogs.Press(option);
        return Dialogs.Next();
    }

    /// <summary>
    /// Keeps the order of the dialog's rows: the tour plan has one list, the destinations, while
    /// the fishing plan has the spots at 0 and the boats at 1.
    /// </summary>
    static List<DialogRow> Lists(DialogData dialog) => dialog.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();

    // The great-circle distances of a formula of its own (the haversine) on the same sphere.
    [Theory]
    [InlineData(116.4f, 39.9f, 121.47f, 31.23f, 1068.27f)]     // 北京 to 上海
    [InlineData(116.4f, 39.9f, 91.13f, 29.65f, 2564.67f)]      // 北京 to 拉萨
    [InlineData(126.53f, 45.80f, 109.51f, 18.25f, 3445.42f)]   // 哈尔滨 to 三亚
    [InlineData(-74.01f, 40.71f, -0.13f, 51.51f, 5576.69f)]    // west of the first meridian: 纽约 to 伦敦
    [InlineData(151.21f, -33.87f, 144.96f, -37.81f, 714.18f)]  // south of the equator: 悉尼 to 墨尔本
    [InlineData(-46.63f, -23.55f, -43.17f, -22.91f, 361.03f)]  // south and west: 圣保罗 to 里约热内卢
    [InlineData(-118.24f, 34.05f, 151.21f, -33.87f, 12087.22f)] // across the date line: 洛杉矶 to 悉尼
    [InlineData(0f, 0f, 1f, 0f, 111.32f)]                      // a degree along the equator
    [InlineData(0f, 0f, 0f, -1f, 111.32f)]                     // a degree south of it
    [InlineData(110.29f, 25.27f, 110.29f, 25.27f, 0f)]         // the same place
    public void TheDistanceIsTheGreatCircleBetweenTheTwoCities(float fromX, float fromY, float toX, float toY, float km)
    {
        // The same distance must come out in both directions, within 50 metres, so an error in the
        // sign of a longitude difference shows up.
        Assert.Equal(km, Kilometres(fromX, fromY, toX, toY), 0.05f);
        Assert.Equal(km, Kilometres(toX, toY, fromX, fromY), 0.05f);
    }

    /// <summary>
    /// Ties the result to the code's own radius instead of a typed figure, so a changed constant
    /// fails the fixed kilometres above but not this test.
    /// </summary>
    [Fact]
    public void ADegreeOfTheEquatorIsTheRadiusTimesPiOverAHundredAndEighty() =>
        Assert.Equal((float)(LatitudeAndLongitude.EARTH_RADIUS * Math.PI / 180), Kilometres(0, 0, 1, 0), 0.001f);

    /// <summary>
    /// The road is multiplied out and cut to whole yuan before the destination is added, and only
    /// the destination is multiplied by the number of people. For 1068.27 km at 1.2 the road is
    /// 1281.92, cut to 1281; two people at 1600 add 3200, which makes 4481. The last row needs the
    /// multiplication done in long, as twice int.MaxValue does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(100.9f, 1.5f, 0, 1, 151L)]        // the road in single precision, cut to whole yuan
    [InlineData(0f, 1.2f, 1800, 2, 3600L)]        // no road: the destination's price for each
    [InlineData(1000f, 1.2f, 1800, 1, 3000L)]
    [InlineData(1068.27f, 1.2f, 1600, 2, 4481L)]
    [InlineData(10f, 0f, int.MaxValue, 2, 4294967294L)] // the per-person part cannot wrap round
    public void TheTourCostsTheRoadAndTheDestinationForEachPerson(float km, float perKilometre, int cost, int people, long price) =>
        Assert.Equal(price, VacationPanel.TourPrice(km, perKilometre, cost, people));

    /// <summary>
    /// Seven significant digits, not seven decimals: 1068.2712 keeps three decimals and 111.31949
    /// rounds to four. The point must not depend on the machine's culture.
    /// </summary>
    [Theory]
    [InlineData(1068.2712f, "1068.271")]
    [InlineData(0f, "0")]
    [InlineData(111.31949f, "111.3195")]
    public void TheDistanceShowsUpToSevenDigitsWithAPoint(float km, string shown) => Assert.Equal(shown, VacationPanel.Kilometres(km));

    [Fact]
    public void WithoutACarOrWithOnlyRaceCarsTheTourIsRefusedWithANotice()
    {
        Assert.Null(VacationPanel.CheckCarsForTour());
        var notice = Dialogs.Next();
        Assert.Equal(("抱歉", "自驾游必须有车才能进行"), (notice.Title, notice.Text));
        // The first notice has to be dismissed before the second check, or Next would not reach
        // the new one.
        notice.Tap();

        // Both cars are of barred models. The expected text lists the barred models from the
        // table, not the models she owns.
        GiveCar(386);
        GiveCar(643);
        Assert.Null(VacationPanel.CheckCarsForTour());
        notice = Dialogs.Next();
        var models = string.Join("、", Table.SelfDrivingTour.NotPassableCarModels.Select(LocalizationManager.Instance.GetLocCarModel));
        Assert.Equal(("抱歉", models + "不能自驾游"), (notice.Title, notice.Text));
        Assert.Equal(100_000, m_Me.BankAccount.Money);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaceCarBesideAScrappedFamilyCarPassesWhateverTheOrder(bool familyCarFirst)
    {
        // One car of an allowed model is enough, even a scrapped one, and a barred car before or
        // after it must not decide the result. A check that looked at just the first or last asset
        // would fail one of the two rows.
        if (familyCarFirst) GiveCar(1, scrapped: true);
        GiveCar(386);
        if (!familyCarFirst) GiveCar(1, scrapped: true);
        Assert.NotNull(VacationPanel.CheckCarsForTour());
        var plan = Dialogs.Next();
        Assert.Equal((DialogKind.Closable, "度假", "国内自驾游", "制定国内自驾游计划"), (plan.Kind, plan.BandText, plan.Title, plan.Text));
        Assert.Equal(Table.SelfDrivingTour.Destinations.Select(d => d.Name), Assert.Single(Lists(plan)).Choices);
        Assert.Equal(new[] { "准备好了", "我再想想" }, plan.OptionTexts);
    }

    [Fact]
    public void ATourAloneFromBeijingToGuilinShowsTheDistanceAndPriceAndIsSettledWithTheToursPool()
    {
        GiveCar(128);
        VacationPanel.CheckCarsForTour();
        var plan = Dialogs.Next();
        var places = Lists(plan)[0];
        // Change edits the row as a choice in the drop-down would, and the index is looked up by
        // name so the table may be reordered.
        places.Change(r => r.Selected = r.Choices.IndexOf("桂林"));
        var confirmation = Answer("准备好了");
        var km = Kilometres(116.4f, 39.9f, 110.29f, 25.27f);
        // A loose range around the real distance, because the expected text and price below use
        // the same distance function and would agree even if it were wrong.
        Assert.InRange(km, 1715f, 1735f);
        // The cast binds to the product, so the road loses its fraction before the 1800 is added;
        // at 1725 km it would be 2070 + 1800 = 3870.
        var price = (long)(km * 1.2f) + 1800;
        Assert.Equal(("度假", "桂林"), (confirmation.BandText, confirmation.Title));
        Assert.Equal("你选择了桂林，距离" + km.ToString("G7", CultureInfo.InvariantCulture) + "公里，预计花费¥" + price.ToString("N0", CultureInfo.InvariantCulture), confirmation.Text);
        Assert.Equal(new[] { "出发！", "我再想想" }, confirmation.OptionTexts);

        var notice = Answer("出发！");
        Assert.Equal(("度假", "你去了桂林"), (notice.Title, notice.Text));
        Assert.Equal(100_000 - price, m_Me.BankAccount.Money);
        Assert.Contains("我去了桂林", UserInfo.Instance.Records!);
        Assert.Equal(new[] { "桂林" }, UserInfo.Instance.WhereIHaveBeen);
        // Departing must close the plan as well as the confirmation, or the plan would still be
        // there to be answered a second time.
        Assert.True(plan.IsDestroyed && confirmation.IsDestroyed);
        // The year's first tour took the tour's own key, not the holidays'.
        Assert.False(UserInfo.Instance.ThisYear().CheckFirstDoSomething(VacationPanel.TourEventPool));
        Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(VacationPanel.EventPool));
    }

    [Fact]
    public void WithTheLoverTheDestinationsPriceDoublesAndTheRoadDoesNot()
    {
        GiveCar(128);
        var lover = GiveLover();
        VacationPanel.CheckCarsForTour();
        Lists(Dialogs.Next())[0].Change(r => r.Selected = r.Choices.IndexOf("青岛"));
        // Having a lover puts this question between the plan and the confirmation; without one the
        // plan leads straight to the confirmation.
        var question = Answer("准备好了");
        Assert.Equal(("度假", "青岛", "你的爱人想和你一起去"), (question.BandText, question.Title, question.Text));
        var confirmation = Answer("和爱人一起去");
        // The lover doubles the destination's 1600 to 3200 and leaves the road's part alone.
        var price = (long)(Kilometres(116.4f, 39.9f, 120.38f, 36.07f) * 1.2f) + 2 * 1600;
        Assert.EndsWith("预计花费¥" + price.ToString("N0", CultureInfo.InvariantCulture), confirmation.Text);
        Assert.Equal("你和你的爱人一起去了青岛", Answer("出发！").Text);
        Assert.Equal(100_000 - price, m_Me.BankAccount.Money);
        // A settled tour together lifts the relationship by 10, from the 50 set in GiveLover.
        Assert.Equal(60, lover.Relationship);
    }

    /// <summary>
    /// The two rows fail at different ends of the road: "火星" is no city of the country, so the
    /// start is missing, while a player in Tokyo has a start but the tour's destination is not
    /// found.
    /// </summary>
    [Theory]
    [InlineData("中国", "火星", "无法获取玩家地点")]
    [InlineData("日本", "东京", "无法获取目的地")]
    public void WithoutTheHomeCityOrTheDestinationOnTheMapThePlanComesBackThenTheNotice(string country, string city, string text)
    {
        (m_Me.Country, m_Me.City) = (country, city);
        GiveCar(128);
        VacationPanel.CheckCarsForTour();
        var plan = Dialogs.Next();
        Lists(plan)[0].Change(r => r.Selected = 2);
        // The plan returns to the front with its choice kept, and the notice waits behind it, so
        // it appears only once the plan is cancelled.
        Assert.Same(plan, Answer("准备好了"));
        Assert.Equal(2, Lists(plan)[0].Selected);
        var notice = Answer("我再想想");
        Assert.Equal(("抱歉", text), (notice.Title, notice.Text));
        Assert.Equal(100_000, m_Me.BankAccount.Money);
        Assert.Null(UserInfo.Instance.WhereIHaveBeen);
    }

    [Fact]
    public void ATourBeyondTheMoneyIsRefusedAndChangesNothing()
    {
        GiveCar(128);
        // The money is not looked at until departure: the plan and the confirmation still open
        // with 100 yuan, and the refusal then closes the confirmation without paying or recording.
        m_Me.BankAccount.Money = 100;
        VacationPanel.CheckCarsForTour();
        Dialogs.Next();
        var confirmation = Answer("准备好了");
        var notice = Answer("出发！");
        Assert.Equal("你所拥有的钱不足以支付费用", notice.Text);
        Assert.Equal(100, m_Me.BankAccount.Money);
        Assert.True(confirmation.IsDestroyed);
        Assert.Null(UserInfo.Instance.Records);
    }

    [Fact]
    public void WithoutABoatOrWithOnlyAWaterScooterAndASubmarineFishingIsRefusedWithANotice()
    {
        Assert.Null(VacationPanel.CheckVesselsForFishing());
        var notice = Dialogs.Next();
        Assert.Equal(("抱歉", "海钓必须有船才能进行"), (notice.Title, notice.Text));
        notice.Tap();

        // A water scooter and a submarine, the two types the notice names as unfit for fishing.
        GiveVessel(0);
        GiveVessel(258);
        Assert.Null(VacationPanel.CheckVesselsForFishing());
        notice = Dialogs.Next();
        Assert.Equal(("抱歉", "水上摩托、潜艇不能出海钓鱼"), (notice.Title, notice.Text));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFishingBoatBesideASubmarinePassesWhateverTheOrderAndAScrappedOneIsNotOffered(bool boatFirst, bool scrapped)
    {
        // A scrapped boat is enough to pass the check, yet it is left out of the plan's list of
        // boats, so the third row expects an empty second list rather than a refusal.
        if (boatFirst) GiveVessel(2, scrapped);
        GiveVessel(258);
        if (!boatFirst) GiveVessel(2, scrapped);
        Assert.NotNull(VacationPanel.CheckVesselsForFishing());
        var plan = Dialogs.Next();
        Assert.Equal(("度假", "海钓", "制定海钓计划"), (plan.BandText, plan.Title, plan.Text));
        var lists = Lists(plan);
        Assert.Equal(Table.SeaFishing.SeaFishingSpots.Select(s => s.Name), lists[0].Choices);
        Assert.Equal(scrapped ? Array.Empty<string>() : new[] { "蓝湾钓客" }, lists[1].Choices);
    }

    [Fact]
    public void AFishingTripIsPaidPerPersonAndStartsTheGameAtTheSpotWithNothingSettled()
    {
        GiveVessel(2);
        var lover = GiveLover();
        VacationPanel.CheckVesselsForFishing();
        var plan = Dialogs.Next();
        // The second spot is chosen so that a trip which ignored the list and used the first one
        // would fail.
        Lists(plan)[0].Change(r => r.Selected = 1);
        var spot = Table.SeaFishing.SeaFishingSpots[1];
        var question = Answer("准备好了");
        Assert.Equal(("海钓", spot.Name), (question.BandText, question.Title));
        var confirmation = Answer("和爱人一起去");
        Assert.Equal(("度假", spot.Name), (confirmation.BandText, confirmation.Title));
        // There is no road in this price: the spot's cost is multiplied by two people, in long.
        Assert.Equal("你选择了" + spot.Name + "，预计花费¥" + (2L * spot.Cost).ToString("N0", CultureInfo.InvariantCulture), confirmation.Text);

        Dialogs.Press("出发！");
        var game = SeaFishingGame.Instance;
        Assert.True(game.IsShown);
        Assert.Same(spot, game.Spot);
        Assert.Contains(game.AimFish!.InstanceId, spot.Fish.Select(f => f.Id));
        Assert.Equal(100_000 - 2L * spot.Cost, m_Me.BankAccount.Money);
        Assert.True(plan.IsDestroyed && confirmation.IsDestroyed);
        // Unlike a holiday: no notice, no line, no place remembered, the lover as before.
        Assert.Null(UserInfo.Instance.Records);
        Assert.Null(UserInfo.Instance.WhereIHaveBeen);
        Assert.Equal(50, lover.Relationship);
        // Still true, so the trip did not use up the year's first-tour key.
        Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(VacationPanel.TourEventPool));

        // The game plays on by its frames: without a pull the fish swims off.
        m_Scope.Game.StepSeconds(10);
        Assert.Equal((FishingEnd.Escape, false), (game.LastEnd, game.IsShown));
        Assert.Equal("什么都没钓到", Dialogs.Next().Title);
    }

    [Fact]
    public void ASecondTripTheSameYearCostsTheSameAndTooLittleMoneyStartsNoGame()
    {
        GiveVessel(2);
        var cost = Table.SeaFishing.SeaFishingSpots[0].Cost;
        // Enough for two trips with 10 yuan left over, so the third must be refused; a yearly
        // discount or surcharge would leave another balance.
        m_Me.BankAccount.Money = cost * 2 + 10;
        for (var trip = 0; trip < 3; trip++)
        {
            // Read before the trip, because Attempts counts the games started: it grows by one on
            // a paid trip and stays put on the refused one.
            var attempts = SeaFishingGame.Instance.Attempts;
            VacationPanel.CheckVesselsForFishing();
            Dialogs.Next();
            Answer("准备好了");
            Dialogs.Press("出发！");
            if (trip < 2)
            {
                Assert.Equal(attempts + 1, SeaFishingGame.Instance.Attempts);
                // The game is closed by hand so that the next trip starts from a clean holiday
                // screen instead of a running game.
                SeaFishingGame.Instance.CloseGame();
            }
            else
            {
                Assert.Equal(attempts, SeaFishingGame.Instance.Attempts);
                Assert.Equal("你所拥有的钱不足以支付费用", Dialogs.Next().Text);
            }
        }
        Assert.Equal(10, m_Me.BankAccount.Money);
    }
}
