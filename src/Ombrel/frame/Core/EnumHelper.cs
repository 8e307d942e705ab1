namespace Ombrel;

public static class EnumHelper
{
    /// <summary>A member of the value's enumeration, drawn uniformly with <see cref="Utility.Random"/>.</summary>
    public static Enum Random(Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var members = Enum.GetValues(value.GetType());
        return (Enum)members.GetValue(Utility.Random.GetRandom(members.Length))!;
    }

    public static T Random<T>() where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        return members[Utility.Random.GetRandom(members.Length)];
    }
}
