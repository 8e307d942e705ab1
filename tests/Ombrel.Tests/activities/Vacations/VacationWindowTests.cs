using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Vacations;

/// <summary>
/// A holiday as a player takes one in the window: from the activities menu to the holiday screen, a package's
/// plan chosen with the drop-downs, the lover's question, thinking again, the price and the departure.
/// </summary>
[Collection("Screen")]
public sealed class VacationWindowTests : ReturningPlayerScreenTest
{
    /// <summary>The life of the walk, grown to an adult with savings and a lover.</summary>
    public const int Seed = 46;

    public const int Age = 24;

    public VacationWindowTests(GameHostFixture game) : base(game) { }

    void Click(Widget widget) => HolidayScreen.Click(m_Game, widget);

    /// <summary>
    /// The seeded life played through its year turns to <see cref="Age"/>, then given ¥200,000 and a lover of
    /// about the same age who likes the player well (no screen of this build makes the player a lover yet,
    /// so the test links one as the date screen will).
    /// </summary>
    (Person Me, Person Lover) StartLife()
    {
        var me = m_Game.StartLife(Seed);
        me.DeathProbability = -100000;
        while (me.Age < Age)
        {
            Panel.HideAllPanel();
            EventTimeline.Instance.GrowUp();
            m_Game.Step(20);
            m_Game.AnswerOpenDialogs();
            Assert.False(me.IsDead);
        }
        Panel.HideAllPanel();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
        me.BankAccount.Money = 200_000;
        var lover = Person.MakeOrNotify(me.Gender == Gender.Male ? Gender.Female : Gender.Male, Age, null, null)!;
        me.SetLover(lover);
        lover.SetLover(me);
        lover.Relationship = 95;
        ShownScreens.Redraw();
        m_Game.Step(5);
        return (me, lover);
    }

    VacationPanel OpenHolidays() => HolidayScreen.Open(m_Game);

    static List<Button> Rows(VacationPanel panel) => HolidayScreen.Rows(panel);

    static List<ComboView> Lists(DialogData plan) => HolidayScreen.Lists(plan);

    void Choose(ComboView list, string caption) => HolidayScreen.Choose(m_Game, list, caption);

    static string Shown(ComboView list) => HolidayScreen.Shown(list);

    [WindowFact]
    public void AHolidayWithTheLoverWithSecondThoughtsOnTheWay()
    {
        var (me, lover) = StartLife();
        var table = Database.Instance.GetDatabase<VacationDatabase>()!;
        var panel = OpenHolidays();
        m_Game.Showcase("46-holiday-screen");
        var rows = Rows(panel);
        Assert.Equal(table.Vacations.Select(v => v.Name).Append("国内自驾游").Append("海钓"), rows.Select(r => r.Find<Label>("Text")!.Text));
        // The inside of the card, within its padding.
        var card = Bounds(panel.Widget.Find("Card")!.GetChildren(false, null).Single());
        Assert.All(rows, r => Assert.True(card.Contains(Bounds(r)), Bounds(r) + " " + card));
        Assert.All(rows, r => Assert.NotNull(r.Find<Image>("Icon")!.Renderable));

        // Europe, business class, Rome.
        var europe = table.Vacations[1];
        Click(rows[1]);
        var (plan, frame) = OpenDialog(europe.Name);
        Assert.Equal("制定旅游计划", plan.Text);
        var lists = Lists(plan);
        Choose(lists[0], "商务舱");
        Choose(lists[1], "罗马");
        Assert.Equal(("商务舱", "罗马"), (Shown(lists[0]), Shown(lists[1])));
        Assert.All(OptionButtons(frame).Concat<Widget>(lists), w => Assert.True(Bounds(frame).Contains(Bounds(w)), w.Id + " leaves the dialog"));
        m_Game.Showcase("46-plan");

        Click(Option(plan, "准备好了"));
        Assert.Null(Presenter.RootOf(plan));
        var (question, questionFrame) = OpenDialog("罗马");
        Assert.Equal("你的爱人想和你一起去", question.Text);
        Assert.Equal(new[] { "和爱人一起去", "自己去", "我再想想" }, OptionButtons(questionFrame).Select(Caption));
        m_Game.Showcase("46-question");

        // Second thoughts: the plan is back, still on business class to Rome.
        Click(Option(question, "我再想想"));
        Assert.True(plan.IsOpen);
        lists = Lists(plan);
        Assert.Equal(("商务舱", "罗马"), (Shown(lists[0]), Shown(lists[1])));
        m_Game.Showcase("46-plan-again");

        Click(Option(plan, "准备好了"));
        Click(Option(OpenDialog("罗马").Dialog, "和爱人一起去"));
        var (confirmation, confirmationFrame) = OpenDialog("罗马");
        var price = 2 * (22_000L + 12_000);
        Assert.Equal("你选择了商务舱，预计花费¥" + price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), confirmation.Text);
        Assert.Equal(new[] { "出发！", "我再想想" }, OptionButtons(confirmationFrame).Select(Caption));
        Assert.All(OptionButtons(confirmationFrame), b => Assert.True(Bounds(confirmationFrame).Contains(Bounds(b))));
        // Its caption ends in a mark narrower than a whole pixel's worth of the layout's rounding: one line all the same.
        Assert.Equal(new[] { "出发！" }, Option(confirmation, "出发！").Find<TextLabel>("Text")!.Lines);
        m_Game.Showcase("46-confirmation");

