namespace Ombrel;

public static partial class Utility
{
    public static class Math
    {
        /// <summary>min when value &lt; min, else max when value &gt; max, else value.</summary>
        public static int MinMaxControl(int value, int min, int max) => value < min ? min : value > max ? max : value;

        public static long MinMaxControl(long value, long min, long max) => value < min ? min : value > max ? max : value;

        public static float MinMaxControl(float value, float min, float max) => value < min ? min : value > max ? max : value;
    }
}
