using Ombrel.Engine;
using Ombrel.Tests.Life.Events;
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Activities.Vacations;

/// <summary>
/// A package holiday on the headless game, from the plan to the settlement, over a small holiday table of
/// the test's own: the price for one and for two, the companion question, the plan hidden behind its
/// follow-ups and brought back, the settlement's order and the event pool that follows the year's first trip.
/// </summary>
public sealed class VacationTests : IDisposable
{
    public const string Table = "Database/Localization/ChineseSimplified/VacationDatabase.json";

    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    public VacationTests()
    {
        m_Scope.Me.BankAccount.Money = 100_000;
        WriteTable(IslandTrip());
    }

    public void Dispose() => m_Scope.Dispose();

    HeadlessDialogPresenter Dialogs => m_Scope.Dialogs;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>The error lines of the game, leaving out the test's assets folder lacking dictionaries and sounds.</summary>
    IEnumerable<string> Faults => m_Scope.Errors.Where(e => !e.StartsWith("<NoKey>") && !e.StartsWith("Missing sound"));

    /// <summary>
    /// One package: two classes of one name (the second never chosen by its name) and a dearer one; an
    /// island whose arrival runs the given effects, and a second island that does nothing.
    /// </summary>
    static string IslandTrip(string results = "{ \"Method\": \"InfluenceHappiness\", \"Para\": [ 10 ] }", bool secondIsland = true) =>
        "{ \"Vacations\": [ { \"Icon\": \"\", \"Name\": \"海岛游\", \"Cabins\": [" +
        " { \"Name\": \"经济舱\", \"Cost\": 2000 }, { \"Name\": \"头等舱\", \"Cost\": 9000 }, { \"Name\": \"经济舱\", \"Cost\": 1 } ]," +
        " \"Destinations\": [ { \"Name\": \"巴厘岛\", \"Cost\": 5000, \"Results\": [ " + results + " ] }" +
        (secondIsland ? ", { \"Name\": \"普吉岛\", \"Cost\": 3000 }" : "") + " ] } ]," +
        " \"SelfDrivingTour\": { \"Name\": \"国内自驾游\" }, \"SeaFishing\": { \"Name\": \"海钓\" } }";

    void WriteTable(string json) => m_Scope.Assets.Write(Table, json);

    static Vacation Package => Database.Instance.GetDatabase<VacationDatabase>()!.Vacations[0];

    Person GiveLover(int relationship)
    {
        var lover = new Person { Age = 30, Gender = Gender.Female, LastName = "王", FirstName = "芳", Relationship = relationship };
        PersonCollection.Instance.PutInto(lover);
        m_Scope.Me.SetLover(lover);
        lover.SetLover(m_Scope.Me);
        return lover;
    }

    /// <summary>Opens the plan of the package and chooses a class and a destination by their places in the lists.</summary>
    DialogData Plan(int cabin = 0, int place = 0)
    {
        Assert.NotNull(VacationPanel.ShowVacationDialog(Package));
        var plan = Dialogs.Next();
        plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ElementAt(0).Change(r => r.Selected = cabin);
        plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ElementAt(1).Change(r => r.Selected = place);
        return plan;
    }

    /// <summary>Presses an option of the dialog in front and returns the next dialog shown.</summary>
    DialogData Answer(string option)
    {
        Dialogs.Press(option);
        return Dialogs.Next();
    }

    [Fact]
    public void ThePlanOffersTheClassesAndDestinationsInTheTablesOrder()
    {
        var plan = Plan();
        Assert.Equal((DialogKind.Closable, DialogStyle.Activity, AnimType.Scale), (plan.Kind, plan.Style, plan.ShownWith));
        Assert.Equal(("度假", "海岛游", "制定旅游计划"), (plan.BandText, plan.Title, plan.Text));
        var lists = plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();
        Assert.Equal(new[] { "经济舱", "头等舱", "经济舱" }, lists[0].Choices);
        Assert.Equal(new[] { "巴厘岛", "普吉岛" }, lists[1].Choices);
        // Both lists stand in the option area, above the two buttons.
        Assert.All(lists, l => Assert.Equal(0, l.OptionPlace));
        Assert.Equal(new[] { "准备好了", "我再想想" }, plan.OptionTexts);

        Dialogs.Press("我再想想");
        Assert.True(plan.IsDestroyed);
        Assert.Null(Dialogs.TryNext(10));
    }

