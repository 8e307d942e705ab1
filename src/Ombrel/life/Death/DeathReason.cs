namespace Ombrel;

/// <summary>
/// A death's reason as it reads inside a sentence after "died of": the death texts carry it as an extra
/// value for the languages that need it, and Chinese keeps the reason as it was passed.
/// </summary>
public static class DeathReason
{
    /// <summary>
    /// The reason in sentence form: a sickness label ("Lung cancer") lower-cased, and the end of a life the
    /// player chose ("结束", which names the choice, not a cause) as unknown causes.
    /// </summary>
    public static string AfterDiedOf(string? reason)
    {
        if (string.IsNullOrEmpty(reason)) return L.GetString("不明原因");
        if (reason == L.GetString("结束")) return L.GetString("不明原因");
        return Words.InSentence(reason);
    }
}
