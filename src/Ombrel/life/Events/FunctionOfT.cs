using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// A stored call with a result: the game uses it with a truth value wherever a predicate is tested,
/// on the <see cref="Condition"/> of the person tested, with the draw's user data.
/// </summary>
public sealed class Function<T>
{
    [JsonConverter(typeof(CallableTypeConverter))]
    public Type Type = typeof(Condition);

    public string MethodName = string.Empty;

    public object?[] Parameters = Array.Empty<object?>();

    /// <summary>Takes the place of the first stored argument of a predicate marked for user data.</summary>
    [JsonIgnore]
    public object? UserData;

    public Function()
    {
    }

    public Function(Type type, string methodName, object?[] parameters, object? userData)
    {
        Type = type;
        MethodName = methodName;
        Parameters = parameters;
        UserData = userData;
    }

    public bool IsNull() => string.IsNullOrEmpty(MethodName);

    /// <summary>
    /// The call's result; the default of T for an empty or unknown name or a call with no result. A
    /// predicate whose arguments do not fit is false, with one error line naming it and
    /// <paramref name="owner"/>, the record that holds it, when given.
    /// </summary>
    public T? Invoke(object? target, string? owner = null)
    {
        if (IsNull()) return default;
        if (Type == typeof(Condition) && target is Condition condition && typeof(T) == typeof(bool))
            return (T)(object)condition.Test(MethodName, Parameters, UserData, owner);
        if (Type == typeof(Influence)) new Function(Type, MethodName, Parameters).Invoke(target);
        return default;
    }
}
