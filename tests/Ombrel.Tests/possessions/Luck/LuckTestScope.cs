using Ombrel.Tests.Life.Events;

namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// The headless game in Chinese over a copy of the shipped tables (the addictions among them), with an adult
/// player holding some money; pools the tests need are written into the scope's own assets folder.
/// </summary>
public sealed class LuckTestScope : IDisposable
{
    readonly EventTestScope m_Scope;

    public LuckTestScope(int age = 30, long money = 100_000)
    {
        m_Scope = new EventTestScope(age, shippedTables: true);
        Me.BankAccount.Money = money;
    }

    public Person Me => m_Scope.Me;

    public HeadlessDialogPresenter Dialogs => m_Scope.Dialogs;

    public IReadOnlyList<string> LifeLog => m_Scope.LifeLog;

    public LocalizationTestScope Assets => m_Scope.Assets;

    public static UserInfo Player => UserInfo.Instance;

    /// <summary>This year's chance gathered for the addiction of that (Chinese) name.</summary>
    public static int Chance(string addiction) =>
        Player.ThisYear().AddictionProbabilityDictionary.GetValueOrDefault(L.GetString(addiction));

    /// <summary>The titles of every dialog shown or waiting so far.</summary>
    public IEnumerable<string> Titles => Dialogs.All().Select(d => d.Title);

    /// <summary>Writes a pool of that name whose one tree's root holds for everyone; its event is titled "<paramref name="title"/>".</summary>
    public void WritePool(string pool, string title) =>
        Assets.Write(TestPools.Zh + pool + ".json", TestPools.OneTree("T", TestPools.Node("\"Title\": \"" + title + "\", \"Content\": \"来了。\"")));

    /// <summary>The first seed of the life stream whose next draws pass the tests, in order.</summary>
    public static ulong SeedWhoseDraws(params Func<double, bool>[] tests)
    {
        for (ulong seed = 1; ; seed++)
        {
            MT19937.Seed(seed);
            if (tests.All(t => t(MT19937.Real2()))) return seed;
        }
    }

    public void Dispose() => m_Scope.Dispose();
}
