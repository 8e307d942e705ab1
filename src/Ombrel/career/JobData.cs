namespace Ombrel;

/// <summary>
/// One position held, saved with its person: the catalogue id of the company job or army rank, the
/// employer's name, the years in it and the yearly salary. The title and rules are looked up in the
/// catalogue on every read, so a position whose record has gone resolves to none.
/// </summary>
public sealed class JobData
{
    public JobType JobType;

    public int InstanceId;

    /// <summary>The company's trading name, or the army's name (which is how the army is found again).</summary>
    public string Employer = string.Empty;

    public int Time;

    public long Salary;

    /// <summary>
    /// The catalogue record as <typeparamref name="T"/> (<see cref="Job"/> or <see cref="MilitaryRank"/>),
    /// or none. The entry's own kind is not consulted: the caller chooses.
    /// </summary>
    public T? GetValue<T>() where T : class
    {
        if (typeof(T) == typeof(Job))
            return Database.Instance.GetDatabase<CompanyDatabase>()?.GetJob(InstanceId) as T;
        if (typeof(T) == typeof(MilitaryRank))
            return Database.Instance.GetDatabase<MilitaryDatabase>()?.GetMilitary(Employer)?.GetMilitaryRank(InstanceId) as T;
        return null;
    }

    /// <summary>The name of the record of the entry's own kind (the job's or the rank's); none when it has gone.</summary>
    public string? Title() => JobType == JobType.Military ? GetValue<MilitaryRank>()?.Name : GetValue<Job>()?.Name;

    /// <summary>Whether the entry resolves as the kind its <see cref="JobType"/> names.</summary>
    public bool Resolves() => JobType == JobType.Military ? GetValue<MilitaryRank>() != null : GetValue<Job>() != null;
}
