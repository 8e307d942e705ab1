using System.Collections.Concurrent;

namespace Ombrel;

/// <summary>
/// Content files read once per process and handed to every game that follows, when switched on: the life
/// simulator plays lives by the thousand in one process, each in a fresh game, and reading the tables and
/// pools again for every life was most of its time. Off in the game, which reads its content once anyway,
/// and in the tests, which change content between games. Only what read without fault is kept: a file that
/// cannot be read is tried again, and said again, by every game, as without sharing. What is shared must
/// not be changed by a life: the simulator's own test plays the same lives with and without sharing.
/// </summary>
public static class SharedContent
{
    // The assets folder is part of the key: another folder (a test's) is never answered from the first one's.
    static readonly ConcurrentDictionary<(Type Type, string Root, string Path), object> s_Read = new();

    /// <summary>Whether content read by one game is handed to the next.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Files read so far and kept.</summary>
    public static int Count => s_Read.Count;

    /// <summary>The object of the file at <paramref name="path"/> as <paramref name="type"/>: the kept one, else read now (and kept when it reads).</summary>
    internal static object? Read(Type type, string path, Func<object?> read)
    {
        if (!IsOn) return read();
        var key = (type, Ombrel.Engine.Assets.Root, path);
        if (s_Read.TryGetValue(key, out var kept)) return kept;
        var value = read();
        if (value != null) s_Read.TryAdd(key, value);
        return value;
    }

    /// <summary>Forgets every kept file (content changed on disk, or sharing is switched off).</summary>
    public static void Forget() => s_Read.Clear();
}
