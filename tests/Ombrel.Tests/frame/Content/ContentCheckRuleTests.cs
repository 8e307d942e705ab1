namespace Ombrel.Tests.Frame.Content;

/// <summary>Each rule of the content check on a tiny broken fixture, so that we know the rule fires.</summary>
public sealed class ContentCheckRuleTests : IDisposable
{
    const string Zh = "Database/Localization/ChineseSimplified/";
    const string En = "Database/Localization/English/";

    readonly string m_Root = Path.Combine(Path.GetTempPath(), "ombrel-content-" + Guid.NewGuid().ToString("N"));

    public ContentCheckRuleTests()
    {
        // A small valid content set: copy the shipped one.
        foreach (var file in Directory.GetFiles(RepoPaths.Assets, "*", SearchOption.AllDirectories)
                     .Where(f => f.EndsWith(".json") || f.EndsWith(".txt")))
        {
            var target = Path.Combine(m_Root, Path.GetRelativePath(RepoPaths.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(m_Root, true); } catch (IOException) { }
    }

    string PathOf(string asset) => Path.Combine(m_Root, asset.Replace('/', Path.DirectorySeparatorChar));

    void Write(string asset, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(asset))!);
        File.WriteAllText(PathOf(asset), text);
    }

    void Edit(string asset, string from, string to)
    {
        var text = File.ReadAllText(PathOf(asset));
        Assert.Contains(from, text);
        File.WriteAllText(PathOf(asset), text.Replace(from, to));
    }

    [Fact]
    public void ShippedCopyIsClean() => Assert.Empty(ContentCheck.Run(m_Root));

    public static TheoryData<string, string, string, string, string> BrokenFiles => new()
    {
        // file to edit, text replaced, replacement, expected file and record in the error
        { Zh + "TextDatabase.json", "\"Clubs\": [", "\"Clubs\": [ 1 [", Zh + "TextDatabase.json", "Clubs" },
        { Zh + "TextDatabase.json", "\"Movies\"", "\"Movie\"", Zh + "TextDatabase.json", "Movie" },
        { Zh + "TextDatabase.json", "\"你和{0}在月光下共度良宵。\"", "\"你和{1}在月光下共度良宵。\"", Zh + "TextDatabase.json", "HookUpDesc[2]" },
        { Zh + "TextDatabase.json", "\"夜色酒吧\"", "\"\"", Zh + "TextDatabase.json", "Clubs[0]" },
        { En + "TextDatabase.json", "\"Red Mill\",", "", En + "TextDatabase.json", "Clubs" },
        { En + "TextDatabase.json", "\"Movies\"", "\"Films\"", En + "TextDatabase.json", "Films" },
        { En + "LocAppellation.json", "\"Father\": \"father\",", "", En + "LocAppellation.json", "AppellationDictionary.Father" },
        { Zh + "LocAppellation.json", "\"Father\"", "\"Dad\"", Zh + "LocAppellation.json", "AppellationDictionary" },
        { "Database/LanguageDatabase.json", "\"English\", \"Icon\"", "\"Klingon\", \"Icon\"", "Database/LanguageDatabase.json", "Languages" },
        { "Database/LanguageDatabase.json", "\"English\", \"Icon\": \"\"", "\"French\", \"Icon\": \"\"", "Database/LanguageDatabase.json", "Languages[1] (French)" },
        { "Localization/LocalizationDictionary_English.txt", "=Sailboat", "=Sail=boat", "Localization/LocalizationDictionary_English.txt", "line 2" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenRecordIsNamedWithItsFile(string asset, string from, string to, string file, string record)
    {
        Edit(asset, from, to);
        var errors = ContentCheck.Run(m_Root);
        Assert.Contains(errors, e => e.File == file && e.Record.StartsWith(record));
    }

    [Theory]
    [InlineData("""{"$type":null}""", "$type")]
    [InlineData("""{"$type":{"a":1}}""", "$type")]
    [InlineData("""{"Clubs":null}""", "Clubs")]
    [InlineData("""{"Clubs":""}""", "Clubs")]
    [InlineData("""{"WayOfAccompanys":[null]}""", "WayOfAccompanys[0]")]
    [InlineData("[]", "")]
    public void HostileTextsAreReportedNotThrown(string text, string record)
    {
        Write(Zh + "TextDatabase.json", text);
        var errors = ContentCheck.Run(m_Root);
        Assert.Contains(errors, e => e.File == Zh + "TextDatabase.json" && e.Record == record);
    }

    [Theory]
    [InlineData("{ 1}")]
    [InlineData("{1,}")]
    [InlineData("{1\u0000}")]
    public void FormatTextsThatCannotBeFilledInAreReported(string placeholder)
    {
        Edit(Zh + "TextDatabase.json", "\"你和{0}在月光下共度良宵。\"", "\"你和" + placeholder.Replace("1", "0") + "在月光下共度良宵。\"");
        Assert.Contains(ContentCheck.Run(m_Root), e => e.File == Zh + "TextDatabase.json" && e.Record == "HookUpDesc[2]");
    }

    [Fact]
    public void TranslatedFileMustExistAndBeAKnownTable()
    {
        File.Delete(PathOf(En + "LocAppellation.json"));
        Write(En + "Unheard.json", "{}");
        Write("Database/TextDatabase.json", "{}");
        var errors = ContentCheck.Run(m_Root).Select(e => e.ToString()).ToList();
        Assert.Contains(En + "LocAppellation.json: missing; the ChineseSimplified file has it", errors);
        Assert.Contains(En + "Unheard.json: no content table of this name", errors);
        Assert.Contains("Database/TextDatabase.json: a language table belongs under Database/Localization/<language>/", errors);
    }

    [Fact]
    public void LanguageWithContentNeedsADictionaryWithEntries()
    {
        File.WriteAllText(PathOf("Localization/LocalizationDictionary_ChineseSimplified.txt"), "");
        var errors = ContentCheck.Run(m_Root);
        Assert.Contains(errors, e => e.File == "Localization/LocalizationDictionary_ChineseSimplified.txt");
    }

    [Fact]
    public void NumbersMustMatchTheSourceFile()
    {
        Edit(Zh + "TextDatabase.json", "\"ConditionPara\": [], \"Content\": \"去公园散步\"", "\"ConditionPara\": [1], \"Content\": \"去公园散步\"");
        Edit(En + "TextDatabase.json", "\"ConditionPara\": [], \"Content\": \"for a walk in the park\"", "\"ConditionPara\": [2], \"Content\": \"for a walk in the park\"");
        var errors = ContentCheck.Run(m_Root);
        Assert.Contains(errors, e => e.File == En + "TextDatabase.json" && e.Record == "WayOfAccompanys[0].ConditionPara[0]" &&
                                     e.Message.Contains("where the ChineseSimplified file has 1"));
        Assert.Contains(errors, e => e.File == Zh + "TextDatabase.json" && e.Message == "arguments without a predicate");
    }

    [Fact]
    public void AccompanyingNeedsARecordWithoutCondition()
    {
        Edit(Zh + "TextDatabase.json", "\"Condition\": \"\"", "\"Condition\": \"IsAdult\"");
        var errors = ContentCheck.Run(m_Root);
        Assert.Contains(errors, e => e.File == Zh + "TextDatabase.json" && e.Record == "WayOfAccompanys" && e.Message.Contains("never end"));
    }
}
