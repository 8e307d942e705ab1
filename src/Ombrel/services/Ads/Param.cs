namespace Ombrel;

/// <summary>A bag of named options for an ad call.</summary>
public class Param
{
    public Dictionary<string, object?> Params = new();

    /// <summary>Adds an option; a key can be set once per bag (a second set is ignored and logged).</summary>
    public void SetPara(string key, object? value)
    {
        if (!Params.TryAdd(key, value)) Ombrel.Engine.Logger.Error("Param " + key + " is already set");
    }

    /// <summary>The value of <paramref name="key"/> as a T; the default of T when missing or of another type.</summary>
    public T? GetPara<T>(string key) => Params.TryGetValue(key, out var value) && value is T typed ? typed : default;
}
