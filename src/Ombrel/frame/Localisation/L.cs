namespace Ombrel;

/// <summary>
/// The one door for translations: every player-facing text is written in Chinese and passed through
/// <see cref="GetString"/> where it is shown. The dictionary tool finds the texts of
/// <c>L.GetString("...")</c> calls in the code, so write the source text as a literal where you can.
/// </summary>
public static class L
{
    public static string GetString(string key) => LocalizationManager.Instance.GetString(key);

    /// <summary>
    /// The translation of a text that holds a count, in the form that fits it and filled with it
    /// ("{0}年" → "1 year", "3 years"; see <see cref="Words.ForCount"/>).
    /// </summary>
    public static string GetString(string key, long count) => Words.ForCount(GetString(key), count);

    public static string GetLocAppellation(Appellation appellation) =>
        LocalizationManager.Instance.GetLocAppellation(appellation);
}
