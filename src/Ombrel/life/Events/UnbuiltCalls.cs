using Ombrel.Engine;

namespace Ombrel;

/// <summary>Names content called whose rule is not written yet; each is logged once per game.</summary>
public static class UnbuiltCalls
{
    static readonly HashSet<string> s_Reported = new(StringComparer.Ordinal);

    /// <summary>A new game starts with nothing known (the one reset calls this).</summary>
    internal static void Forget() => s_Reported.Clear();

    public static void Report(string kind, string name)
    {
        if (s_Reported.Add(kind + " " + name))
            Logger.Info("The " + kind + " \"" + name + "\" has no rule yet; it " + (kind == "predicate" ? "counts as false" : "does nothing"));
    }
}
