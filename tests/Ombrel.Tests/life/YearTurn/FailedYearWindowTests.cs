/*
 * Plays three years on the real main screen, brings the life into a known state and saves it, then
 * makes the next press of the year button fail through the log sink. Header, history rows, notice
 * and stored records are then compared with what was noted before the press. PersonLog.Sink is
 * shared by the whole program, so the test wraps the current one and puts it back.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.YearTurn;

/// <summary>A year that throws half-way, played from the button: the main screen shows the life as it was at the year's start.</summary>
[Collection("Screen")]
public sealed class FailedYearWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    string Text(string path) => Assert.IsAssignableFrom<Label>(m_Game.Find(path)).Text;

    [WindowFact]
    public void TheScreenShowsTheRestoredYear()
    {
        var me = m_Game.StartLife(20261227);
        me.DeathProbability = -100000;
        for (var i = 0; i < 3; i++)
        {
            EventTimeline.Instance.GrowUp();
            m_Game.Step(20);
            m_Game.AnswerOpenDialogs();
        }
        me = UserInfo.Instance.Me!;
        // UpdateMoney takes a difference, not a new balance: with 1,200 in the account it is given
        // 3,800, which ends at the 5,000 the header must show.
        UserInfo.Instance.UpdateMoney(5000L - me.BankAccount.Money);
        var brother = PeopleTestScope.Adult(Gender.Male, 5);
        brother.Appellation = Appellation.Brother;
        brother.Relationship = 80;
        brother.DeathProbability = -100000;
        GameCanvas.Instance.Save();
        m_Game.Step(20);
        // Noted as plain values before the press, because the restored life has a new player
        // object and the old one must not be asked afterwards.
        var age = me.Age;
        var rows = HistoryRecord.Instance.Rows.Select(r => r.Text).ToList();
        var sink = PersonLog.Sink;
        // The brother's first school day is written after the player aged: there the year breaks.
        PersonLog.Sink = line =>
        {
            if (line.Contains("上小学了", StringComparison.Ordinal)) throw new InvalidOperationException("broken log");
            // Other lines still reach the real log, so the failed year has already written some of
            // its own when it breaks.
            sink?.Invoke(line);
        };
        m_Game.Step(20);

        m_Game.Host.Click(Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/AgeGroup/Button")));
        m_Game.Step(20);
        PersonLog.Sink = sink;

        Assert.Equal(age, UserInfo.Instance.Me!.Age);
        Assert.Equal("年龄：" + age + "岁", Text("Header/Age"));
        Assert.Equal("¥5,000", Text("Header/Money"));
        Assert.Equal(rows, HistoryRecord.Instance.Rows.Select(r => r.Text));
        Assert.DoesNotContain("年龄：" + (age + 1) + "岁", HistoryRecord.Instance.Rows.Select(r => r.Text));
        Assert.Equal("这一年没能过完，人生回到了年初", Assert.IsType<DialogData>(Dialog.Instance.DialogObj?.Dialog).Text);
        m_Game.Showcase("failed-year-restored");
        m_Game.AnswerOpenDialogs();
        // The stored records must end on the old heading too, not only the rows on screen.
        Assert.Equal("年龄：" + age + "岁", LogLine.Parse(UserInfo.Instance.Records!.Last(l => LogLine.Parse(l).IsTitle)).Text);
        m_Game.Showcase("failed-year-restored-log");
    }
}
