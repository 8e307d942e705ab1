namespace Ombrel;

/// <summary>A stored effect (its name and arguments), run on the player: a sickness's cure, a holiday's outcome.</summary>
public sealed class Result
{
    public string Method = string.Empty;

    public object?[] Para = Array.Empty<object?>();

    /// <summary>Runs the effect on the player, as a stored call of <see cref="Influence"/>.</summary>
    public void Invoke() => new Function(typeof(Influence), Method, Para).Invoke(null);
}
