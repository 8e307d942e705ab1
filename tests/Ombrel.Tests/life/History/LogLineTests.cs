using Microsoft.Xna.Framework;

namespace Ombrel.Tests.Life.History;

public sealed class LogLineTests
{
    [Theory]
    // the stored line, the text shown, bold, the colour (none: the body's)
    [InlineData("<color=#125FC3><b>年龄：3岁</b></color>", "年龄：3岁", true, "125FC3")]
    [InlineData("<color=red>12:00 出错了 at A.B()\nat C.D()</color>", "12:00 出错了 at A.B()\nat C.D()", false, "D93636")]
    [InlineData("<color=#00FF00>绿色</color>", "绿色", false, "00FF00")]
    [InlineData("<color=ultraviolet>看不见</color>", "<color=ultraviolet>看不见</color>", false, null)]   // no such colour: as written
    [InlineData("我把名字改成了<color=red>红</color>", "我把名字改成了<color=red>红</color>", false, null)]   // markup a player typed inside a line
    [InlineData("我出生了", "我出生了", false, null)]
    public void AStoredLineShowsItsTextInItsColourWithoutItsMarkup(string stored, string text, bool title, string? rgb)
    {
        var line = LogLine.Parse(stored);
        Assert.Equal((text, title), (line.Text, line.IsTitle));
        Assert.Equal(rgb == null ? null : new Color(Convert.ToInt32(rgb[..2], 16), Convert.ToInt32(rgb[2..4], 16), Convert.ToInt32(rgb[4..], 16)), line.Color);
    }
}
