namespace Ombrel;

/// <summary>Every slot made so far, by name: the content check reads which effects still open a notice.</summary>
public static class ScreenSlots
{
    static readonly Dictionary<string, IScreenSlot> s_Slots = new(StringComparer.Ordinal);

    internal static void Add(IScreenSlot slot)
    {
        lock (s_Slots)
            if (!s_Slots.TryAdd(slot.Name, slot)) throw new InvalidOperationException("Two screen slots are named " + slot.Name);
    }

    /// <summary>The slot of that name, or null.</summary>
    public static IScreenSlot? Find(string name)
    {
        lock (s_Slots) return s_Slots.GetValueOrDefault(name);
    }

    /// <summary>Takes every screen out of its slot.</summary>
    internal static void EmptyAll()
    {
        List<IScreenSlot> slots;
        lock (s_Slots) slots = s_Slots.Values.ToList();
        foreach (var slot in slots) slot.Empty();
    }
}
