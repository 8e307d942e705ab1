namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>What the app was built for; this is the desktop build.</summary>
    public static class Platform
    {
        public const bool IsEditor = false;
        public const bool IsAndroid = false;
        public const bool IsiOS = false;
        public static readonly bool IsStandaloneWin = OperatingSystem.IsWindows();
    }
}
