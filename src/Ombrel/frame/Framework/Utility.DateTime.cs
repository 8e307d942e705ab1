namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>A date and time as seven plain numbers; all zero stands for the earliest date-time.</summary>
    public record struct DateTime(int Year, int Month, int Day, int Hour, int Minute, int Second, int Millisecond)
    {
        public static implicit operator DateTime(global::System.DateTime d) =>
            new(d.Year, d.Month, d.Day, d.Hour, d.Minute, d.Second, d.Millisecond);

        /// <summary>Throws when the seven numbers name no valid date-time (other than all zero).</summary>
        public static implicit operator global::System.DateTime(DateTime d) => d == default
            ? global::System.DateTime.MinValue
            : new global::System.DateTime(d.Year, d.Month, d.Day, d.Hour, d.Minute, d.Second, d.Millisecond);
    }
}
