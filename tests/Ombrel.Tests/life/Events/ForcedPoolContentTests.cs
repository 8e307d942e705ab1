using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Life.Events;

/// <summary>
/// The shipped pools that are drawn with no way out (the forced draw shows nothing and logs an error
/// when no root holds), and the arrest of a fugitive, which must end in a sentence in every language.
/// </summary>
public sealed class ForcedPoolContentTests
{
    public static TheoryData<string, string> ForcedPools()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "ChineseSimplified", "English" })
        foreach (var pool in new[] { "Active", "Arrest", "Examination", "Riot", "PrisonBreak", "Alchemist" })
            data.Add(language, pool);
        return data;
    }

    static JArray Trees(string language, string pool) =>
        (JArray)JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "Event", "Other", language, pool + ".json")))["Trees"]!;

    static JObject Root(JToken tree) => (JObject)tree["Nodes"]![(int)tree["Root"]!]!["Data"]!;

    [Theory]
    [MemberData(nameof(ForcedPools))]
    public void AForcedPoolHasATreeWhoseRootAlwaysHolds(string language, string pool)
    {
        var trees = Trees(language, pool);
        Assert.True(trees.Count >= 4, pool + " holds " + trees.Count + " trees");
        Assert.Contains(trees, tree => Root(tree)["ConditionMethods"] is not JArray { Count: > 0 });
    }

    [Theory]
    [InlineData("ChineseSimplified")]
    [InlineData("English")]
    public void EveryArrestSentencesTheFugitiveWhicheverOptionIsChosen(string language)
    {
        // The yearly step clears the escape flag after the draw: an arrest without a sentence would free the fugitive.
        foreach (var tree in Trees(language, "Arrest"))
        {
            var effects = Root(tree)["Results"]?.Select(r => (string?)r["MethodName"]) ?? Enumerable.Empty<string?>();
            Assert.True(effects.Contains("EnterPirson"), (string?)tree["Name"] + " does not sentence the fugitive at its root");
        }
    }
}
