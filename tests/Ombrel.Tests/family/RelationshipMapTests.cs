/*
 * Pins down how RelationshipMap names relatives and sorts them into kinds. GetAppellation takes
 * what a person is to the player, plus what a new relative is to that person, and returns what the
 * relative is to the player; the table of cases and the comparison of both parents cover it.
 * IsEqual and the kind tests work on appellations already given, and are checked in both
 * directions, for what they must accept and what they must refuse. The tests share no state and
 * need no running game.
 */
namespace Ombrel.Tests.Family;

public class RelationshipMapTests
{
    /// <summary>
    /// Each row holds the anchor, the relative's place beside the anchor, and the expected name.
    /// For example, an old son of the player's father is the player's Brother, and a young one the
    /// YoungerBrother, whereas the player's own old and young sons are both plain Son. A pair the
    /// map has no answer for must give None, so callers can meet None as a result.
    /// </summary>
    public static TheoryData<Appellation, BasicAppellation, Appellation> Cases => new()
    {
        // the player's own family
        { Appellation.Me, BasicAppellation.OldSon, Appellation.Son },
        { Appellation.Me, BasicAppellation.YoungDaughter, Appellation.Daughter },
        { Appellation.Me, BasicAppellation.Wife, Appellation.Wife },
        { Appellation.Me, BasicAppellation.Husband, Appellation.Husband },
        { Appellation.Wife, BasicAppellation.Husband, Appellation.Me },
        { Appellation.Husband, BasicAppellation.YoungSon, Appellation.Son },
        // siblings: only the parents' rows tell old from young
        { Appellation.Father, BasicAppellation.OldSon, Appellation.Brother },
        { Appellation.Father, BasicAppellation.YoungSon, Appellation.YoungerBrother },
        { Appellation.Mother, BasicAppellation.OldDaughter, Appellation.Sister },
        { Appellation.Mother, BasicAppellation.YoungDaughter, Appellation.YoungerSister },
        // a parent's new partner is the other parent, whatever the gender
        { Appellation.Father, BasicAppellation.Husband, Appellation.Mother },
        { Appellation.Father, BasicAppellation.Wife, Appellation.Mother },
        { Appellation.Mother, BasicAppellation.Husband, Appellation.Father },
        // lovers of every stage read as spouses
        { Appellation.BoyFriend, BasicAppellation.OldDaughter, Appellation.Daughter },
        { Appellation.Fiancée, BasicAppellation.YoungSon, Appellation.Son },
        { Appellation.GirlFriend, BasicAppellation.Husband, Appellation.Me },
        // in-laws follow the lover's gender, not the child's
        { Appellation.Son, BasicAppellation.Husband, Appellation.SonInLaw },
        { Appellation.Daughter, BasicAppellation.Wife, Appellation.DaughterInLaw },
        { Appellation.FosterSon, BasicAppellation.Wife, Appellation.DaughterInLaw },
        { Appellation.SonInLaw, BasicAppellation.Wife, Appellation.Daughter },
        { Appellation.DaughterInLaw, BasicAppellation.Husband, Appellation.Son },
        // grandchildren and further down
        { Appellation.Son, BasicAppellation.OldSon, Appellation.Grandson },
        { Appellation.DaughterInLaw, BasicAppellation.YoungDaughter, Appellation.Granddaughter },
        { Appellation.Daughter, BasicAppellation.OldSon, Appellation.OuterGrandson },
        { Appellation.SonInLaw, BasicAppellation.OldDaughter, Appellation.OuterGranddaughter },
        { Appellation.OuterGrandson, BasicAppellation.OldSon, Appellation.GreatGrandson },
        { Appellation.Grandson, BasicAppellation.Wife, Appellation.GranddaughterInLaw },
        { Appellation.OuterGranddaughter, BasicAppellation.Husband, Appellation.GrandsonInLaw },
        { Appellation.GranddaughterInLaw, BasicAppellation.Husband, Appellation.Grandson },
        { Appellation.GrandsonInLaw, BasicAppellation.YoungSon, Appellation.GreatGrandson },
        { Appellation.GreatGranddaughter, BasicAppellation.YoungDaughter, Appellation.GreatGranddaughter },
        { Appellation.GreatGrandson, BasicAppellation.OldSon, Appellation.GreatGrandson },
        // no cell: the partner of a great-grandchild, any relative of a sibling, strangers, the dead
        { Appellation.GreatGrandson, BasicAppellation.Wife, Appellation.None },
        { Appellation.Brother, BasicAppellation.OldSon, Appellation.None },
        { Appellation.YoungerSister, BasicAppellation.Husband, Appellation.None },
        { Appellation.Stranger, BasicAppellation.Husband, Appellation.None },
        { Appellation.DeadWife, BasicAppellation.OldSon, Appellation.None },
        { Appellation.None, BasicAppellation.OldSon, Appellation.None },
        { Appellation.Friend, BasicAppellation.Wife, Appellation.None },
        // columns no row has
        { Appellation.Me, BasicAppellation.Father, Appellation.None },
        { Appellation.Father, BasicAppellation.Brother, Appellation.None },
    };

    /// <summary>
    /// Runs once per row of Cases, so a new rule of the map is covered by adding a row there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTableNamesTheNewRelative(Appellation anchor, BasicAppellation basic, Appellation expected) =>
        Assert.Equal(expected, RelationshipMap.GetAppellation(anchor, basic));

