namespace Ombrel;

/// <summary>Where a content table lives: once per language, or once for all languages.</summary>
public enum ContentTableKind
{
    /// <summary>"Database/Localization/" + language + "/" + type name, read with <see cref="Database.GetDatabase{T}"/>.</summary>
    Language,

    /// <summary>"Database/" + type name, read with <see cref="Database.GetDatabaseNoLocalization{T}"/>.</summary>
    LanguageFree,
}
