namespace Ombrel.Tests.Support;

/// <summary>A table of tests that open the game window: skipped, naming the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestDisplay.SkipReason is { } reason) Skip = reason;
    }
}
