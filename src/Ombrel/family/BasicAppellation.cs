namespace Ombrel;

/// <summary>
/// The relation of a new relative to the person it is attached to; an input of the kinship table only,
/// never stored. The old and young sons and daughters are older than the player, or as old or younger.
/// </summary>
public enum BasicAppellation
{
    Father = 0,
    Mother = 1,
    Husband = 2,
    Wife = 3,
    OldSon = 4,
    YoungSon = 5,
    OldDaughter = 6,
    YoungDaughter = 7,
    Brother = 8,
    YoungerBrother = 9,
    Sister = 10,
    YoungerSister = 11,
}
