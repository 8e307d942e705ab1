namespace Ombrel;

/// <summary>Where an entry of the activities menu stands: the menu's own list or one of its sub-menus.</summary>
public enum ActivityContainer
{
    List,
    Entertainment,
    RelevantDepartment,
}

/// <summary>
/// One entry of the activities menu: its button's child name under its container, the ages at which it may
/// be pressed (both ends included), whether the build shows it at all, an extra gate of its own, and the slot
/// it opens. The slot is named "Activities/" + the child name; its screen's folder fills it.
/// </summary>
public sealed class ActivityRow
{
    public ActivityRow(string child, ActivityContainer container, int minAge, string caption, int maxAge = int.MaxValue, Func<bool>? shown = null, Func<bool>? gate = null)
    {
        Child = child;
        Container = container;
        MinAge = minAge;
        MaxAge = maxAge;
        Caption = caption;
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

    public ScreenSlot Opens { get; }

    /// <summary>False when the build leaves the entry out (the adult-content switch, the app market).</summary>
    public bool IsShown => m_Shown?.Invoke() ?? true;

    /// <summary>Whether a player of this age may press it now.</summary>
    public bool IsEnabled(int age) => age >= MinAge && age <= MaxAge && (m_Gate?.Invoke() ?? true);

    public override string ToString() => Child;
}
