namespace Ombrel;

/// <summary>
/// A stored yearly effect of a sickness or addiction: the name of an effect and its arguments in the
/// effect's parameter order. An empty name does nothing.
/// </summary>
public sealed class PathologicalResponse
{
    public string Method = string.Empty;

    public object?[] Para = Array.Empty<object?>();
}
