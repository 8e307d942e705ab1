using System.Globalization;
using System.Reflection;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The content store: loads content tables by type and event pools by name or age range, in the
/// player's language, and keeps what it loaded until the language changes. Every table and pool a
/// caller gets is the store's own copy, read from the asset once per language. Main thread only.
/// </summary>
public sealed class Database : Singleton<Database>
{
    /// <summary>Table type → the loaded table; language and language-free tables share it.</summary>
    readonly Dictionary<Type, object> m_DatabaseDictionary = new();

    /// <summary>Pool asset name → the loaded named pool; pools without trees are never kept.</summary>
    readonly Dictionary<string, object> m_EventDictionary = new(StringComparer.Ordinal);

    /// <summary>Age range → age pool, sorted by lowest age (then highest), which is the order the year turn walks.</summary>
    readonly OrderedDictionary<(int Lowest, int Highest), object> m_RandomEventForestsDatabase = new();

    /// <summary>Content files already reported as unreadable, so each is named once per language.</summary>
    readonly HashSet<string> m_ReportedAssets = new(StringComparer.Ordinal);

    Database()
    {
    }

    static string LanguageName => SystemLanguageNames.GetName(LocalizationManager.PlayerLanguage);

    public static string LanguageTablePath(string languageName, string typeName) =>
        "Database/Localization/" + languageName + "/" + typeName;

    public static string LanguageFreeTablePath(string typeName) => "Database/" + typeName;

    public static string EventPoolPath(string languageName, string poolName) =>
        "Event/Other/" + languageName + "/" + poolName;

    public static string AgePoolFolder(string languageName) => "Event/Random/" + languageName;

    /// <summary>
    /// The language table of type T in the player's language, or null when it has no asset, cannot be read
    /// or breaks the rules of its shape (a content error, named once in the log and to the player).
    /// </summary>
    public T? GetDatabase<T>() where T : class => GetDatabase(typeof(T)) as T;

    /// <summary>The language-free table of type T, or null as for <see cref="GetDatabase{T}"/>.</summary>
    public T? GetDatabaseNoLocalization<T>() where T : class => GetDatabaseNoLocalization(typeof(T)) as T;

    /// <summary>The language table of a content-table type (<see cref="ContentCheck.TableTypes"/>), as <see cref="GetDatabase{T}"/>.</summary>
    public object? GetDatabase(Type type) => GetTable(type, LanguageTablePath(LanguageName, type.Name));

    /// <summary>The language-free table of a content-table type, as <see cref="GetDatabaseNoLocalization{T}"/>.</summary>
    public object? GetDatabaseNoLocalization(Type type) => GetTable(type, LanguageFreeTablePath(type.Name));

    object? GetTable(Type type, string path)
    {
        if (m_DatabaseDictionary.TryGetValue(type, out var cached)) return type.IsInstanceOfType(cached) ? cached : null;
        // A missing, unreadable or broken table is not remembered: the next request looks again.
        var table = ReadContent(type, path);
        if (table != null && !KeepsItsShape(table, path)) return null;
        if (table != null) m_DatabaseDictionary[type] = table;
        return table;
    }

    /// <summary>
    /// A table that reads may still hold what the game cannot draw from (an empty name list, a country
    /// without cities, a null record): such a table is not used, so the error is one line naming the file
    /// here instead of an exception when a life draws from it (<see cref="ContentShape"/>).
    /// </summary>
    bool KeepsItsShape(object table, string path)
    {
        var errors = ContentShape.Check(table);
        if (errors.Count == 0) return true;
        var shown = string.Join("; ", errors.Take(3).Select(e => e.Record + ": " + e.Message));
        ReportOnce(path, "Content file \"" + path + ".json\" is not used: " + shown +
                         (errors.Count > 3 ? "; and " + (errors.Count - 3).ToString(CultureInfo.InvariantCulture) + " more" : ""),
            table.GetType());
        return false;
    }

    /// <summary>
    /// One tree drawn uniformly from the named pool of the player's language, or null when the pool
    /// has no asset or no trees. The event engine calls this through its own typed overload.
    /// </summary>
    public TTree? GetRandomEvent<TPool, TTree>(string eventTypeName)
        where TPool : class, IEventPool<TTree>
        where TTree : class
    {
        var pool = GetEventDatabase<TPool, TTree>(eventTypeName);
        if (pool == null) return null;
        return pool.GetTree(Utility.Random.GetRandom(pool.TreeCount));
    }

