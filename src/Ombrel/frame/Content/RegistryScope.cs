namespace Ombrel;

/// <summary>
/// Tests: empties a registry table until disposed, then puts back what it held, so that a test may
/// register operations of its own (or rely on none) without touching the game's.
/// </summary>
public sealed class RegistryScope<TEntry> : IDisposable
{
    readonly Dictionary<string, TEntry> m_Table;
    readonly List<KeyValuePair<string, TEntry>> m_Saved;

    public RegistryScope(Dictionary<string, TEntry> table)
    {
        m_Table = table;
        m_Saved = table.ToList();
        table.Clear();
    }

    public void Dispose()
    {
        m_Table.Clear();
        foreach (var (name, entry) in m_Saved) m_Table[name] = entry;
    }
}
