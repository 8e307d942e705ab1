namespace Ombrel;

/// <summary>One language offered by the language panel: the language, its icon and its own name.</summary>
public sealed class Language
{
    public SystemLanguage SystemLanguage;

    /// <summary>Asset path of the icon picture; empty for none.</summary>
    public string Icon = string.Empty;

    /// <summary>The language's name in the language itself, shown as authored.</summary>
    public string Name = string.Empty;
}
