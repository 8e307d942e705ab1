/*
 * Visits kind, then language, then pool file, and adds faults to the caller's list instead of
 * stopping, so one run can report many. The source language goes first because its parsed pools
 * and catalogues are what later languages are compared with. A pool is read strictly, checked on
 * its own by CheckForest and CheckNode, and then, outside the source language, matched with the
 * source pool of the same name by CompareWithTwin. The identity and sentence tables are shared by
 * the pools of one language folder, so clashes between two files show up. PoolsAwaitingScreens is
 * a separate, lenient pass that only lists.
 */
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// The content check of the event pools under Event/Other/&lt;language&gt;/ and Event/Random/&lt;language&gt;/:
/// each file reads strictly as a <see cref="Forest"/>; every tree has a sound shape and an identity no
/// other tree of the language has; every predicate and effect name resolves, every argument decodes to
/// its parameter and every range drawn from runs low to high; and every pool of the source language has
/// its twin in each other language with the same trees and the same numbers; and the texts keep the
/// rules of <see cref="EventTextRules"/>. Errors name the file, the tree and the node.
/// </summary>
public static class EventContentCheck
{
    static readonly string[] s_Kinds = { "Other", "Random" };

    public static void Run(string assetsRoot, List<ContentError> errors)
    {
        var source = SystemLanguageNames.GetName(ContentCheck.SourceLanguage);
        foreach (var kind in s_Kinds)
        {
            var folder = Path.Combine(assetsRoot, "Event", kind);
            // A missing kind folder is skipped without an error.
            if (!Directory.Exists(folder)) continue;
            // The key 0 puts the source language ahead of the rest, and the ordinal order after it
            // keeps reports the same on any machine. If the source is B, folders A, B, C are
            // visited as B, A, C. Without this order a twin could be read before there is anything
            // to compare it with.
            var languages = Directory.GetDirectories(folder).Select(Path.GetFileName).OfType<string>()
                .OrderBy(n => n == source ? 0 : 1).ThenBy(n => n, StringComparer.Ordinal).ToList();
            // Holds only the source pools that could be read, so a broken source file causes
            // neither twin comparisons nor "missing" errors in the other languages.
            var sourceFiles = new Dictionary<string, (JToken Json, Forest Forest)>(StringComparer.Ordinal);
            EventTextRules.Catalogues? sourceCatalogues = null;
            foreach (var language in languages)
            {
                var languageFolder = Path.Combine(folder, language);
                var prefix = "Event/" + kind + "/" + language + "/";
                // Parsing alone is not enough: the round trip through GetName also rejects a
                // folder that parses but is spelled differently from the name GetName gives.
                if (!SystemLanguageNames.TryParse(language, out var parsed) || SystemLanguageNames.GetName(parsed) != language)
                {
                    errors.Add(new ContentError("Event/" + kind + "/" + language, "", "not the name of a language"));
                    continue;
                }
                var identities = new Dictionary<int, string>();
                var catalogues = EventTextRules.Catalogues.Load(assetsRoot, language);
                if (language == source) sourceCatalogues = catalogues;
                // The pairs stay empty for the source itself and when no source folder was
                // visited, which turns off the catalogue-name rule in CompareTwins.
                var names = sourceCatalogues == null || language == source
                    ? new List<(string, string)>()
                    : EventTextRules.PairNames(sourceCatalogues, catalogues);
                var sentences = new EventTextRules.Sentences();
                var pools = Directory.GetFiles(languageFolder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>()
                    .OrderBy(n => n, StringComparer.Ordinal).ToList();
                foreach (var pool in pools)
                {
                    var report = new ContentReport(prefix + pool + ".json", language, assetsRoot, errors);
                    // A badly named age pool is reported but still read and checked, so its other
                    // faults appear in the same run.
                    if (kind == "Random" && !Database.TryParseAgePoolName(pool, out _))
                        report.Error("", "an age pool is named Random_<lowest>_<highest>Years");
                    var read = Read(Path.Combine(languageFolder, pool + ".json"), report);
                    if (read == null) continue;
                    CheckForest(report, pool, read.Value.Forest, identities, catalogues, sentences);
                    // The source pool is kept even if CheckForest found faults in it;
                    // CompareWithTwin does its own test for broken trees.
                    if (language == source) sourceFiles[pool] = read.Value;
                    else if (sourceFiles.TryGetValue(pool, out var twin)) CompareWithTwin(report, twin, read.Value, names);
                }
                if (language == source) continue;
                foreach (var pool in sourceFiles.Keys.Where(p => !pools.Contains(p)))
                    errors.Add(new ContentError(prefix + pool + ".json", "", "missing; the " + source + " pool has it"));
                // Asks the disk rather than sourceFiles, so a source pool that exists but cannot
                // be read is not reported as absent.
                foreach (var pool in pools.Where(p => !File.Exists(Path.Combine(folder, source, p + ".json"))))
                    errors.Add(new ContentError(prefix + pool + ".json", "", "no " + source + " pool of this name"));
            }
        }
    }

    /// <summary>
    /// The pools of the source language whose effects still open a plain notice in place of their screen
    /// (<see cref="EffectSlots.AwaitingScreens"/>): "pool: effect, effect" per pool, for the authors to
    /// see what their trees show until those screens land. Not an error.
    /// </summary>
    public static IReadOnlyList<string> PoolsAwaitingScreens(string assetsRoot)
    {
        var lines = new List<string>();
        var source = SystemLanguageNames.GetName(ContentCheck.SourceLanguage);
        foreach (var kind in s_Kinds)
        {
            var folder = Path.Combine(assetsRoot, "Event", kind, source);
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            {
                JContainer json;
                // Malformed JSON, or a file whose top level is a bare value and so fails the cast,
                // is passed over, since this listing reports no errors.
                try { json = (JContainer)JToken.Parse(File.ReadAllText(file)); }
                catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException) { continue; }
                // Searches properties at any depth without building a Forest, so it also works on
                // pools that break the strict rules. The result depends on which slots are filled
                // at the time of the call.
                var used = json.Descendants().OfType<JProperty>()
                    .Where(p => p.Name is "MethodName" or "Method" && p.Value.Type == JTokenType.String)
                    .Select(p => (string)p.Value!).Where(EffectSlots.AwaitingScreens.Contains).Distinct().Order(StringComparer.Ordinal).ToList();
                if (used.Count > 0) lines.Add("Event/" + kind + "/" + source + "/" + Path.GetFileName(file) + ": " + string.Join(", ", used));
            }
        }
        return lines;
    }

