using Ombrel.Engine;

namespace Ombrel;

/// <summary>What the registry of slots knows of any slot.</summary>
public interface IScreenSlot
{
    string Name { get; }

    bool IsFilled { get; }

    /// <summary>Takes the screen out again (the one reset, before the plugs run anew).</summary>
    void Empty();
}

/// <summary>
/// A place where a screen plugs in: an effect of the content or a row of the activities menu opens its slot
/// by name, and the screen's own folder fills it (<see cref="ScreenPlugs"/>). Until a screen fills it, the
/// slot opens its plain notice, so a life stays readable without the screen.
/// </summary>
public sealed class ScreenSlot<TArgs> : IScreenSlot
{
    readonly Action<TArgs> m_Notice;
    Action<TArgs>? m_Screen;

    public ScreenSlot(string name, Action<TArgs> notice) : this(name, notice, register: true) { }

    internal ScreenSlot(string name, Action<TArgs> notice, bool register)
    {
        Name = name;
        m_Notice = notice;
        if (register) ScreenSlots.Add(this);
    }

    /// <summary>The effect or menu row that opens it.</summary>
    public string Name { get; }

    /// <summary>True once a screen filled it.</summary>
    public bool IsFilled
    {
        get
        {
            ScreenPlugs.EnsurePlugged();
            return m_Screen != null;
        }
    }

    /// <summary>The screen's folder puts its opening here; a second fill replaces the first.</summary>
    public void Fill(Action<TArgs> screen)
    {
        ScreenPlugs.EnsurePlugged();
        m_Screen = screen;
    }

    /// <summary>Opens the screen, or the plain notice while none filled the slot.</summary>
    public void Open(TArgs args)
    {
        ScreenPlugs.EnsurePlugged();
        try { (m_Screen ?? m_Notice)(args); }
        catch (Exception e) { Logger.Exception(e, "Opening " + Name + " failed"); }
    }

    void IScreenSlot.Empty() => m_Screen = null;
}

/// <summary>A slot whose screen takes nothing (a row of the activities menu, most effects).</summary>
public sealed class ScreenSlot : IScreenSlot
{
    readonly ScreenSlot<bool> m_Slot;

    public ScreenSlot(string name, Action notice)
    {
        m_Slot = new ScreenSlot<bool>(name, _ => notice(), register: false);
        ScreenSlots.Add(this);
    }

    public string Name => m_Slot.Name;

    public bool IsFilled => m_Slot.IsFilled;

    public void Fill(Action screen) => m_Slot.Fill(_ => screen());

    public void Open() => m_Slot.Open(true);

    void IScreenSlot.Empty() => ((IScreenSlot)m_Slot).Empty();
}
