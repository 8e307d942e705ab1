namespace Ombrel;

/// <summary>
/// The game's own play-time rule for minors: a verified identity number of a person under 18 may play
/// only from 20:00 to 20:59 on a Friday, Saturday or Sunday. Without a number the rule imposes nothing.
/// </summary>
public static class MinorsPlayRule
{
    static Func<DateTime> s_Clock = () => DateTime.Now;

    /// <summary>The device's local date and time; tests set their own clock and put it back with <see cref="ResetClock"/>.</summary>
    public static Func<DateTime> Clock
    {
        get => s_Clock;
        set => s_Clock = value ?? (() => DateTime.Now);
    }

    public static void ResetClock() => s_Clock = () => DateTime.Now;

    /// <summary>True when the person born on that day is 18 or older on <paramref name="today"/>.</summary>
    public static bool IsAdult(DateTime birthday, DateTime today)
    {
        int years = today.Year - birthday.Year;
        if (years < 18) return false;
        if (years > 18) return true;
        return today.Month > birthday.Month || (today.Month == birthday.Month && today.Day >= birthday.Day);
    }

    public static bool IsAdult(DateTime birthday) => IsAdult(birthday, Clock());

    /// <summary>The hour that minors may play: 20:00 to 20:59 on Fridays, Saturdays and Sundays.</summary>
    public static bool IsAllowedPlayTime(DateTime now) =>
        now.Hour == 20 && now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>
    /// Whether the holder of <paramref name="idCode"/> must be refused at <paramref name="now"/>: the number
    /// carries a valid birth date of a minor and it is outside the allowed hour. An empty number or one
    /// without a readable date imposes nothing.
    /// </summary>
    public static bool MustRefuse(string? idCode, DateTime now)
    {
        if (string.IsNullOrEmpty(idCode)) return false;
        if (!IdCard.TryReadBirthday(idCode, out var birthday)) return false;
        if (IsAdult(birthday, now)) return false;
        return !IsAllowedPlayTime(now);
    }

    public static bool MustRefuse(string? idCode) => MustRefuse(idCode, Clock());
}
