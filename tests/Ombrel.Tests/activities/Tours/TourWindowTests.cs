/*
 * Plays both trips in a real window by clicking widgets, so layout, captions and frame timing are
 * tested along with the rules. A seeded life is grown to a fixed age and given money, a car and a
 * boat; the long test then goes through the road trip, a fishing game won and one lost on the same
 * life. GoFishing carries a trip from the holiday row to the open game, and the loops after it
 * read SeaFishingGame's gauge to decide when to click. The theory skips the plan and checks the
 * fishing screen's layout at several window sizes. The host is shared, so a test must leave its
 * window as it found it.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Tests.Activities.Vacations;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Tours;

/// <summary>
/// The tour by car and the sea-fishing trip as a new player takes them in the window: from the activities
/// menu to the holiday screen's last two rows, the plans chosen with the drop-downs, the price, the road
/// trip's settlement, and the fishing game played with the reel button to a catch and to a broken line.
/// </summary>
[Collection("Screen")]
public sealed class TourWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>A life that begins in 拉萨, in the home country whose cities the tour goes to.</summary>
    public const int Seed = 69;

    public const int Age = 25;

    void Click(Widget widget) => HolidayScreen.Click(m_Game, widget);

    /// <summary>
    /// The seeded life played through its year turns to <see cref="Age"/>, then given ¥300,000, a family SUV
    /// and a sea-fishing boat, as the markets would sell them.
    /// </summary>
    Person StartLife()
    {
        var me = m_Game.StartLife(Seed);
        Assert.Equal(("中国", "拉萨"), (me.Country, me.City));
        // Keeps the player from dying during the years played below; the assertion in the loop
        // confirms it.
        me.DeathProbability = -100000;
        while (me.Age < Age)
        {
            // Open panels are hidden before a year is turned, and the dialogs it raises are
            // answered before the next one, so that nothing is left covering the menu.
            Panel.HideAllPanel();
            EventTimeline.Instance.GrowUp();
            m_Game.Step(20);
            m_Game.AnswerOpenDialogs();
            Assert.False(me.IsDead);
        }
        Panel.HideAllPanel();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
        // Set after the years are played, so that what they earned or cost does not shift the
        // 300,000 the prices are taken from.
        me.BankAccount.Money = 300_000;
        var car = Database.Instance.GetDatabase<CarDatabase>()!.FindCar(128)!;
        me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        var boat = Database.Instance.GetDatabase<YachtDatabase>()!.FindYacht(2)!;
        me.AddAsset(new YachtData(boat.Name, boat.InstanceId, boat.Price, boat.YachtType));
        // Whoever the life met on the way does not come along: the price is for one.
        if (me.Lover is { } lover) lover.LifeStatus = LifeStatus.Death;
        // The money and assets were changed behind the screens' backs, so they are redrawn before
        // anything is clicked.
        ShownScreens.Redraw();
        m_Game.Step(5);
        return me;
    }

    /// <summary>
    /// Single makes a missing or duplicated row caption fail here instead of clicking the wrong
    /// row.
    /// </summary>
    static Button Row(VacationPanel panel, string name) => HolidayScreen.Rows(panel).Single(r => r.Find<Label>("Text")!.Text == name);

    static List<ComboView> Lists(DialogData plan) => HolidayScreen.Lists(plan);

    void Choose(ComboView list, string caption) => HolidayScreen.Choose(m_Game, list, caption);

    static string Shown(ComboView list) => HolidayScreen.Shown(list);

    static void AssertInside(DialogData dialog)
    {
        // Buttons, drop-downs and visible non-empty labels must lie within the frame; hidden or
        // blank labels are skipped since a player cannot see them overflow.
        var frame = FrameOf(dialog);
        Assert.All(OptionButtons(frame).Concat<Widget>(Lists(dialog)), w => Assert.True(Bounds(frame).Contains(Bounds(w)), w.Id + " leaves the dialog"));
        var texts = frame.Find("Content")!.GetChildren(true, null).OfType<Label>().Where(l => l.Visible && !string.IsNullOrEmpty(l.Text));
        Assert.All(texts, l => Assert.True(Bounds(frame).Contains(Bounds(l)), "\"" + l.Text + "\" leaves the dialog"));
    }

    /// <summary>The plan of the fishing row, a spot chosen, departed: the game's screen as it opens.</summary>
    SeaFishingScreen GoFishing(VacationPanel panel, string spot, string shot)
    {
        // Needs the holiday panel open and no dialog in front. Pictures are taken only when shot
        // is "first", so the second trip does not repeat them.
        Click(Row(panel, "海钓"));
        var (plan, _) = OpenDialog("海钓");
        Assert.Equal("制定海钓计划", plan.Text);
        var lists = Lists(plan);
        Choose(lists[0], spot);
        Assert.Equal((spot, "蓝湾钓客"), (Shown(lists[0]), Shown(lists[1])));
        AssertInside(plan);
        if (shot == "first") m_Game.Showcase("50-fishing-plan");
        Click(Option(plan, "准备好了"));
        var (confirmation, _) = OpenDialog(spot);
        var cost = Database.Instance.GetDatabase<VacationDatabase>()!.SeaFishing.SeaFishingSpots.Single(s => s.Name == spot).Cost;
        Assert.Equal("你选择了" + spot + "，预计花费¥" + ((long)cost).ToString("N0", CultureInfo.InvariantCulture), confirmation.Text);
        AssertInside(confirmation);
        if (shot == "first") m_Game.Showcase("50-fishing-confirmation");
        // Clicked on the host directly and followed by a single step, so the caller gets the game
        // close to its opening, before the fish has had time to move far.
        m_Game.Host.Click(Option(confirmation, "出发！"));
        m_Game.Step();
        var screen = Assert.Single(Scene.FindBehaviours<SeaFishingScreen>());
        Assert.True(SeaFishingGame.Instance.IsShown);
        return screen;
    }

    [WindowFact]
    public void ARoadTripByCarThenTwoFishingTripsPlayedToACatchAndToABrokenLine()
    {
        var me = StartLife();
        var panel = HolidayScreen.Open(m_Game);

        // The road trip: from 拉萨 to 青岛.
        Click(Row(panel, "国内自驾游"));
        var (plan, _) = OpenDialog("国内自驾游");
        Assert.Equal(("度假", "制定国内自驾游计划"), (plan.BandText, plan.Text));
        Choose(Lists(plan)[0], "青岛");
        Assert.Equal("青岛", Shown(Lists(plan)[0]));
        AssertInside(plan);
        m_Game.Showcase("50-tour-plan");
        Click(Option(plan, "准备好了"));
        var (confirmation, confirmationFrame) = OpenDialog("青岛");
        // The start is Lhasa at 91.13 east, 29.65 north, and the price is for one person: the road
        // cut to whole yuan plus 1600.
        var km = LatitudeAndLongitude.LatitudeLongitudeDist(new(91.13f, 29.65f), new(120.38f, 36.07f));
        var price = (long)(km * 1.2f) + 1600;
        Assert.Equal("你选择了青岛，距离" + km.ToString("G7", CultureInfo.InvariantCulture) + "公里，预计花费¥" + price.ToString("N0", CultureInfo.InvariantCulture), confirmation.Text);
        Assert.Equal(new[] { "出发！", "我再想想" }, OptionButtons(confirmationFrame).Select(Caption));
        AssertInside(confirmation);
        m_Game.Showcase("50-tour-confirmation");
        Click(Option(confirmation, "出发！"));
        var (notice, _) = OpenDialog("度假");
        Assert.Equal("你去了青岛", notice.Text);
        Assert.Equal(300_000 - price, me.BankAccount.Money);
        Assert.Contains("青岛", UserInfo.Instance.WhereIHaveBeen!);
        m_Game.Showcase("50-tour-settlement");
        notice.Tap();
        m_Game.Step(20);
        // Clears whatever dialogs remain after the settlement, so the fishing row can be clicked.
        m_Game.AnswerOpenDialogs();

        // Fishing, reeling in as the hint says: a pull whenever the needle sinks to the bottom of the green zone.
        var game = SeaFishingGame.Instance;
        // Read again here rather than computed from the tour, since the dialogs just answered may
        // have moved money.
        var money = me.BankAccount.Money;
        var screen = GoFishing(panel, "近海礁石区", "first");
        Assert.Equal(money - 800, me.BankAccount.Money);
        Fits.AssertButtonsInside(screen.Widget);
        var clicks = 0;
        var shown = false;
        // AimFish becomes null when the game ends. The cap of 3000 passes keeps a game that never
        // ends from hanging the test; the check on LastEnd then fails instead.
        for (var frame = 0; frame < 3000 && game.AimFish != null; frame++)
        {
            // Pulls when the tension is within a fifth of D above the lower edge of the green
            // zone, before it can fall into the low one; otherwise time just passes.
            if (game.StatusValue <= game.GoodFrom + game.D * 0.2f)
            {
                m_Game.Host.Click(screen.Reel);
                clicks++;
            }
            else m_Game.Step();
            // Photographed once, when the distance has dropped below 120, so the picture shows a
            // fight under way.
            if (!shown && game.AimFish != null && game.Distance < 120)
            {
                shown = true;
                Assert.Equal(TensionZone.Good, game.Zone);
                m_Game.Showcase("50-fishing-game");
            }
        }
        // A catch after a handful of clicks would mean the game is won without really being
        // played.
        Assert.True(clicks > 10, clicks + " clicks");
        Assert.Equal(FishingEnd.Catch, game.LastEnd);
        m_Game.Step(20);
        Assert.Empty(Scene.FindBehaviours<SeaFishingScreen>());
        // The fish is not known beforehand, so the title is checked against the spot's own fish
        // and then used to build the expected text and history line.
        var catchNotice = Current!;
        var catchFrame = FrameOf(catchNotice);
        var fishes = Database.Instance.GetDatabase<FishDatabase>()!;
        Assert.Contains(catchNotice.Title, game.Spot!.Fish.Select(f => fishes.FindFish(f.Id)!.Name));
        var weight = game.LastWeight.ToString("F1", CultureInfo.InvariantCulture);
        Assert.Equal(("海钓", "你钓到了一条" + weight + "千克的" + catchNotice.Title), (catchNotice.BandText, catchNotice.Text));
        Assert.Equal(new[] { "确定" }, OptionButtons(catchFrame).Select(Caption));
        Assert.Equal(game.LastWeight, UserInfo.Instance.SeaFishingKilo);
        m_Game.Showcase("50-fishing-catch");
        Click(Option(catchNotice, "确定"));
        Assert.Contains(HistoryRecord.Instance.Rows, r => r.Text == "我钓到了一条" + weight + "千克的" + catchNotice.Title);

        // Fishing again, yanking the reel to the end of the gauge and letting it fall slack: the line breaks.
        screen = GoFishing(panel, "深海渔场", "second");
        var slack = 0;
        for (var frame = 0; frame < 3000 && game.AimFish != null; frame++)
        {
            // Lets the line stay slack for thirty passes, then pulls on the next one. The burst of
            // clicks runs until the tension is within D of the maximum, driving it into the red;
            // repeating this adds up red time until the line breaks.
            if (game.Zone == TensionZone.Low && slack++ >= 30)
            {
                while (game.AimFish != null && game.StatusValue < SeaFishingGame.MaxTension - game.D) m_Game.Host.Click(screen.Reel);
                slack = 0;
                if (game.AimFish != null && game.Zone == TensionZone.Red && game.TotalTimeInRedArea > 0.8f && !shown)
                    shown = true;
            }
            else m_Game.Step();
            // The flag is still set from the catch above, which arms this picture; taking it
            // clears the flag, and a later burst may set it again.
            if (shown && game.AimFish != null && game.TotalTimeInRedArea > 1.0f && game.Zone == TensionZone.Red)
            {
                m_Game.Showcase("50-fishing-game-red");
                shown = false;
            }
        }
        Assert.Equal(FishingEnd.BrokenLine, game.LastEnd);
        m_Game.Step(20);
        Assert.Empty(Scene.FindBehaviours<SeaFishingScreen>());
        var (broken, _) = OpenDialog("用力过猛");
        Assert.Equal(("海钓", "你钓鱼的时候用力过猛，把线拉断了"), (broken.BandText, broken.Text));
        m_Game.Showcase("50-fishing-broken-line");
        Click(Option(broken, "确定"));
        // The broken line adds no weight: the total still equals the weight of the fish caught
        // before.
        Assert.Equal(game.LastWeight, UserInfo.Instance.SeaFishingKilo);
    }

    [WindowTheory]
    [MemberData(nameof(Fits.WindowSizes), MemberType = typeof(Fits))]
    public void TheFishingGameFitsEveryWindow(int width, int height)
    {
        var me = m_Game.StartLife(Seed);
        // The age is set directly, as no years need to be played for a layout check.
        me.Age = 30;
        m_Game.Host.Resize(width, height);
        m_Game.Step(2);
        // Started without plan, boat or payment, as only the layout matters here.
        Assert.True(SeaFishingGame.Instance.StartGame(Database.Instance.GetDatabase<VacationDatabase>()!.SeaFishing.SeaFishingSpots[2]));
        m_Game.Step(5);
        var screen = Assert.Single(Scene.FindBehaviours<SeaFishingScreen>());
        Fits.AssertButtonsInside(screen.Widget);
        foreach (var label in screen.Widget.GetChildren(true, null).OfType<Label>().Where(l => l.Visible && !string.IsNullOrEmpty(l.Text)))
            Assert.True(Fits.OnScreen(screen.Widget).Contains(Fits.OnScreen(label)), "\"" + label.Text + "\" leaves the screen");
        SeaFishingGame.Instance.CloseGame();
        m_Game.Step(2);
        Assert.Empty(Scene.FindBehaviours<SeaFishingScreen>());
        // The next test gets the same host, so the usual window size is put back.
        m_Game.Host.Resize(540, 960);
    }
}
