/*
 * Checks how event pools written as JSON turn into dialogs, life-log lines, effects and waiting
 * nodes. The tests write a pool into a scope's assets, draw a tree from it through the timeline,
 * then take the resulting dialogs from the scope and press options to walk down the tree. The
 * timeline and the user state are reached through statics, so ages and other conditions have to be
 * set before the draw that reads them. A second class runs two scopes in succession to carry the
 * user state across a save.
 */
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Life.Events;

public sealed class EventTimelineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test here starts with its
    /// own scope and Dispose closes it afterwards.
    /// </summary>
    readonly EventTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    static EventTimeline Timeline => EventTestScope.Timeline;

    void WritePool(string name, string json) => m_Scope.Assets.Write(Zh + name + ".json", json);

    /// <summary>The test pool with only its first tree, the festival of three options and a waiting node.</summary>
    static string[] Sorted(params string[] texts) => texts.Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Both sides of a comparison go through the same ordinal sort, so a test pins which texts
    /// occur and how often, but not their order.
    /// </summary>
    static string[] Sorted(IEnumerable<string> texts) => Sorted(texts.ToArray());

    void WriteFestival() => WriteFestivalInto(m_Scope);

    /// <summary>
    /// Takes the scope as a parameter because ShownTreeTests calls it with scopes it opens itself.
    /// </summary>
    internal static void WriteFestivalInto(EventTestScope scope)
    {
        // The higher index goes first: removing tree 1 before tree 2 would shift the last tree
        // down to index 1, and the second removal would miss it.
        var pool = Newtonsoft.Json.Linq.JObject.Parse(Text);
        ((Newtonsoft.Json.Linq.JArray)pool["Trees"]!).RemoveAt(2);
        ((Newtonsoft.Json.Linq.JArray)pool["Trees"]!).RemoveAt(1);
        scope.Assets.Write(Zh + "Festival.json", pool.ToString());
    }

    [Fact]
    public void ADrawnTreeShowsItsDialogWithGroupedFilteredOptionsAndRunsTheRootsEffects()
    {
        WriteFestival();
        Assert.True(Timeline.RandomForEvent("Festival"));
        var dialog = m_Scope.Dialogs.Next();
        Assert.Equal("事件", dialog.BandText);
        Assert.Equal("春节", dialog.Title);
        Assert.Equal("家里来了很多亲戚，你要？", dialog.Text);
        Assert.Equal(DialogKind.Fixed, dialog.Kind);
        Assert.Equal(AnimType.UpDown, dialog.ShownWith);
        // The cooking option asks for an age of 12 to 80: the player of 20 has it; the waiting node is no option.
        Assert.Equal(Sorted("帮忙做饭", "发红包", "躲进房间"), Sorted(dialog.OptionTexts));
        // Nothing has been pressed yet: the log line, the tag and the waiting node all come from
        // the draw itself.
        Assert.Equal(new[] { "我和家人一起过了春节" }, m_Scope.LifeLog);
        Assert.Equal(new[] { "过年" }, UserInfo.Instance.Tags);
        Assert.Single(Timeline.WaitingNodes);

        m_Scope.Dialogs.Press("发红包");
        var followUp = m_Scope.Dialogs.Next();
        Assert.Equal("发红包", followUp.Title);
        Assert.Equal("亲戚家的孩子们都夸你大方。", followUp.Text);
        Assert.Equal(new[] { "确定" }, followUp.OptionTexts);
        // The account opens at 0, so the chosen option's cost of 100 takes it below zero instead
        // of being refused.
        Assert.Equal(-100, m_Scope.Me.BankAccount.Money);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void AnIfOptionWhosePredicatesFailIsNotOffered()
    {
        // Age 8 lies under the cooking option's lower bound of 12, so that option drops out while
        // the other two stay.
        m_Scope.Me.Age = 8;
        WriteFestival();
        Assert.True(Timeline.RandomForEvent("Festival"));
        Assert.Equal(Sorted("发红包", "躲进房间"), Sorted(m_Scope.Dialogs.Next().OptionTexts));
    }

    [Fact]
    public void AnUntilNodeWaitsAndFiresInALaterTurnOnceItHolds()
    {
        WriteFestival();
        Timeline.RandomForEvent("Festival");
        m_Scope.Dialogs.CloseAll();
        // At age 20 the waiting node's condition does not hold: the call returns false and leaves
        // the node in the list for a later turn.
        Assert.False(Timeline.ProgressEventNodeInPool());
        Assert.Single(Timeline.WaitingNodes);

        m_Scope.Me.Age = 30;
        Assert.True(Timeline.ProgressEventNodeInPool());
        var later = m_Scope.Dialogs.Next();
        Assert.Equal("年味", later.Title);
        Assert.Equal(AnimType.Scale, later.ShownWith);
        // A node that has fired leaves the list, which is why the next call returns false although
        // the age still fits.
        Assert.Empty(Timeline.WaitingNodes);
        Assert.False(Timeline.ProgressEventNodeInPool());
    }

    [Fact]
    public void TheRootsPredicatesGateTheDrawAndNothingIsRecorded()
    {
        m_Scope.Me.Age = 3;
        WriteFestival();
        Assert.False(Timeline.RandomForEvent("Festival"));
        // A null list and an empty one both mean that no tree was recorded as shown.
        Assert.True(UserInfo.Instance.TriggeredEvent is null or { Count: 0 });
        // An unknown pool is a quiet false for this draw; MustRandomForEvent logs an error for one
        // instead.
        Assert.False(Timeline.RandomForEvent("NoSuchPool"));
        Assert.Empty(m_Scope.Errors);
    }

    [Fact]
    public void TwoOptionsOfOneTitleShowAsOneAndTwoFailingIfsAreDropped()
    {
        // Nodes 1 and 2 share the title A and must merge into one row. Nodes 4 and 5 share C, but
        // neither condition holds for this player, so no C row may appear.
        WritePool("Groups", OneTree("Groups",
            Node("\"Title\": \"选择\"", 1, 2, 3, 4, 5),
            Node("\"Title\": \"A\", \"Content\": \"一\""),
            Node("\"Title\": \"A\", \"Content\": \"二\""),
            Node("\"Title\": \"B\""),
            Node("\"Title\": \"C\", \"How\": \"If\", \"ConditionMethods\": [ { \"Name\": \"IsAge\", \"Para\": [ { \"Symbol\": 2, \"Value\": 1 } ] } ]"),
            Node("\"Title\": \"C\", \"How\": \"If\", \"ConditionMethods\": [ { \"Name\": \"HasLover\", \"Para\": [ 0 ] } ]")));
        // Pressing A can lead to either node behind it, so the draw repeats until both contents
        // have been seen. The limit of 40 ends the loop if one of them never comes, and the final
        // comparison then fails.
        var contents = new HashSet<string>();
        for (var i = 0; i < 40 && contents.Count < 2; i++)
        {
            Assert.True(Timeline.MustRandomForEvent("Groups"));
            var dialog = m_Scope.Dialogs.Next();
            Assert.Equal(Sorted("A", "B"), Sorted(dialog.OptionTexts));
            dialog.Press("A");
            contents.Add(m_Scope.Dialogs.Next().Text);
            m_Scope.Dialogs.CloseAll();
        }
        Assert.Equal(Sorted("一", "二"), Sorted(contents));
    }

    [Fact]
    public void OnlyWaitingChildrenGiveOneCloseRowAndOneOptionIsCalledOk()
    {
        // The root's one child is an Until node, which is no option, so the dialog needs a close
        // row of its own.
        WritePool("Waits", OneTree("Waits",
            Node("\"Title\": \"等待\"", 1),
            Node("\"Title\": \"以后\", \"How\": \"Until\"")));
        WritePool("One", OneTree("One",
            Node("\"Title\": \"唯一\"", 1),
            Node("\"Title\": \"走\", \"Results\": [ { \"MethodName\": \"InfluenceMoney\", \"Parameters\": [ 5 ] } ]")));
        Timeline.MustRandomForEvent("Waits");
        var waits = m_Scope.Dialogs.Next();
        Assert.Equal(new[] { "确定" }, waits.OptionTexts);
        m_Scope.Dialogs.Press("确定");
        // The close row belongs to no node: pressing it brings no follow-up, and the Until child
        // goes on waiting.
        Assert.Null(m_Scope.Dialogs.TryNext(5));
        Assert.Single(Timeline.WaitingNodes);

        Timeline.MustRandomForEvent("One");
        var one = m_Scope.Dialogs.Next();
        // A lone option shows the confirm caption instead of its own title, yet pressing it still
        // runs that node: its title heads the follow-up and its effect pays 5.
        Assert.Equal(new[] { "确定" }, one.OptionTexts);
        m_Scope.Dialogs.Press("确定");
        Assert.Equal("走", m_Scope.Dialogs.Next().Title);
        Assert.Equal(5, m_Scope.Me.BankAccount.Money);
    }

    [Fact]
    public void ALogWayRootWritesItsLineRunsItsEffectsAndPassesOnWithoutADialog()
    {
        // Both children are free of conditions, but only the first may show: the root has no
        // dialog in which to choose between them.
        WritePool("Log", OneTree("Log",
            Node("\"EventShowWay\": \"HistoryRecord\", \"HistoryDescription\": \"夜深了\", \"Results\": [ { \"MethodName\": \"InfluenceMoney\", \"Parameters\": [ 7 ] } ]", 1, 2),
            Node("\"Title\": \"孤独\", \"Content\": \"你想找个伴。\""),
            Node("\"Title\": \"别的\"")));
        Assert.True(Timeline.RandomForEvent("Log"));
        Assert.Equal(new[] { "夜深了" }, m_Scope.LifeLog);
        Assert.Equal(7, m_Scope.Me.BankAccount.Money);
        var shown = m_Scope.Dialogs.Next();
        Assert.Equal("孤独", shown.Title);
        Assert.Null(m_Scope.Dialogs.TryNext(5));
    }

    [Fact]
    public void AFollowUpIsQueuedRightBehindItsParentAheadOfLaterDialogs()
    {
        WriteFestival();
        Timeline.RandomForEvent("Festival");
        var festival = m_Scope.Dialogs.Next();
        // Queued before the option is pressed, so a follow-up that was merely appended would come
        // out after this one and fail the title check below.
        Dialog.Instance.ShowResultDialog("后来", "排在后面", Display.AddLast);
        m_Scope.Dialogs.Press("躲进房间");
        Assert.Equal("躲进房间", m_Scope.Dialogs.Next().Title);
        Assert.True(festival.IsDestroyed);
    }

    [Fact]
    public void TheUserDataReachesTheRootsPredicates()
    {
        var pool = Newtonsoft.Json.Linq.JObject.Parse(Text);
        var child = (Newtonsoft.Json.Linq.JArray)pool["Trees"]!;
        // Each removal moves the rest down, so removing index 0 twice drops the first two trees
        // and leaves the third at the front.
        child.RemoveAt(0);
        child.RemoveAt(0);
        WritePool("Child", pool.ToString());
        // The player's age is the same in all three draws; only the person handed over differs. No
        // person and a child of 9 fail the root's condition, a child of 2 meets it.
        Assert.False(Timeline.RandomForEvent("Child"));
        Assert.False(Timeline.RandomForEvent("Child", new Person { Age = 9 }));
        Assert.True(Timeline.RandomForEvent("Child", new Person { Age = 2 }));
        Assert.Equal(DialogStyle.Love, m_Scope.Dialogs.Next().Style);
    }

    [Fact(Timeout = 10000)]
    public async Task APoolWhoseEveryRootFailsIsOneLogLineAndNoHang()
    {
        m_Scope.Me.Age = 1;
        WriteFestival();
        // The timeout can only act once the method has handed its task back to the runner. Without
        // this yield the body would run synchronously, and an endless draw would block the runner
        // too.
        await Task.Yield();
        Assert.False(Timeline.MustRandomForEvent("Festival"));
        Assert.False(Timeline.MustRandomForEvent("Missing"));
        // One line comes from the pool whose roots all fail and one from the pool that does not
        // exist; a retry that logged on each attempt would raise the count.
        Assert.Equal(2, m_Scope.Errors.Count(e => e.Contains("has no tree that can happen now")));
        Assert.Contains(m_Scope.Errors, e => e.Contains("\"Festival\""));
        Assert.Empty(m_Scope.Dialogs.Presented);
    }

    [Fact]
    public void BadContentAtRunTimeIsOneLineNamingPoolAndTreeAndTheTurnGoesOn()
    {
        // The first effect gets text where an amount belongs and the second is valid, so a balance
        // of 3 shows that the bad one was skipped without stopping the next.
        WritePool("Bad", OneTree("Broken",
            Node("\"Title\": \"坏\", \"Results\": [ { \"MethodName\": \"InfluenceMoney\", \"Parameters\": [ \"很多\" ] }, { \"MethodName\": \"InfluenceMoney\", \"Parameters\": [ 3 ] } ]", 1),
            Node("\"Title\": \"选项\", \"How\": \"If\", \"ConditionMethods\": [ { \"Name\": \"IsAge\", \"Para\": [ 18 ] } ]")));
        Assert.True(Timeline.RandomForEvent("Bad"));
        Assert.Equal(3, m_Scope.Me.BankAccount.Money);
        Assert.Equal(new[] { "确定" }, m_Scope.Dialogs.Next().OptionTexts);
        Assert.Contains(m_Scope.Errors, e => e.Contains("Event pool \"Bad\" tree \"Broken\"") && e.Contains("InfluenceMoney"));
        // The option's condition holds a bare number in place of a symbol and value; it is logged
        // and taken as not met.
        Assert.Contains(m_Scope.Errors, e => e.Contains("Event pool \"Bad\" tree \"Broken\"") && e.Contains("counts as false"));
    }
}

