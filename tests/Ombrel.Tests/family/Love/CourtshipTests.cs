/*
 * Walks a courtship through RelationshipPanel: the proposal, calling it off, planning and paying
 * for the wedding, remembering it and divorcing. The constructor runs for each test: it opens an
 * EventTestScope, writes the test's holiday table over the vacation database and gives UserInfo
 * fresh YearData for the scope's player; Dispose ends the scope. A test places a partner at the
 * needed stage with Lover, calls the panel, then takes the dialogs in the order they are raised
 * and presses options by their text. The honeymoon names and asserted costs rest on the table
 * written here, so a change to it must be carried into them.
 */
using Ombrel.Tests.Life.Events;

namespace Ombrel.Tests.Family.Love;

/// <summary>
/// The courting lover's proposal, the wedding from the plan to the day, looking back and the divorce, over a
/// holiday table of the test's own: two packages, so that a honeymoon of the second one can be chosen.
/// </summary>
public sealed class CourtshipTests : IDisposable
{
    /// <summary>
    /// Must match the path from which VacationDatabase is loaded; otherwise the tests would run on
    /// the shipped holidays.
    /// </summary>
    public const string Table = "Database/Localization/ChineseSimplified/VacationDatabase.json";

    /// <summary>
    /// Field initialisers run before the constructor body, so the scope and its player already
    /// exist when the table and YearData are set.
    /// </summary>
    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    public CourtshipTests()
    {
        WriteTable(TwoPackages);
        UserInfo.Instance.YearData = new YearData(m_Scope.Me);
    }

    public void Dispose() => m_Scope.Dispose();

    static UserInfo Player => UserInfo.Instance;

    HeadlessDialogPresenter Dialogs => m_Scope.Dialogs;

    /// <summary>
    /// The plan lists destinations across packages, so their order here sets the dropdown indexes:
    /// 巴厘岛 0, 普吉岛 1, 罗马 2.
    /// </summary>
    const string TwoPackages =
        "{ \"Vacations\": [" +
        " { \"Icon\": \"\", \"Name\": \"海岛游\", \"Cabins\": [ { \"Name\": \"经济舱\", \"Cost\": 2000 } ]," +
        "   \"Destinations\": [ { \"Name\": \"巴厘岛\", \"Cost\": 20000 }, { \"Name\": \"普吉岛\", \"Cost\": 30000 } ] }," +
        " { \"Icon\": \"\", \"Name\": \"欧洲游\", \"Cabins\": [ { \"Name\": \"经济舱\", \"Cost\": 5000 } ]," +
        "   \"Destinations\": [ { \"Name\": \"罗马\", \"Cost\": 12000 } ] } ]," +
        " \"SelfDrivingTour\": { \"Name\": \"国内自驾游\" }, \"SeaFishing\": { \"Name\": \"海钓\" } }";

    void WriteTable(string json) => m_Scope.Assets.Write(Table, json);

    /// <summary>
    /// The stage is set after SetLover, which gives an appellation of its own that would otherwise
    /// overwrite it. The closeness of 60 is the baseline later asserts compare with.
    /// </summary>
    Person Lover(Appellation stage, Gender gender = Gender.Female)
    {
        var lover = Person.Make(gender, 29, null, null)!;
        m_Scope.Me.SetLover(lover);
        lover.Lover = m_Scope.Me;
        lover.Appellation = stage;
        lover.Relationship = 60;
        return lover;
    }

    /// <summary>
    /// The limit is exclusive: a draw from 0.4099 up to 0.41 is still accepted, 0.41 itself is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0.40, true)]
    [InlineData(0.4099, true)]
    [InlineData(0.41, false)]
    [InlineData(0.99, false)]
    public void AProposalIsTakenInFortyOneDrawsOfAHundred(double draw, bool accepted)
    {
        var her = Lover(Appellation.GirlFriend);
        // The first draw decides the answer. The second, held to a narrow band, fixes the size of
        // the change in happiness, so that 55 and 45 can be asserted exactly.
        Draws.Next(Draws.Between(draw, draw + 0.0001), Draws.Between(0.5, 0.6));
        var answer = RelationshipPanel.ProposeMarriage(her)!;

        Assert.Equal(accepted ? ("耶！", "你的女朋友接受了你的求婚") : ("哦不！", "你的女朋友拒绝了你的求婚"), (answer.Title, answer.Text));
        // Acceptance lifts the closeness straight to 100, while a refusal leaves both the stage
        // and the 60 untouched.
        Assert.Equal(accepted ? (Appellation.Fiancée, 100, 55) : (Appellation.GirlFriend, 60, 45), (her.Appellation, her.Relationship, m_Scope.Me.Happiness));
        Assert.Equal(accepted ? "耶！我的女朋友接受了我的求婚" : "哦不！我的女朋友拒绝了我的求婚", m_Scope.LifeLog[^1]);
    }

