namespace Ombrel;

/// <summary>A stored effect (its name and arguments), run on the player: a sickness's cure, a holiday's outcome.</summary>
public sealed class Result
{
    public string Method = string.Empty;

    public object?[] Para = Array.Empty<object?>();
}
