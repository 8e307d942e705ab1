using System.Globalization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// The save format's JSON conversions and object factories. They apply only to save and tomb files
/// (through <see cref="Serialize"/>); the mapper's global defaults are left alone for content and prefs.
/// </summary>
public static class JsonTypeBindings
{
    static readonly object s_Lock = new();
    static readonly Dictionary<Type, Func<object>> s_Factories = new();
    static JsonSerializerSettings? s_Settings;
    static JsonSerializer? s_Serializer;

    /// <summary>True once <see cref="Register"/> ran.</summary>
    public static bool IsRegistered
    {
        get { lock (s_Lock) return s_Settings != null; }
    }

    /// <summary>Sets up the conversions; start-up calls it once, a second call does nothing.</summary>
    public static void Register()
    {
        lock (s_Lock) s_Settings ??= CreateSettings();
    }

    /// <summary>
    /// Objects of <paramref name="type"/> read from a save come from <paramref name="factory"/> instead of
    /// the type's own constructor.
    /// </summary>
    public static void RegisterFactory(Type type, Func<object> factory)
    {
        lock (s_Lock)
        {
            s_Factories[type] = factory;
            // Contracts are cached by the resolver: a new one sees the new factory.
            if (s_Settings != null) s_Settings = CreateSettings();
            s_Serializer = null;
        }
    }

    public static void RegisterFactory<T>(Func<T> factory) where T : class => RegisterFactory(typeof(T), factory);

    internal static Func<object>? GetFactory(Type type)
    {
        lock (s_Lock) return s_Factories.TryGetValue(type, out var factory) ? factory : null;
    }

    /// <summary>The settings of the save format (registers them when nobody did yet).</summary>
    public static JsonSerializerSettings Settings
    {
        get
        {
            lock (s_Lock) return s_Settings ??= CreateSettings();
        }
    }

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);

    /// <summary>
    /// One serializer of the save format, made again when a factory is registered. The saves and loads of
    /// every thread share it, as a serializer keeps no state between calls.
    /// </summary>
    public static JsonSerializer Serializer
    {
        get
        {
            lock (s_Lock) return s_Serializer ??= JsonSerializer.Create(s_Settings ??= CreateSettings());
        }
    }

    // The conversions go into the contracts, each found once per type, not into the settings' list.
    static JsonSerializerSettings CreateSettings() => new()
    {
        ContractResolver = new SaveContractResolver(new JsonConverter[]
        {
            new SystemLanguageConverter(),
            new SaveDateTimeConverter(),
            new SaveStrictValueConverter(),
            new SaveQueueConverter(),
            new SaveVector2Converter(),
        }),
        Culture = CultureInfo.InvariantCulture,
        Formatting = Formatting.None,
        TypeNameHandling = TypeNameHandling.None,
        // Lists and nested records are read into new objects, never appended to what the member held.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
    };
}
