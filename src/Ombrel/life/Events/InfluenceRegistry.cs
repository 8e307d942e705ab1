namespace Ombrel;

/// <summary>
/// The closed registry of named effects that content may call (the <see cref="Event.Results"/> of
/// event nodes and the <see cref="Result"/> records of other content): every name of the content
/// format with its parameter types, misspellings included. An effect whose body is not written yet
/// (no body) does nothing when run. The table is code, the same for every game: the one reset leaves it alone.
/// </summary>
public static partial class InfluenceRegistry
{
    /// <summary>
    /// One effect: its parameter types in order and its body over the decoded arguments.
    /// <paramref name="PairsInEitherOrder"/>: its pair arguments may run high to low (every other
    /// effect draws from its pairs as low-to-high ranges).
    /// </summary>
    public sealed record Effect(string Name, Type[] Parameters, Action<object?[]>? Body, bool PairsInEitherOrder);

    static readonly Dictionary<string, Effect> s_Effects = new(StringComparer.Ordinal);

    static InfluenceRegistry() => RegisterGame();

    public static void Register(string name, Type[] parameters, Action<object?[]>? body, bool pairsInEitherOrder = false) =>
        s_Effects[name] = new Effect(name, parameters, body, pairsInEitherOrder);

    public static Effect? Find(string? name) =>
        name != null && s_Effects.TryGetValue(name, out var effect) ? effect : null;

    public static IReadOnlyCollection<string> Names => s_Effects.Keys;

    /// <summary>Tests: an empty table until the result is disposed, then the table as it was.</summary>
    public static IDisposable Isolate() => new RegistryScope<Effect>(s_Effects);
}
