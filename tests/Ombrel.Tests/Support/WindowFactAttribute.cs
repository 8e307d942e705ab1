namespace Ombrel.Tests.Support;

/// <summary>A test that opens the game window: skipped, naming the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.SkipReason is { } reason) Skip = reason;
    }
}
