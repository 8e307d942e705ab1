/*
 * Pins the exact results of the framework's small helpers, mostly by calling one with fixed input
 * and comparing the output, edge cases included. The helper tests need no common setup, but the
 * random test seeds a static generator, the copy test works in temporary folders that it deletes,
 * and the log test flips a static switch and turns it back on. The frame-rate counter has a class
 * of its own, because it needs a loaded scene and a clock moved by hand.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Framework;

// Inside the game's namespace its own Utility would win over the framework's of the same name.
using MorvantFramework.Runtime;
using FrameworkLog = MorvantFramework.Log;

public sealed class FrameworkUtilityTests
{
    /// <summary>
    /// The results equal atan2(y, x) in degrees less 90, wrapped into 0 to 360. For (1, 1) that is
    /// 45 - 90 = -45, so 315. The zero vector has an atan2 of 0 and so reads 270, the same as
    /// pointing right.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(1f, 1f, 315f)]
    [InlineData(0f, 0f, 270f)]
    public void Vector2ToAngleCountsCounterClockwiseFromUp(float x, float y, float degrees) =>
        Assert.Equal(degrees, Utility.Math.Vector2ToAngle(new Vector2(x, y)), 3);

    /// <summary>
    /// Each channel takes two digits, so 10 is written 0a and not a; an alpha of 140 leaves no
    /// trace.
    /// </summary>
    [Theory]
    [InlineData(248, 192, 0, 255, "#f8c000")]
    [InlineData(10, 0, 255, 255, "#0a00ff")]
    [InlineData(0, 0, 0, 140, "#000000")]
    public void ToHexWritesRedGreenBlueInLowerCaseWithoutAlpha(int r, int g, int b, int a, string hex) =>
        Assert.Equal(hex, new Color(r, g, b, a).ToHex());

    /// <summary>
    /// A break ends a line instead of separating two, so a closing break adds no empty line at the
    /// end. In "a\r\r\nb" the first \r ends "a", and the \r\n after it counts as one break that
    /// ends an empty line. Null and empty text both give no lines.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\rc\n", new[] { "a", "b", "c" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("a\r\r\nb", new[] { "a", "", "b" })]
    [InlineData("\n", new[] { "" })]
    [InlineData("last", new[] { "last" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void SplitToLinesEndsALineAtEveryKindOfBreak(string? text, string[] lines) =>
        Assert.Equal(lines, Utility.Text.SplitToLines(text));

    [Fact]
    public void ReadLineAtTheEndGivesNothingAndLeavesThePosition()
    {
        // Position 3 is the length of "abc", so nothing is left to read. Null marks the end,
        // whereas an empty string would be a blank line.
        int position = 3;
        Assert.Null(Utility.Text.ReadLine("abc", ref position));
        Assert.Equal(3, position);
    }

    /// <summary>
    /// The m_ prefix is dropped and a space goes in where a new capitalised word begins. A run of
    /// capitals such as URL stays together, and a lower-case first letter is kept.
    /// </summary>
    [Theory]
    [InlineData("m_HasInstance", "Has Instance")]
    [InlineData("URLPath", "URL Path")]
    [InlineData("m_maxValue", "max Value")]
    [InlineData("", "")]
    public void FieldNameForDisplay(string name, string shown) => Assert.Equal(shown, Utility.Text.FieldNameForDisplay(name));

    [Fact]
    public void FormatFailsWithoutFormatOrValuesAndGroupsNumbersInvariantly()
    {
        Assert.Equal("Format is invalid.", Assert.Throws<ArgumentException>(() => Utility.Text.Format(null!, 1)).Message);
        // The cast passes null as the argument array itself; it makes plain that this is not an
        // array holding one null value.
        Assert.Equal("Args is invalid.", Assert.Throws<ArgumentException>(() => Utility.Text.Format("{0}", (object?[])null!)).Message);
        Assert.Equal("1,234,567 coins", Utility.Text.FormatNumber("{0} coins", 1234567));
        Assert.Equal(" coins", Utility.Text.FormatNumber("{0} coins", null));
        Assert.Equal("System.String.Length", Utility.Text.GetFullName<string>("Length"));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1st")]
    [InlineData(3, "3rd")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(21, "21th")]
    [InlineData(-1, "-1th")]
    public void RankingLabels(int rank, string label) => Assert.Equal(label, Constant.Ranking.Get(rank));

    /// <summary>
    /// Only the dates count: 09:00 against 10:00 on the same day is false, while a day nine days
    /// earlier is true.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10", "2023-12-31", true)]
    [InlineData("2024-03-10 10:00", "2024-03-10 09:00", false)]
    [InlineData("2024-03-10", "2024-03-01", true)]
    [InlineData("2024-03-10", "2024-03-11", false)]
    public void IsYesterdayIsAnyEarlierCalendarDay(string d1, string d2, bool earlier) =>
        Assert.Equal(earlier, DateTime.Parse(d1).IsYesterday(DateTime.Parse(d2)));

    [Fact]
    public void RandomBoundsInEitherOrderAndAShuffleKeepsItsElements()
    {
        Utility.Random.SetSeed(7);
        // Reversed bounds are put in order first, and the upper one stays exclusive: 5 and 2 give
        // 2 to 4. Only GetRandomInclusive can return its upper bound.
        for (int i = 0; i < 50; i++) Assert.InRange(Utility.Random.GetRandomInRange(5, 2), 2, 4);
        Assert.Equal(2, Utility.Random.GetRandomInclusive(2, 2));
        Assert.Equal(0, Utility.Random.GetRandom(0));
        for (int i = 0; i < 50; i++) Assert.InRange(Utility.Random.GetRandom(3, 1), 1, 2);
        for (int i = 0; i < 50; i++) Assert.InRange(Utility.Random.GetRandomInclusive(3, 1), 1, 3);
        var array = new[] { 1, 2, 3, 4, 5 };
        // Only the first three places are shuffled. They are sorted before comparing because their
        // order is random, while the last two must stay where they were. A count above the array's
        // length is refused.
        Utility.Random.RealRandomArray(array, 3);
        Assert.Equal(new[] { 1, 2, 3 }, array[..3].Order());
        Assert.Equal(new[] { 4, 5 }, array[3..]);
        Assert.ThrowsAny<ArgumentException>(() => Utility.Random.RealRandomArray(array, 6));
    }

    [Fact]
    public void AnAllZeroDateRecordIsTheEarliestDateAndAnInvalidOneFails()
    {
        // Year, month and day 0 do not exist in a System.DateTime, so the all-zero record needs
        // its own case in the conversion.
        Assert.Equal(DateTime.MinValue, (DateTime)new Utility.DateTime(0, 0, 0, 0, 0, 0, 0));
        // 29 February exists in 2024 but not in 2023, so the same day converts here and throws
        // below.
        Utility.DateTime parts = new DateTime(2024, 2, 29, 23, 59, 58, 999);
        Assert.Equal(new Utility.DateTime(2024, 2, 29, 23, 59, 58, 999), parts);
        Assert.ThrowsAny<ArgumentException>(() => (DateTime)new Utility.DateTime(2023, 2, 29, 0, 0, 0, 0));
    }

    [Fact]
    public void CopyLeavesOutExcludedExtensionsAndOverwritesOnlyWhenAsked()
    {
        var source = TempDataFolder.NewFolder();
        var target = Path.Combine(TempDataFolder.NewFolder(), "copy");
        try
        {
            Directory.CreateDirectory(Path.Combine(source, "sub"));
            File.WriteAllText(Path.Combine(source, "a.txt"), "a");
            File.WriteAllText(Path.Combine(source, "a.meta"), "m");
            File.WriteAllText(Path.Combine(source, "sub", "b.txt"), "b");
            Utility.File.CopyFileOrDirectory(source, target, new[] { ".meta" }, false);
            Assert.True(File.Exists(Path.Combine(target, "sub", "b.txt")));
            Assert.False(File.Exists(Path.Combine(target, "a.meta")));
            // The target already holds a.txt from the first copy, so copying without overwrite
            // must throw.
            Assert.Throws<IOException>(() => Utility.File.CopyFileOrDirectory(source, target, null, false));
            // Null excludes nothing, so this time a.meta arrives too.
            Utility.File.CopyFileOrDirectory(source, target, null, true);
            Assert.True(File.Exists(Path.Combine(target, "a.meta")));
        }
        finally
        {
            Directory.Delete(source, true);
            // Removes the temporary folder around the target, not just the "copy" folder inside
            // it.
            Directory.Delete(Path.GetDirectoryName(target)!, true);
        }
    }

    [Fact]
    public void DebugLinesAreGreyAndFollowTheLogSwitch()
    {
        using var log = new TestLog();
        FrameworkLog.Debug("ad {0} {1}", "loaded", 3);
        FrameworkLog.Error("no capture");
        // The switch is static and shared with other tests, so it goes back on straight after the
        // one line that must be dropped.
        Logger.Enabled = false;
        FrameworkLog.Debug("silent");
        Logger.Enabled = true;
        // Only this test's lines: a worker of an earlier test may still be logging.
        var mine = log.All.Where(l => l.Contains("ad loaded") || l.Contains("no capture") || l.Contains("silent"));
        Assert.Equal(new[] { "<color=#888888>ad loaded 3</color>", "no capture" }, mine);
    }
}

/// <summary>
/// Checks the frame-rate text with frames of exactly 0.02 seconds, which the test sets itself by
/// calling Scene.Tick and FrameClock.Advance directly.
/// </summary>
public sealed class FpsTests : IDisposable
{
    readonly Myra.Graphics2D.UI.Panel m_Root = new() { Id = "Canvas" };

    public FpsTests()
    {
        FrameClock.Reset();
        Scene.Load("Game", m_Root);
    }

    public void Dispose()
    {
        Scene.Unload();
        FrameClock.Reset();
    }

    [Fact]
    public void ThirtyFramesInSixTenthsOfASecondShowFiftyUntilTheNextIntervalEnds()
    {
        var holder = new Myra.Graphics2D.UI.Panel();
        m_Root.Widgets.Add(holder);
        // Thirty frames last 0.60 seconds. An interval of 0.59 ends clearly on that frame, even if
        // the added floats fall slightly short of 0.60.
        var fps = Scene.AddBehaviour(holder, new Fps { updateInterval = 0.59f });
        var shown = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            Scene.Tick();   // the first frame starts the measurement and is its first frame
            shown.Add(fps.Shown);
            FrameClock.Advance(0.02f);
        }
        // Pass i runs at 0.02 × i seconds. Pass 29, at 0.58, is still inside the interval; pass
        // 30, at 0.60, closes it and shows 30 / 0.60 = 50.00. The next interval would end at pass
        // 60, just after the loop, so the text holds.
        Assert.All(shown.Take(30), s => Assert.Equal("0.00", s));
        Assert.All(shown.Skip(30).Take(30), s => Assert.Equal("50.00", s));
    }
}
