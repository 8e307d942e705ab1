namespace Ombrel;

/// <summary>The tag names authors choose from; only the content editor reads it.</summary>
public sealed class TagDatabase
{
    public List<string> Tags = new();
}
