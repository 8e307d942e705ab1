using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Ombrel.Engine;

/// <summary>
/// Assets by path without extension, like a resource folder: "Database/TextDatabase" finds
/// "Database/TextDatabase.json". Texts, textures and sounds are cached per path. A missing asset is
/// logged once (per path and kind) and gives null; the caller decides what to do without it.
/// </summary>
public static class Assets
{
    static readonly string[] s_TextExtensions = { ".json", ".xml", ".txt" };
    static readonly string[] s_TextureExtensions = { ".png" };
    static readonly string[] s_SoundExtensions = { ".wav", ".ogg" };

    static readonly Dictionary<string, string?> s_Texts = new();
    static readonly Dictionary<string, Texture2D?> s_Textures = new();
    static readonly Dictionary<string, SoundEffect?> s_Sounds = new();
    static readonly HashSet<string> s_Reported = new();
    static readonly object s_Lock = new();
    static string? s_Root;

    /// <summary>The folder that mirrors the asset paths; "assets" beside the binaries by default.</summary>
    public static string Root
    {
        get => s_Root ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set { s_Root = Path.GetFullPath(value); ClearCache(); }
    }

    /// <summary>Set by the game host; textures need it. Null in tests without a window.</summary>
    public static GraphicsDevice? GraphicsDevice { get; set; }

    /// <summary>Counts <see cref="ClearCache"/> calls, so that holders of cached assets know to let go.</summary>
    public static int CacheGeneration { get; private set; }

    public static void ClearCache()
    {
        lock (s_Lock)
        {
            CacheGeneration++;
            s_Texts.Clear();
            foreach (var t in s_Textures.Values) t?.Dispose();
            s_Textures.Clear();
            s_Sounds.Clear();
            s_Reported.Clear();
        }
    }

    /// <summary>The file behind an asset path with one of the given extensions, or null.</summary>
    public static string? FindFile(string path, params string[] extensions)
    {
        if (!IsSafe(path)) return null;
        var basePath = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        if (Path.HasExtension(path) && File.Exists(basePath)) return basePath;
        foreach (var ext in extensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public static bool Exists(string path) =>
        FindFile(path, s_TextExtensions) != null || FindFile(path, s_TextureExtensions) != null || FindFile(path, s_SoundExtensions) != null;

    /// <summary>The text of a .json, .xml or .txt asset, or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        lock (s_Lock)
        {
            if (s_Texts.TryGetValue(path, out var cached)) return cached;
        }
        var file = FindFile(path, s_TextExtensions);
        string? text = null;
        if (file == null) ReportMissing("text", path);
        else
        {
            try { text = File.ReadAllText(file); }
            catch (Exception e) { Logger.Error("Asset " + path + " cannot be read: " + e.Message); }
        }
        lock (s_Lock) s_Texts[path] = text;
        return text;
    }

    /// <summary>The raw bytes of any asset file (fonts, pictures); not cached.</summary>
    public static byte[]? LoadBytes(string path, params string[] extensions)
    {
        var file = FindFile(path, extensions);
        if (file == null) { ReportMissing("file", path); return null; }
        try { return File.ReadAllBytes(file); }
        catch (Exception e) { Logger.Error("Asset " + path + " cannot be read: " + e.Message); return null; }
    }

    public static Texture2D? LoadTexture(string path)
    {
        lock (s_Lock)
        {
            if (s_Textures.TryGetValue(path, out var cached)) return cached;
        }
        Texture2D? texture = null;
        var file = FindFile(path, s_TextureExtensions);
        if (file == null) ReportMissing("texture", path);
        else if (GraphicsDevice == null) Logger.Error("Texture " + path + " needs a graphics device");
        else
        {
            try
            {
                using var stream = File.OpenRead(file);
                texture = Texture2D.FromStream(GraphicsDevice, stream, DefaultColorProcessors.PremultiplyAlpha);
                texture.Name = path;
            }
            catch (Exception e) { Logger.Error("Texture " + path + " cannot be read: " + e.Message); }
        }
        lock (s_Lock) s_Textures[path] = texture;
        return texture;
    }

    public static SoundEffect? LoadSound(string path)
    {
        lock (s_Lock)
        {
            if (s_Sounds.TryGetValue(path, out var cached)) return cached;
        }
        SoundEffect? sound = null;
        var file = FindFile(path, s_SoundExtensions);
        if (file == null) ReportMissing("sound", path);
        else if (!AudioOutput.EnsureDevice()) return null;
        else
        {
            try
            {
                sound = file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)
                    ? SoundEffect.FromFile(file)
                    : SoundEffect.FromStream(File.OpenRead(file));
                sound.Name = path;
            }
            catch (Exception e) { Logger.Error("Sound " + path + " cannot be read: " + e.Message); }
        }
        lock (s_Lock) s_Sounds[path] = sound;
        return sound;
    }

    /// <summary>
    /// The asset paths (without extension) of the files directly in an asset folder, sorted by name
    /// with ordinal comparison so that the order is the same on every machine.
    /// </summary>
    public static IReadOnlyList<string> List(string folder, string? extension = null)
    {
        if (!IsSafe(folder)) return Array.Empty<string>();
        var dir = Path.Combine(Root, folder.Replace('/', Path.DirectorySeparatorChar));
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var prefix = folder.TrimEnd('/');
        return Directory.GetFiles(dir)
            .Where(f => extension == null || f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => prefix + "/" + Path.GetFileNameWithoutExtension(f))
            .Distinct()
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Asset paths come from code and content; none may leave the asset folder.</summary>
    static bool IsSafe(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\') ||
            path.Split('/').Any(p => p == ".."))
        {
            Logger.Error("Refused asset path \"" + path + "\"");
            return false;
        }
        return true;
    }

    static void ReportMissing(string kind, string path)
    {
        lock (s_Lock)
        {
            if (!s_Reported.Add(kind + ":" + path)) return;
        }
        Logger.Error("Missing " + kind + " asset \"" + path + "\"");
    }
}
