using Newtonsoft.Json.Linq;
using Ombrel.Engine;
using Ombrel.Tests.Frame.Localisation;

namespace Ombrel.Tests.Frame.Content;

/// <summary>
/// The shipped assets with one content file replaced: every other file is a link to the shipped one, so
/// a test breaks exactly one table at the cost of a few links. The assets folder comes back when disposed.
/// </summary>
public sealed class ShippedAssetsWithOneFile : IDisposable
{
    readonly string m_Previous = Assets.Root;

    public ShippedAssetsWithOneFile(string assetPath, string text)
    {
        Root = Path.Combine(Path.GetTempPath(), "ombrel-assets-" + Guid.NewGuid().ToString("N"));
        Mirror(RepoPaths.Assets, Root, "", assetPath, text);
        Assets.Root = Root;
    }

    public string Root { get; }

    /// <summary>The shipped file at <paramref name="assetPath"/> with the member at <paramref name="jsonPath"/> replaced (the whole file for "").</summary>
    public static string Damaged(string assetPath, string jsonPath, string replacement)
    {
        if (jsonPath.Length == 0) return replacement;
        var json = JToken.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, assetPath)));
        json.SelectToken(jsonPath, errorWhenNoMatch: true)!.Replace(JToken.Parse(replacement));
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    static void Mirror(string source, string target, string relative, string replaced, string text)
    {
        Directory.CreateDirectory(target);
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            var path = relative.Length == 0 ? name : relative + "/" + name;
            var copy = Path.Combine(target, name);
            if (path == replaced) File.WriteAllText(copy, text);
            else if (replaced.StartsWith(path + "/", StringComparison.Ordinal)) Mirror(entry, copy, path, replaced, text);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(copy, entry);
            else File.CreateSymbolicLink(copy, entry);
        }
    }

    public void Dispose()
    {
        Assets.Root = m_Previous;
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

/// <summary>
/// A content table that reads as JSON but holds what the game cannot draw from is a content error naming the
/// file when it loads: the table is not used, the player is told once naming the file, and the life starts
/// and plays without it, or, without the tables a person is made from, no life is offered at all.
/// </summary>
public sealed class DamagedContentTests
{
    const string Zh = "Database/Localization/ChineseSimplified/";

    public static TheoryData<string, string, string, bool> Tables => new()
    {
        // file, member replaced ("" for the whole file), its replacement, whether a life begins
        { "NameDatabase.json", "", """{"a":1}""", false },
        { "NameDatabase.json", "", """{"LastName":[]}""", false },
        { "NameDatabase.json", "FemaleFirstName", "[null]", false },
        { "CountryDataBase.json", "Countries", "[]", true },
        { "CountryDataBase.json", "Countries[0].Cities", "[]", true },
        { "StockMarketDatabase.json", "", """{"Stocks":[null]}""", true },
        { "UniversityDatabase.json", "Universities[2].Majors", "[]", true },
        { "CompanyDatabase.json", "Companys[3].CompanysName", "[]", true },
        { "TextDatabase.json", "FindJobFailure", "[]", true },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ATableThatCannotBeDrawnFromIsAContentErrorNamingTheFileAndTheLifeGoesOnWithoutIt(
        string file, string member, string replacement, bool lifeBegins)
    {
        using var localization = new LocalizationTestScope(shippedAssets: true);
        using var assets = new ShippedAssetsWithOneFile(Zh + file, ShippedAssetsWithOneFile.Damaged(Zh + file, member, replacement));
        using var game = HeadlessGame.Start(31, DialogAnswerPolicy.Random(31), SystemLanguage.ChineseSimplified);
        var failedTurns = 0;
        EventTimeline.Instance.TurnFailed += _ => failedTurns++;

        HistoryRecord.Instance.StartUp();
        for (var year = 0; year < 25 && UserInfo.Instance.Me is { IsDead: false }; year++)
        {
            game.NextYear();
            game.Step(60);
        }

        Assert.Equal(lifeBegins, EndOmbrel.CanStartNewLife);
        Assert.Equal(lifeBegins, UserInfo.Instance.Me != null);
        if (lifeBegins) Assert.True(UserInfo.Instance.Me!.Age > 0);
        Assert.Single(localization.Errors, e => e.Contains(Zh + file, StringComparison.Ordinal));
        Assert.DoesNotContain(localization.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(0, failedTurns);
        // Told once: still waiting, or shown as the notice of the dialog queue.
        var told = StorageNotice.TakePending().Concat(game.Dialogs.All().Where(d => d.Title == "提示").Select(d => d.Text));
        var notice = Assert.Single(told, t => t.Contains("游戏内容文件", StringComparison.Ordinal));
        Assert.Contains("“" + Zh + file + "”", notice);
        Assert.Equal(lifeBegins ? "其中的内容不会出现在人生中" : "无法开始新的人生", lifeBegins ? notice[^14..^1] : notice[^9..^1]);
    }

    [Theory]
    [InlineData("{}", new string[0])]
    [InlineData("""{"LastName":["王"],"MaleFirstName":[],"FemaleFirstName":["芳",null]}""", new[] { "MaleFirstName: the list is empty", "FemaleFirstName[1]: empty record" })]
    public void TheShapeOfATableNamesEachRecordItBreaks(string json, string[] errors)
    {
        var table = ContentJson.Read<NameDatabase>(json);
        var found = ContentShape.Check(table).Select(e => e.Record + ": " + e.Message).ToArray();
        Assert.Equal(json == "{}" ? new[] { "LastName: the list is empty", "MaleFirstName: the list is empty", "FemaleFirstName: the list is empty" } : errors, found);
    }

    [Fact]
    public void EveryShippedTableKeepsItsShape()
    {
        foreach (var (name, table) in ContentCheck.TableTypes)
            foreach (var language in ContentCheck.ContentLanguages(RepoPaths.Assets))
            {
                var path = table.Kind == ContentTableKind.Language
                    ? Path.Combine(RepoPaths.Assets, "Database", "Localization", language, name + ".json")
                    : Path.Combine(RepoPaths.Assets, "Database", name + ".json");
                if (!File.Exists(path)) continue;
                var found = ContentShape.Check(ContentJson.Read(File.ReadAllText(path), table.Type)!);
                Assert.True(found.Count == 0, path + ": " + string.Join("; ", found));
            }
    }
}
