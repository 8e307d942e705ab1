/*
 * Pins the random generator to known outputs, so that a change in seeding, output order or
 * conversion to reals shows up as a wrong number. The generator is static and its state carries
 * over from call to call, so each test seeds it before drawing. The tests of reals work out the
 * expected value from the raw 64-bit outputs of the same seed.
 */
namespace Ombrel.Tests.Frame.Core;

public class MT19937Tests
{
    // Reference outputs of MT19937-64 (the same as the C++ standard library's mt19937_64).
    [Theory]
    [InlineData(5489UL, new[] { 14514284786278117030UL, 4620546740167642908UL, 13109570281517897720UL, 17462938647148434322UL, 355488278567739596UL })]
    [InlineData(42UL, new[] { 13930160852258120406UL, 11788048577503494824UL, 13874630024467741450UL })]
    [InlineData(ulong.MaxValue, new[] { 478026398904862820UL })]
    public void FirstOutputsAfterASeedMatchTheReference(ulong seed, ulong[] expected)
    {
        MT19937.Seed(seed);
        foreach (var value in expected) Assert.Equal(value, MT19937.UInt64());
    }

    [Fact]
    public void TheTenThousandthOutputForTheDefaultSeedMatchesTheReference()
    {
        MT19937.Seed(5489UL);
        ulong value = 0;
        for (int i = 0; i < 10000; i++) value = MT19937.UInt64();
        Assert.Equal(9981545732273789042UL, value);
        // Count stands at the number of outputs drawn since the seed, so seeding has to start it
        // from zero.
        Assert.Equal(10000UL, MT19937.Count);
    }

    [Fact]
    public void SeedingByArrayMatchesThePublishedTestVector()
    {
        MT19937.Seed(new ulong[] { 0x12345, 0x23456, 0x34567, 0x45678 });
        Assert.Equal(7266447313870364031UL, MT19937.UInt64());
        Assert.Equal(4946485549665804864UL, MT19937.UInt64());
        Assert.Equal(16945909448695747420UL, MT19937.UInt64());
        Assert.Equal(16394063075524226720UL, MT19937.UInt64());
        Assert.Equal(4873882236456199058UL, MT19937.UInt64());
    }

    [Fact]
    public void Real2IsTheOutputShiftedRightBy11Times2ToTheMinus53()
    {
        MT19937.Seed(5489UL);
        // ToArray draws all the outputs now; left lazy, they would be drawn after the second seed,
        // in between the Real2 calls.
        var outputs = Enumerable.Range(0, 1000).Select(_ => MT19937.UInt64()).ToArray();
        MT19937.Seed(5489UL);
        foreach (var output in outputs)
        {
            var real = MT19937.Real2();
            // Dropping 11 bits leaves 53, which a double holds exactly, so plain equality works.
            // The largest result is 1 - 2^-53, just below 1.
            Assert.Equal((output >> 11) * Math.Pow(2, -53), real);
            Assert.InRange(real, 0.0, 0.9999999999999999);
        }
    }

    [Fact]
    public void Int63AndTheOtherRealsComeFromTheSameStream()
    {
        MT19937.Seed(5489UL);
        // The three calls take the first, second and third outputs in turn, so their order
        // matters. Int63 drops one bit to stay non-negative, Real1 divides by 2^53 - 1 and can
        // reach 1, and Real3 adds a half and so never gives 0.
        Assert.Equal((long)(14514284786278117030UL >> 1), MT19937.Int63());
        Assert.Equal((4620546740167642908UL >> 11) * (1.0 / 9007199254740991.0), MT19937.Real1());
        Assert.Equal(((13109570281517897720UL >> 12) + 0.5) * (1.0 / 4503599627370496.0), MT19937.Real3());
    }

    [Fact]
    public void SeedFromClockUsesTheTickCount()
    {
        try
        {
            // A clock fixed at 5489 must act like that seed, hence the familiar first output.
            MT19937.ClockTicks = () => 5489;
            MT19937.SeedFromClock();
            Assert.Equal(14514284786278117030UL, MT19937.UInt64());
        }
        finally
        {
            Statics.ResetAll();
        }
    }
}
