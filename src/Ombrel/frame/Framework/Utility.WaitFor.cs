using Ombrel.Engine;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>Wait objects shared by every routine (seconds of scaled game time).</summary>
    public static class WaitFor
    {
        public static readonly WaitEndOfFrame EndOfFrame = new();
        public static readonly WaitSeconds Second_2 = new(2);
        public static readonly WaitSeconds Second_1 = new(1);
        public static readonly WaitSeconds Second_0_8 = new(0.8);
        public static readonly WaitSeconds Second_0_5 = new(0.5);
    }
}
