using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Frame.Content;

/// <summary>
/// A small content folder for one rule of the content check, copied from the shipped content: the tables or
/// pools a case breaks (in every shipped language when they have languages), the pictures they name, the
/// dictionaries and the language folders; none of the other tables, pools or pictures. A rule is thereby
/// checked on what it reads, not on the whole game.
/// </summary>
public sealed class ContentFixture : IDisposable
{
    const string MissingTable = "missing; the game needs this table";

    /// <summary>The check of each set of tables as copied: the shipped files do not change during a run.</summary>
    static readonly ConcurrentDictionary<string, IReadOnlyList<ContentError>> s_AsCopied = new(StringComparer.Ordinal);

    static readonly ConcurrentDictionary<string, IReadOnlyList<string>> s_Pictures = new(StringComparer.Ordinal);

    readonly TempAssets m_Assets = new("content");
    readonly HashSet<string> m_Held = new(StringComparer.Ordinal);

    /// <param name="assets">Asset paths with extension ("Database/Localization/ChineseSimplified/TextDatabase.json").</param>
    public ContentFixture(params string[] assets)
    {
        foreach (var language in Directory.GetDirectories(Path.Combine(RepoPaths.Assets, "Database", "Localization")))
            Directory.CreateDirectory(m_Assets.PathOf("Database/Localization/" + Path.GetFileName(language)));
        foreach (var dictionary in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "Localization"), "*.txt"))
            Copy("Localization/" + Path.GetFileName(dictionary));
        foreach (var asset in assets.SelectMany(InEveryLanguage).Distinct())
        {
            Copy(asset);
            m_Held.Add(asset);
            if (asset.EndsWith(".json", StringComparison.Ordinal))
                foreach (var picture in PicturesNamedIn(asset)) Copy(picture);
        }
    }

    /// <summary>Every table the game cannot do without, for the rules about that set.</summary>
    public static ContentFixture OfEveryRequiredTable() =>
        new(ContentCheck.TableTypes
            .Where(t => t.Value.Type.GetCustomAttributes(typeof(ContentTableAttribute), false).Cast<ContentTableAttribute>().Single().Required)
            .Select(t => (t.Value.Kind == ContentTableKind.Language
                ? Database.LanguageTablePath(SystemLanguageNames.GetName(ContentCheck.SourceLanguage), t.Key)
                : Database.LanguageFreeTablePath(t.Key)) + ".json")
            .ToArray());

    public string Root => m_Assets.Root;

    public string PathOf(string asset) => m_Assets.PathOf(asset);

    public void Write(string asset, string text) => m_Assets.Write(asset, text);

    /// <summary>
    /// The content check of the folder. A table the game needs and the fixture never held is not reported
    /// missing: that is the set-up, not what a case breaks. A needed table the case deletes still is.
    /// </summary>
    public IReadOnlyList<ContentError> Check() =>
        ContentCheck.Run(Root).Where(e => e.Message != MissingTable || m_Held.Contains(e.File)).ToList();

    /// <summary>What <see cref="Check"/> finds in the folder as copied, before a case breaks anything.</summary>
    public IReadOnlyList<ContentError> CheckAsCopied() =>
        s_AsCopied.GetOrAdd(string.Join("|", m_Held.Order(StringComparer.Ordinal)), _ => Check());

    /// <summary>A language table's or an event pool's path in each shipped language; any other asset as it is.</summary>
    static IEnumerable<string> InEveryLanguage(string asset)
    {
        var prefix = new[] { "Database/Localization/", "Event/Other/", "Event/Random/" }
            .FirstOrDefault(p => asset.StartsWith(p, StringComparison.Ordinal));
        if (prefix == null) return new[] { asset };
        var file = asset.Substring(asset.LastIndexOf('/') + 1);
        return Directory.GetDirectories(Path.Combine(RepoPaths.Assets, prefix))
            .Select(folder => prefix + Path.GetFileName(folder) + "/" + file);
    }

    /// <summary>
    /// The shipped pictures a content file names: each text of it that is the path of a picture, and for
    /// the portraits, whose records name no path, the picture of each record.
    /// </summary>
    static IReadOnlyList<string> PicturesNamedIn(string asset) => s_Pictures.GetOrAdd(asset, FindPicturesNamedIn);

    static IReadOnlyList<string> FindPicturesNamedIn(string asset)
    {
        var json = JToken.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, asset)));
        var paths = json.SelectTokens("$..*").OfType<JValue>().Where(v => v.Type == JTokenType.String).Select(v => (string)v!);
        if (asset == Database.LanguageFreeTablePath(nameof(AvatarDatabase)) + ".json")
            paths = paths.Concat(json.ToObject<AvatarDatabase>()!.Avatars.Select(AvatarDatabase.PicturePath));
        return paths.Where(text => text.Contains('/')).Distinct()
            .Select(path => path + ".png").Where(picture => File.Exists(Path.Combine(RepoPaths.Assets, picture))).ToList();
    }

    void Copy(string asset)
    {
        var target = m_Assets.PathOf(asset);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(RepoPaths.Assets, asset), target, overwrite: true);
    }

    public void Dispose() => m_Assets.Dispose();
}
