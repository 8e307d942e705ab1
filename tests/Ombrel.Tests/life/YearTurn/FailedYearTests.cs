using Ombrel.Engine;
using Ombrel.Tests.Life.Events;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.YearTurn;

/// <summary>
/// A year turn that throws half-way is undone: the life goes back to the records its save wrote, the event
/// engine tests the restored player (not the copy the failed year aged), the year's dialogs are gone, and
/// the notice tells what happened, also when saving is off and nothing could be taken back.
/// </summary>
public sealed class FailedYearTests : IDisposable
{
    readonly PeopleTestScope m_Scope = new(shippedAssets: false);
    readonly Person m_Me;

    public FailedYearTests()
    {
        m_Scope.Localization.Write("Database/Localization/ChineseSimplified/NameDatabase.json",
            File.ReadAllText(Path.Combine(RepoPaths.Assets, "Database/Localization/ChineseSimplified/NameDatabase.json")));
        // One tree that holds for a player of 30 with at least 5,000: the age is the person's, the money the player state's.
        m_Scope.Localization.Write(TestPools.Zh + "Test.json", TestPools.OneTree("年初", TestPools.Node("""
            "Title": "年初", "Content": "一切如初。",
            "ConditionMethods": [ { "Name": "AgeAndMoney", "Para": [ { "Symbol": 1, "Value": 30 }, { "Symbol": 0, "Value": 5000 } ] } ]
            """)));
        ConditionRegistry.Register("AgeAndMoney", new[] { typeof(Condition.Expression), typeof(Condition.Expression) },
            (c, a) => c.AgeAndMoney((Condition.Expression)a[0]!, (Condition.Expression)a[1]!));
        m_Me = LifeTestScope.Calm(PeopleTestScope.Player(Gender.Male, 30));
        m_Me.DeathProbability = -100000;
        UserInfo.Instance.YearData = new YearData(m_Me);
        UserInfo.Instance.Records = new List<string> { LogLine.Title("年龄：30岁") };
        EventTimeline.Instance.SetMe(m_Me);
        m_Me.BankAccount.Money = 5000;
        // A son who starts school this year: his line comes after the player aged, and breaks the year.
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 5);
        m_Me.AddChild(son);
        _ = HistoryRecord.Instance;   // made first: it takes the people's lines when it is made
        PersonLog.Sink = line =>
        {
            if (!line.Contains("上小学了", StringComparison.Ordinal)) return;
            Dialog.Instance.AddLast(DialogData.Closable().WithTitle("这一年的信").AddOption("好"), AnimType.Scale);
            throw new InvalidOperationException("broken log");
        };
    }

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void TheNextTurnsPredicatesReadTheRestoredPlayerAndTheYearsDialogsAreGone()
    {
        m_Scope.Game.NextYear();

        var me = UserInfo.Instance.Me!;
        Assert.NotSame(m_Me, me);
        Assert.Equal((30, 5000L), (me.Age, me.BankAccount.Money));
        Assert.Equal(31, m_Me.Age);   // the copy the failed year aged is left behind
        Assert.True(EventTimeline.Instance.RandomForEvent("Test"), "the predicate read the discarded player");
        var titles = Dialog.Instance.List.Select(e => e.Dialog.Title).ToList();
        Assert.DoesNotContain("这一年的信", titles);
        Assert.Equal("这一年没能过完，人生回到了年初", Assert.Single(Dialog.Instance.List, e => e.Dialog.Title == "出错了").Dialog.Text);
        Assert.DoesNotContain(LogLine.Title("年龄：31岁"), UserInfo.Instance.Records!);
    }

    [Fact]
    public void WithSavingOffTheNoticeDoesNotClaimTheYearWasUndone()
    {
        DataPaths.TurnWritingOff();
        m_Scope.Game.NextYear();

        Assert.Same(m_Me, UserInfo.Instance.Me);
        Assert.Equal(31, m_Me.Age);
        var notice = Assert.Single(Dialog.Instance.List, e => e.Dialog.Title == "出错了").Dialog.Text;
        Assert.Equal("这一年没能过完。没有存档可以回到年初，这一年里已经发生的事情保留了下来。", notice);
        Assert.DoesNotContain("这一年的信", Dialog.Instance.List.Select(e => e.Dialog.Title));
    }
}
