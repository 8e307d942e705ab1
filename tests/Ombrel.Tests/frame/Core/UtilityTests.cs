/*
 * Tests the static helpers for clamping, random picks, shuffles, text formatting and enum draws.
 * The random generator is shared static state, so the constructor resets the statics and seeds it
 * with 1234 for every test case, which makes the range and coverage tests repeatable; Dispose
 * resets them again. The yearly sequence is separate from that stream: RandomSequence.Random
 * builds it from the clock, and tests call it before GetValue or the yearly shuffle.
 */
namespace Ombrel.Tests.Frame.Core;

public sealed class UtilityTests : IDisposable
{
    public UtilityTests()
    {
        Statics.ResetAll();
        Utility.Random.SetSeed(1234);
    }

    public void Dispose() => Statics.ResetAll();

    [Theory]
    [InlineData(150, 0, 100, 100)]
    [InlineData(-5, 0, 100, 0)]
    [InlineData(0, 0, 100, 0)]
    [InlineData(100, 0, 100, 100)]
    [InlineData(42, 0, 100, 42)]
    public void MinMaxControlClamps(int value, int min, int max, int expected)
    {
        // The casts send the same case through as int, long and float, and all three must agree.
        Assert.Equal(expected, Utility.Math.MinMaxControl(value, min, max));
        Assert.Equal(expected, Utility.Math.MinMaxControl((long)value, min, max));
        Assert.Equal(expected, Utility.Math.MinMaxControl((float)value, min, max));
    }

