using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Life.History;

/// <summary>The main screen's life log with a long life: only the rows near the view draw, and it still scrolls end to end.</summary>
[Collection("Screen")]
public sealed class LifeLogWindowTests : ReturningPlayerScreenTest
{
    public LifeLogWindowTests(GameHostFixture game) : base(game)
    {
        LifeSeed.Use(20261228);
    }

    ScrollViewer Scroll => Assert.IsAssignableFrom<ScrollViewer>(m_Game.Find("MainScreen/HistoryView/Scroll"));

    /// <summary>Seventy years of a life log: a heading and a few lines each, one of them long enough to wrap.</summary>
    static void SeventyYears()
    {
        var lines = new List<string>();
        for (var age = 1; age <= 70; age++)
        {
            lines.Add("\n");
            lines.Add(LogLine.Title("年龄：" + age + "岁"));
            lines.Add("这一年我" + age + "岁了");
            lines.Add("我和家人一起度过了平静的一年，工作和生活都还算顺利，偶尔也会想起小时候的事情。第" + age + "年");
        }
        ShownScreens.Act(() => UserInfo.Instance.Records = lines);
    }

    [WindowFact]
    public void ALongLogDrawsOnlyTheRowsNearTheViewAndScrollsToItsFirstAndLastLines()
    {
        EndOmbrel.StartNewLife();
        m_Game.AnswerOpenDialogs();
        SeventyYears();
        m_Game.Step(10);
        var log = HistoryRecord.Instance;
        Assert.Equal(280, log.Rows.Count);
        var drawn = log.DrawnRows;
        Assert.True(drawn.Count < 60, drawn.Count + " of 280 rows draw");
        // The newest lines are in view after the log was drawn.
        Assert.True(drawn.Any(r => r.Text.EndsWith("第70年", StringComparison.Ordinal)),
            "drawn: " + string.Join("|", drawn.Take(5).Select(r => r.Text + "@" + r.Parent!.Bounds.Y)) + " scroll " + Scroll.ScrollPosition.Y + "/" + Scroll.ScrollMaximum.Y + " view " + Scroll.ActualBounds.Height);
        var end = Scroll.ScrollPosition.Y;
        Assert.Equal(Scroll.ScrollMaximum.Y, end);
        var rowHeights = log.Rows.Sum(r => r.Parent!.Height ?? 0);
        Assert.True(end > rowHeights / 2, "the scroll range " + end + " is not the whole log's " + rowHeights);
        m_Game.Showcase("life-log-seventy-years-end");

        Scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, 0);
        m_Game.Step(3);
        drawn = log.DrawnRows;
        Assert.Contains(drawn, r => r.Text == "年龄：1岁");
        Assert.DoesNotContain(drawn, r => r.Text.EndsWith("第70年", StringComparison.Ordinal));
        // The rows keep their places: the first heading is at the top, not where a hidden row left a gap.
        var first = log.Rows.First(r => r.Text == "年龄：1岁");
        Assert.True(first.Parent!.Bounds.Y < 100, "the first heading is at " + first.Parent.Bounds.Y);
        Assert.Equal(end, Scroll.ScrollMaximum.Y);
        m_Game.Showcase("life-log-seventy-years-top");

        Scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, end / 2);
        m_Game.Step(3);
        drawn = log.DrawnRows;
        Assert.DoesNotContain(drawn, r => r.Text == "年龄：1岁");
        Assert.Contains(drawn, r => r.Text.Contains("岁", StringComparison.Ordinal));
        m_Game.Showcase("life-log-seventy-years-middle");

        // A year played at the bottom of a long log adds its row in view.
        Scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, Scroll.ScrollMaximum.Y);
        ShownScreens.Act(() => HistoryRecord.Instance.Append("新的一行"));
        m_Game.Step(10);
        Assert.Contains(log.DrawnRows, r => r.Text == "新的一行");
        Assert.Equal(Scroll.ScrollMaximum.Y, Scroll.ScrollPosition.Y);
    }
}
