/*
 * Checks that a divorce acts only on the person who is the player's lover when it is carried out.
 * Each test ends a first marriage, lets the player marry again, and then sets off the first wife's
 * divorce late, once by a direct call and once through a dialog button. The second marriage and
 * the log must come out untouched.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Family;

public sealed class DivorceTests
{
    [Fact]
    public void ADivorceOfSomeoneWhoIsNotTheLoverNowChangesNothingAndWritesNothing()
    {
        using var scope = new LifeTestScope();
        var first = scope.Wife();
        first.Appellation = Appellation.Wife;
        RelationshipPanel.ActuallyDevorce(first);
        Assert.Equal(Appellation.Stranger, first.Appellation);
        Assert.Equal("我和我的妻子和平离婚", scope.Log[^1]);

        // The second wife comes while a dialog about the first is still open; its divorce is stale.
        var second = scope.Wife();
        second.Appellation = Appellation.Wife;
        // Counted after the second marriage, so lines written up to here are not held against the
        // two calls below.
        var lines = scope.Log.Count;
        RelationshipPanel.ActuallyDevorce(first);
        RelationshipPanel.ActuallyDevorce(LifeTestScope.Relative(Appellation.Friend, Gender.Female, 30));
        Assert.Same(second, scope.Me.Lover);
        Assert.Equal(Appellation.Wife, second.Appellation);
        Assert.Equal(lines, scope.Log.Count);
    }

    [Fact]
    public void TheOfficesRulingLeftOpenWhileTheWifeDiedDoesNotDivorceTheNextOne()
    {
        using var scope = new LifeTestScope();
        var first = scope.Wife();
        first.Appellation = Appellation.Wife;
        RelationshipPanel.SureDevorce(first);
        var ruling = scope.Game.Dialogs.Next();
        Assert.Equal(new[] { "确定离婚" }, ruling.OptionTexts);

        // Before the button is pressed the first wife is gone and the player has married again.
        scope.Me.RemoveLover(first);
        var second = scope.Wife();
        second.Appellation = Appellation.Wife;
        var lines = scope.Log.Count;
        ruling.Press("确定离婚");
        scope.Game.Step();

        // The press still has to close the ruling, even though the divorce behind it does nothing.
        Assert.True(ruling.IsDestroyed);
        Assert.Same(second, scope.Me.Lover);
        Assert.Equal(Appellation.Wife, second.Appellation);
        Assert.Equal(lines, scope.Log.Count);
    }
}