    [Fact]
    public void IntegerPicksStayInTheirRanges()
    {
        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(3, Utility.Random.GetRandomInclusive(3, 3));
            // The bounds are put in order first and the upper one is left out, so 9 and 2 give 2
            // to 8.
            Assert.InRange(Utility.Random.GetRandomInRange(9, 2), 2, 8);
            Assert.Equal(5, Utility.Random.GetRandomInRange(5, 5));
            // An empty range is no error: a maximum of 0 gives 0, and equal bounds give that
            // bound.
            Assert.Equal(0, Utility.Random.GetRandom(0));
            Assert.Equal(7, Utility.Random.GetRandom(7, 7));
            Assert.InRange(Utility.Random.GetRandom(3, 6), 3, 5);
            // A range given high to low is drawn the other way round rather than ending the turn.
            Assert.InRange(Utility.Random.GetRandom(6, 3), 3, 5);
            // Here both ends can be drawn, so the swapped range runs to 6, where GetRandom stops
            // at 5.
            Assert.InRange(Utility.Random.GetRandomInclusive(6, 3), 3, 6);
            // The full range has 2^32 values, more than an int can count, so its width has to be
            // worked out in a wider type.
            Assert.InRange(Utility.Random.GetRandomInclusive(int.MaxValue, int.MinValue), int.MinValue, int.MaxValue);
            // With int.MaxValue as the inclusive end, adding one to it as an int would overflow.
            Assert.InRange(Utility.Random.GetRandomInclusive(int.MaxValue - 1, int.MaxValue), int.MaxValue - 1, int.MaxValue);
            Assert.InRange(Utility.Random.GetRandom(), 0, int.MaxValue - 1);
            Assert.InRange(Utility.Random.GetRandomDouble(), 0.0, 0.9999999999999999);
        }
        // A range check alone would pass if an end were never drawn, so this one asks for 1, 2 and
        // 3 to all turn up.
        var seen = Enumerable.Range(0, 500).Select(_ => Utility.Random.GetRandomInclusive(1, 3)).Distinct().OrderBy(v => v);
        Assert.Equal(new[] { 1, 2, 3 }, seen);
    }

    [Fact]
    public void ASeedMakesThePicksExact()
    {
        Utility.Random.SetSeed(99);
        // ToArray takes these 20 picks before the seed is set again; the lazy query below is drawn
        // only when it is compared.
        var first = Enumerable.Range(0, 20).Select(_ => Utility.Random.GetRandom(1000)).ToArray();
        Utility.Random.SetSeed(99);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Utility.Random.GetRandom(1000)));
    }

    /// <summary>
    /// Origins run from 0 to the count less one, so Radial90 gives 0 to 3. A value outside the enum
    /// gives only 0.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 2)]
    [InlineData(FillMethod.Vertical, 2)]
    [InlineData(FillMethod.Radial90, 4)]
    [InlineData(FillMethod.Radial180, 4)]
    [InlineData(FillMethod.Radial360, 4)]
    [InlineData((FillMethod)99, 1)]
    public void FillOriginsAreThoseOfTheMethod(FillMethod method, int origins)
    {
        var seen = Enumerable.Range(0, 300).Select(_ => Utility.Random.GetRandomFillOrigin(method)).Distinct().OrderBy(v => v);
        Assert.Equal(Enumerable.Range(0, origins), seen);
    }

    [Fact]
    public void TheSequenceRepeatsEvery50AndStaysWithinTheYear()
    {
        // The tick count decides the sequence: the same ticks rebuild it exactly, and one tick
        // more gives another.
        MT19937.ClockTicks = () => 638000000000000000;
        Utility.RandomSequence.Random();
        Assert.Equal(50, Utility.RandomSequence.Sqeuence.Count);
        // 0.99999994 is the largest float below 1, so a draw rounded up to 1 would fail.
        Assert.All(Utility.RandomSequence.Sqeuence, v => Assert.InRange(v, 0f, 0.99999994f));
        // The index wraps at 50, so 50 reads entry 0 and, further down, 99 reads entry 49.
        Assert.Equal(Utility.RandomSequence.GetValue(0), Utility.RandomSequence.GetValue(50));
        var twentyFifth = Utility.RandomSequence.GetValue(25);
        for (var i = 0; i < 100; i++) Utility.Random.GetRandom(1000);   // other draws of the year do not move it
        Assert.Equal(twentyFifth, Utility.RandomSequence.GetValue(25));
        Assert.Equal(Utility.RandomSequence.Sqeuence[25], twentyFifth);
        Assert.Equal(Utility.RandomSequence.GetValue(49), Utility.RandomSequence.GetValue(99));
        // A copy is kept, because the next call to Random may refill the same list.
        var year = Utility.RandomSequence.Sqeuence.ToArray();

        MT19937.ClockTicks = () => 638000000000000001;
        Utility.RandomSequence.Random();
        Assert.NotEqual(year, Utility.RandomSequence.Sqeuence);

        MT19937.ClockTicks = () => 638000000000000000;
        Utility.RandomSequence.Random();
        Assert.Equal(year, Utility.RandomSequence.Sqeuence);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShufflingNoneOrOneItemLeavesTheArray(int length)
    {
        // The array is longer than the length passed, so a shuffle that ignored the length could
        // show here.
        var array = new[] { 1, 2, 3, 4 };
        Utility.Random.RealRandomArray(array, length);
        Assert.Equal(new[] { 1, 2, 3, 4 }, array);
        Utility.RandomSequence.Random();
        Utility.Random.TheSameValueInSameYearRandomArray(array, length);
        Assert.Equal(new[] { 1, 2, 3, 4 }, array);
    }

    [Fact]
    public void ShufflesArePermutationsOfTheirPrefixAndTheYearlyOneRepeats()
    {
        MT19937.Seed(5489UL);
        var array = Enumerable.Range(0, 30).ToArray();
        // Only the first 20 items may move: sorted, they are still 0 to 19, and 20 to 29 keep
        // their places.
        Utility.Random.RealRandomArray(array, 20);
        Assert.Equal(Enumerable.Range(0, 20), array.Take(20).OrderBy(v => v));
        Assert.Equal(Enumerable.Range(20, 10), array.Skip(20));
        Assert.NotEqual(Enumerable.Range(0, 20), array.Take(20));

        Utility.RandomSequence.Random();
        var first = Enumerable.Range(0, 40).ToArray();
        var second = Enumerable.Range(0, 40).ToArray();
        Utility.Random.TheSameValueInSameYearRandomArray(first, 40);
        // This draw moves the shared generator on between the two shuffles; the yearly one must
        // not notice.
        MT19937.Real2();
        Utility.Random.TheSameValueInSameYearRandomArray(second, 40);
        Assert.Equal(first, second);
        Assert.Equal(Enumerable.Range(0, 40), first.OrderBy(v => v));
    }

    /// <summary>
    /// Null stays null instead of becoming 0. long.MinValue has no positive counterpart in a long,
    /// so grouping cannot rest on negating the value.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(0L, "0")]
    [InlineData(-1500L, "-1,500")]
    [InlineData(999L, "999")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void FormatNumberGroupsByThree(long? value, string? expected)
    {
        Assert.Equal(expected, Utility.Text.FormatNumber(value));
    }

    [Fact]
    public void MoneyIsFormattedAroundTheGroupedNumber()
    {
        Assert.Equal("¥1,234", Utility.Text.FormatNumber("¥{0}", 1234));
        // A null amount leaves its placeholder empty, and the text around it stays.
        Assert.Equal("¥", Utility.Text.FormatNumber("¥{0}", null));
    }

    /// <summary>
    /// The last digit picks the ending, except that 11, 12, 13 and 111 take th; 21 goes back to st.
    /// Rank 0 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(20, "20th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(23, "23rd")]
    [InlineData(49, "49th")]
    [InlineData(111, "111th")]
    public void GetRankGivesTheOrdinal(int ranking, string expected)
    {
        Assert.Equal(expected, Utility.Text.GetRank(ranking));
    }

    /// <summary>
    /// A null argument becomes an empty text, and numbers are written without grouping, unlike
    /// FormatNumber.
    /// </summary>
    [Theory]
    [InlineData("你好{0}，{1}岁", new object?[] { "张三", 18 }, "你好张三，18岁")]
    [InlineData("{0}|{1}|{2}", new object?[] { null, 1.5, -3 }, "|1.5|-3")]
    [InlineData("{0}", new object?[] { 1234567L }, "1234567")]
    [InlineData("无", new object?[0], "无")]
    public void FormatFillsBarePlaceholders(string format, object?[] args, string expected)
    {
        Assert.Equal(expected, Utility.Text.Format(format, args));
    }

    [Fact]
    public void FormatRejectsAMissingFormatOrArray()
    {
        // The whole message is compared, so an ArgumentException given a parameter name would
        // fail, as .NET adds that name to the message.
        Assert.Equal("Format is invalid.", Assert.Throws<ArgumentException>(() => Utility.Text.Format(null!, 1)).Message);
        // The cast makes the array itself null, rather than an array holding one null value.
        Assert.Equal("Args is invalid.", Assert.Throws<ArgumentException>(() => Utility.Text.Format("{0}", (object?[])null!)).Message);
        Assert.Equal("a-b-c", Utility.Text.Format("{0}-{1}-{2}", "a", "b", "c"));
        Assert.Equal("x", Utility.Text.Format("{0}", (object?)"x"));
    }

    [Fact]
    public void FormattingFromManyThreadsDoesNotMixTexts()
    {
        var results = new string[64];
        // Each text has its own number and as many x's as that number, so a buffer shared between
        // threads would show as a wrong number or length.
        Parallel.For(0, results.Length, i => results[i] = Utility.Text.Format("{0}:{1}", i, new string('x', i)));
        for (int i = 0; i < results.Length; i++) Assert.Equal(i + ":" + new string('x', i), results[i]);
    }

    /// <summary>
    /// A carriage return followed by a line feed counts as one terminator. A terminator ends a line
    /// and does not open another, so a lone line feed gives one empty line, while empty or null
    /// text gives none.
    /// </summary>
    [Theory]
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\r\nb\r\n", new[] { "a", "b" })]
    [InlineData("a\rb", new[] { "a", "b" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("\n", new[] { "" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void SplitToLinesSplitsAtEveryTerminator(string? text, string[] expected)
    {
        Assert.Equal(expected, Utility.Text.SplitToLines(text));
    }

    /// <summary>
    /// The m_ prefix is dropped and a space goes in where a new word starts. A run of capitals
    /// stays together up to its last letter, which begins the next word: IQValue becomes IQ Value.
    /// Existing spaces are not doubled.
    /// </summary>
    [Theory]
    [InlineData("m_HoldStockDetail", "Hold Stock Detail")]
    [InlineData("IQValue", "IQ Value")]
    [InlineData("money", "money")]
    [InlineData("m_", "")]
    [InlineData("", "")]
    [InlineData("Already Spaced", "Already Spaced")]
    public void FieldNameForDisplay(string name, string expected)
    {
        Assert.Equal(expected, Utility.Text.FieldNameForDisplay(name));
    }

    [Fact]
    public void GetFullNameJoinsTypeAndName()
    {
        Assert.Equal("Ombrel.PlayerGuid.Language", Utility.Text.GetFullName<PlayerGuid>("Language"));
        // With an empty name the type's name stands alone, without a dot at its end.
        Assert.Equal("Ombrel.PlayerGuid", Utility.Text.GetFullName(typeof(PlayerGuid), ""));
        Assert.Equal("Type is invalid.", Assert.Throws<ArgumentException>(() => Utility.Text.GetFullName(null!, "x")).Message);
    }

    /// <summary>
    /// There are 11 numerals, for 0 to 10, and larger numbers wrap: 12 leaves 1 after taking off
    /// 11, so it gives 一.
    /// </summary>
    [Theory]
    [InlineData(0, "零")]
    [InlineData(1, "一")]
    [InlineData(9, "九")]
    [InlineData(10, "十")]
    [InlineData(12, "一")]
    public void ChineseNumeralsWrapAt11(int number, string expected)
    {
        Assert.Equal(expected, ChineseNumber.GetSourceText(number));
    }

    [Fact]
    public void EnumHelperDrawsEveryMember()
    {
        // The argument only tells which enum to draw from; A is passed, yet B and C must turn up
        // too.
        var seen = Enumerable.Range(0, 300).Select(_ => (TestKind)EnumHelper.Random(TestKind.A)).Distinct().OrderBy(k => k);
        Assert.Equal(new[] { TestKind.A, TestKind.B, TestKind.C }, seen);
    }
}
