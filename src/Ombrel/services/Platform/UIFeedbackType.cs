namespace Ombrel;

/// <summary>Kinds of haptic feedback.</summary>
public enum UIFeedbackType
{
    Success = 0,
    Error = 1,
    SelectionChanged = 2,
    Light = 3,
    Medium = 4,
    Heavy = 5,
}
