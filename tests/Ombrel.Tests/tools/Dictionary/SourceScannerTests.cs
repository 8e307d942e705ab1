using Ombrel.Tools;

namespace Ombrel.Tests.Tools.Dictionary;

public sealed class SourceScannerTests
{
    public static TheoryData<string, string?[]> Calls => new()
    {
        { "var a = L.GetString(\"你好\");", new string?[] { "你好" } },
        { "L.GetString( \"a\\\"b\\n\\u4e2d\" )", new string?[] { "a\"b\n中" } },
        { "L.GetString(@\"c:\\x \"\"q\"\"\")", new string?[] { "c:\\x \"q\"" } },
        { "LocalizationManager.Instance.GetString(\"管理\")", new string?[] { "管理" } },
        { "// L.GetString(\"注释\")\n/* L.GetString(\"块\") */ x", new string?[0] },
        { "var s = \"L.GetString(\\\"字符串里\\\")\";", new string?[0] },
        { "L.GetString($\"{name}岁\")", new string?[] { null } },
        { "L.GetString(\"年\" + n)", new string?[] { null } },
        { "L.GetString(key)", new string?[] { null } },
        { "Other.GetString(\"别的\")", new string?[0] },
        { "var t = $\"{L.GetString(\"里面\")}{(a ? \"x\" : \"y\")}\"; L.GetString(\"后面\");", new string?[] { "里面", "后面" } },
        { "var r = \"\"\"\n L.GetString(\"raw\") \n\"\"\"; L.GetString(\"之后\")", new string?[] { "之后" } },
        { "char c = '\"'; L.GetString(\"字符后\")", new string?[] { "字符后" } },
        { "Scene.AddBehaviour(label, new LocalizedLabel(\"组件\"));", new string?[] { "组件" } },
        { "new Localization(new MyraLabelText(l), \"绑定\"); new Localization();", new string?[] { "绑定" } },
        { "MyraLabelText.Bind(Find(\"A/B\"), \"标签\")", new string?[] { "标签" } },
        { "L.GetString(F(\"x\", 1))", new string?[] { null } },
        { "x.L.GetString(\"别人的\")", new string?[0] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void FindsLiteralTranslationCallsOutsideCommentsAndStrings(string code, string?[] texts) =>
        Assert.Equal(texts, SourceScanner.FindCalls(code).Select(c => c.Text).ToArray());

    [Fact]
    public void ReportsTheLineOfACall() =>
        Assert.Equal(3, SourceScanner.FindCalls("a\n/* x\n */ L.GetString(\"行\")").Single().Line);
}
