using System.Collections;
using System.Reflection;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Myra.Graphics2D.UI.Styles;

namespace Ombrel.Engine;

/// <summary>
/// The game's fonts: one CJK + Latin family in regular and bold, rasterised at twice their size so text
/// stays sharp when the canvas is scaled up, each backed by a second face for what the CJK face lacks
/// (subscripts, rarer Latin, Greek and Cyrillic letters): a character is drawn from the first face that
/// has it. A missing main face is logged and Myra's own font is used; a missing second face is logged and
/// the main face is used alone. Templates use the very same font systems (see <see cref="ShareWith"/>).
/// </summary>
public static class Fonts
{
    public const string RegularPath = "Fonts/NotoSansSC-Regular.ttf";
    public const string BoldPath = "Fonts/NotoSansSC-Bold.ttf";
    public const string FallbackRegularPath = "Fonts/NotoSans-Regular.ttf";
    public const string FallbackBoldPath = "Fonts/NotoSans-Bold.ttf";

    static FontSystem? s_Regular;
    static FontSystem? s_Bold;

    // The faces each font system draws from, in the order it asks them.
    static readonly List<IFontSource> s_RegularFaces = new();
    static readonly List<IFontSource> s_BoldFaces = new();

    public static bool IsLoaded => s_Regular != null;

    // The faces are read on the window's thread: parsed on a worker while the window starts, they came
    // in a little sooner but often left the process 15 MB bigger at its peak.
    public static void Load()
    {
        FontSystemDefaults.FontResolutionFactor = 2f;
        FontSystemDefaults.KernelWidth = 2;
        FontSystemDefaults.KernelHeight = 2;
        s_RegularFaces.Clear();
        s_BoldFaces.Clear();
        s_Regular = LoadSystem(RegularPath, FallbackRegularPath, s_RegularFaces);
        s_Bold = s_Regular == null ? null : LoadSystem(BoldPath, FallbackBoldPath, s_BoldFaces);
        if (s_Regular != null && s_Bold == null)
        {
            s_Bold = s_Regular;
            s_BoldFaces.AddRange(s_RegularFaces);
        }
        Templates.ShareFonts();
    }

    /// <summary>Whether the regular (or the bold) font draws <paramref name="codepoint"/> from one of its faces.</summary>
    public static bool HasGlyph(int codepoint, bool bold = false) =>
        (bold ? s_BoldFaces : s_RegularFaces).Any(face => face.GetGlyphId(codepoint) != null);

    /// <summary>
    /// Hands the loaded faces to a template loader, so that a template naming "Fonts/...ttf:26" draws with
    /// the same font system as code does: each 10 MB face is read once and has one glyph atlas.
    /// </summary>
    public static void ShareWith(AssetManagementBase.AssetManager manager)
    {
        foreach (var (path, system) in new[] { (RegularPath, s_Regular), (BoldPath, s_Bold) })
        {
            if (system == null || manager.IsCached(path, null)) continue;
            manager.UseLoader((_, _, _, _) => system, path, null, null, true);
        }
    }

    static FontSystem? LoadSystem(string path, string fallbackPath, List<IFontSource> faces)
    {
        var loader = new RecordingLoader(faces);
        var system = new FontSystem(new FontSystemSettings { FontLoader = loader });
        if (!AddFace(system, path, "using the default font"))
        {
            system.Dispose();
            faces.Clear();
            return null;
        }
        AddFace(system, fallbackPath, "characters " + path + " lacks are not drawn");
        return system;
    }

    static bool AddFace(FontSystem system, string path, string consequence)
    {
        if (Assets.FindFile(path) == null)
        {
            Logger.Error("Font " + path + " is missing; " + consequence);
            return false;
        }
        var bytes = Assets.LoadBytes(path);
        if (bytes == null) return false;
        try
        {
            system.AddFont(bytes);
            return true;
        }
        catch (Exception e)
        {
            Logger.Error("Font " + path + " cannot be read (" + e.Message + "); " + consequence);
            return false;
        }
    }

    /// <summary>The library's own face reader, keeping each face it reads so the game can ask which characters they have.</summary>
    sealed class RecordingLoader(List<IFontSource> faces) : IFontLoader
    {
        readonly IFontLoader m_Inner = FontSystemDefaults.FontLoader ?? new StbTrueTypeSharpLoader(
            new StbTrueTypeSharpSettings { UseOldRasterizer = FontSystemDefaults.StbTrueTypeUseOldRasterizer });

        public IFontSource Load(byte[] data)
        {
            var face = m_Inner.Load(data);
            faces.Add(face);
            return face;
        }
    }

    /// <summary>The regular font at a pixel size of the logical canvas; null when no font loaded.</summary>
    public static SpriteFontBase? Regular(float size) => s_Regular?.GetFont(size);

    public static SpriteFontBase? Bold(float size) => (s_Bold ?? s_Regular)?.GetFont(size);

    /// <summary>Puts the regular font at <paramref name="size"/> into every style of the stylesheet.</summary>
    public static void ApplyTo(Stylesheet stylesheet, float size)
    {
        var font = Regular(size);
        if (font == null) return;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Walk(stylesheet, font, seen, 0);
    }

    static void Walk(object? style, SpriteFontBase font, HashSet<object> seen, int depth)
    {
        if (style == null || depth > 6 || !seen.Add(style)) return;
        foreach (var p in style.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetIndexParameters().Length > 0) continue;
            if (p.PropertyType == typeof(SpriteFontBase) && p.CanWrite)
            {
                p.SetValue(style, font);
                continue;
            }
            var ns = p.PropertyType.Namespace ?? "";
            if (!ns.StartsWith("Myra.Graphics2D.UI.Styles", StringComparison.Ordinal) && !typeof(IDictionary).IsAssignableFrom(p.PropertyType)) continue;
            object? value;
            try { value = p.GetValue(style); } catch { continue; }
            if (value is IDictionary dict)
            {
                foreach (var v in dict.Values) Walk(v, font, seen, depth + 1);
            }
            else Walk(value, font, seen, depth + 1);
        }
    }
}
