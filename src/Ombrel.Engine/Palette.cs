using FontStashSharp.RichText;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;

namespace Ombrel.Engine;

/// <summary>
/// The named colours of the game, read from the asset "UI/Palette" (a JSON object of name to "#RRGGBB" or
/// "#RRGGBBAA"). Code reads them with <see cref="Get"/>; templates name them wherever a colour goes
/// (TextColor="TextPrimary", Background="Surface"), because every name is also registered with the colour
/// table that MML attributes and the labels' /c[...] commands resolve against. Loaded before the first
/// template, again when the asset folder changes.
/// </summary>
public static class Palette
{
    public const string AssetPath = "UI/Palette";

    static readonly Dictionary<string, Color> s_Colors = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> s_Reported = new(StringComparer.OrdinalIgnoreCase);
    static string? s_LoadedFrom;

    /// <summary>Every named colour, by name.</summary>
    public static IReadOnlyDictionary<string, Color> Colors
    {
        get { EnsureLoaded(); return s_Colors; }
    }

    /// <summary>The colour of a name; an unknown name is logged once and draws magenta, so it shows.</summary>
    public static Color Get(string name)
    {
        EnsureLoaded();
        if (s_Colors.TryGetValue(name, out var colour)) return colour;
        if (s_Reported.Add(name)) Logger.Error("Palette has no colour \"" + name + "\"");
        return Color.Magenta;
    }

    /// <summary>Forgets the table, so the next use reads it again from the asset folder of that time.</summary>
    internal static void Reset() => s_LoadedFrom = null;

    public static void EnsureLoaded()
    {
        if (s_LoadedFrom == Assets.Root) return;
        s_LoadedFrom = Assets.Root;
        foreach (var name in s_Colors.Keys) ColorStorage.Colors.Remove(name.ToLowerInvariant());
        s_Colors.Clear();
        s_Reported.Clear();
        var text = Assets.LoadText(AssetPath);
        if (text == null) return;
        Dictionary<string, string>? table;
        try { table = JsonConvert.DeserializeObject<Dictionary<string, string>>(text); }
        catch (JsonException e)
        {
            Logger.Error("Palette " + AssetPath + " cannot be read: " + e.Message);
            return;
        }
        foreach (var (name, value) in table ?? new())
        {
            if (!value.StartsWith('#') || ColorStorage.FromName(value) is not { } colour)
            {
                Logger.Error("Palette " + AssetPath + ": colour \"" + name + "\" is not #RRGGBB or #RRGGBBAA: " + value);
                continue;
            }
            if (ColorStorage.Colors.ContainsKey(name.ToLowerInvariant()))
            {
                // A built-in name (White, Red...) would silently change every template that uses it.
                Logger.Error("Palette " + AssetPath + ": \"" + name + "\" is a built-in colour name; pick another");
                continue;
            }
            s_Colors[name] = colour;
            ColorStorage.Colors[name.ToLowerInvariant()] = new ColorStorage.ColorInfo { Color = colour, Name = name };
        }
    }
}
