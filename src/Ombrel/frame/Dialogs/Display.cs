namespace Ombrel;

/// <summary>Whether a builder shows its dialog at once, above whatever shows, or queues it.</summary>
public enum Display
{
    Immediately = 0,
    AddLast = 1,
}
