using Ombrel.Engine;

namespace Ombrel;

// The life log, tags, death and the rest.
public static partial class Influence
{
    /// <summary>The line as it stands, in the life log.</summary>
    public static void AppendHistoryRecord(string content) => HistoryRecord.Instance.Append(content);

    /// <summary>Tags may repeat; the list keeps the order they were added in.</summary>
    public static void AddTag(TagPara tag) => (Player.Tags ??= new List<string>()).Add(tag.Value);

    /// <summary>The player's death, with the content's own texts.</summary>
    public static void Dead(string title, string content, string reason)
    {
        if (Player.Me is { } me) Dialog.Instance.ShowDeathDialog(me, reason, title, content);
    }

    public static void OpenActivityPanel() => EffectSlots.ActivityPanel.Open();

    public static void GoToBar() => EffectSlots.Bar.Open();

    /// <summary>Content may send the player to the clinic in words only: an operation is the player's own choice from the activities menu, so nothing changes.</summary>
    public static void GoToPlasticSurgery()
    {
    }

    public static void OrthodonticTeeth() => Player.HasOrthodonticTeeth = true;

    /// <summary>
    /// The mood is judged and the chance drawn, so that the draws of a life stay as they will be once the
    /// outcome is decided; for now nothing follows from either.
    /// </summary>
    public static void Suicide(Condition.Expression e, int probability)
    {
        _ = Condition.CalcExpression(Player.Me?.Happiness ?? 0, e);
        _ = Chance(probability);
    }
}
