using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// The games of luck and charity as a new player meets them in the window: from the activities menu to the
/// lottery kiosk, a scratch card rubbed off with the mouse until one pays, ten lottery tickets, three spins
/// of the slot machine (and one taken away mid-spin), a donation and the charity film.
/// </summary>
[Collection("Screen")]
public sealed class LuckWindowTests : ReturningPlayerScreenTest
{
    /// <summary>The life of the walk: an adult from it, in the first year from 18 whose draw offers charity.</summary>
    public const int Seed = 38;

    /// <summary>The age the walk plays at: the first year from 18 of <see cref="Seed"/>'s life that offers charity.</summary>
    public const int Age = 18;

    public LuckWindowTests(GameHostFixture game) : base(game) { }

    public override void Dispose()
    {
        AppConfigure.SetR18ForTests(false);
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
        base.Dispose();
    }

    void Click(Widget widget)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(20);
    }

    /// <summary>
    /// The seeded life played through real year turns until it is an adult in a year whose draw offers
    /// charity, then given savings and a job with a salary (the walk donates from it).
    /// </summary>
    Person StartLife()
    {
        AppConfigure.SetR18ForTests(true);
        var me = m_Game.StartLife(Seed);
        me.DeathProbability = -100000;
        while (me.Age < 18 || !ActivityMenu.CharityOffered())
        {
            BackToTheMainScreen();
            EventTimeline.Instance.GrowUp();
            m_Game.Step(20);
            m_Game.AnswerOpenDialogs();
            Assert.False(me.IsDead);
        }
        BackToTheMainScreen();
        me.BankAccount.Money = 200_000;
        me.Career.SetJob(JobType.Normal, 0, "公司", 120_000);
        me.LifeStatus = LifeStatus.Employed;
        ShownScreens.Redraw();
        m_Game.Step(5);
        return me;
    }

    /// <summary>This year's chance of the gambling addiction so far.</summary>
    static int Gambling() => UserInfo.Instance.ThisYear().AddictionProbabilityDictionary[L.GetString(SickDatabase.GamblingAddiction)];

    /// <summary>
    /// A spin that ends may give the player the gambling addiction: its notice comes over the machine, and the
    /// player taps it away before spinning again. Only one addiction a year is caught.
    /// </summary>
    void TapAwayTheAddiction(ref bool caught)
    {
        if (DialogFrames.Current is not { IsOpen: true } notice) return;
        Assert.False(caught, "a second addiction notice in one year");
        Assert.Equal(Utility.Text.Format(L.GetString("你染上了{0}"), L.GetString(SickDatabase.GamblingAddiction)), notice.Text);
        Assert.Contains(L.GetString(SickDatabase.GamblingAddiction), UserInfo.Instance.Me!.Addictions);
        m_Game.Screenshot("38-gambling-caught");
        Click(FrameOf(notice));
        Assert.False(notice.IsOpen);
        caught = true;
    }

    void BackToTheMainScreen()
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
        Panel.HideAllPanel();
        m_Game.Step(20);
    }

    Ombrel.Activities OpenMenu()
    {
        Click(GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Assert.True(menu.IsOpen);
        return menu;
    }

    /// <summary>Through the menu and its entertainment sub-menu to an entry, pressed.</summary>
    void OpenEntertainment(string child)
    {
        var menu = OpenMenu();
        Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        Click(menu.Entry(child)!.Button);
    }

    /// <summary>
    /// A mouse drag over the widget as a player makes one: the button goes down at the first point, the mouse
    /// moves through the others one frame each, and the button comes up at the last. Points are in the
    /// widget's own units.
    /// </summary>
    void Drag(Widget widget, IReadOnlyList<Point> path)
    {
        var previous = MyraEnvironment.MouseInfoGetter;
        try
        {
            void Frame(Point local, bool down)
            {
                var at = widget.ToGlobal(local);
                MyraEnvironment.MouseInfoGetter = () => new MouseInfo { Position = at, IsLeftButtonDown = down };
                m_Game.Host.RunOneFrame();
            }
            Frame(path[0], false);
            foreach (var point in path) Frame(point, true);
            Frame(path[^1], false);
            Frame(path[^1], false);
        }
        finally { MyraEnvironment.MouseInfoGetter = previous; }
    }

    /// <summary>One stroke across the layer at height <paramref name="y"/>, from left to right in steps of <paramref name="step"/>.</summary>
    static List<Point> Stroke(int width, int y, int step) =>
        Enumerable.Range(0, width / step + 1).Select(i => new Point(Math.Min(width - 1, i * step), y)).ToList();

    [WindowFact]
    public void APlayerScratchesACardTillItPaysBuysTenTicketsSpinsThreeTimesAndGivesToCharity()
    {
        var me = StartLife();
        Assert.Equal(Age, me.Age);

        // The kiosk behind the lottery entry, with its two games.
        OpenEntertainment(ActivityMenu.Lottery);
        var kiosk = Panel.GetPanel<LotteryKioskPanel>()!;
        Assert.True(kiosk.IsOpen);
        Fits.AssertButtonsInside(kiosk.Widget);
        m_Game.Screenshot("38-kiosk");

        // A scratch card: the offer, then the card, rubbed off with the mouse until one pays.
        Click(kiosk.Widget.Find("Card/Content/ScratchCard")!);
        var (offer, offerFrame) = OpenDialog("刮刮卡");
        Assert.Equal(new[] { "买一张", "我再想想" }, OptionButtons(offerFrame).Select(Caption));
        Click(Option(offer, "买一张"));
        var screen = Panel.GetPanel<LotteryPanel>()!;
        Assert.True(screen.IsOpen);
        var number = screen.Widget.Find<Label>("Background/Number")!.Text;
        Assert.Matches("^彩票编号：[0-9]{12}$", number);
        Assert.DoesNotContain(PlayerGuid.Instance.PlayerId.ToString("N")[..8], number);
        var layer = screen.EraserTexture;
        var (width, height) = (screen.Card.Layer.Width, screen.Card.Layer.Height);
        var money = 200_000L - 10;
        var cards = 1;
        var shotHalf = false;
        while (true)
        {
            Assert.Equal(money, me.BankAccount.Money);
            var card = screen.Card;
            // Strokes across the card, top to bottom, fast ones (the curve fills them in) until the card is free.
            for (var y = 10; y < height && !card.AgainShown; y += 25)
            {
                Drag(layer, Stroke(width, y, 40));
                if (!shotHalf && card.Layer.ClearShareOfCentre() >= 0.4)
                {
                    // About half the card's centre rubbed off, the prize showing through, nothing paid yet.
                    Assert.False(card.AgainShown);
                    Assert.InRange(card.Layer.ClearShareOfCentre(), 0.4, 0.6);
                    m_Game.Showcase("38-half-scratched-card");
                    shotHalf = true;
                }
            }
            Assert.True(card.AgainShown, "the card was rubbed off and did not finish");
            m_Game.Step(12);
            money += card.Prize!.Value.Money;
            Assert.Equal(money, me.BankAccount.Money);
            var again = screen.Widget.Find<Button>("Background/Again")!;
            Assert.True(again.Visible);
            if (card.Prize!.Value.Money > 0)
            {
                var tip = screen.Widget.Find<Label>("Background/Tip/Text")!;
                Assert.Equal("恭喜获得¥" + Utility.Text.FormatNumber(card.Prize.Value.Money), tip.Text);
                Assert.Contains("我刮到了¥" + Utility.Text.FormatNumber(card.Prize.Value.Money), UserInfo.Instance.Records!);
                Fits.AssertButtonsInside(screen.Widget);
                m_Game.Showcase("38-card-paid");
                break;
            }
            Assert.True(cards < 30, "thirty cards and none paid");
            Click(again);
            cards++;
            money -= 10;
        }
        Assert.Equal(cards, UserInfo.Instance.LotteryPurchaseNumber);
        // Leaving the card feeds the habit.
        Click(screen.Widget.Find("Background/Close")!);
        Assert.False(screen.IsOpen);
        Assert.Equal(5, Gambling());
        m_Game.AnswerOpenDialogs();

        // Ten welfare-lottery tickets: back on the main screen with the result.
        Click(kiosk.Widget.Find("Card/Content/WelfareLottery")!);
        var (lottery, lotteryFrame) = OpenDialog("福利彩票");
        Assert.StartsWith("奖池：", lottery.Rows[2].Text);
        m_Game.Screenshot("38-lottery-offer");
        Click(Option(lottery, "给我来十张！"));
        Assert.False(kiosk.IsOpen);
        Assert.False(Panel.GetPanel<Ombrel.Activities>()!.IsOpen);
        var told = OpenDialog(UserInfo.Instance.LotteryFirstPrize ? "恭喜你" : "很遗憾").Dialog;
        money -= 50;
        if (UserInfo.Instance.LotteryFirstPrize) money += LotteryPanel.Jackpot();
        Assert.Equal(money, me.BankAccount.Money);
        Assert.Equal(cards + 10, UserInfo.Instance.LotteryPurchaseNumber);
        Assert.Equal(10, Gambling());
        m_Game.Screenshot("38-lottery-result");
        told.Tap();
        BackToTheMainScreen();
        money = me.BankAccount.Money;

        // Three spins of the slot machine on the list's first bet.
        OpenEntertainment(ActivityMenu.SlotMachine);
        var slots = Panel.GetPanel<SlotMachinePanel>()!;
        Assert.True(slots.IsOpen);
        var bets = SlotMachine.RefeshDropDownValue(money);
        Assert.Equal(bets.Select(SlotMachine.BetCaption), slots.BetDropdown.Widgets.OfType<Label>().Select(l => l.Text));
        slots.BetDropdown.SelectedIndex = 0;
        var caught = false;
        for (var spin = 1; spin <= 3; spin++)
        {
            TapAwayTheAddiction(ref caught);
            Click(slots.PlayButton);
            Assert.Equal(SlotMachineState.Running, slots.Machine.State);
            Assert.False(slots.PlayButton.Enabled);
            money -= bets[0];
            Assert.Equal(money, me.BankAccount.Money);
            if (spin == 1)
            {
                // Leaving is refused while the reels turn.
                Click(slots.Widget.Find("Card/Close")!);
                Assert.True(slots.IsOpen);
                var refused = OpenDialog("抱歉").Dialog;
                Assert.Equal("游戏机正在运行，无法退出", refused.Text);
                refused.Tap();
                m_Game.Screenshot("38-reels-turning");
            }
            Assert.True(m_Game.StepUntil(() => slots.Machine.State == SlotMachineState.Stop, 30));
            m_Game.Step(4);
            var result = slots.Machine.SlotsResult;
            var won = result.Values.Distinct().Count() == 1 ? bets[0] * SlotMachine.Multipliers[result[0]] : 0;
            money += won;
            Assert.Equal(money, me.BankAccount.Money);
            Assert.True(slots.PlayButton.Enabled);
            Assert.Equal(won > 0 ? slots.Machine.TipText : "", slots.Widget.Find<Label>("Card/TipText")!.Text);
            // Each reel shows on its line the symbol it reported.
            for (var i = 0; i < 3; i++)
            {
                var window = slots.Widget.Find("Card/Machine/Reel" + i)!;
                var line = Bounds(window).Center.Y;
                var onLine = window.GetChildren(false, null).OfType<Image>().Single(s => Math.Abs(Bounds(s).Center.Y - line) <= 2);
                Assert.Equal(result[i].ToString(), onLine.Id);
            }
            if (spin == 3)
            {
                Fits.AssertButtonsInside(slots.Widget);
                m_Game.Showcase("38-reels-stopped");
            }
        }
        // The machine feeds the same addiction as the kiosk.
        Assert.Equal(13, Gambling());

        // A fourth spin, and the screen taken away mid-spin (as every screen is closed for a notice): the
        // spin ends at once, paid as any other.
        TapAwayTheAddiction(ref caught);
        Click(slots.PlayButton);
        money -= bets[0];
        m_Game.Step(40);
        Assert.Equal(SlotMachineState.Running, slots.Machine.State);
        Panel.HideAllPanel();
        Assert.Equal(SlotMachineState.Stop, slots.Machine.State);
        var last = slots.Machine.SlotsResult;
        money += last.Values.Distinct().Count() == 1 ? bets[0] * SlotMachine.Multipliers[last[0]] : 0;
        Assert.Equal(money, me.BankAccount.Money);
        Assert.Equal(14, Gambling());
        BackToTheMainScreen();

        // Charity: the entry is open this year; a donation of the first level, then the film.
        m_Game.UseReadyRewardVideo();
        var menu = OpenMenu();
        var charityEntry = menu.Entry(ActivityMenu.CharitableActivities)!;
        Assert.True(charityEntry.Button.Enabled);
        var list = menu.Widget.Find<ScrollViewer>("Card/Scroll View")!;
        list.ScrollPosition = new Point(0, list.ScrollMaximum.Y);
        m_Game.Step(2);
        Click(charityEntry.Button);
        var charity = Panel.GetPanel<CharitableActivitiesPanel>()!;
        Assert.True(charity.IsOpen);
        Fits.AssertButtonsInside(charity.Widget);
        m_Game.Screenshot("38-charity");
        Click(charity.Widget.Find("Card/Content/Donation")!);
        var (donation, donationFrame) = OpenDialog("捐钱");
        Assert.Equal(new[] { "乐善好施", "仗义疏财", "慷慨解囊", "磬其所有", "我再想想" }, OptionButtons(donationFrame).Select(Caption));
        Assert.All(OptionButtons(donationFrame), b => Assert.True(Bounds(donationFrame).Contains(Bounds(b)), Caption(b) + " leaves the dialog"));
        m_Game.Showcase("38-donation-dialog");
        var moral = me.Moral;
        Click(Option(donation, "乐善好施"));
        var thanks = OpenDialog("捐钱").Dialog;
        var given = money - me.BankAccount.Money;
        Assert.InRange(given, 18_000, 30_000);
        Assert.Equal(given, UserInfo.Instance.TotalDonation);
        Assert.Equal("感谢您参加捐款，您为公益项目捐赠了¥" + Utility.Text.FormatNumber(given) + "元", thanks.Text);
        Assert.InRange(me.Moral, Math.Min(100, moral + 1), Math.Min(100, moral + 2));
        m_Game.Screenshot("38-donation-thanks");
        thanks.Tap();
        m_Game.Step(12);

        moral = me.Moral;
        Click(charity.Widget.Find("Card/Content/Film")!);
        var (film, filmFrame) = OpenDialog("观看电影");
        Click(Option(film, "去看看"));
        var seat = OpenDialog("观看电影").Dialog;
        Assert.True(m_Game.StepUntil(() => seat.Text == "感谢您观看影片并参加公益活动 ", 20), seat.Text);
        Assert.Equal(Math.Min(100, moral + 10), me.Moral);
        Assert.Contains("我参加了公益活动并观看了影片", UserInfo.Instance.Records!);
        // The video closed, the notice thanks the player.
        Click(m_Game.Find("Overlays/RewardVideoOverlay/CloseButton")!);
        Assert.Same(seat, OpenDialog("观看电影").Dialog);
        m_Game.Screenshot("38-charity-film");
    }

    [WindowFact]
    public void InEnglishTheGamesReadInEnglishAndFit()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        AppConfigure.SetR18ForTests(true);
        var me = m_Game.StartLife(Seed);
        me.Age = 30;
        me.BankAccount.Money = 100_000;
        OpenEntertainment(ActivityMenu.Lottery);
        var kiosk = Panel.GetPanel<LotteryKioskPanel>()!;
        Assert.Equal(new[] { "Scratch card", "Welfare lottery" },
            new[] { "ScratchCard", "WelfareLottery" }.Select(b => kiosk.Widget.Find<Label>("Card/Content/" + b + "/Text")!.Text));
        Click(kiosk.Widget.Find("Card/Content/ScratchCard")!);
        var (offer, _) = OpenDialog("Scratch card");
        Assert.Equal(("Luck", "Fancy a scratch card?\n10 yuan a card\nPrizes of up to 5 million"), (offer.BandText, offer.Text));
        Click(Option(offer, "Buy one"));
        var screen = Panel.GetPanel<LotteryPanel>()!;
        Assert.StartsWith("Ticket no. ", screen.Widget.Find<Label>("Background/Number")!.Text);
        m_Game.Screenshot("38-english-card");
        BackToTheMainScreen();

        OpenEntertainment(ActivityMenu.SlotMachine);
        var slots = Panel.GetPanel<SlotMachinePanel>()!;
        Assert.Equal("Spin", slots.PlayButton.Find<Label>("Text")!.Text);
        Fits.AssertButtonsInside(slots.Widget);
        m_Game.Screenshot("38-english-slot-machine");
    }
}
