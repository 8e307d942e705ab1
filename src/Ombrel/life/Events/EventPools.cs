using System.Text;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The event pools as the engine draws them: each pool read by the content store is prepared once, so
/// that every tree has its identity and a tree that cannot be drawn (a broken shape, no name, an
/// identity another tree already has) is logged once and left out, while the rest of the pool plays.
/// </summary>
public static class EventPools
{
    /// <summary>Identity → the pool and tree that hold it, across every pool prepared in this game.</summary>
    static readonly Dictionary<int, string> s_Owners = new();

    /// <summary>A new game starts with nothing known (the one reset calls this).</summary>
    internal static void Forget() => s_Owners.Clear();

    /// <summary>The named pool of the player's language, prepared; null when it is missing or has no drawable tree.</summary>
    public static Forest? Get(string poolName)
    {
        var forest = Database.Instance.GetEventDatabase<Forest, Tree>(poolName);
        if (forest == null) return null;
        Prepare(forest, poolName);
        return forest.TreeCount > 0 ? forest : null;
    }

    /// <summary>A tree drawn uniformly from the named pool, as the content store draws, or null.</summary>
    public static Tree? GetRandomEvent(string poolName) =>
        Get(poolName) == null ? null : Database.Instance.GetRandomEvent<Forest, Tree>(poolName);

    /// <summary>The age pools by age range, each prepared under its asset name ("Random_0_5Years").</summary>
    public static IReadOnlyList<KeyValuePair<(int Lowest, int Highest), Forest>> AgePools()
    {
        var pools = Database.Instance.GetAgeRandomEvent<Forest, Tree>();
        foreach (var (range, forest) in pools) Prepare(forest, AgePoolName(range.Lowest, range.Highest));
        return pools;
    }

    public static string AgePoolName(int lowest, int highest) => "Random_" + lowest + "_" + highest + "Years";

    /// <summary>
    /// The identity of a tree: the one its file fixes, else a hash of pool and tree name that is the
    /// same in every run (string hashes of .NET change per process, so they cannot be saved).
    /// </summary>
    public static int IdentityOf(string poolName, Tree tree) => tree.Id ?? StableHash(poolName + "/" + tree.Name);

    /// <summary>32-bit FNV-1a over the UTF-8 bytes.</summary>
    public static int StableHash(string text)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var b in Encoding.UTF8.GetBytes(text))
            {
                hash ^= b;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }

    /// <summary>Prepares a pool once; a pool read again (another language) is prepared again.</summary>
    public static void Prepare(Forest forest, string poolName)
    {
        if (forest.PoolName == poolName) return;
        var drawable = new List<Tree>();
        var seen = new HashSet<int>();
        for (var i = 0; i < forest.Trees.Count; i++)
        {
            var tree = forest.Trees[i];
            if (tree == null) continue;
            var where = "Event pool \"" + poolName + "\" tree " + i + " \"" + tree.Name + "\"";
            if (tree.ShapeErrors.Count > 0)
            {
                foreach (var (record, message) in tree.ShapeErrors) Logger.Error(where + ": " + record + ": " + message + "; the tree is left out");
                continue;
            }
            if (string.IsNullOrEmpty(tree.Name) && tree.Id == null)
            {
                Logger.Error(where + " has neither a name nor an id; the tree is left out");
                continue;
            }
            tree.PoolName = poolName;
            tree.Identity = IdentityOf(poolName, tree);
            var owner = poolName + "/" + tree.Name;
            if (!seen.Add(tree.Identity))
            {
                Logger.Error(where + " has the identity " + tree.Identity + " of another tree of the pool; the tree is left out");
                continue;
            }
            if (s_Owners.TryGetValue(tree.Identity, out var other) && other != owner)
            {
                Logger.Error(where + " has the identity " + tree.Identity + " of \"" + other + "\"; the tree is left out");
                continue;
            }
            s_Owners[tree.Identity] = owner;
            drawable.Add(tree);
        }
        forest.SetDrawable(poolName, drawable);
    }
}
