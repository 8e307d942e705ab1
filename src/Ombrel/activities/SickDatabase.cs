/*
 * Holds the illness and addiction catalogue of one language and checks its content. After
 * deserialization OnLoaded replaces null collections and gives each severity an entry, so the
 * lookups and CheckContent can walk them without null tests on the collections themselves. The
 * lookups scan the lists by name or InstanceID and return null when nothing matches. CheckContent
 * writes its findings to the given ContentReport and ends by looking up the translated addiction
 * keys through GetAddiction.
 */
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>
/// The sicknesses and addictions of one language. The addictions that code raises by name
/// (<see cref="AddictionKeys"/>) must be present under their name in the file's language.
/// Gambling is one addiction, whichever game feeds it: the lottery and the slot machine both raise
/// <see cref="GamblingAddiction"/>.
/// </summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class SickDatabase : ICheckedContent
{
    /// <summary>The one gambling addiction: the lottery and the slot machine raise it by this name.</summary>
    public const string GamblingAddiction = "赌瘾";

    /// <summary>The drinking addiction the bar raises by name.</summary>
    public const string DrinkingAddiction = "酒瘾";

    /// <summary>The addictions code raises by name.</summary>
    [DictionarySource]
    public static IReadOnlyList<string> AddictionKeys { get; } = new[] { GamblingAddiction, DrinkingAddiction };

    /// <summary>
    /// Keyed by severity; a value can still be null if the content file writes one, since OnLoaded
    /// adds only missing keys.
    /// </summary>
    public Dictionary<Severity, SickDetail> SeverityDictionary = new();

    public List<Sick> Sicks = new();

    public List<Addiction> Addictions = new();

    public Sick? GetSick(string? name) => Sicks.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// Compares the stored InstanceID instead of indexing the list, so an id out of range, such as
    /// -1, gives null and does not throw.
    /// </summary>
    public Sick? GetSick(int instanceId) => Sicks.FirstOrDefault(s => s.InstanceID == instanceId);

    public Addiction? GetAddiction(string? name) => Addictions.FirstOrDefault(a => a.Name == name);

    public Addiction? GetAddiction(int instanceId) => Addictions.FirstOrDefault(a => a.InstanceID == instanceId);

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        // An explicit null in the file overwrites the field initialisers, so the collections are
        // restored before the loop below uses one.
        SeverityDictionary ??= new Dictionary<Severity, SickDetail>();
        Sicks ??= new List<Sick>();
        Addictions ??= new List<Addiction>();
        // TryAdd keeps authored entries; a severity the file omits gets a SickDetail with a zero
        // price range and zero cure chance.
        foreach (var severity in Enum.GetValues<Severity>()) SeverityDictionary.TryAdd(severity, new SickDetail());
    }

    public void CheckContent(ContentReport report)
    {
        ContentRules.RequireList(report, nameof(Sicks), Sicks);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, sick, i) in ContentRules.Records(report, nameof(Sicks), Sicks))
        {
            ContentRules.RequirePosition(report, record + ".InstanceID", sick.InstanceID, i);
            ContentRules.RequireUniqueName(report, record + ".Name", sick.Name, names);
            report.RequireText(record + ".Description", sick.Description);
            if (!Enum.IsDefined(sick.Severity)) report.Error(record + ".Severity", "not a severity");
            // Zero and negative years are reported; 1 is the lowest accepted, and the default
            // int.MaxValue passes.
            if (sick.IllnessTime <= 0) report.Error(record + ".IllnessTime", "heals before it starts");
            if (sick.DeadProbability is < 0 or > 100) report.Error(record + ".DeadProbability", "outside 0..100");
            if (sick.CureProbability is < 0 or > 100) report.Error(record + ".CureProbability", "outside 0..100");
            if (sick.RangePrice.X < 0) report.Error(record + ".RangePrice", "a price below 0");
            ContentRules.RequireRange(report, record + ".RangePrice", sick.RangePrice);
            ContentRules.RequirePicture(report, record + ".Icon", sick.Icon);
            ContentRules.CheckResults(report, record + ".CureResults", sick.CureResults);
        }
        foreach (var (severity, detail) in SeverityDictionary)
            if (detail != null) ContentRules.RequireRange(report, nameof(SeverityDictionary) + "." + severity + ".RangePrice", detail.RangePrice);
        // Without a usable list the method stops here, so the raised-by-name check below is
        // skipped too.
        if (!ContentRules.RequireList(report, nameof(Addictions), Addictions)) return;
        // Uniqueness is judged within each list: an addiction may share its name with a sickness.
        names.Clear();
        foreach (var (record, addiction, i) in ContentRules.Records(report, nameof(Addictions), Addictions))
        {
            ContentRules.RequirePosition(report, record + ".InstanceID", addiction.InstanceID, i);
            ContentRules.RequireUniqueName(report, record + ".Name", addiction.Name, names);
            ContentRules.RequirePicture(report, record + ".Icon", addiction.Icon);
        }
        foreach (var key in AddictionKeys)
        {
            // Records hold names in the table's own language, so the source key is translated
            // before the lookup.
            var name = ContentRules.Translate(report, key);
            if (GetAddiction(name) == null) report.Error(nameof(Addictions), "no addiction \"" + name + "\", which the game raises by name");
        }
    }
}
