using Ombrel.Tools;

namespace Ombrel.Tests.Tools.Dictionary;

/// <summary>The tool on a small repository of its own: a source file, a content table and two dictionaries.</summary>
public sealed class DictionaryToolTests : IDisposable
{
    readonly string m_Root = Path.Combine(Path.GetTempPath(), "ombrel-repo-" + Guid.NewGuid().ToString("N"));

    public DictionaryToolTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Root, "src", "x"));
        Directory.CreateDirectory(Path.Combine(m_Root, "src", "x", "obj"));
        Directory.CreateDirectory(Path.Combine(m_Root, "assets", "Database", "Localization", "ChineseSimplified"));
        Directory.CreateDirectory(Path.Combine(m_Root, "assets", "Database", "Localization", "English"));
        File.WriteAllText(Path.Combine(m_Root, "Ombrel.sln"), "");
        File.WriteAllText(Path.Combine(m_Root, "src", "x", "A.cs"), "class A { string T => L.GetString(\"你好\") + L.GetString(\"a=b\"); }");
        File.WriteAllText(Path.Combine(m_Root, "src", "x", "obj", "Gen.cs"), "L.GetString(\"生成的\")");
    }

    public void Dispose()
    {
        try { Directory.Delete(m_Root, true); } catch (IOException) { }
    }

    [Fact]
    public void FindsTheRootAboveAFolder() =>
        Assert.Equal(m_Root, DictionaryTool.FindRepoRoot(Path.Combine(m_Root, "src", "x")));

    [Fact]
    public void CollectsCodeTextsAndMarkedTablesButNotBuildOutput()
    {
        var tool = new DictionaryTool(m_Root);
        var texts = tool.Sources.Texts.Select(t => t.Text).ToHashSet();
        Assert.Contains("你好", texts);
        Assert.Contains("潜艇", texts); // the class-name tables of the localisation manager
        Assert.DoesNotContain("生成的", texts);
        Assert.Equal(new[] { "src/x/A.cs:1" }, tool.Sources.Texts.Single(t => t.Text == "你好").Origins);
    }

    [Fact]
    public void MissingThenMergedThenComplete()
    {
        var tool = new DictionaryTool(m_Root);
        Assert.Contains(tool.Missing("English"), t => t.Text == "你好" && t.Key == MD5.Encrypt("你好"));

        var problems = new List<string>();
        var lines = string.Join("\n", tool.Missing("English").Select(t =>
            t.Text == "你好" ? "你好=Hello" : t.Key + "=" + (t.Text == "a=b" ? "a is b" : "EN " + t.Text)));
        tool.Merge("English", lines + "\n不存在=nothing\n" + MD5.Encrypt("潜艇") + "=x=y\n", problems);

        Assert.Equal(2, problems.Count);
        Assert.Empty(new DictionaryTool(m_Root).Missing("English"));
        var english = LocalizationDictionary.Parse(File.ReadAllText(tool.DictionaryFile("English")));
        Assert.Equal("Hello", english[MD5.Encrypt("你好")]);
        Assert.Equal("a is b", english[MD5.Encrypt("a=b")]);
    }

    [Fact]
    public void SourceLanguageDictionaryHoldsEachTextItCanHold()
    {
        var tool = new DictionaryTool(m_Root);
        Assert.NotEmpty(tool.Missing("ChineseSimplified"));
        tool.WriteSourceDictionary();
        var again = new DictionaryTool(m_Root);
        Assert.Empty(again.Missing("ChineseSimplified"));
        var own = again.ReadDictionary("ChineseSimplified");
        Assert.Equal("你好", own[MD5.Encrypt("你好")]);
        Assert.False(own.ContainsKey(MD5.Encrypt("a=b"))); // a line cannot hold it; the text shows as it is
        Assert.Equal(new[] { "ChineseSimplified", "English" }, again.Languages());
    }
}
