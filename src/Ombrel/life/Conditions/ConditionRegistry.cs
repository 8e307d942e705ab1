namespace Ombrel;

/// <summary>
/// The closed registry of named predicates that content may call: every name of the content format
/// with its parameter types (ConditionRegistry.Predicates.cs). A name not registered fails its list,
/// exactly like a misspelt one. A predicate whose body is not written yet (no body) counts as false.
/// Names are matched exactly, misspellings of the content included. The table is code, the same for
/// every game: the one reset leaves it alone.
/// </summary>
public static partial class ConditionRegistry
{
    /// <summary>One predicate: its parameter types in order and its body over the evaluator and the decoded arguments.</summary>
    public sealed record Predicate(string Name, Type[] Parameters, Func<Condition, object?[], bool>? Body, bool TakesUserData);

    static readonly Dictionary<string, Predicate> s_Predicates = new(StringComparer.Ordinal);

    static ConditionRegistry() => RegisterGame();

    public static void Register(string name, Type[] parameters, Func<Condition, object?[], bool>? body, bool takesUserData = false)
    {
        if (takesUserData && (parameters.Length == 0 || parameters[0] != typeof(Person)))
            throw new ArgumentException("A predicate that takes the user data takes a person first", nameof(takesUserData));
        s_Predicates[name] = new Predicate(name, parameters, body, takesUserData);
    }

    public static bool IsRegistered(string name) => s_Predicates.ContainsKey(name);

    public static Predicate? Find(string? name) =>
        name != null && s_Predicates.TryGetValue(name, out var predicate) ? predicate : null;

    public static IReadOnlyCollection<string> Names => s_Predicates.Keys;

    public static void Unregister(string name) => s_Predicates.Remove(name);

    /// <summary>Tests: an empty table until the result is disposed, then the table as it was.</summary>
    public static IDisposable Isolate() => new RegistryScope<Predicate>(s_Predicates);
}