    [Theory]
    [InlineData(1, 2000, 5000, 7000)]
    [InlineData(2, 2000, 5000, 14000)]
    [InlineData(1, 0, 0, 0)]
    // Prices a table could hold whose sum no 32-bit number holds.
    [InlineData(2, int.MaxValue, int.MaxValue, 8_589_934_588L)]
    public void ThePriceIsBothPricesForEachPersonIn64Bits(int people, int cabin, int destination, long price) =>
        Assert.Equal(price, VacationPanel.Price(people, new Cabin { Cost = cabin }, new Destination { Cost = destination }));

    [Theory]
    // Without a lover nothing is asked and one person goes.
    [InlineData(false, null, "你选择了经济舱，预计花费¥7,000", 93_000L)]
    [InlineData(true, "自己去", "你选择了经济舱，预计花费¥7,000", 93_000L)]
    [InlineData(true, "和爱人一起去", "你选择了经济舱，预计花费¥14,000", 86_000L)]
    public void ThePriceIsForOneOrForTwoAsThePlayerAnswers(bool lover, string? answer, string price, long left)
    {
        if (lover) GiveLover(60);
        Plan();
        var next = Answer("准备好了");
        if (answer != null)
        {
            Assert.Equal(("度假", "巴厘岛", "你的爱人想和你一起去"), (next.BandText, next.Title, next.Text));
            Assert.Equal(new[] { "和爱人一起去", "自己去", "我再想想" }, next.OptionTexts);
            next = Answer(answer);
        }
        Assert.Equal(("度假", "巴厘岛", price), (next.BandText, next.Title, next.Text));
        Assert.Equal(new[] { "出发！", "我再想想" }, next.OptionTexts);
        next = Answer("出发！");
        Assert.Equal(left, Player.Money);
        Assert.Equal(("通知", "度假"), (next.BandText, next.Title));
        Assert.Equal(answer == "和爱人一起去" ? "你和你的爱人一起去了巴厘岛" : "你去了巴厘岛", next.Text);
        Assert.Contains(answer == "和爱人一起去" ? "我和你的爱人一起去了巴厘岛" : "我去了巴厘岛", m_Scope.LifeLog);
        Assert.Empty(Faults);
    }

    [Fact]
    public void ThinkingAgainInTheQuestionOrThePriceBringsThePlanBackAsItWas()
    {
        GiveLover(60);
        var plan = Plan(cabin: 1, place: 1);
        var question = Answer("准备好了");
        Assert.True(plan.IsHidden);
        Assert.Equal("普吉岛", question.Title);
        Assert.Equal(new[] { plan }, Dialogs.Waiting);

        Assert.Same(plan, Answer("我再想想"));
        Assert.True(plan.IsOpen);
        Assert.True(question.IsDestroyed);
        Assert.Equal((1, 1), Choices(plan));

        Answer("准备好了");
        var price = Answer("和爱人一起去");
        Assert.Equal("你选择了头等舱，预计花费¥24,000", price.Text);
        Assert.Same(plan, Answer("我再想想"));
        Assert.Equal((1, 1), Choices(plan));
        Assert.Equal(100_000, Player.Money);

        // Ready once more, alone this time: both the price and the plan close on departure.
        Answer("准备好了");
        var alone = Answer("自己去");
        Assert.Equal("你选择了头等舱，预计花费¥12,000", alone.Text);
        Answer("出发！");
        Assert.True(plan.IsDestroyed && alone.IsDestroyed);
        Assert.Equal(88_000, Player.Money);
        Assert.Equal(new[] { "普吉岛" }, Player.WhereIHaveBeen);
    }

    static (int, int) Choices(DialogData plan)
    {
        var lists = plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();
        return (lists[0].Selected, lists[1].Selected);
    }

    [Fact]
    public void TwoClassesOfOneNameBothLeadToTheFirst()
    {
        Plan(cabin: 2);
        Assert.Equal("你选择了经济舱，预计花费¥7,000", Answer("准备好了").Text);
    }