    /// <summary>
    /// The positional pattern does not match null, so a failed strict read comes out as null and
    /// the caller skips the pool.
    /// </summary>
    static (JToken Json, Forest Forest)? Read(string file, ContentReport report) =>
        ContentCheck.ReadStrict(file, typeof(Forest), report) is var (json, forest) ? (json, (Forest)forest) : null;

    /// <summary>The record name of a tree in errors: its place and its name.</summary>
    public static string TreeRecord(int index, Tree tree) => "Trees[" + index + "] (" + tree.Name + ")";

    static void CheckForest(ContentReport report, string pool, Forest forest, Dictionary<int, string> identities,
        EventTextRules.Catalogues catalogues, EventTextRules.Sentences sentences)
    {
        if (forest.Trees.Count == 0) report.Error("Trees", "the pool has no trees");
        for (var t = 0; t < forest.Trees.Count; t++)
        {
            var tree = forest.Trees[t];
            if (tree == null) { report.Error("Trees[" + t + "]", "empty record"); continue; }
            var treeRecord = TreeRecord(t, tree);
            if (string.IsNullOrEmpty(tree.Name)) report.Error(treeRecord + ".Name", "a tree needs a name");
            // Uses the same function as the running game, so a clash found here is one
            // EventPools.Prepare would meet. Two trees named "A" without an Id in pool "Child"
            // both hash "Child/A" and collide.
            var identity = EventPools.IdentityOf(pool, tree);
            var owner = pool + "/" + tree.Name;
            // The first tree keeps the identity, so later clashes name that first holder.
            if (identities.TryGetValue(identity, out var other))
                report.Error(treeRecord, "has the identity " + identity + " of \"" + other + "\"");
            else identities[identity] = owner;
            foreach (var (record, message) in tree.ShapeErrors) report.Error(treeRecord + "." + record, message);
            var reached = new HashSet<Node>();
            if (tree.Root != null) Walk(tree.Root, reached);
            for (var n = 0; n < tree.Nodes.Count; n++)
            {
                var node = tree.Nodes[n];
                var nodeRecord = treeRecord + ".Nodes[" + n + "] (Id " + node.Data.Id + ")";
                // Reachability is judged only when the shape is sound; otherwise one broken link
                // would also report the nodes below it.
                if (tree.ShapeErrors.Count == 0 && !reached.Contains(node)) report.Error(nodeRecord, "not reached from the root");
                CheckNode(report, nodeRecord, node);
            }
            // The text rules follow parent and child links, so they wait for a sound shape, while
            // CheckNode above runs regardless.
            if (tree.ShapeErrors.Count == 0) EventTextRules.CheckTree(report, pool, treeRecord, tree, catalogues, sentences);
        }
    }