    /// <summary>The named pool of the player's language, or null; loaded and cached like <see cref="GetRandomEvent{TPool,TTree}"/>.</summary>
    public TPool? GetEventDatabase<TPool, TTree>(string eventTypeName)
        where TPool : class, IEventPool<TTree>
        where TTree : class
    {
        if (m_EventDictionary.TryGetValue(eventTypeName, out var cached))
            return cached is TPool known && known.TreeCount > 0 ? known : null;
        var pool = ReadContent<TPool>(EventPoolPath(LanguageName, eventTypeName));
        if (pool == null || pool.TreeCount <= 0) return null;
        m_EventDictionary[eventTypeName] = pool;
        return pool;
    }

    /// <summary>
    /// The age pools of the player's language by age range (both ages included), loaded on first use;
    /// sorted by lowest age, then highest, since folder order differs between systems.
    /// </summary>
    public IReadOnlyList<KeyValuePair<(int Lowest, int Highest), TPool>> GetAgeRandomEvent<TPool, TTree>()
        where TPool : class, IEventPool<TTree>
        where TTree : class
    {
        if (m_RandomEventForestsDatabase.Count == 0) LoadAgeRandomEvent<TPool, TTree>();
        return m_RandomEventForestsDatabase
            .Where(e => e.Value is TPool)
            .Select(e => new KeyValuePair<(int, int), TPool>(e.Key, (TPool)e.Value))
            .ToList();
    }

    void LoadAgeRandomEvent<TPool, TTree>()
        where TPool : class, IEventPool<TTree>
        where TTree : class
    {
        var pools = new List<((int Lowest, int Highest) Range, string Path, TPool Pool)>();
        foreach (var path in Assets.List(AgePoolFolder(LanguageName), ".json"))
        {
            var name = path.Substring(path.LastIndexOf('/') + 1);
            if (!TryParseAgePoolName(name, out var range))
            {
                ReportOnce(path, "Age event pool \"" + path + "\" is not named Random_<lowest>_<highest>Years; skipped");
                continue;
            }
            var pool = ReadContent<TPool>(path);
            if (pool != null) pools.Add((range, path, pool));
        }
        pools.Sort((a, b) => a.Range.CompareTo(b.Range));
        Logger.Info("目前共有" + pools.Sum(p => p.Pool.TreeCount).ToString(CultureInfo.InvariantCulture) + "个随机事件");
        foreach (var (range, path, pool) in pools)
            if (!m_RandomEventForestsDatabase.TryAdd(range, pool))
                ReportOnce(path, "Age event pool \"" + path + "\" repeats the ages " + range.Lowest + " to " + range.Highest + "; skipped");
    }

    /// <summary>Reads "Random_18_30Years" as the ages 18 to 30; anything else is no age pool name.</summary>
    public static bool TryParseAgePoolName(string name, out (int Lowest, int Highest) range)
    {
        range = default;
        if (!name.StartsWith("Random_", StringComparison.Ordinal) || !name.EndsWith("Years", StringComparison.Ordinal))
            return false;
        var parts = name.Substring(7, name.Length - 7 - 5).Split('_');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var lowest) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var highest))
            return false;
        range = (lowest, highest);
        return true;
    }

    /// <summary>Empties the table cache; the next request loads in the current language.</summary>
    public void ClearDatabase()
    {
        m_DatabaseDictionary.Clear();
        m_ReportedAssets.Clear();
    }

    /// <summary>Empties the named-pool cache and the age-pool map.</summary>
    public void ClearEvent()
    {
        m_EventDictionary.Clear();
        m_RandomEventForestsDatabase.Clear();
        m_ReportedAssets.Clear();
    }

    /// <summary>
    /// A fresh object read from a content asset (or, with <see cref="SharedContent"/> on, the one an earlier
    /// game read); null, without a word, when there is no asset.
    /// </summary>
    T? ReadContent<T>(string path) where T : class => ReadContent(typeof(T), path) as T;

    object? ReadContent(Type type, string path) => SharedContent.Read(type, path, () => ReadContentFile(type, path));

    object? ReadContentFile(Type type, string path)
    {
        if (Assets.FindFile(path, ".json") == null) return null;
        var text = Assets.LoadText(path);
        if (text == null) return null;
        try
        {
            return ContentJson.Read(text, type);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            ReportOnce(path, "Content file \"" + path + ".json\" cannot be read: " + e.Message, type);
            return null;
        }
    }

    /// <summary>
    /// One error line per file and language; a table's file is also told to the player, once in a run,
    /// saying whether a new life can begin without it.
    /// </summary>
    void ReportOnce(string path, string message, Type? table = null)
    {
        if (!m_ReportedAssets.Add(path)) return;
        Logger.Error(message);
        if (table?.GetCustomAttribute<ContentTableAttribute>() is { } attribute)
            StorageNotice.ReportDamagedContent(path + ".json", attribute.NeededForALife);
    }
}