    [Theory]
    // The lover's relationship runs from 0 to 100: a trip together ends at 100 however close they were.
    [InlineData(95, true, 100)]
    [InlineData(100, true, 100)]
    [InlineData(50, true, 60)]
    [InlineData(95, false, 95)]
    public void ATripTogetherBringsTheLoverTenCloserUpTo100(int before, bool together, int after)
    {
        var lover = GiveLover(before);
        Plan();
        Answer("准备好了");
        Answer(together ? "和爱人一起去" : "自己去");
        Answer("出发！");
        Assert.Equal(after, lover.Relationship);
    }

    [Fact]
    public void TheSettlementPaysThenArrivesThenTheLoverThenTellsAndLogsThenRemembersThenTriesThePool()
    {
        // The arrival logs a line, cools the lover by 20 and gives a cold, whose notice is queued.
        WriteTable(IslandTrip(
            "{ \"Method\": \"AppendHistoryRecord\", \"Para\": [ \"我在海边晒黑了\" ] }," +
            " { \"Method\": \"InfluenceLoverRelationship\", \"Para\": [ -20 ] }," +
            " { \"Method\": \"GetSick\", \"Para\": [ { \"Sick\": 0 }, 100 ] }", secondIsland: false));
        // The pool's one tree can happen only once the island, the table's one place, is remembered.
        m_Scope.Assets.Write(Zh + "Vacation.json", OneTree("AllSeen",
            Node("\"Title\": \"都去过了\", \"Content\": \"你已经去过这张表上的每个地方了。\", " +
                 "\"ConditionMethods\": [ { \"Name\": \"VisitedAllPlacesInForeignCountries\", \"Para\": [ 0 ] } ]")));
        var lover = GiveLover(95);
        var log = m_Scope.LifeLog.Count;
        MT19937.Seed(SeedWhoseFirstDraw(d => d < VacationPanel.EventChance));

        VacationPanel.VacationResult(2, "巴厘岛", Package.Destinations[0].Results, 14_000, VacationPanel.EventPool);
        Assert.Equal(86_000, Player.Money);
        // The effects came before the lover's rise: 95 - 20 + 10 (the other way round it would be 100 - 20).
        Assert.Equal(85, lover.Relationship);
        Assert.Equal(new[] { "我在海边晒黑了", "我和你的爱人一起去了巴厘岛" }, m_Scope.LifeLog.Skip(log).Where(l => !l.Contains("感冒")));
        Assert.Equal(new[] { "巴厘岛" }, Player.WhereIHaveBeen);
        var shown = new List<string>();
        for (var dialog = Dialogs.TryNext(); dialog != null; dialog = Dialogs.TryNext())
        {
            shown.Add(dialog.Title);
            dialog.Destroy();
        }
        Assert.Equal(new[] { "感冒", "度假", "都去过了" }, shown.Select(t => t.Contains("感冒") ? "感冒" : t));
    }

    [Theory]
    [InlineData(13_999, false)]
    [InlineData(14_000, true)]
    public void WithoutTheMoneyNothingHappensAndBothDialogsClose(long money, bool goes)
    {
        GiveLover(60);
        m_Scope.Me.BankAccount.Money = money;
        var plan = Plan();
        Answer("准备好了");
        var price = Answer("和爱人一起去");
        var log = m_Scope.LifeLog.Count;
        var after = Answer("出发！");
        Dialogs.Step(2);
        Assert.True(plan.IsDestroyed && price.IsDestroyed);
        if (goes)
        {
            Assert.Equal(0, Player.Money);
            Assert.Equal("你和你的爱人一起去了巴厘岛", after.Text);
            return;
        }
        Assert.Equal(("啊哦", "你所拥有的钱不足以支付费用"), (after.Title, after.Text));
        Assert.Equal(money, Player.Money);
        Assert.Equal(log, m_Scope.LifeLog.Count);
        Assert.Equal(60, m_Scope.Me.Lover!.Relationship);
        Assert.True(Player.WhereIHaveBeen is null or { Count: 0 });
        Assert.True(Player.ThisYear().CheckFirstDoSomething(VacationPanel.EventPool));
    }

