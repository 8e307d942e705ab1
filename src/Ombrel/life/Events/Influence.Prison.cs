namespace Ombrel;

// Prison: sentences, the arrest of a fugitive and escapes.
public static partial class Influence
{
    public static void GoToPrison(int years, string reason) => Prison.EnterPrison(years, reason);

    /// <summary>A fugitive caught: the sentence still to serve is added again for the escape.</summary>
    public static void EnterPirson()
    {
        Prison.EnterPrison(Player.PrisinYears, L.GetString("逃狱"));
        Player.isEscape = false;
    }

    public static void EscapePirsonSuccess() => Prison.EascapeSuccess();

    /// <summary>A negative value cuts the sentence; no bound.</summary>
    public static void AddOrRefucePrisonYears(int value) => Player.PrisinYears += value;
}
