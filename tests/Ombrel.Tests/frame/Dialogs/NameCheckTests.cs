/*
 * Runs NameCheck.Accepts on one name per case in a fresh scope and checks its two results
 * together: the returned bool and the notice dialog it leaves behind.
 */
namespace Ombrel.Tests.Frame.Dialogs;

public class NameCheckTests
{
    [Theory]
    [InlineData("豆豆", null)]
    [InlineData("Mr. Whiskers", null)]
    [InlineData("", null)]
    [InlineData("小/c[red]红", null)]
    [InlineData("他妈的", "敏感词")]
    [InlineData("S h i T", "敏感词")]
    [InlineData("两\n行", "抱歉")]
    [InlineData("回\r车", "抱歉")]
    [InlineData("制\t表", "抱歉")]
    [InlineData("响\u0007铃", "抱歉")]
    [InlineData("段\u2029落", "抱歉")]
    public void ABadWordOrAControlCharacterIsRefusedWithItsNoticeAndAnythingElsePasses(string name, string? refusal)
    {
        using var scope = new LifeTestScope();
        Assert.Equal(refusal == null, NameCheck.Accepts(name));
        // SingleOrDefault throws on a second dialog, so a refusal may raise one notice at most.
        var notice = scope.Dialogs().SingleOrDefault();
        Assert.Equal(refusal, notice?.Title);
        if (notice != null) Assert.Equal(refusal == "敏感词" ? "内容包含敏感词，请重试" : "名字里不能有换行或控制字符", notice.Text);
    }
}
