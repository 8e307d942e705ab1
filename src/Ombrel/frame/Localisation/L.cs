namespace Ombrel;

/// <summary>
/// The one door for translations: every player-facing text is written in Chinese and passed through
/// <see cref="GetString"/> where it is shown. The dictionary tool finds the texts of
/// <c>L.GetString("...")</c> calls in the code, so write the source text as a literal where you can.
/// </summary>
public static class L
{
    public static string GetString(string key) => LocalizationManager.Instance.GetString(key);

    public static string GetLocAppellation(Appellation appellation) =>
        LocalizationManager.Instance.GetLocAppellation(appellation);
}
