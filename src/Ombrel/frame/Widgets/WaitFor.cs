using Ombrel.Engine;

namespace Ombrel;

/// <summary>Shared waits for routines that wait across frames.</summary>
public static class WaitFor
{
    public static readonly WaitEndOfFrame WaitForEndOfFrame = new();
}
