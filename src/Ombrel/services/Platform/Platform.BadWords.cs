namespace Ombrel;

// The device's word filter for the names a player types. A phone build asks the platform's own list;
// this one carries a short list of insults, matched anywhere in the text, whatever the case and spacing.
public static partial class Platform
{
    static readonly string[] s_BadWords =
    {
        "傻逼", "煞笔", "操你", "草泥马", "他妈的", "狗日", "贱人", "婊子", "王八蛋", "去死",
        "fuck", "shit", "bitch", "asshole", "bastard",
    };

    /// <summary>Whether the text holds a word of the filter; an empty text holds none.</summary>
    public static bool ContainsBadWord(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var plain = string.Concat(text.Where(c => !char.IsWhiteSpace(c))).ToLowerInvariant();
        return s_BadWords.Any(word => plain.Contains(word, StringComparison.Ordinal));
    }
}
