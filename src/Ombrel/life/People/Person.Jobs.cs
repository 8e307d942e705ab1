using Ombrel.Engine;

namespace Ombrel;

public sealed partial class Person
{
    /// <summary>The job search of an adult relative without a job; a job found is written to the life log when asked.</summary>
    public void FindJob(bool showRecord)
    {
        var chosen = SearchJob(requireMajor: true);
        if (chosen == null || !showRecord) return;
        PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}找到了{2}工作"), LocAppellation, ShownName, chosen.Value.Job.Name));
    }

    /// <summary>The job search of a person being made: no major is required, and the chosen job's major becomes the person's.</summary>
    public void FindJobAndAddMajor()
    {
        var chosen = SearchJob(requireMajor: false);
        if (chosen is { Job.Major: { Length: > 0 } major }) Major.Add(major);
    }

    /// <summary>
    /// Takes one of the jobs the person qualifies for, in a random order (one with a major field first),
    /// and starts it. None when the person already has a job or there is nothing to take.
    /// </summary>
    JobInfo? SearchJob(bool requireMajor)
    {
        if (Career.HasJob()) return null;
        var candidates = JobCandidates(requireMajor);
        if (candidates == null || candidates.Count == 0) return null;

        LifeStatus = LifeStatus.Employed;
        Shuffle(candidates);
        var chosen = candidates.FirstOrDefault(c => c.Job.Major != null, candidates[0]);
        Career.SetJob(JobType.Normal, chosen.Job.InstanceID, chosen.Company, chosen.Salary);
        return chosen;
    }

    /// <summary>
    /// Every job of the company table, in table order, whose conditions hold for the person and, with
    /// <paramref name="requireMajor"/>, whose major (if any) the person holds; each with a drawn salary
    /// and trading name. None without a company table.
    /// </summary>
    internal List<JobInfo>? JobCandidates(bool requireMajor)
    {
        var companies = Database.Instance.GetDatabase<CompanyDatabase>();
        if (companies == null)
        {
            Logger.Info("没有找到公司数据库");
            return null;
        }
        var condition = new Condition(this);
        // Sized for the whole table: every new person tests every job, and most jobs fit.
        var candidates = new List<JobInfo>(companies.JobCount());
        foreach (var company in companies.Companys)
            foreach (var job in company.Jobs)
            {
                if (requireMajor && !string.IsNullOrEmpty(job.Major) && !Major.Contains(job.Major)) continue;
                if (job.Conditions is { Count: > 0 } && !Qualifies(condition, job)) continue;
                candidates.Add(new JobInfo(Utility.Random.GetRandomInclusive(job.Salary.x, job.Salary.y), job, company.RandomCompany()));
            }
        return candidates;
    }

    /// <summary>A job whose stored conditions do not fit their predicates is a content fault: logged, and the job is not offered.</summary>
    static bool Qualifies(Condition condition, Job job) =>
        condition.CheckConditions(job.Conditions, null, CareerText.RecordOf, job);

    /// <summary>A uniform order drawn from the seeded picks, so that a replayed life finds the same jobs.</summary>
    static void Shuffle<T>(List<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = Utility.Random.GetRandom(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }
}
