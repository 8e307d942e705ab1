using System.Globalization;

namespace Ombrel;

/// <summary>
/// Checks of resident identity numbers (18 characters, or the older 15-character form) and the birth
/// date they carry.
/// </summary>
public static class IdCard
{
    /// <summary>The first two digits of every valid region code, separated by "x".</summary>
    public const string ProvinceCodes = "11x22x35x44x53x12x23x36x45x54x13x31x37x46x61x14x32x41x50x62x15x33x42x51x63x21x34x43x52x64x65x71x81x82x91";

    static readonly HashSet<string> s_Provinces = new(ProvinceCodes.Split('x'));
    static readonly int[] s_Weights = { 7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2 };
    const string CheckCharacters = "10x98765432";

    /// <summary>15 characters: the old form; 18: the current form; any other length is refused.</summary>
    public static bool CheckIDCard(string? number) => number?.Length switch
    {
        15 => CheckIDCard15(number),
        18 => CheckIDCard18(number),
        _ => false,
    };

    public static bool CheckIDCard18(string? number)
    {
        if (number == null || number.Length != 18) return false;
        if (!long.TryParse(number.AsSpan(0, 17), NumberStyles.None, CultureInfo.InvariantCulture, out var head) || head < 10_000_000_000_000_000L)
            return false;
        if (!long.TryParse(number.Replace('x', '0').Replace('X', '0'), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            return false;
        if (!s_Provinces.Contains(number.Substring(0, 2))) return false;
        if (!TryDate(number.Substring(6, 4), number.Substring(10, 2), number.Substring(12, 2), out _)) return false;
        int sum = 0;
        for (int i = 0; i < 17; i++) sum += (number[i] - '0') * s_Weights[i];
        return char.ToLowerInvariant(number[17]) == CheckCharacters[sum % 11];
    }

    public static bool CheckIDCard15(string? number)
    {
        if (number == null || number.Length != 15) return false;
        if (!long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) || whole < 100_000_000_000_000L)
            return false;
        if (!s_Provinces.Contains(number.Substring(0, 2))) return false;
        var year = CultureInfo.InvariantCulture.Calendar.ToFourDigitYear(int.Parse(number.AsSpan(6, 2), NumberStyles.None, CultureInfo.InvariantCulture));
        return TryDate(year.ToString(CultureInfo.InvariantCulture), number.Substring(8, 2), number.Substring(10, 2), out _);
    }

    /// <summary>
    /// The birth date that the number carries. An 18-character number has it as eight digits from its
    /// 7th character on. A 15-character number has only six (two-digit year, month, day) followed by its
    /// sequence number, and the old form was issued to people born in the 1900s, so its year is 19yy;
    /// reading it like the long form would take sequence digits for the day and refuse adults.
    /// Any other text is read like the long form, as far as it goes. False when there is no valid date.
    /// </summary>
    public static bool TryReadBirthday(string? number, out DateTime birthday)
    {
        birthday = default;
        if (string.IsNullOrEmpty(number)) return false;
        if (number.Length == 15)
            return TryDate("19" + number.Substring(6, 2), number.Substring(8, 2), number.Substring(10, 2), out birthday);
        if (number.Length < 14) return false;
        return TryDate(number.Substring(6, 4), number.Substring(10, 2), number.Substring(12, 2), out birthday);
    }

    static bool TryDate(string year, string month, string day, out DateTime date) =>
        DateTime.TryParseExact(year + month + day, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