    [Fact]
    public void OnlyTheYearsFirstTripDrawsForTheEventPoolAndOnlyBelowFourFifths()
    {
        m_Scope.Assets.Write(Zh + "Vacation.json", "{ \"Trees\": [" + string.Join(",", Enumerable.Range(1, 4).Select(i =>
            "{ \"Name\": \"T" + i + "\", \"Root\": 0, \"Nodes\": [ " + Node("\"Title\": \"假期" + i + "\", \"Content\": \"你玩得很开心。\"") + " ] }")) + "] }");
        void Trip() => VacationPanel.VacationResult(1, "普吉岛", new List<Result>(), 100, VacationPanel.EventPool);
        int Events() => Dialogs.Presented.Count(d => d.Title.StartsWith("假期"));

        // A draw of four fifths or more takes the year's key and shows nothing.
        MT19937.Seed(SeedWhoseFirstDraw(d => d >= VacationPanel.EventChance));
        var draws = MT19937.Count;
        Trip();
        Dialogs.CloseAll();
        Assert.Equal((1UL, 0), (MT19937.Count - draws, Events()));

        // The same year's second trip draws nothing at all, whatever the next draw would have been.
        MT19937.Seed(SeedWhoseFirstDraw(d => d < VacationPanel.EventChance));
        draws = MT19937.Count;
        Trip();
        Dialogs.CloseAll();
        Assert.Equal((0UL, 0), (MT19937.Count - draws, Events()));

        // A new year: a draw below four fifths shows one tree of the pool.
        Player.ThisYear().Reset(m_Scope.Me);
        MT19937.Seed(SeedWhoseFirstDraw(d => d < VacationPanel.EventChance));
        draws = MT19937.Count;
        Trip();
        Dialogs.CloseAll();
        Assert.Equal(1UL, MT19937.Count - draws);
        Assert.Equal(1, Events());
        // Three trips to one island: it is remembered once.
        Assert.Equal(new[] { "普吉岛" }, Player.WhereIHaveBeen);
    }

    /// <summary>A seed of the main generator whose first draw passes the test.</summary>
    static ulong SeedWhoseFirstDraw(Func<double, bool> test)
    {
        for (ulong seed = 1; ; seed++)
        {
            MT19937.Seed(seed);
            if (test(MT19937.Real2())) return seed;
        }
    }

    [Fact]
    public void AnEffectWhoseArgumentsDoNotFitCostsOneLineAndTheTripGoesOn()
    {
        WriteTable(IslandTrip("{ \"Method\": \"InfluenceHappiness\", \"Para\": [ \"很多\" ] }, { \"Method\": \"InfluenceHealth\", \"Para\": [ 5 ] }," +
                              " { \"Method\": \"NoSuchEffect\", \"Para\": [] }"));
        m_Scope.Me.Health = 50;
        VacationPanel.VacationResult(1, "巴厘岛", Package.Destinations[0].Results, 7000, VacationPanel.EventPool);
        Assert.Equal(55, m_Scope.Me.Health);
        Assert.Contains("我去了巴厘岛", m_Scope.LifeLog);
        var error = Assert.Single(Faults);
        Assert.Contains("InfluenceHappiness", error);
        Assert.Contains("巴厘岛", error);
    }

    [Fact]
    public void ThePanelListsThePackagesThenTheTourThenFishingAndTheLastTwoAskForACarAndABoat()
    {
        var rows = VacationPanel.Rows();
        Assert.Equal(new[] { "海岛游", "国内自驾游", "海钓" }, rows.Select(r => r.Name));
        rows[0].Open();
        Assert.Equal("海岛游", Dialogs.Next().Title);
        Dialogs.CloseAll();

        foreach (var (row, text) in new[] { (rows[1], "自驾游必须有车才能进行"), (rows[2], "海钓必须有船才能进行") })
        {
            row.Open();
            var notice = Dialogs.Next();
            Assert.Equal(("抱歉", text), (notice.Title, notice.Text));
            notice.Tap();
        }

        m_Scope.Assets.Delete(Table);
        Database.Instance.ClearDatabase();
        Assert.Empty(VacationPanel.Rows());
    }

    [Fact]
    public void APackageWithoutClassesOrDestinationsIsRefusedWithANotice()
    {
        WriteTable("{ \"Vacations\": [ { \"Name\": \"空\", \"Destinations\": [ { \"Name\": \"巴黎\" } ] } ] }");
        Assert.Null(VacationPanel.ShowVacationDialog(Package));
        var notice = Dialogs.Next();
        Assert.Equal(("抱歉", "这个度假套餐暂时无法预订"), (notice.Title, notice.Text));
        Assert.Contains("空", Assert.Single(Faults));
    }
}
