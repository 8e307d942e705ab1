namespace Ombrel;

/// <summary>Names a tag in content arguments; any text in the game.</summary>
public sealed class TagPara
{
    public string Value = string.Empty;
}
