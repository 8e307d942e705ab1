/*
 * Tests the search for real names in content, first on small fixtures and then on the shipped
 * files. A short list is parsed once into s_Names; single texts go straight to FindIn, while
 * fixture files are written under m_Assets and scanned through Check, which returns the errors
 * that Run adds to its list. The last test reads the repository's own list and expects no hit.
 */
namespace Ombrel.Tests.Frame.Content;

/// <summary>The list of real names kept with the generators, on a small fixture of its own and on the shipped content.</summary>
public sealed class RealNameCheckTests : IDisposable
{
    readonly TempAssets m_Assets = new("real-names");

    public void Dispose() => m_Assets.Dispose();

    static readonly IReadOnlyList<string> s_Names = RealNameCheck.ReadList("# a comment\n朋友圈\nF1   # the racing series\n\nDreamWorks\n");

    List<ContentError> Check()
    {
        var errors = new List<ContentError>();
        RealNameCheck.Run(m_Assets.Root, s_Names, errors);
        return errors;
    }

    [Fact]
    public void TheListReadsOneNameALineWithoutComments() =>
        Assert.Equal(new[] { "朋友圈", "F1", "DreamWorks" }, s_Names);

    /// <summary>
    /// A digit or Latin letter beside F1 makes it another word, so F10, F1x and 1F1 give null,
    /// while a Chinese character does not: F1级赛车 still matches. The result is the list's spelling,
    /// not the text's.
    /// </summary>
    [Theory]
    [InlineData("他把照片发到了朋友圈。", "朋友圈")]
    [InlineData("An F1 car, at last.", "F1")]
    [InlineData("F1级赛车", "F1")]
    [InlineData("a film by dreamworks", "DreamWorks")]
    [InlineData("Row F10 is free.", null)]
    [InlineData("The F1x and 1F1 are not it.", null)]
    [InlineData("两百度的近视", null)]
    public void ANameInLatinLettersMatchesWholeWordsAndAnyOtherMatchesAnywhere(string text, string? name) =>
        Assert.Equal(name, RealNameCheck.FindIn(text, s_Names));

    [Fact]
    public void AHitNamesTheFileAndTheRecordOfATableAPoolAndADictionary()
    {
        // Only the third film holds a listed name, so the zero-based record is Movies[2] and this
        // file adds one error to the three expected.
        m_Assets.Write("Database/Localization/ChineseSimplified/TextDatabase.json", "{ \"Movies\": [ \"雾港来信\", \"梦工场出品\", \"A DreamWorks film\" ] }");
        m_Assets.Write("Event/Other/English/Test.json",
            TestPoolsText("He posts it on 朋友圈."));
        m_Assets.Write("Localization/LocalizationDictionary_English.txt", "0f1ab732a851b53fafe98c59bcf483a9=Formula F1 car\n");
        var errors = Check();
        Assert.Contains(errors, e => e.File == "Database/Localization/ChineseSimplified/TextDatabase.json" && e.Record == "Movies[2]" && e.Message.Contains("DreamWorks"));
        Assert.Contains(errors, e => e.File == "Event/Other/English/Test.json" && e.Record == "Trees[0].Nodes[0].Data.Content");
        Assert.Contains(errors, e => e.File == "Localization/LocalizationDictionary_English.txt" && e.Record == "line 1");
        Assert.Equal(3, errors.Count);
    }

    /// <summary>
    /// The content is pasted into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    static string TestPoolsText(string content) =>
        Ombrel.Tests.Life.Events.TestPools.OneTree("Post", Ombrel.Tests.Life.Events.TestPools.Node("\"Id\": 1, \"Title\": \"Post\", \"Content\": \"" + content + "\""));

    [Fact]
    public void NoShippedTextNamesARealName()
    {
        var names = RealNameCheck.ReadList(File.ReadAllText(Path.Combine(RepoPaths.Root, RealNameCheck.ListPath)));
        // An empty list would let the scan below pass without checking anything.
        Assert.Contains("朋友圈", names);
        var errors = new List<ContentError>();
        RealNameCheck.Run(RepoPaths.Assets, names, errors);
        Assert.True(errors.Count == 0, "Real names in content:\n" + string.Join("\n", errors));
    }
}
