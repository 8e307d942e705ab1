namespace Ombrel;

/// <summary>
/// The effects that content calls by name on the player and the player's relatives. Content reaches
/// them only through <see cref="InfluenceRegistry"/>, which knows every name and its parameters.
/// </summary>
public static class Influence
{
}
