/*
 * Checks how BoldText.Parse splits a string into plain and bold parts: an unclosed tag stays bold
 * to the end, while a stray closing tag and an empty pair leave nothing.
 */
namespace Ombrel.Tests.Frame.Widgets;

public class BoldTextTests
{
    /// <summary>Bold parts are written in brackets in the expected column.</summary>
    [Theory]
    [InlineData("入伍薪水", "入伍薪水")]
    [InlineData("<b>入伍薪水:¥</b>30000", "[入伍薪水:¥]30000")]
    [InlineData("前<b>中</b>后<b>尾</b>", "前[中]后[尾]")]
    [InlineData("<b>没有结束", "[没有结束]")]
    [InlineData("多余</b>的标记<b></b>", "多余的标记")]
    public void MarkedPartsAreBoldAndNoTagIsLeftInTheText(string text, string expected)
    {
        Assert.Equal(expected, string.Concat(BoldText.Parse(text).Select(p => p.Bold ? "[" + p.Text + "]" : p.Text)));
    }
}
