namespace Ombrel.Tools;

/// <summary>A Chinese source text that the game translates, its dictionary key and where it was found.</summary>
public sealed class SourceText
{
    public SourceText(string text)
    {
        Text = text;
        Key = MD5.Encrypt(text);
    }

    public string Text { get; }

    public string Key { get; }

    public List<string> Origins { get; } = new();

    /// <summary>Whether an entry "key=text" can hold the text itself (the source language's own dictionary).</summary>
    public bool CanBeItsOwnTranslation => LocalizationDictionary.CanStore(Text);
}
