namespace Ombrel.Tests.Life.People;

/// <summary>
/// The headless game from one life seed over the shipped content (or an empty assets folder), in a data
/// folder of its own (<see cref="LocalizationTestScope"/>), in Chinese unless told, with an empty person store. The
/// predicate registry is empty meanwhile: a test registers what it needs, and the game's own predicates
/// come back when the scope ends.
/// </summary>
public sealed class PeopleTestScope : IDisposable
{
    readonly LocalizationTestScope m_Localization;
    readonly IDisposable m_Predicates;
    readonly HeadlessGame m_Game;

    public PeopleTestScope(int seed = 20261227, bool shippedAssets = true, SystemLanguage language = SystemLanguage.ChineseSimplified)
    {
        m_Localization = new LocalizationTestScope(shippedAssets);
        m_Game = HeadlessGame.Start(seed, language: language);
        // The game's reset forgot the scope's save key; saves of a test use the test key.
        LocalSave.Key = SaveTestScope.TestKey;
        m_Predicates = ConditionRegistry.Isolate();
        PersonCollection.Instance.Reset();
    }

    public LocalizationTestScope Localization => m_Localization;

    public HeadlessGame Game => m_Game;

    public IReadOnlyList<(Ombrel.Engine.LogLevel Level, string Text)> Lines => m_Localization.Lines;

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    /// <summary>A person of the given age without parents; the shipped name table is there, so never none.</summary>
    public static Person Adult(Gender gender, int age) => Person.Make(gender, age, null, null)!;

    /// <summary>An <see cref="Adult"/> made the player.</summary>
    public static Person Player(Gender gender, int age) => MakePlayer(Adult(gender, age));

    /// <summary>A newborn player of a married father of 30 and mother of 28, in a store emptied first, with the year's record.</summary>
    public static Person NewbornPlayer()
    {
        PersonCollection.Instance.Reset();
        var father = Adult(Gender.Male, 30);
        var mother = Adult(Gender.Female, 28);
        father.Appellation = Appellation.Father;
        mother.Appellation = Appellation.Mother;
        father.SetLover(mother);
        mother.SetLover(father);
        var me = MakePlayer((father + mother)!);
        UserInfo.Instance.YearData = new YearData(me);
        return me;
    }

    /// <summary>Makes <paramref name="person"/> the player, in the store and by appellation.</summary>
    public static Person MakePlayer(Person person)
    {
        person.Appellation = Appellation.Me;
        PersonCollection.Instance.Me = person;
        return person;
    }

    public void Dispose()
    {
        m_Predicates.Dispose();
        m_Game.Dispose();
        m_Localization.Dispose();
    }
}
