namespace Ombrel;

/// <summary>
/// A person's position now and the positions before it, oldest first. Only positions that still
/// resolve in the catalogue are archived; one whose record has gone is dropped when replaced.
/// </summary>
public sealed class Career
{
    public JobData? CurrentJob;

    public Queue<JobData> JobDataQueue = new();

    public T? GetCurrentJob<T>() where T : class => CurrentJob?.GetValue<T>();

    /// <summary>A current position that resolves as the kind it names.</summary>
    public bool HasJob() => CurrentJob != null && CurrentJob.Resolves();

    public bool HasJob(JobType type) => CurrentJob != null && CurrentJob.JobType == type && CurrentJob.Resolves();

    public void SetJob(JobType jobType, int instanceId, string companyName, long salary)
    {
        if (HasJob()) JobDataQueue.Enqueue(CurrentJob!);
        CurrentJob = new JobData { JobType = jobType, InstanceId = instanceId, Employer = companyName, Time = 0, Salary = salary };
    }

    public void RemoveJob()
    {
        if (HasJob()) JobDataQueue.Enqueue(CurrentJob!);
        CurrentJob = null;
    }

    public void NextYear()
    {
        if (CurrentJob != null) CurrentJob.Time += 1;
    }

    public long AnnualIncome() => CurrentJob?.Salary ?? 0;

    /// <summary>The title of the current position; none for a company job that no longer resolves.</summary>
    public string? JobDesc()
    {
        if (CurrentJob == null) return null;
        return CurrentJob.JobType == JobType.Military
            ? Utility.Text.Format(L.GetString("{0}的{1}"), CurrentJob.Employer, CurrentJob.Title() ?? string.Empty)
            : CurrentJob.Title();
    }

    /// <summary>Years of work over every position, the current one included.</summary>
    public int TotalTime() => JobDataQueue.Sum(j => j.Time) + (CurrentJob?.Time ?? 0);

    public int TotalTime(JobType type) =>
        JobDataQueue.Where(j => j.JobType == type).Sum(j => j.Time) + (CurrentJob?.JobType == type ? CurrentJob.Time : 0);

    /// <summary>The tomb card's career lines, each starting with a line break.</summary>
    public string CareerDesc()
    {
        var text = string.Empty;
        var entries = HasJob() ? JobDataQueue.Append(CurrentJob!) : JobDataQueue;
        foreach (var entry in entries)
            text += "\r\n" + Utility.Text.Format(L.GetString("{0}{1} {2}年"), entry.Employer, entry.Title() ?? string.Empty, entry.Time, L.GetString("{0}年", entry.Time));
        return text;
    }
}