    /// <summary>
    /// A child may be added through either parent, so the rows of two partners must agree in the
    /// child columns. Otherwise the same child would get a different name depending on which parent
    /// it was reached through.
    /// </summary>
    [Fact]
    public void BothParentsOfAChildGiveTheSameAnswer()
    {
        // Me appears twice, once with a wife and once with a husband, since the player can be of
        // either gender.
        var partners = new[]
        {
            (Appellation.Father, Appellation.Mother), (Appellation.Me, Appellation.Wife), (Appellation.Me, Appellation.Husband),
            (Appellation.Son, Appellation.DaughterInLaw), (Appellation.Daughter, Appellation.SonInLaw),
            (Appellation.Grandson, Appellation.GranddaughterInLaw), (Appellation.Granddaughter, Appellation.GrandsonInLaw),
        };
        // Only child columns are compared. The partner columns differ by design: a husband of
        // Father reads as Mother, but a husband of Mother reads as Father.
        var childColumns = new[] { BasicAppellation.OldSon, BasicAppellation.YoungSon, BasicAppellation.OldDaughter, BasicAppellation.YoungDaughter };
        // Seven couples with four columns each make 28 comparisons. The check proves agreement
        // only, while the names themselves are checked by the table above.
        foreach (var (one, other) in partners)
            foreach (var column in childColumns)
                Assert.Equal(RelationshipMap.GetAppellation(one, column), RelationshipMap.GetAppellation(other, column));
    }

    /// <summary>
    /// Lover stages of one gender count as equal, and so do a foster child and an own child of the
    /// same gender. Gender still separates Son from Daughter, and the line of descent separates
    /// Grandson from OuterGrandson. None is not equal to Stranger, although neither is a relative.
    /// </summary>
    [Theory]
    [InlineData(Appellation.Husband, Appellation.BoyFriend, true)]
    [InlineData(Appellation.Fiancé, Appellation.Husband, true)]
    [InlineData(Appellation.Fiancée, Appellation.GirlFriend, true)]
    [InlineData(Appellation.FosterDaughter, Appellation.Daughter, true)]
    [InlineData(Appellation.Son, Appellation.FosterSon, true)]
    [InlineData(Appellation.Grandson, Appellation.Grandson, true)]
    [InlineData(Appellation.Son, Appellation.Daughter, false)]
    [InlineData(Appellation.Husband, Appellation.Wife, false)]
    [InlineData(Appellation.Grandson, Appellation.OuterGrandson, false)]
    [InlineData(Appellation.None, Appellation.Stranger, false)]
    public void IsEqualGroupsLoverStagesAndFosterChildren(Appellation one, Appellation other, bool expected)
    {
        Assert.Equal(expected, RelationshipMap.IsEqual(one, other));
        // The relation must be symmetric, so each row is asked again with its sides swapped.
        Assert.Equal(expected, RelationshipMap.IsEqual(other, one));
    }

    /// <summary>
    /// Checks each kind test against the full list of appellations it should accept.
    /// </summary>
    [Fact]
    public void EachKindOfRelativeIsRecognisedAndTheRestAreNone()
    {
        // Pairs each test with its complete membership. A wrong entry here fails in the loop
        // below, whether it is missing or one too many.
        var kinds = new (Func<Person, bool> Test, Appellation[] Members)[]
        {
            (RelationshipMap.IsParent, new[] { Appellation.Father, Appellation.Mother }),
            (RelationshipMap.IsLover, new[] { Appellation.BoyFriend, Appellation.GirlFriend, Appellation.Fiancé, Appellation.Fiancée, Appellation.Husband, Appellation.Wife }),
            (RelationshipMap.IsChild, new[] { Appellation.Son, Appellation.Daughter, Appellation.FosterSon, Appellation.FosterDaughter }),
            (RelationshipMap.IsBrotherOrSister, new[] { Appellation.Brother, Appellation.YoungerBrother, Appellation.Sister, Appellation.YoungerSister }),
            (RelationshipMap.IsGrandChild, new[] { Appellation.Grandson, Appellation.Granddaughter, Appellation.OuterGrandson, Appellation.OuterGranddaughter }),
            (RelationshipMap.IsGreateGrandChild, new[] { Appellation.GreatGrandson, Appellation.GreatGranddaughter }),
        };
        // Goes through the whole enum, so a test must say yes to its members and no to everything
        // else. An appellation newly added to the enum is expected to match no kind until it is
        // put in a list above.
        foreach (var appellation in Enum.GetValues<Appellation>())
        {
            // The appellation is the only thing set on the person, so the tests have to decide
            // from it alone.
            var person = new Person { Appellation = appellation };
            foreach (var (test, members) in kinds) Assert.Equal(members.Contains(appellation), test(person));
        }
        // Names the outsiders outright, so that adding one of them to a list above by mistake
        // still fails here. A dead spouse is no lover, and a child-in-law is no child.
        var none = new[] { Appellation.DeadWife, Appellation.DeadHusband, Appellation.DaughterInLaw, Appellation.SonInLaw, Appellation.Me, Appellation.Friend, Appellation.Stranger, Appellation.None };
        Assert.All(none, a => Assert.DoesNotContain(kinds, k => k.Test(new Person { Appellation = a })));
    }
}