        Click(Option(confirmation, "出发！"));
        var (notice, _) = OpenDialog("度假");
        Assert.Equal("你和你的爱人一起去了罗马", notice.Text);
        Assert.True(plan.IsDestroyed && confirmation.IsDestroyed);
        Assert.Equal(200_000 - price, me.BankAccount.Money);
        Assert.Equal(100, lover.Relationship);
        Assert.Equal(new[] { "罗马" }, UserInfo.Instance.WhereIHaveBeen);
        m_Game.Showcase("46-settlement");

        // Back on the main screen, the life log shows the trip and the header the money left.
        notice.Tap();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
        Panel.HideAllPanel();
        m_Game.Step(20);
        Assert.Contains(HistoryRecord.Instance.Rows, r => r.Text == "我和你的爱人一起去了罗马");
        m_Game.Showcase("46-life-log");
    }

    [WindowFact]
    public void InEnglishAHolidayAloneReadsInEnglishAndFits()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var me = m_Game.StartLife(Seed);
        me.Age = 40;
        me.BankAccount.Money = 100_000;
        var table = Database.Instance.GetDatabase<VacationDatabase>()!;
        var cruise = table.Vacations.Single(v => v.Name == "Ocean Cruises");
        var panel = OpenHolidays();
        var rows = Rows(panel);
        Assert.All(rows, r => Assert.True(r.Find<Label>("Text")!.Text.All(c => c < 0x2E80), r.Find<Label>("Text")!.Text));
        Assert.Equal(new[] { "Road Trip", "Sea Fishing" }, rows.TakeLast(2).Select(r => r.Find<Label>("Text")!.Text));
        m_Game.Showcase("46-english-holiday-screen");

        Click(rows[table.Vacations.IndexOf(cruise)]);
        var (plan, frame) = OpenDialog("Ocean Cruises");
        Assert.Equal(("Holidays", "Plan your trip"), (plan.BandText, plan.Text));
        var lists = Lists(plan);
        Choose(lists[0], "Balcony cabin");
        Choose(lists[1], "the Caribbean");
        Assert.Equal(new[] { "Ready", "Let me think it over" }, OptionButtons(frame).Select(Caption));
        m_Game.Showcase("46-english-plan");

        // No lover: no question, the price for one.
        Click(Option(plan, "Ready"));
        var (confirmation, confirmationFrame) = OpenDialog("the Caribbean");
        Assert.Equal("You chose Balcony cabin; it will cost about ¥27,000", confirmation.Text);
        var text = confirmationFrame.Find("Content")!.GetChildren(true, null).OfType<Label>().Single(l => l.Text.StartsWith("You chose"));
        Assert.True(Bounds(confirmationFrame).Contains(Bounds(text)));
        m_Game.Showcase("46-english-confirmation");

        Click(Option(confirmation, "Let's go!"));
        Assert.Equal("You went to the Caribbean", OpenDialog("Holidays").Dialog.Text);
        Assert.Contains("I go to the Caribbean", UserInfo.Instance.Records!);
    }
}
