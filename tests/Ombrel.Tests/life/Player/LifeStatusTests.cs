/*
 * Checks the rules that move the player between life stages: which switches are refused, which
 * main screen mode a stage gets, and what a birthday changes. Status works on the current
 * UserInfo.Instance.Me, so each test that changes state first opens a scope and starts a new life,
 * then sets the age or stage by hand and calls Status.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Player;

public class LifeStatusTests
{
    /// <summary>
    /// Death refuses every other stage listed. Prison refuses Student and Employed but lets
    /// Unemployed, MilitaryService and Death through. Death to Death is not a refusal, though the
    /// stage ends up the same.
    /// </summary>
    [Theory]
    [InlineData(LifeStatus.Death, LifeStatus.Infant, true)]
    [InlineData(LifeStatus.Death, LifeStatus.Unemployed, true)]
    [InlineData(LifeStatus.Death, LifeStatus.Prison, true)]
    [InlineData(LifeStatus.Death, LifeStatus.Death, false)]
    [InlineData(LifeStatus.Prison, LifeStatus.Student, true)]
    [InlineData(LifeStatus.Prison, LifeStatus.Employed, true)]
    [InlineData(LifeStatus.Prison, LifeStatus.Unemployed, false)]
    [InlineData(LifeStatus.Prison, LifeStatus.MilitaryService, false)]
    [InlineData(LifeStatus.Prison, LifeStatus.Death, false)]
    [InlineData(LifeStatus.Student, LifeStatus.Employed, false)]
    public void SwitchesRefusedWhileDeadOrInPrison(LifeStatus current, LifeStatus next, bool refused)
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var me = UserInfo.Instance.Me!;
        // Assigned directly, so that the starting stage does not itself pass through the switch
        // rules under test.
        me.LifeStatus = current;

        Status.SwitchLifeStatues(next);

        Assert.Equal(refused, Status.Refuses(current, next));
        Assert.Equal(refused ? current : next, me.LifeStatus);
    }

    [Theory]
    [InlineData(LifeStatus.Infant, MainScreenMode.Normal)]
    [InlineData(LifeStatus.Retirement, MainScreenMode.Normal)]
    [InlineData(LifeStatus.Prison, MainScreenMode.Prison)]
    [InlineData(LifeStatus.Death, MainScreenMode.Dead)]
    public void EachStageHasItsMode(LifeStatus status, MainScreenMode mode) => Assert.Equal(mode, Status.ModeOf(status));

    [Fact]
    public void APrisonerTurningEighteenStaysInPrison()
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var me = UserInfo.Instance.Me!;
        me.Age = 18;
        me.LifeStatus = LifeStatus.Prison;
        Status.CallBackByAgeUpdate();
        Assert.Equal(LifeStatus.Prison, me.LifeStatus);

        // The same age with a student instead shows that it is the prison stage, not the age of
        // 18, that held back the change.
        me.LifeStatus = LifeStatus.Student;
        Status.CallBackByAgeUpdate();
        Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
    }

    [Fact]
    public void SchoolStartsAtSixAndChangesAtTwelveNamingTheOldSchoolFirst()
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var me = UserInfo.Instance.Me!;
        me.Age = 6;
        Status.CallBackByAgeUpdate();
        // Kept now because the update at twelve replaces OtherSchoolName, while the graduation
        // line must still name the primary school.
        var primary = me.OtherSchoolName!;
        Assert.Equal(LifeStatus.Student, me.LifeStatus);
        Assert.Matches("^" + me.City + "第[一二三四五六七八九]小学$", primary);

        me.Age = 12;
        Status.CallBackByAgeUpdate();
        var log = UserInfo.Instance.Records!;
        // The order matters: the old school is left before the new one begins, and nothing may be
        // logged after these lines.
        Assert.Equal(new[] { "我开始上小学了", "我从" + primary + "毕业了", "我开始上初中了" }, log.TakeLast(3));
        Assert.Matches("^" + me.City + "第[一二三四五六七八九]中学$", me.OtherSchoolName!);
        Assert.Equal(LifeStatus.Student, me.LifeStatus);
    }
}
