using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// A stored call: a registered operation of <see cref="Type"/> (<see cref="Influence"/> for every
/// effect of event content) by name, with its arguments in parameter order.
/// </summary>
public sealed class Function
{
    [JsonConverter(typeof(CallableTypeConverter))]
    public Type Type = typeof(Influence);

    public string MethodName = string.Empty;

    public object?[] Parameters = Array.Empty<object?>();

    public Function()
    {
    }

    public Function(Type type, string methodName, object?[] parameters)
    {
        Type = type;
        MethodName = methodName;
        Parameters = parameters;
    }

    /// <summary>
    /// Runs the call; <paramref name="target"/> is none for the effects. An empty or unknown name does
    /// nothing. Arguments that do not fit are a content error, raised to the caller.
    /// </summary>
    public void Invoke(object? target)
    {
        if (string.IsNullOrEmpty(MethodName)) return;
        if (Type == typeof(Condition))
        {
            if (target is Condition condition) condition.Evaluate(MethodName, Parameters, null);
            return;
        }
        if (Type != typeof(Influence) || InfluenceRegistry.Find(MethodName) is not { } effect) return;
        var arguments = ContentArguments.Decode(effect.Name, effect.Parameters, Parameters);
        if (effect.Body == null) UnbuiltCalls.Report("effect", effect.Name);
        else effect.Body(arguments);
    }

    public override string ToString() => Type.Name + "." + MethodName;
}
