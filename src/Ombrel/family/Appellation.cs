namespace Ombrel;

/// <summary>
/// A person's relation to the player; saved as its number, so values must never change. The kinship
/// word shown for it comes from the language table <see cref="LocAppellation"/>.
/// </summary>
public enum Appellation
{
    None = 0,
    Stranger = 1,
    Friend = 2,
    Me = 3,
    Father = 4,
    Mother = 5,
    BoyFriend = 6,
    GirlFriend = 7,
    Fiancé = 8,
    Fiancée = 9,
    Husband = 10,
    Wife = 11,
    Son = 12,
    Daughter = 13,
    FosterSon = 14,
    FosterDaughter = 15,
    Brother = 16,
    YoungerBrother = 17,
    Sister = 18,
    YoungerSister = 19,
    Grandson = 20,
    Granddaughter = 21,
    OuterGrandson = 22,
    OuterGranddaughter = 23,
    GreatGrandson = 24,
    GreatGranddaughter = 25,
    DaughterInLaw = 26,
    SonInLaw = 27,
    GranddaughterInLaw = 28,
    GrandsonInLaw = 29,
    DeadWife = 30,
    DeadHusband = 31,
}
