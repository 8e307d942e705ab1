namespace Ombrel;

/// <summary>Keeps the one tomb card on screen, in the skin of the record it shows.</summary>
public sealed partial class DeathPanelBackpack
{
    /// <summary>Opens the card of <paramref name="info"/> in its skin; nothing without a window.</summary>
    public static void ShowCard(TombInfo info, bool showHistory, bool showDeathPanelSkin)
    {
    }
}
