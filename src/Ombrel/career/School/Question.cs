namespace Ombrel;

/// <summary>One question of a bank: the first answer is the right one, every other answer is wrong.</summary>
public sealed class Question
{
    /// <summary>A picture shown above the answers; empty for none.</summary>
    public string Icon = string.Empty;

    /// <summary>The question text; may be empty when the picture asks it.</summary>
    public string Content = string.Empty;

    public List<string> Answer = new();
}