    static void Walk(Node node, HashSet<Node> reached)
    {
        // Stopping at a node already reached ends the recursion even if the links form a loop.
        if (!reached.Add(node)) return;
        foreach (var child in node.Children) Walk(child, reached);
    }

    static void CheckNode(ContentReport report, string record, Node node)
    {
        var data = node.Data;
        // IsDefined catches a value that matches no member of the enum, such as an unknown number.
        if (!Enum.IsDefined(data.How)) report.Error(record + ".Data.How", "not a kind of node");
        if (!Enum.IsDefined(data.EventShowWay)) report.Error(record + ".Data.EventShowWay", "not a way of showing");
        if (data.EventShowWay == ShowWay.Dialog) report.RequireText(record + ".Data.Title", data.Title);
        // A child's title is its option caption. Until children are exempt, just as the caption
        // rules leave them out of the options.
        if (node.Parent != null && data.How != How.Until) report.RequireText(record + ".Data.Title", data.Title);
        ContentRules.CheckConditions(report, record + ".Data.ConditionMethods", data.ConditionMethods);
        for (var i = 0; i < data.Results.Count; i++)
        {
            var function = data.Results[i];
            var resultRecord = record + ".Data.Results[" + i + "]";
            if (function == null) { report.Error(resultRecord, "empty record"); continue; }
            // Name and arguments are checked only once the type is right, because CheckEffect
            // judges them as an effect's.
            if (function.Type != typeof(Influence)) report.Error(resultRecord + ".Type", "an effect calls Influence");
            else ContentRules.CheckEffect(report, resultRecord, function.MethodName, function.Parameters);
        }
    }

    /// <summary>A translated pool holds the same trees, in the same order, with the same numbers; only the texts differ.</summary>
    static void CompareWithTwin(ContentReport report, (JToken Json, Forest Forest) source, (JToken Json, Forest Forest) other,
        IReadOnlyList<(string Source, string Twin)> catalogueNames)
    {
        // An empty record counts as a null name, so it must stand at the same place in both pools.
        var sourceTrees = source.Forest.Trees.Select(t => t?.Name).ToList();
        var otherTrees = other.Forest.Trees.Select(t => t?.Name).ToList();
        // Order matters: [A, B] against [B, A] is a mismatch. Comparison stops there, because the
        // steps below pair trees by index and would set unrelated trees side by side.
        if (!sourceTrees.SequenceEqual(otherTrees))
        {
            report.Error("Trees", "the trees [" + string.Join(", ", otherTrees) + "] are not those of the " +
                SystemLanguageNames.GetName(ContentCheck.SourceLanguage) + " pool [" + string.Join(", ", sourceTrees) + "]");
            return;
        }
        ContentCheck.CompareWithSource(source.Json, other.Json, report);
        // The equal name lists guarantee equal counts, so t fits both forests. The patterns pass
        // over null trees and those with shape errors on either side.
        for (var t = 0; t < other.Forest.Trees.Count; t++)
            if (source.Forest.Trees[t] is { ShapeErrors.Count: 0 } sourceTree && other.Forest.Trees[t] is { ShapeErrors.Count: 0 } twinTree)
                EventTextRules.CompareTwins(report, TreeRecord(t, twinTree), sourceTree, twinTree, catalogueNames);
    }
}
