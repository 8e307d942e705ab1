/*
 * Checks the pool checker by breaking known-good content and looking for the complaint. The
 * constructor writes a Chinese test pool and its English twin into a temporary assets folder, a
 * test overwrites or adds files there, and Check runs EventContentCheck over the whole folder
 * again. A first test pins the untouched pair as free of errors, so an error found elsewhere comes
 * from the change that test made.
 */
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Life.Events;

/// <summary>Each rule of the pool check on a broken copy of the test pool, naming file, tree and node.</summary>
public sealed class EventContentCheckTests : IDisposable
{
    readonly TempAssets m_Assets = new("pools");

    public EventContentCheckTests()
    {
        Write(Zh + "Test.json", Text);
        Write(En + "Test.json", English(Text));
    }

    public void Dispose() => m_Assets.Dispose();

    void Write(string asset, string text) => m_Assets.Write(asset, text);

    /// <summary>
    /// Starts from a new list on every call, so a test may write, check, rewrite and check again
    /// without seeing errors of the earlier run.
    /// </summary>
    List<ContentError> Check()
    {
        var errors = new List<ContentError>();
        EventContentCheck.Run(m_Assets.Root, errors);
        return errors;
    }

    [Fact]
    public void TheTestPoolAndItsTwinAreClean() => Assert.Empty(Check());

    /// <summary>
    /// The record is compared as a prefix, so a row may stop at the part that matters. A broken
    /// link is blamed on different nodes: "[1, 0]" makes node 0 list itself and is named at its
    /// Children, while "[1, 2, 3]" leaves node 4 without a parent and is named at Nodes[4].
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // text replaced, replacement, the record the error must name
        { "\"Trees\": [", "\"Trees\": [ [", "Trees" },
        { "\"HasLover\"", "\"HasLoverr\"", "Trees[1] (AloneAtNight).Nodes[0] (Id 1).Data.ConditionMethods[0].Name" },
        { "\"InfluenceMoney\"", "\"InfluenceMony\"", "Trees[0] (SpringFestival).Nodes[1] (Id 2).Data.Results[0]" },
        { "\"Parameters\": [ -100 ]", "\"Parameters\": [ \"一百\" ]", "Trees[0] (SpringFestival).Nodes[1] (Id 2).Data.Results[0]" },
        { "{ \"Symbol\": 0, \"Value\": 6 }", "{ \"Symbol\": 3, \"Value\": 6 }", "Trees[0] (SpringFestival).Nodes[0] (Id 1).Data.ConditionMethods[0].Para" },
        { "{ \"x\": 1, \"y\": 5 }", "{ \"x\": 5, \"y\": 1 }", "Trees[0] (SpringFestival).Nodes[3] (Id 4).Data.Results[0][0]" },
        { "\"Children\": [1]", "\"Children\": [1, 0]", "Trees[1] (AloneAtNight).Nodes[0].Children" },
        { "\"Children\": [1, 2, 3, 4]", "\"Children\": [1, 2, 3]", "Trees[0] (SpringFestival).Nodes[4] (Id 5)" },
        { "\"Audio\": \"None\"", "\"Sound\": \"None\"", "Trees[0].Nodes[0].Data.Sound" },
        { "\"Name\": \"ChildFirstWords\",", "", "Trees[2] ().Name" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenChinesePoolIsNamedWithFileTreeAndNode(string from, string to, string record)
    {
        // Replace returns the text unchanged when nothing matches. This makes a row that has
        // fallen behind the test pool fail here, and not as a rule that seems to have stopped
        // working.
        Assert.Contains(from, Text);
        Write(Zh + "Test.json", Text.Replace(from, to));
        var errors = Check();
        Assert.Contains(errors, e => e.File == Zh + "Test.json" && e.Record.StartsWith(record));
    }

    [Fact]
    public void EveryChinesePoolHasItsEnglishTwinWithTheSameTreesAndNumbers()
    {
        // Three faults at once: Test has a renamed tree in its twin, Job has no twin, and Extra
        // has no Chinese pool.
        Write(En + "Test.json", Text.Replace("\"AloneAtNight\"", "\"LonelyNight\""));
        Write(Zh + "Job.json", Text);
        Write(En + "Extra.json", Text);
        var errors = Check().Select(e => e.ToString()).ToList();
        Assert.Contains(errors, e => e.StartsWith(En + "Test.json: Trees: the trees [SpringFestival, LonelyNight, ChildFirstWords]"));
        Assert.Contains(En + "Job.json: missing; the ChineseSimplified pool has it", errors);
        Assert.Contains(En + "Extra.json: no ChineseSimplified pool of this name", errors);

        // Job and Extra are still in the folder and still reported, hence the filter on file. Here
        // the tree names agree and one number differs, -100 against -200.
        Write(En + "Test.json", Text.Replace("\"Parameters\": [ -100 ]", "\"Parameters\": [ -200 ]"));
        Assert.Contains(Check(), e => e.File == En + "Test.json" && e.Record.Contains("Parameters[0]"));
    }

    [Fact]
    public void AgePoolsAreNamedByTheirAgesAndIdentitiesAreUniqueAcrossPools()
    {
        Write("Event/Random/ChineseSimplified/Random_0_5.json", Text);
        // SpringFestival in Copy is given as its authored Id the very number that AloneAtNight in
        // Test gets by hashing "Test/AloneAtNight". The clash is expected on the Test tree, with
        // the Copy tree named in the message.
        Write(Zh + "Copy.json", Text.Replace("\"Name\": \"SpringFestival\",", "\"Name\": \"SpringFestival\", \"Id\": " + EventPools.StableHash("Test/AloneAtNight") + ","));
        var errors = Check();
        Assert.Contains(errors, e => e.File == "Event/Random/ChineseSimplified/Random_0_5.json" && e.Message.Contains("Random_<lowest>_<highest>Years"));
        Assert.Contains(errors, e => e.File == Zh + "Test.json" && e.Record == "Trees[1] (AloneAtNight)" && e.Message.Contains("Copy/SpringFestival"));
    }
}
