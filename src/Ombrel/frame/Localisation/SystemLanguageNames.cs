namespace Ombrel;

/// <summary>
/// Member names of <see cref="SystemLanguage"/> as the save files and asset paths use them.
/// Use these instead of <c>ToString()</c>: value 18 has two names and the runtime may pick either,
/// while files must always say "Hugarian".
/// </summary>
public static class SystemLanguageNames
{
    static readonly Dictionary<SystemLanguage, string> s_NameOfValue = BuildNames();
    static readonly Dictionary<string, SystemLanguage> s_ValueOfName = BuildValues();

    /// <summary>The first declared name of the value; the decimal value for a value with no member.</summary>
    public static string GetName(SystemLanguage language) =>
        s_NameOfValue.TryGetValue(language, out var name)
            ? name
            : ((int)language).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Exact, case-sensitive match of any member name (both names of value 18 are accepted).</summary>
    public static bool TryParse(string? name, out SystemLanguage language)
    {
        if (name != null && s_ValueOfName.TryGetValue(name, out language)) return true;
        language = default;
        return false;
    }

    static Dictionary<SystemLanguage, string> BuildNames()
    {
        // Field order is declaration order, so the first name of a shared value wins.
        var names = new Dictionary<SystemLanguage, string>();
        foreach (var field in typeof(SystemLanguage).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            names.TryAdd((SystemLanguage)field.GetValue(null)!, field.Name);
        names[SystemLanguage.Hugarian] = nameof(SystemLanguage.Hugarian);
        return names;
    }

    static Dictionary<string, SystemLanguage> BuildValues()
    {
        var values = new Dictionary<string, SystemLanguage>(StringComparer.Ordinal);
        foreach (var field in typeof(SystemLanguage).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            values[field.Name] = (SystemLanguage)field.GetValue(null)!;
        return values;
    }
}
