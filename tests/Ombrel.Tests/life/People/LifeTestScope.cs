namespace Ombrel.Tests.Life.People;

/// <summary>
/// A people scope with a player of the given age and gender and the life log's lines in <see cref="Log"/>. The player starts healthy and content, so that a year's drift stays off the bounds.
/// </summary>
public sealed class LifeTestScope : IDisposable
{
    readonly PeopleTestScope m_People;

    public LifeTestScope(int age = 30, Gender gender = Gender.Male, int seed = 20261227, SystemLanguage language = SystemLanguage.ChineseSimplified)
    {
        m_People = new PeopleTestScope(seed, language: language);
        Me = Calm(PeopleTestScope.Player(gender, age));
        UserInfo.Instance.YearData = new YearData(Me);
        // The life log of the headless scene takes every line people and the year write.
        _ = HistoryRecord.Instance;
    }

    public Person Me { get; }

    /// <summary>The life log's lines, oldest first.</summary>
    public IReadOnlyList<string> Log => UserInfo.Instance.Records ?? (IReadOnlyList<string>)Array.Empty<string>();

    public HeadlessGame Game => m_People.Game;

    public IEnumerable<string> Texts => m_People.Texts;

    /// <summary>Middle attributes, no sickness risk from health, no job.</summary>
    public static Person Calm(Person person)
    {
        person.Happiness = person.Health = person.Eq = person.Looks = person.Iq = person.Moral = person.Relationship = 50;
        person.DeathProbability = 0;
        person.Career.RemoveJob();
        person.LifeStatus = LifeStatus.Unemployed;
        return person;
    }

    /// <summary>A <see cref="Calm"/> adult with the given relation to the player.</summary>
    public static Person Relative(Appellation appellation, Gender gender, int age)
    {
        var relative = Calm(PeopleTestScope.Adult(gender, age));
        relative.Appellation = appellation;
        return relative;
    }

    /// <summary>The player's wife, linked both ways.</summary>
    public Person Wife(int age = 30)
    {
        var wife = Calm(PeopleTestScope.Adult(Gender.Female, age));
        Me.SetLover(wife);
        wife.SetLover(Me);
        Me.Appellation = Appellation.Me;
        return wife;
    }

    /// <summary>The dialogs shown or queued so far.</summary>
    public IReadOnlyList<DialogData> Dialogs() => m_People.Game.Dialogs.All();

    public void Dispose()
    {
        PersonLog.Sink = null;
        m_People.Dispose();
    }
}
