namespace Ombrel.Tests.Activities.Health;

/// <summary>
/// A player of the given age on the shipped content for the health screens: sicknesses and addictions are
/// given straight to the player (no notice), the catalogue's records can be changed for the test, and the
/// roots of the shipped trees shown by the screens are counted by pool.
/// </summary>
public sealed class HealthScope : IDisposable
{
    readonly LifeTestScope m_Life;
    readonly Dictionary<string, int> m_Shown = new(StringComparer.Ordinal);

    public HealthScope(int age = 30, long money = 0, Gender gender = Gender.Male, int seed = 20261227)
    {
        m_Life = new LifeTestScope(age, gender, seed);
        Me.BankAccount.Money = money;
        EventTimeline.Instance.NodeShown += node =>
        {
            if (node.Tree is { } tree && tree.Root == node) m_Shown[tree.PoolName ?? ""] = Shown(tree.PoolName ?? "") + 1;
        };
    }

    public Person Me => m_Life.Me;

    public HeadlessGame Game => m_Life.Game;

    public IReadOnlyList<string> Log => m_Life.Log;

    public static SickDatabase Catalogue => Database.Instance.GetDatabase<SickDatabase>()!;

    /// <summary>The trees of a pool shown so far.</summary>
    public int Shown(string pool) => m_Shown.GetValueOrDefault(pool);

    /// <summary>The catalogue's sickness, now carried by the player.</summary>
    public Sick Ill(string name)
    {
        var sick = Catalogue.GetSick(name)!;
        Me.Sicks.Add(new SickData(sick.Name, sick.IllnessTime));
        return sick;
    }

    public Addiction Addicted(string name)
    {
        var addiction = Catalogue.GetAddiction(name)!;
        Me.Addictions.Add(addiction.Name);
        UserInfo.Instance.ThisYear().IsAddication = true;
        return addiction;
    }

    /// <summary>The next dialog the queue shows, once the ones on screen are closed.</summary>
    public DialogData Next()
    {
        foreach (var open in Game.Dialogs.Open) open.Destroy();
        return Game.Dialogs.Next();
    }

    /// <summary>Closes everything on screen or waiting.</summary>
    public void Clear() => Game.Dialogs.CloseAll();

    /// <summary>Every root of the pool holds for anyone, so a try of the pool always shows a tree.</summary>
    public static void EveryRootHolds(string pool)
    {
        var forest = EventPools.Get(pool)!;
        for (var t = 0; t < forest.TreeCount; t++) forest.GetTree(t).Root!.Data.ConditionMethods = null;
    }

    public void Dispose() => m_Life.Dispose();
}
