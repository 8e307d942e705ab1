namespace Ombrel;

/// <summary>The authored data of one node of an event tree; the texts are already in the pool's language.</summary>
public sealed class Event
{
    /// <summary>Authoring number; the game does not read it.</summary>
    public int Id;

    /// <summary>The dialog title of a node that opens one; the option caption of a child. Equal titles make one option group.</summary>
    public string Title = string.Empty;

    public string Content = string.Empty;

    /// <summary>The life-log line written when the node is shown; empty for none.</summary>
    public string HistoryDescription = string.Empty;

    /// <summary>Authoring weight; the game does not read it.</summary>
    public float Probability;

    /// <summary>Predicates that must all hold; none always holds.</summary>
    public List<ConditionMethod>? ConditionMethods;

    public How How;

    /// <summary>Effects run in order when the node is shown.</summary>
    public List<Function> Results = new();

    public ShowWay EventShowWay;

    /// <summary>Interface sound played when the node is shown; None plays nothing.</summary>
    public AudioEnum Audio;

    public DialogStyle Style;
}
