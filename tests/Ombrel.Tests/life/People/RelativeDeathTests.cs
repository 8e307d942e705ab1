/*
 * Checks what a relative's death does to the player: the changed relation, the lost lover, grief,
 * the dialogs and the choice about the funeral. The tests call Dead directly. Those that answer
 * the funeral dialog first step the game, so that the dialog has become the current one before an
 * option is pressed.
 */
namespace Ombrel.Tests.Life.People;

public class RelativeDeathTests
{
    [Fact]
    public void AWifesDeathGrievesWidowsAndOffersTheFuneral()
    {
        using var scope = new LifeTestScope();
        var wife = scope.Wife(40);
        wife.Dead(L.GetString("自然死亡"));
        Assert.True(wife.IsDead);
        Assert.Equal(Appellation.DeadWife, wife.Appellation);
        Assert.Null(scope.Me.Lover);
        Assert.Equal(0, scope.Me.Happiness);
        // Her estate comes first: a wife's balance, even nothing, is the widower's, with its notice.
        Assert.Equal(new[] { "继承遗产", "噩耗" }, scope.Dialogs().Select(d => d.Title));
        var notice = scope.Dialogs()[1];
        Assert.Equal(new[] { "参加葬礼", "拒绝参加" }, notice.OptionTexts);
    }

    [Fact]
    public void AGirlfriendKeepsHerRelationButThePlayerIsSingle()
    {
        using var scope = new LifeTestScope();
        var girlfriend = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Female, 25));
        scope.Me.SetLover(girlfriend);
        // Both relations are set by hand after SetLover, so the test does not rest on what that
        // call assigns.
        scope.Me.Appellation = Appellation.Me;
        girlfriend.Appellation = Appellation.GirlFriend;
        girlfriend.Dead("车祸");
        Assert.Equal(Appellation.GirlFriend, girlfriend.Appellation);
        Assert.Null(scope.Me.Lover);
        // Unlike a wife's death, this brings a single dialog, with no notice of an inheritance.
        Assert.Equal("你的" + girlfriend.LocAppellation + "因车祸去世了，享年25岁", Assert.Single(scope.Dialogs()).Text);
    }

    [Theory]
    [InlineData(22, StandardOfLiving.Medium, 0)]
    [InlineData(23, StandardOfLiving.Medium, 48000)]
    [InlineData(40, StandardOfLiving.Destitute, 4000)]
    public void AttendingAParentsFuneralCostsFromTwentyThree(int age, StandardOfLiving standard, long fee)
    {
        using var scope = new LifeTestScope(age: age);
        UserInfo.Instance.Standard = standard;
        scope.Me.BankAccount.Money = 1000;
        var father = PeopleTestScope.Adult(Gender.Male, 70);
        father.Appellation = Appellation.Father;
        father.Dead(L.GetString("自然死亡"));
        scope.Game.Step(5);
        scope.Game.Dialogs.Current!.Press("参加葬礼");
        // The fee may exceed the balance: at 23 the 1000 becomes −47000, and attendance is not
        // refused.
        Assert.Equal(1000 - fee, scope.Me.BankAccount.Money);
        // A paid fee adds a third line to those for the death and the attendance.
        Assert.Equal(fee > 0 ? 3 : 2, scope.Log.Count);
        // The var pattern matches anything; it merely names the appellation for use inside the
        // line.
        Assert.Equal(father.LocAppellation is var f ? "我参加了" + f + "的葬礼" : "", scope.Log[1]);
    }

    [Fact]
    public void RefusingTheFuneralCostsMoralAndEq()
    {
        using var scope = new LifeTestScope();
        var mother = PeopleTestScope.Adult(Gender.Female, 70);
        mother.Appellation = Appellation.Mother;
        mother.Dead(L.GetString("自然死亡"));
        scope.Game.Step(5);
        scope.Game.Dialogs.Current!.Press("拒绝参加");
        // These are absolute values, so they depend on the Moral and Eq the scope starts the
        // player with.
        Assert.Equal((20, 20), (scope.Me.Moral, scope.Me.Eq));
        Assert.Equal("我没有参加" + mother.LocAppellation + "的葬礼", scope.Log[1]);
    }
}