    [Fact]
    public void AnEngagementCalledOffCourtsAtFiftyAndMayBeProposedAgainAndAFormerLoverIsNotProposedTo()
    {
        var him = Lover(Appellation.Fiancé, Gender.Male);
        him.Relationship = 100;
        RelationshipPanel.CallOffMarriage(him);
        Assert.Equal((Appellation.BoyFriend, 50), (him.Appellation, him.Relationship));
        // The band lies under the 0.41 limit, so the proposal succeeds; the second draw touches
        // nothing asserted here and may be anything.
        Draws.Next(Draws.Between(0.40, 0.41), Draws.Any);
        RelationshipPanel.ProposeMarriage(him);
        Assert.Equal(Appellation.Fiancé, him.Appellation);

        m_Scope.Me.RemoveLover(him);
        // Once removed he is a stranger, for whom the proposal returns null instead of a dialog
        // and changes no appellation.
        Assert.Null(RelationshipPanel.ProposeMarriage(him));
        Assert.Equal(Appellation.Stranger, him.Appellation);
    }

    [Fact]
    public void ThePlanOffersTheFiveVenuesAndEveryPackagesHoneymoonsAndLeadsToTheChosenOnesCost()
    {
        var her = Lover(Appellation.Fiancée);
        var plan = RelationshipPanel.PlanWeeding();
        Assert.Same(plan, Dialogs.Next());
        Assert.Equal((DialogStyle.Love, "爱情", "准备婚礼"), (plan.Style, plan.BandText, plan.Title));
        // Rows without an OptionPlace are the dialog's own text; those with one belong to the
        // choices, and are checked separately below.
        Assert.Equal(new[] { "婚期将至", "计划你的婚礼内容" }, plan.Rows.Where(r => r.OptionPlace == null).Select(r => r.Text));
        var lists = plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();
        Assert.Equal(new[] { "自己家", "礼堂", "酒店", "海岛", "欧洲古堡" }, lists[0].Choices);
        Assert.Equal(new[] { "巴厘岛", "普吉岛", "罗马" }, lists[1].Choices);
        Assert.Equal(new[] { "选择结婚地点：", "选择度蜜月地点：" },
            plan.Rows.Where(r => r.OptionPlace != null && r.Kind == DialogRowKind.Text).Select(r => r.Text));
        Assert.Equal(new[] { "准备好了" }, plan.OptionTexts);

        // The hotel and Rome, of the second package.
        lists[0].Change(r => r.Selected = 2);
        // Index 2 runs past the first package's two destinations into the second package, which
        // shows that the choice is resolved over the joined list.
        lists[1].Change(r => r.Selected = 2);
        plan.Press("准备好了");
        var cost = Dialogs.Next();
        // Less the 12,000 listed for 罗马, the total leaves 600,000 for the rest.
        Assert.Equal("你选择和你的未婚妻" + her.Name + "去酒店结婚，去罗马度蜜月\n花费：¥612,000", cost.Text);
        Assert.Equal(new[] { "出发吧", "重新规划", "我再想想" }, cost.OptionTexts);

        // Planning again starts afresh at the first entries.
        cost.Press("重新规划");
        var again = Dialogs.Next();
        Assert.NotSame(plan, again);
        Assert.All(again.Rows.Where(r => r.Kind == DialogRowKind.Dropdown), r => Assert.Equal(0, r.Selected));
        again.Press("准备好了");
        // Venue 0 with destination 0 is home and 巴厘岛, the same 170,000 that WeddingCost gives for
        // that pair.
        Assert.Equal("花费：¥170,000", Dialogs.Next().Text.Split('\n')[1]);
    }

    [Fact]
    public void WithNowhereToGoOnHoneymoonThePlanHasNothingToGetReadyForAndLetsThePlayerThinkAgain()
    {
        Lover(Appellation.Fiancée);
        // Replaces the table written by the constructor, and has to come before PlanWeeding reads
        // it.
        WriteTable("{ \"Vacations\": [], \"SelfDrivingTour\": { \"Name\": \"国内自驾游\" }, \"SeaFishing\": { \"Name\": \"海钓\" } }");
        var plan = RelationshipPanel.PlanWeeding();
        Assert.Empty(plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ElementAt(1).Choices);
        // With an empty honeymoon list there is no selection to confirm, so the option that would
        // go on to the cost is absent.
        Assert.Equal(new[] { "我再想想" }, plan.OptionTexts);
        Assert.Contains("现在还没有可以去度蜜月的地方", plan.Text);
    }

