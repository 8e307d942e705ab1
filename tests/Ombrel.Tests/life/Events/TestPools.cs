using Ombrel.Tests.Frame.Localisation;

namespace Ombrel.Tests.Life.Events;

/// <summary>The small pool file of the tests and helpers that write pools into a test's assets folder.</summary>
public static class TestPools
{
    public const string Zh = "Event/Other/ChineseSimplified/";
    public const string En = "Event/Other/English/";

    public static string PoolFile => Path.Combine(RepoPaths.Root, "tests", "Ombrel.Tests", "life", "Events", "Pools", "Test.json");

    public static string Text => File.ReadAllText(PoolFile);

    /// <summary>
    /// A pool's English twin for the tests: every Chinese text replaced by an English stand-in, the same
    /// text by the same stand-in (so that captions group as in the source), no two texts alike.
    /// </summary>
    public static string English(string pool)
    {
        var stand = new Dictionary<string, string>(StringComparer.Ordinal);
        return System.Text.RegularExpressions.Regex.Replace(pool, "\"([^\"\\\\]*[\\u3000-\\u9fff\\uff00-\\uffef][^\"\\\\]*)\"", m =>
        {
            if (!stand.TryGetValue(m.Groups[1].Value, out var english))
                stand[m.Groups[1].Value] = english = "Line " + (char)('A' + stand.Count % 26) + (stand.Count / 26 == 0 ? "" : (stand.Count / 26).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return "\"" + english + "\"";
        });
    }

    /// <summary>Writes the test pool as the Chinese pool of this name.</summary>
    public static void WriteTestPool(this LocalizationTestScope scope, string poolName = "Test") =>
        scope.Write(Zh + poolName + ".json", Text);

    /// <summary>A pool of one tree whose nodes are given as JSON objects (node 0 the root, children by position).</summary>
    public static string OneTree(string treeName, params string[] nodes) =>
        "{ \"Trees\": [ { \"Name\": \"" + treeName + "\", \"Root\": 0, \"Nodes\": [" + string.Join(",", nodes) + "] } ] }";

    /// <summary>One node: its event's members (JSON without braces) and its children's positions.</summary>
    public static string Node(string data, params int[] children) =>
        "{ \"Data\": {" + data + "}, \"Children\": [" + string.Join(",", children) + "] }";
}
