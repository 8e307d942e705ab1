/*
 * Checks the family list: which relatives get a row and in what order, whom and what a detail view
 * shows, and what stands in a row. The larger tests build a FamilyScene around a player of 60 and
 * compare whole lists, so a missing, extra or misplaced person fails them. The smaller ones set up
 * a single relative or just the player, to try one rule at a time.
 */
namespace Ombrel.Tests.Family;

public class FamilyListTests
{
    [Fact]
    public void TheRowsRunFromTheParentsThroughLateSpousesTheLoverAndTheFathersChildrenToThePlayersOwn()
    {
        using var scope = new LifeTestScope(age: 60);
        var f = new FamilyScene(scope.Me);

        var rows = FamilyList.Rows(scope.Me);

        // The mother's son by another man is absent because the siblings are taken from the
        // father's children while he is there.
        Assert.Equal(new[] { f.Father, f.Mother, f.LateWife, f.Wife, f.Brother, f.HalfSister, f.Son, f.Daughter }, rows);
        // The words for siblings follow age: the brother is 62 beside a player of 60 and reads 哥哥,
        // while the half-sister is 50 and reads 妹妹.
        Assert.Equal(new[] { "父亲", "母亲", "亡妻", "妻子", "哥哥", "妹妹", "儿子", "女儿" }, rows.Select(p => p.LocAppellation));
        // The son's wife and child have no rows of their own: they are found under him.
        Assert.Equal(new[] { f.DaughterInLaw, f.Grandson }, FamilyList.DetailPeople(f.Son));
        Assert.Equal(Appellation.DaughterInLaw, f.DaughterInLaw.Appellation);
        Assert.Equal(Appellation.Grandson, f.Grandson.Appellation);
        Assert.DoesNotContain(f.DaughterInLaw, rows);
    }

    [Fact]
    public void WithoutAFatherTheMothersChildrenByAnotherManAreTheSiblings()
    {
        using var scope = new LifeTestScope(age: 60);
        var f = new FamilyScene(scope.Me);
        // With the father out of the collection the siblings come from the mother instead. The
        // half-sister by the father loses her row, and the mother's son, who is 45, gains one as
        // 弟弟.
        PersonCollection.Instance.Remove(f.Father);

        var rows = FamilyList.Rows(scope.Me);

        Assert.Equal(new[] { f.Mother, f.LateWife, f.Wife, f.Brother, f.MothersSon, f.Son, f.Daughter }, rows);
        Assert.Equal("弟弟", f.MothersSon.LocAppellation);
    }

    [Fact]
    public void ADetailViewLeavesOutThePlayerAndTheCutOffAndListsLivingPetsBeforeTheOtherPossessions()
    {
        using var scope = new LifeTestScope(age: 60);
        var f = new FamilyScene(scope.Me);
        // The mother: her husband and her children other than the player.
        Assert.Equal(new[] { f.Father, f.Brother, f.MothersSon }, FamilyList.DetailPeople(f.Mother));
        // The wife: the player is her lover, so only their son.
        Assert.Equal(new[] { f.Son }, FamilyList.DetailPeople(f.Wife));
        // Once she is cut off she disappears from the son's view, but their child stays in it.
        f.Son.RemoveLover(f.DaughterInLaw);
        Assert.Equal(new[] { f.Grandson }, FamilyList.DetailPeople(f.Son));

        var listed = FamilyScene.GivePossessions(f.Father);

        var titles = FamilyList.DetailPossessions(f.Father).Select(l => l.Title).ToList();

        // The order differs from the one in which the things were given, and the dead dog must not
        // appear at all.
        Assert.Equal(listed, titles);
    }

    /// <summary>
    /// Having a lover is not enough; the kinship decides as well. The last case shows that without
    /// one there is simply no portrait.
    /// </summary>
    [Theory]
    [InlineData(Appellation.Son, true, true)]       // a married child shows the spouse's portrait
    [InlineData(Appellation.Brother, true, true)]
    [InlineData(Appellation.Father, true, false)]   // parents and the player's lovers never do
    [InlineData(Appellation.Wife, true, false)]
    [InlineData(Appellation.Son, false, false)]
    public void TheLoversPortraitIsShownBesideTheRowsOfOthersWhoHaveOne(Appellation appellation, bool hasLover, bool shown)
    {
        using var scope = new LifeTestScope(age: 60);
        var relative = LifeTestScope.Relative(appellation, Gender.Male, 30);
        var lover = LifeTestScope.Relative(Appellation.None, Gender.Female, 30);
        if (hasLover) relative.Lover = lover;
        Assert.Equal(shown ? lover : null, FamilyList.LoverPortrait(relative));
    }

    [Fact]
    public void ARowReadsNameAndKinshipWordAndTheDeadHaveNoBar()
    {
        using var scope = new LifeTestScope(age: 60);
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 88);
        father.LastName = "林";
        father.FirstName = "海";
        father.Relationship = 73;
        Assert.Equal("林海 (父亲)", FamilyList.Caption(father));
        Assert.Equal(0.73f, FamilyList.Bar(father)!.Value, 4);
        father.LifeStatus = LifeStatus.Death;
        // Null means that no bar is drawn, which is not the same as an empty one: the closeness
        // itself is still 73.
        Assert.Null(FamilyList.Bar(father));
    }

    /// <summary>
    /// Both open at 18. A lover closes the blind date but leaves adoption open.
    /// </summary>
    [Theory]
    [InlineData(17, false, false, false)]
    [InlineData(18, false, true, true)]
    [InlineData(18, true, false, true)]
    [InlineData(40, true, false, true)]
    public void TheBlindDateIsForASingleAdultAndAdoptionForAnyAdult(int age, bool lover, bool date, bool adoption)
    {
        using var scope = new LifeTestScope(age: age);
        if (lover) scope.Wife();
        Assert.Equal(date, FamilyList.DateOpen(scope.Me));
        Assert.Equal(adoption, FamilyList.AdoptionOpen(scope.Me));
    }
}
