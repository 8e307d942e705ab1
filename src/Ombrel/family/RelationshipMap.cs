namespace Ombrel;

/// <summary>
/// The kinship table: the relation to the player of a person attached to an anchor, from the anchor's
/// relation and the new person's basic relation to the anchor. Built once on first use, never changed.
/// Relations the table cannot name (a brother's wife, a stranger's child) come out as
/// <see cref="Appellation.None"/>, and such persons leave the store at the next year turn.
/// </summary>
public sealed class RelationshipMap : Singleton<RelationshipMap>
{
    readonly Dictionary<Appellation, Dictionary<BasicAppellation, Appellation>> m_Map = new();

    RelationshipMap()
    {
        Row(Appellation.Father, Appellation.Brother, Appellation.YoungerBrother, Appellation.Sister, Appellation.YoungerSister, Appellation.Mother, Appellation.Mother);
        Row(Appellation.Mother, Appellation.Brother, Appellation.YoungerBrother, Appellation.Sister, Appellation.YoungerSister, Appellation.Father, Appellation.Father);
        Row(Appellation.Me, Appellation.Son, Appellation.Son, Appellation.Daughter, Appellation.Daughter, Appellation.Wife, Appellation.Husband);
        Row(Appellation.Wife, Appellation.Son, Appellation.Son, Appellation.Daughter, Appellation.Daughter, Appellation.Me, Appellation.Me);
        Row(Appellation.Husband, Appellation.Son, Appellation.Son, Appellation.Daughter, Appellation.Daughter, Appellation.Me, Appellation.Me);
        Row(Appellation.Son, Appellation.Grandson, Appellation.Grandson, Appellation.Granddaughter, Appellation.Granddaughter, Appellation.DaughterInLaw, Appellation.SonInLaw);
        Row(Appellation.Daughter, Appellation.OuterGrandson, Appellation.OuterGrandson, Appellation.OuterGranddaughter, Appellation.OuterGranddaughter, Appellation.DaughterInLaw, Appellation.SonInLaw);
        Row(Appellation.SonInLaw, Appellation.OuterGrandson, Appellation.OuterGrandson, Appellation.OuterGranddaughter, Appellation.OuterGranddaughter, Appellation.Daughter, Appellation.Son);
        Row(Appellation.DaughterInLaw, Appellation.Grandson, Appellation.Grandson, Appellation.Granddaughter, Appellation.Granddaughter, Appellation.Daughter, Appellation.Son);
        Row(Appellation.Grandson, Appellation.GreatGrandson, Appellation.GreatGrandson, Appellation.GreatGranddaughter, Appellation.GreatGranddaughter, Appellation.GranddaughterInLaw, Appellation.GrandsonInLaw);
        Row(Appellation.Granddaughter, Appellation.GreatGrandson, Appellation.GreatGrandson, Appellation.GreatGranddaughter, Appellation.GreatGranddaughter, Appellation.GranddaughterInLaw, Appellation.GrandsonInLaw);
        Row(Appellation.GrandsonInLaw, Appellation.GreatGrandson, Appellation.GreatGrandson, Appellation.GreatGranddaughter, Appellation.GreatGranddaughter, Appellation.Granddaughter, Appellation.Grandson);
        Row(Appellation.GranddaughterInLaw, Appellation.GreatGrandson, Appellation.GreatGrandson, Appellation.GreatGranddaughter, Appellation.GreatGranddaughter, Appellation.Granddaughter, Appellation.Grandson);
        // Great-grandchildren take no partners in the table: their lovers stay unnamed.
        Row(Appellation.GreatGrandson, Appellation.GreatGrandson, Appellation.GreatGrandson, Appellation.GreatGranddaughter, Appellation.GreatGranddaughter, null, null);
    }

    void Row(Appellation anchor, Appellation oldSon, Appellation youngSon, Appellation oldDaughter, Appellation youngDaughter,
        Appellation? wife, Appellation? husband)
    {
        var row = new Dictionary<BasicAppellation, Appellation>
        {
            [BasicAppellation.OldSon] = oldSon,
            [BasicAppellation.YoungSon] = youngSon,
            [BasicAppellation.OldDaughter] = oldDaughter,
            [BasicAppellation.YoungDaughter] = youngDaughter,
        };
        if (wife is { } w) row[BasicAppellation.Wife] = w;
        if (husband is { } h) row[BasicAppellation.Husband] = h;
        m_Map[anchor] = row;
    }

    /// <summary>The relation to the player of a person standing in <paramref name="key2"/> to an anchor whose relation is <paramref name="key1"/>.</summary>
    public static Appellation GetAppellation(Appellation key1, BasicAppellation key2)
    {
        var map = Instance.m_Map;
        return map.TryGetValue(GetRelationship(key1), out var row) && row.TryGetValue(key2, out var cell)
            ? cell
            : Appellation.None;
    }

    /// <summary>The table row an anchor reads: lovers of every stage as spouses, foster and outer kin as their plain kind.</summary>
    public static Appellation GetRelationship(Appellation appellation) => appellation switch
    {
        Appellation.BoyFriend or Appellation.Fiancé => Appellation.Husband,
        Appellation.GirlFriend or Appellation.Fiancée => Appellation.Wife,
        Appellation.FosterSon => Appellation.Son,
        Appellation.FosterDaughter => Appellation.Daughter,
        Appellation.OuterGrandson => Appellation.Grandson,
        Appellation.OuterGranddaughter => Appellation.Granddaughter,
        Appellation.GreatGranddaughter => Appellation.GreatGrandson,
        _ => appellation,
    };

    /// <summary>Equal, or both of one lover stage group or one child group (a son and a foster son).</summary>
    public static bool IsEqual(Appellation appellation1, Appellation appellation2) =>
        appellation1 == appellation2 || (Group(appellation1) is { } group && group == Group(appellation2));

    static int? Group(Appellation appellation) => appellation switch
    {
        Appellation.BoyFriend or Appellation.Fiancé or Appellation.Husband => 0,
        Appellation.GirlFriend or Appellation.Fiancée or Appellation.Wife => 1,
        Appellation.Son or Appellation.FosterSon => 2,
        Appellation.Daughter or Appellation.FosterDaughter => 3,
        _ => null,
    };

    public static bool IsParent(Person person) => person.Appellation is Appellation.Father or Appellation.Mother;

    public static bool IsLover(Person person) => person.Appellation is Appellation.BoyFriend or Appellation.GirlFriend
        or Appellation.Fiancé or Appellation.Fiancée or Appellation.Husband or Appellation.Wife;

    public static bool IsChild(Person person) => person.Appellation is Appellation.Son or Appellation.Daughter
        or Appellation.FosterSon or Appellation.FosterDaughter;

    public static bool IsBrotherOrSister(Person person) => person.Appellation is Appellation.Brother
        or Appellation.YoungerBrother or Appellation.Sister or Appellation.YoungerSister;

    public static bool IsGrandChild(Person person) => person.Appellation is Appellation.Grandson
        or Appellation.Granddaughter or Appellation.OuterGrandson or Appellation.OuterGranddaughter;

    public static bool IsGreateGrandChild(Person person) => person.Appellation is Appellation.GreatGrandson
        or Appellation.GreatGranddaughter;
}
