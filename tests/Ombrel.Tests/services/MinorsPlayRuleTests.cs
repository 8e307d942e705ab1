/*
 * Tests the rule that decides whether a player must be turned away, from the identity number
 * upwards: its validity, the birthday in it, adulthood on a given day, and the allowed hour.
 * CheckIDCard is strict down to the check character, while MustRefuse works from the birthday and
 * imposes nothing when it can read none. The large theory passes the time in; the last test goes
 * through the static Clock and has to reset it.
 */
using System.Globalization;

namespace Ombrel.Tests.Services;

public class MinorsPlayRuleTests
{
    // Valid numbers (right check character): born 2008-05-20, born 1990-03-07.
    const string Minor2008 = "110101200805201234";
    /// <summary>
    /// With the standard weights 7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2 the first 17
    /// digits add up to 174; 174 mod 11 is 9, which calls for the check character 3.
    /// </summary>
    const string Adult1990 = "110101199003071233";

    /// <summary>
    /// The fixed pattern and the invariant culture keep the cases independent of the machine's
    /// regional settings.
    /// </summary>
    static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// The long number with 30 February has a right check character (sum 160, remainder 6, hence
    /// 6), so the date alone can turn it down. The rows with a plus sign and a leading blank guard
    /// against number parsing that would accept both.
    /// </summary>
    [Theory]
    [InlineData("110101200805201234", true)]
    [InlineData("110101199003071233", true)]
    [InlineData("11010119900307109x", true)]
    [InlineData("11010119900307109X", true)]   // upper-case check character counts like lower case
    [InlineData("110101199003071234", false)]  // wrong check character
    [InlineData("11010119900307123", false)]   // 17 digits
    [InlineData("1101011990030712330", false)] // 19 characters
    [InlineData("01010119900307123x", false)]  // begins with 0
    [InlineData("990101199003071233", false)]  // no such province
    [InlineData("110101199002301236", false)]  // 30 February
    [InlineData("+10101199003071233", false)]
    [InlineData(" 10101199003071233", false)]
    [InlineData("110101900307123", true)]      // 15 characters, born 1990-03-07
    [InlineData("110101900230123", false)]     // 15 characters, 30 February
    [InlineData("010101900307123", false)]     // 15 characters beginning with 0
    [InlineData("11010190030712x", false)]     // the short form has no check character
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IdentityNumbers(string? number, bool valid) => Assert.Equal(valid, IdCard.CheckIDCard(number));

    /// <summary>
    /// Age goes by the calendar date, and the birthday itself already counts. Someone born on 29
    /// February 2008 comes of age on 1 March 2026, as that year has no such day;
    /// DateTime.AddYears(18) would give 28 February and break that row.
    /// </summary>
    [Theory]
    [InlineData("2008-05-20", "2026-05-19", false)]
    [InlineData("2008-05-20", "2026-05-20", true)]
    [InlineData("2008-05-20", "2026-06-01", true)]
    [InlineData("2008-05-20", "2026-04-30", false)]
    [InlineData("2008-05-20", "2025-12-31", false)]
    [InlineData("2008-05-20", "2027-01-01", true)]
    [InlineData("2008-02-29", "2026-02-28", false)]
    [InlineData("2008-02-29", "2026-03-01", true)]
    public void AdultFromTheEighteenthBirthdayOn(string birthday, string today, bool adult) =>
        Assert.Equal(adult, MinorsPlayRule.IsAdult(DateTime.Parse(birthday, CultureInfo.InvariantCulture), DateTime.Parse(today, CultureInfo.InvariantCulture)));

    /// <summary>
    /// The hour starts at 20:00 and ends before 21:00, on Friday, Saturday and Sunday. The year of
    /// a 15-character number is read as 19yy: 100101 means 1 January 1910, whereas 2010 would make
    /// a player of 16 and a refusal on that Thursday.
    /// </summary>
    [Theory]
    // 2026-05-15 is a Friday.
    [InlineData(Minor2008, "2026-05-15 20:30", false)] // Friday in the allowed hour
    [InlineData(Minor2008, "2026-05-15 20:00", false)]
    [InlineData(Minor2008, "2026-05-15 20:59", false)]
    [InlineData(Minor2008, "2026-05-15 21:00", true)]
    [InlineData(Minor2008, "2026-05-15 19:59", true)]
    [InlineData(Minor2008, "2026-05-14 20:30", true)]  // Thursday
    [InlineData(Minor2008, "2026-05-16 20:30", false)] // Saturday
    [InlineData(Minor2008, "2026-05-17 20:10", false)] // Sunday
    [InlineData(Minor2008, "2026-05-18 20:10", true)]  // Monday
    [InlineData(Minor2008, "2026-05-19 10:00", true)]  // the day before the 18th birthday
    [InlineData(Minor2008, "2026-05-20 10:00", false)] // the 18th birthday
    [InlineData(Adult1990, "2026-05-14 03:00", false)]
    [InlineData("110101900307123", "2026-05-14 03:00", false)] // 15 characters: born 1990, an adult
    [InlineData("440305100101002", "2026-05-14 03:00", false)] // 15 characters: born 1910, not 2010
    [InlineData("", "2026-05-14 03:00", false)]
    [InlineData(null, "2026-05-14 03:00", false)]
    [InlineData("1101019913", "2026-05-14 03:00", false)]       // damaged: too short to hold a date
    [InlineData("110101ab0805201234", "2026-05-14 03:00", false)] // no readable date: nothing imposed
    public void RefusesMinorsOutsideTheAllowedHour(string? idCode, string now, bool refused) =>
        Assert.Equal(refused, MinorsPlayRule.MustRefuse(idCode, At(now)));

    [Fact]
    public void TheShortFormIsReadWithItsOwnSixDigitDate()
    {
        // The short form holds its date in characters 7 to 12, so 900307 is 1990-03-07; the long
        // form uses characters 7 to 14, so 20080520 is 2008-05-20.
        Assert.True(IdCard.TryReadBirthday("110101900307123", out var birthday));
        Assert.Equal(new DateTime(1990, 3, 7), birthday);
        Assert.True(IdCard.TryReadBirthday(Minor2008, out birthday));
        Assert.Equal(new DateTime(2008, 5, 20), birthday);
    }

    [Fact]
    public void TheRuleUsesTheInjectedClock()
    {
        // Clock is static and would carry a fixed time into later tests, so the reset must run
        // even when an assertion throws.
        try
        {
            MinorsPlayRule.Clock = () => At("2026-05-14 20:30");
            Assert.True(MinorsPlayRule.MustRefuse(Minor2008));
            // The same number is let through once the clock moves from Thursday to Friday, which
            // shows that the time is read anew at each call.
            MinorsPlayRule.Clock = () => At("2026-05-15 20:30");
            Assert.False(MinorsPlayRule.MustRefuse(Minor2008));
        }
        finally { Statics.ResetAll(); }
    }
}
