namespace Ombrel;

/// <summary>
/// What a table's rules write to while one content file is checked: the file, its language (none for
/// a language-free table) and the errors found so far.
/// </summary>
public sealed class ContentReport
{
    readonly List<ContentError> m_Errors;

    public ContentReport(string file, string? languageName, string assetsRoot, List<ContentError> errors)
    {
        File = file;
        LanguageName = languageName;
        AssetsRoot = assetsRoot;
        m_Errors = errors;
    }

    /// <summary>The asset path of the file being checked, with its extension.</summary>
    public string File { get; }

    /// <summary>The member name of the file's language, or null for a language-free table.</summary>
    public string? LanguageName { get; }

    /// <summary>The assets folder being checked, for rules that look at other assets.</summary>
    public string AssetsRoot { get; }

    public void Error(string record, string message) => m_Errors.Add(new ContentError(File, record, message));

    /// <summary>Reports an empty or missing text.</summary>
    public void RequireText(string record, string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) Error(record, "empty text");
    }

    /// <summary>
    /// Reports a text that its user cannot format: unbalanced braces, or a placeholder beyond the
    /// <paramref name="argumentCount"/> values the user fills in.
    /// </summary>
    public void RequireFormat(string record, string? text, int argumentCount)
    {
        if (text == null) return;
        var problem = TextFormatCheck.Find(text, argumentCount);
        if (problem != null) Error(record, problem + " in \"" + text + "\"");
    }

    /// <summary>Checks a list of texts that is drawn from: not empty, no empty entry, formats that fit.</summary>
    public void RequireTexts(string listName, IReadOnlyList<string?>? texts, int argumentCount)
    {
        if (texts == null || texts.Count == 0)
        {
            Error(listName, "the list is empty");
            return;
        }
        for (var i = 0; i < texts.Count; i++)
        {
            var record = listName + "[" + i + "]";
            RequireText(record, texts[i]);
            RequireFormat(record, texts[i], argumentCount);
        }
    }
}
