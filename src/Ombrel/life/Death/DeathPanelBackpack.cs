using Ombrel.Engine;

namespace Ombrel;

/// <summary>Keeps the one tomb card on screen, in the skin of the record it shows.</summary>
public static class DeathPanelBackpack
{
    /// <summary>The skin of the kept card; -1 while there is none.</summary>
    public static int DeadPanelInstanceId { get; private set; } = -1;

    static DeathPanel? s_DeadPanel;

    /// <summary>Forgets the kept card without touching it (the reset between games).</summary>
    public static void Forget()
    {
        s_DeadPanel = null;
        DeadPanelInstanceId = -1;
    }

    /// <summary>
    /// The card of skin <paramref name="instanceId"/>, ready to be filled: the kept one when it is of that
    /// skin, otherwise a new one in its place (the first skin's when no skin has that id). Null without a
    /// main screen or a loadable card template.
    /// </summary>
    public static DeathPanel? DeadPanel(int instanceId)
    {
        if (instanceId == DeadPanelInstanceId && s_DeadPanel is { } kept && !Scene.IsDestroyed(kept.Widget)) return kept;
        DestoryCurrentDeathPanel();
        var windows = Panel.WindowLayer;
        var prefab = Database.Instance.GetDatabase<TombDatabase>()?.GetPrefab(instanceId);
        if (windows == null || prefab == null) return null;
        s_DeadPanel = Panel.Create<DeathPanel>(prefab, windows);
        if (s_DeadPanel != null) DeadPanelInstanceId = instanceId;
        return s_DeadPanel;
    }

    /// <summary>
    /// Drops the kept card. Its panel entry goes at once, so that a card of another skin can register in
    /// this same frame; the widgets leave at the end of the frame.
    /// </summary>
    public static void DestoryCurrentDeathPanel()
    {
        if (s_DeadPanel is { } card)
        {
            card.Unregister();
            Scene.Destroy(card.Widget);
        }
        Forget();
    }

    /// <summary>Opens the card of <paramref name="info"/> in its skin; nothing without a window.</summary>
    public static DeathPanel? ShowCard(TombInfo info, bool showHistory, bool showDeathPanelSkin)
    {
        var card = DeadPanel(info.DeathPanelInstanceId);
        card?.ShowDiedPanel(info, showHistory, showDeathPanelSkin);
        return card;
    }
}
