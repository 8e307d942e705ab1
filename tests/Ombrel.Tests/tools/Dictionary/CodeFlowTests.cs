using Ombrel.Tools;

namespace Ombrel.Tests.Tools.Dictionary;

/// <summary>Texts that reach a translating call through a name are collected too.</summary>
public sealed class CodeFlowTests
{
    static SourceCollector Collect(params string[] files)
    {
        var collector = new SourceCollector();
        collector.AddCode(files.Select((code, i) => (code, "src/F" + i + ".cs")));
        return collector;
    }

    public static TheoryData<string, string[], string> Flows => new()
    {
        // code, more files, the text that must be collected
        { "class A { void Ask(string ok = \"好\", string cancel = \"我再想想\") { L.GetString(ok); L.GetString(cancel); } }", new string[0], "我再想想" },
        { "class A { public void Opt(string t) => Add(L.GetString(t)); }", new[] { "class B { void M() { a.Opt(\"甲\"); } }" }, "甲" },
        { "class A { public void Opt(string t) => Add(L.GetString(t)); }", new[] { "class B { void M() { a.Opt(t: \"乙\"); } }" }, "乙" },
        { "class A { void Opt(int n, string t) { L.GetString(t); } internal void Outer(string x) { Opt(1, x); } }", new[] { "class B { void M() { Outer(\"丙\"); } }" }, "丙" },
        { "class A { const string K = \"丁\"; string T => L.GetString(K); }", new string[0], "丁" },
        { "class A { void Fill(string f) => L.GetString(f); void M() { Fill(Texts.Done); } }", new[] { "static class Texts { public const string Done = \"戊\"; }" }, "戊" },
        { "class A { public string Show(string title, Action? a = null) { return L.GetString(title); } }", new[] { "class B { void M() => new A().Show(\"己\", () => { }); }" }, "己" },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void TextsFlowingIntoATranslationAreCollected(string code, string[] more, string text)
    {
        var collector = Collect(new[] { code }.Concat(more).ToArray());
        Assert.Contains(collector.Texts, t => t.Text == text);
        Assert.Empty(collector.ComputedCalls);
    }

    [Fact]
    public void APrivateMethodTakesTextsOnlyFromCallsInItsOwnFile()
    {
        var collector = Collect(
            "class A { static string Fill(string f) => L.GetString(f); void M() { Fill(\"甲\"); } }",
            "class B { public static string Fill(string f, int n) => f; void M() { Fill(\"不是\", 1); } }");
        Assert.Contains(collector.Texts, t => t.Text == "甲");
        Assert.DoesNotContain(collector.Texts, t => t.Text == "不是");
    }

    [Theory]
    [InlineData("class A { string T(string a) => L.GetString(a + \"岁\"); }")]
    [InlineData("class A { string T(Person p) => L.GetString(p.Name); }")]
    [InlineData("class A { string T() => L.GetString($\"{n}\"); }")]
    public void ACallThatCannotBeFollowedIsNoted(string code) => Assert.Single(Collect(code).ComputedCalls);
}
