namespace MorvantFramework.Runtime;

/// <summary>
/// The framework's general-purpose operations, in nested families. The game keeps its own class of this
/// name (text and random families alike); the two are separate and this one does not use the game's.
/// </summary>
public static partial class Utility
{
}
