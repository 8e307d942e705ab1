/*
 * Covers what can follow a death: going on as a descendant, being reborn, or starting anew.
 * EndOmbrel.Candidates supplies the heirs that ContinueOrNewLife offers in a dropdown, and
 * pressing the first button makes the chosen one the new UserInfo.Instance.Me. Rebirth instead
 * returns to a copy made when the life began, so StartNewLife has to have run for it to work
 * fully.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Death;

public class NextLifeTests
{
    /// <summary>
    /// Death is set after the child is linked, so a dead child remains among the parent's children
    /// and Candidates has to filter it out.
    /// </summary>
    static Person Child(Person parent, Gender gender, int age, bool dead = false)
    {
        var child = PeopleTestScope.Adult(gender, age);
        parent.AddChild(child);
        if (dead) child.LifeStatus = LifeStatus.Death;
        return child;
    }

    [Fact]
    public void CandidatesAreLivingChildrenEachFollowedByTheirLivingChildren()
    {
        using var scope = new LifeTestScope(age: 80);
        var first = Child(scope.Me, Gender.Male, 50);
        var second = Child(scope.Me, Gender.Female, 48);
        var grandchild = Child(second, Gender.Male, 20);
        var deadChild = Child(scope.Me, Gender.Male, 45, dead: true);
        Child(deadChild, Gender.Female, 15);
        Child(second, Gender.Female, 18, dead: true);
        // The second child comes directly before her own son. A dead child closes the whole
        // branch: the living daughter of deadChild is left out as well.
        Assert.Equal(new[] { first, second, grandchild }, EndOmbrel.Candidates(scope.Me));
    }

    [Fact]
    public void WithoutLivingChildrenTheWaysOnOfferNoChoice()
    {
        using var scope = new LifeTestScope(age: 80);
        scope.Me.Dead(L.GetString("自然死亡"));
        var dialog = EndOmbrel.Instance.ContinueOrNewLife();
        Assert.Equal("你确定要开始新人生吗？", dialog.Text);
        Assert.Equal(new[] { "重生", "开始新人生", "我再想想" }, dialog.OptionTexts);
        Assert.DoesNotContain(dialog.Rows, r => r.Kind == DialogRowKind.Dropdown);
    }

    [Fact]
    public void TheBecomeButtonFollowsTheChoiceAndContinuesAsThatHeir()
    {
        using var scope = new LifeTestScope(age: 80);
        var first = Child(scope.Me, Gender.Male, 50);
        var second = Child(scope.Me, Gender.Female, 48);
        var dead = scope.Me;
        dead.Dead(L.GetString("自然死亡"));
        var dialog = EndOmbrel.Instance.ContinueOrNewLife();
        // The first candidate is preselected, so the button already carries a name before any
        // choice is made.
        Assert.Equal("成为" + first.Name, dialog.OptionTexts[0]);
        dialog.Row(DialogRowKind.Dropdown).Change(r => r.Selected = 1);
        Assert.Equal("成为" + second.Name, dialog.OptionTexts[0]);
        scope.Game.Step(10);
        // The death opens dialogs of its own, which may stand before this one; they are destroyed
        // one by one until the choice is current and can take the press.
        while (scope.Game.Dialogs.Current is { } current && current != dialog) { current.Destroy(); scope.Game.Step(2); }
        dialog.Press(0);
        Assert.Same(second, UserInfo.Instance.Me);
        Assert.True(PersonCollection.Instance.Inherit);
    }

    [Fact]
    public void RebirthTwiceRestoresTheSameLifeStart()
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var start = (UserInfo.Instance.Me!.Name, UserInfo.Instance.Me.InstanceID, PersonCollection.Instance.Persons.Count);
        // ToList takes a copy, because the years played below go on writing to the live records.
        var log = UserInfo.Instance.Records!.ToList();
        // The second round shows that a rebirth does not use up or alter the copy it restores
        // from.
        for (var i = 0; i < 2; i++)
        {
            for (var year = 0; year < 3; year++) scope.Game.NextYear();
            UserInfo.Instance.Me!.Dead(L.GetString("结束"));
            EndOmbrel.Instance.Rebirth();
            var me = UserInfo.Instance.Me!;
            Assert.False(me.IsDead);
            Assert.Equal(start, (me.Name, me.InstanceID, PersonCollection.Instance.Persons.Count));
            Assert.Equal(log, UserInfo.Instance.Records);
            // The tomb record of the life just ended must be gone, or the reborn player would
            // still carry it.
            Assert.Equal(string.Empty, UserInfo.Instance.TemInfo);
        }
    }

    [Fact]
    public void RebirthWithoutItsCopyBeginsANewLifeWithANotice()
    {
        // This scope sets up its player without StartNewLife, so there is no copy to return to;
        // Rebirth falls back to a newborn of age 0 and says so in a dialog.
        using var scope = new LifeTestScope(age: 50);
        scope.Me.Dead(L.GetString("自然死亡"));
        EndOmbrel.Instance.Rebirth();
        Assert.NotNull(UserInfo.Instance.Me);
        Assert.False(UserInfo.Instance.Me!.IsDead);
        Assert.Equal(0, UserInfo.Instance.Me.Age);
        Assert.Contains(scope.Dialogs(), d => d.Title == "无法重生");
    }

    [Fact]
    public void EndingTheLifeGivesTheNoticeWithTheReasonEnd()
    {
        using var scope = new LifeTestScope(age: 40);
        var confirm = EndOmbrel.Instance.EndLife();
        scope.Game.Step(5);
        confirm.Press("结束");
        Assert.True(scope.Me.IsDead);
        // The confirmed end goes through the usual death, with 结束 as the reason that shows up in
        // the funeral line.
        Assert.StartsWith(scope.Me.Name + "因结束去世", TombInfo.Read(UserInfo.Instance.TemInfo)!.Family);
    }
}
