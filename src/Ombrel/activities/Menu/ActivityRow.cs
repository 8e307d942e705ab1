namespace Ombrel;

/// <summary>
/// One entry of the activities menu: its button's child name under its container, the ages at which it may
/// be pressed (both ends included), whether the build shows it at all, an extra gate of its own, and the slot
/// it opens. The slot is named "Activities/" + the child name; its screen's folder fills it. The button's
/// caption is its child "Text" and its icon its child "Image", unless the row names the icon's place under the
/// container (the library's icon stands beside its button).
/// </summary>
public sealed class ActivityRow
{
    public ActivityRow(string child, ActivityContainer container, int minAge, string caption, int maxAge = int.MaxValue,
        Func<bool>? shown = null, Func<bool>? gate = null, string? icon = null)
    {
        Child = child;
        Container = container;
        MinAge = minAge;
        MaxAge = maxAge;
        Caption = caption;
        Icon = icon ?? child + "/Image";
        m_Shown = shown;
        m_Gate = gate;
        Opens = new ScreenSlot(ActivityMenu.SlotPrefix + child, () =>
            Dialog.Instance.ShowResultDialog(L.GetString(caption), L.GetString("这项活动还没有开放"), Display.AddLast));
    }

    readonly Func<bool>? m_Shown;
    readonly Func<bool>? m_Gate;

    public string Child { get; }
    public ActivityContainer Container { get; }
    public int MinAge { get; }
    public int MaxAge { get; }

    /// <summary>The button's caption as a source text (the plain notice of an empty slot names it).</summary>
    public string Caption { get; }

    /// <summary>The icon's path under the container.</summary>
    public string Icon { get; }

    public ScreenSlot Opens { get; }

    /// <summary>
    /// False when the build leaves the entry out (the adult-content switch, the app market). The build does
    /// not change while the game runs, so an entry once left out stays out.
    /// </summary>
    public bool IsShown => m_Shown?.Invoke() ?? true;

    /// <summary>False for an entry that every player may press (no age range, no gate of its own): it is never drawn refused.</summary>
    public bool IsGated => MinAge > 0 || MaxAge < int.MaxValue || m_Gate != null;

    /// <summary>Whether a player of this age may press it now.</summary>
    public bool IsEnabled(int age) => age >= MinAge && age <= MaxAge && (m_Gate?.Invoke() ?? true);

    public override string ToString() => Child;
}
