namespace Ombrel.Tests.Life.People;

/// <summary>
/// The shipped content (or an empty assets folder), a data folder with the test save key, fixed random
/// sources and an empty person store for one people test; the store and the predicate registry are
/// forgotten again when disposed.
/// </summary>
public sealed class PeopleTestScope : IDisposable
{
    readonly LocalizationTestScope m_Localization;

    public PeopleTestScope(int seed = 20261227, bool shippedAssets = true)
    {
        m_Localization = new LocalizationTestScope(shippedAssets);
        MT19937.Seed((ulong)seed);
        Utility.Random.SetSeed(seed);
        PersonCollection.ResetInstance();
        PersonCollection.Instance.Reset();
        ConditionRegistry.Clear();
    }

    public LocalizationTestScope Localization => m_Localization;

    public IReadOnlyList<(Ombrel.Engine.LogLevel Level, string Text)> Lines => m_Localization.Lines;

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public static PersonCollection Store => PersonCollection.Instance;

    /// <summary>A person of the given age without parents; the shipped name table is there, so never none.</summary>
    public static Person Adult(Gender gender, int age) => Person.Make(gender, age, null, null)!;

    public void Dispose()
    {
        ConditionRegistry.Clear();
        PersonCollection.ResetInstance();
        m_Localization.Dispose();
    }
}