/// <summary>
/// Opens its scopes itself, the first closed before the second begins, because the test needs two
/// runs with nothing but the saved string passing between them.
/// </summary>
public sealed class ShownTreeTests
{
    [Fact]
    public void AShownTreeNeverReturnsInTheSameLifeAlsoAfterASaveAndReload()
    {
        string saved;
        using (var first = new EventTestScope())
        {
            EventTimelineTests.WriteFestivalInto(first);
            Assert.True(EventTestScope.Timeline.RandomForEvent("Festival"));
            Assert.False(EventTestScope.Timeline.RandomForEvent("Festival"));
            // Has to be read before the first scope closes, and after the draw, so that the saved
            // state includes the tree already shown.
            saved = Serialize.SerializeObject(UserInfo.Instance);
        }

        // A new run: every static forgotten, the pool read anew, the player state restored.
        using var again = new EventTestScope();
        // The state must be restored before the draw, which looks up the shown trees in it.
        UserInfo.Load(Serialize.DeserializeObject<UserInfo>(saved));
        EventTimelineTests.WriteFestivalInto(again);
        Assert.False(EventTestScope.Timeline.RandomForEvent("Festival"));
        Assert.Empty(again.Dialogs.Presented);

        // With the record emptied the same draw succeeds, which proves that the refusal above came
        // from the restored record and not from a missing pool or a failed condition.
        UserInfo.Instance.TriggeredEvent = new List<int>();
        Assert.True(EventTestScope.Timeline.RandomForEvent("Festival"));
    }
}