    /// <summary>
    /// The balance must exceed the cost: exactly 170,000 is refused and kept whole, while 170,001
    /// pays and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(170_000, false)]
    [InlineData(170_001, true)]
    public void AWeddingAtHomeWithAHoneymoonOf20000NeedsMoreThan170000(long money, bool married)
    {
        var her = Lover(Appellation.Fiancée);
        m_Scope.Me.BankAccount.Money = money;
        var bali = Database.Instance.GetDatabase<VacationDatabase>()!.Vacations[0].Destinations[0];
        Assert.Equal(170_000, RelationshipPanel.WeddingCost(0, bali));
        // Takes the destination first and the venue index second, the opposite order to
        // WeddingCost.
        RelationshipPanel.Actionhoneymoom(bali, 0);
        Dialogs.Next().Press("出发吧");
        var day = Dialogs.Next();

        Assert.Equal(married ? 1 : 170_000, m_Scope.Me.BankAccount.Money);
        Assert.Equal(married ? Appellation.Wife : Appellation.Fiancée, her.Appellation);
        Assert.Equal(married, Player.WhetherMarried);
        Assert.Equal(60, her.Relationship);
        if (married)
        {
            Assert.Equal(("天作之合", "你和" + her.Name + "在自己家结婚了\n你们去了巴厘岛度蜜月"), (day.Title, day.Text));
            Assert.Equal(new[] { "我和" + her.Name + "在自己家结婚了", "我们去了巴厘岛度蜜月" }, m_Scope.LifeLog.TakeLast(2));
        }
        else
        {
            Assert.Equal(("无奈", "你们的余额不足以支付此次结婚、度蜜月的费用，只能无奈取消了"), (day.Title, day.Text));
            // No draw is constrained here, so the loss of happiness is checked as a range.
            Assert.InRange(m_Scope.Me.Happiness, 41, 49);
        }
    }

    [Fact]
    public void ThinkingAgainAtTheCostCallsTheWeddingOffForNowInTheLog()
    {
        var her = Lover(Appellation.Fiancée);
        // Far above the cost, so the cancellation can only come from the player's answer and not
        // from a lack of money.
        m_Scope.Me.BankAccount.Money = 10_000_000;
        RelationshipPanel.Actionhoneymoom(Database.Instance.GetDatabase<VacationDatabase>()!.Vacations[1].Destinations[0], 4);
        var cost = Dialogs.Next();
        // Venue 4 is 欧洲古堡, and the destination is 罗马 at 12,000.
        Assert.Equal("花费：¥3,212,000", cost.Text.Split('\n')[1]);
        cost.Press("我再想想");
        Assert.Equal("我取消了和我的未婚妻" + her.Name + "的婚礼", m_Scope.LifeLog[^1]);
        Assert.Equal((10_000_000, Appellation.Fiancée), (m_Scope.Me.BankAccount.Money, her.Appellation));
        Assert.Null(Dialogs.TryNext(30));
    }

    [Fact]
    public void LookingBackOnTheWeddingCanBeRepeatedAndOnlyAWarmMemoryIsLogged()
    {
        var her = Lover(Appellation.Wife);
        var titles = new HashSet<string>();
        // The outcome is left to chance, so both titles are gathered over thirty rounds; the final
        // count fails only if all thirty go the same way.
        for (var i = 0; i < 30; i++)
        {
            var lines = m_Scope.LifeLog.Count;
            var memory = RelationshipPanel.Renewwedding(her);
            titles.Add(memory.Title);
            Assert.Equal(memory.Title == "温馨的回忆" ? lines + 1 : lines, m_Scope.LifeLog.Count);
            Assert.Equal(memory.Title == "温馨的回忆" ? "你和你的妻子回忆了你们当年的婚礼，真的非常浪漫" : "你的妻子不愿意回想你们当年的婚礼", memory.Text);
        }
        Assert.Equal(2, titles.Count);
    }

    [Fact]
    public void ADivorceTakesTwoConfirmationsNoMoneyAndLeavesTheFormerSpouseAStrangerUntilTheYearTurns()
    {
        var him = Lover(Appellation.Husband, Gender.Male);
        // Set by hand, because Lover gives the appellation of a husband without passing through a
        // wedding.
        Player.WhetherMarried = true;
        m_Scope.Me.BankAccount.Money = 5000;
        RelationshipPanel.Divorce(him);
        var sure = Dialogs.Next();
        Assert.Equal((DialogKind.Closable, DialogStyle.Family, "爱情", "离婚", "你确定和你的" + him.Name + "离婚吗？"),
            (sure.Kind, sure.Style, sure.BandText, sure.Title, sure.Text));
        Assert.Equal(new[] { "确定", "还是算了" }, sure.OptionTexts);
        sure.Press("确定");
        var ruling = Dialogs.Next();
        Assert.Equal((DialogKind.Fixed, "民政局裁定你们不需要任何和解金额来终结你的婚姻"), (ruling.Kind, ruling.Text));
        Assert.Equal(new[] { "确定离婚" }, ruling.OptionTexts);
        ruling.Press("确定离婚");

        Assert.Null(m_Scope.Me.Lover);
        Assert.Equal(Appellation.Stranger, him.Appellation);
        // The divorce only renames him; he stays in the collection and can still be found by his
        // id.
        Assert.Same(him, PersonCollection.Instance.FindPerson(him.InstanceID));
        // The marriage flag stays true after the divorce, so it cannot be read as being married
        // now.
        Assert.Equal((5000, true), (m_Scope.Me.BankAccount.Money, Player.WhetherMarried));
        Assert.Equal("我和我的丈夫和平离婚", m_Scope.LifeLog[^1]);
    }
}
