using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

/// <summary>
/// Chinese line breaking on a table of strings, measured as a monospaced font would (a wide character one
/// unit, any other half of one): no line starts with a closing mark, none ends with an opening one, no
/// Latin word or number is cut, and the lines put back together give the text.
/// </summary>
public sealed class LineBreakingTests
{
    static float Measure(string text) => text.Sum(c => LineBreaking.HasWideCharacters(c.ToString()) ? 1f : 0.5f);

    [Theory]
    // text, width, the lines expected ("|" between lines)
    [InlineData("你好，世界。", 2, "你|好，|世|界。")]
    [InlineData("他说：“走吧。”然后走了", 5, "他说：“走|吧。”然后|走了")]
    [InlineData("他说：“走吧。”然后走了", 4, "他说：|“走|吧。”然|后走了")]
    [InlineData("我支付了丧葬费¥64,010。", 8, "我支付了丧葬费|¥64,010。")]
    [InlineData("我支付了丧葬费¥64,010。", 10, "我支付了丧葬费|¥64,010。")]
    [InlineData("答题超时了，没有获得奖金", 5, "答题超时|了，没有获|得奖金")]
    [InlineData("苹果、香蕉、橘子", 3, "苹果、|香蕉、|橘子")]
    [InlineData("I used a headhunter's call to negotiate a raise.", 10, "I used a|headhunter's call to|negotiate a raise.")]
    [InlineData("第一行\n第二行很长很长", 4, "第一行|第二行很|长很长")]
    public void LinesBreakWhereTheRulesAllow(string text, float width, string expected) =>
        Assert.Equal(expected.Split('|'), LineBreaking.Wrap(text, Measure, width));

    public static TheoryData<string> Texts => new()
    {
        "你因车祸去世了，享年80岁",
        "“好吧，”你说，“明天再说。”",
        "连队收发室有你一封信。信封上是爸爸歪歪扭扭的字，他一辈子没写过几封信。",
        "温馨提示：答对五题获得奖励，之后每答对一题奖金增加；回答错误，奖金清零；选择放弃，获得当前所有奖金，最高奖励可达千万",
        "拉练休息的时候，班里的老兵递给你一根烟：“抽一口，解乏。”",
        "「水」的化学式是什么？H₂O、CO₂、NaCl……",
        "林晓是一个平凡而真实的男士，他在江南财经大学学习法学专业，他的朋友们认为他度过了普通的一生",
        "我的薪水从¥100,000上升到¥120,000",
        "（注：这是括号里的话）《书名》与『引号』",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void NoLineStartsWithAClosingMarkOrEndsWithAnOpeningOne(string text)
    {
        for (var width = 3f; width <= 24f; width += 0.5f)
        {
            var lines = LineBreaking.Wrap(text, Measure, width);
            Assert.Equal(text, string.Concat(lines));
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                Assert.True(line.Length > 0, "an empty line at width " + width);
                if (i > 0) Assert.False(LineBreaking.NoLineStart.Contains(line[0]), "line " + i + " \"" + line + "\" starts with a closing mark at width " + width);
                if (i < lines.Count - 1) Assert.False(LineBreaking.NoLineEnd.Contains(line[^1]), "line " + i + " \"" + line + "\" ends with an opening mark at width " + width);
                Assert.True(Measure(line) <= width, "line \"" + line + "\" is wider than " + width);
            }
        }
    }
}
