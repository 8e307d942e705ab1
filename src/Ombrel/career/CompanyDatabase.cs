namespace Ombrel;

/// <summary>
/// The companies of one language and their ladders. A job's id is its company's index × 128 + its rung,
/// so a company holds at most 128 jobs. The riding club (index <see cref="RiderCompanyIndex"/>) holds the
/// rider grades, junior to world class, as its first <see cref="RiderRungs"/> rungs: the horse competitions
/// name them by id (7808 to 7812), so it keeps its place and those rungs.
/// </summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class CompanyDatabase : ICheckedContent
{
    public const int JobsPerCompany = 128;
    public const int RiderCompanyIndex = 61;
    public const int RiderRungs = 5;

    /// <summary>The word every major contains, in the source language; checked in each language's own word.</summary>
    [DictionarySource]
    public static IReadOnlyList<string> MajorWord { get; } = new[] { "专业" };

    [DrawnFrom]
    public List<Company> Companys = new();

    public Job? GetJob(int? instanceID)
    {
        if (instanceID == null) return null;
        // The id says where the job stands; the walk below is for a table whose ids do not follow it.
        var (index, rung) = Math.DivRem(instanceID.Value, JobsPerCompany);
        if (instanceID.Value >= 0 && index < Companys.Count && Companys[index]?.Jobs is { } jobs && rung < jobs.Count &&
            jobs[rung]?.InstanceID == instanceID.Value)
            return jobs[rung];
        foreach (var company in Companys)
            foreach (var job in company.Jobs)
                if (job.InstanceID == instanceID.Value) return job;
        return null;
    }

    public Company RandomCompany() => Companys[Utility.Random.GetRandom(Companys.Count)];

    /// <summary>Authoring: renumbers the companies and their jobs by their positions.</summary>
    public void ResetInstanceID()
    {
        for (var i = 0; i < Companys.Count; i++)
        {
            Companys[i].InstanceId = i;
            for (var j = 0; j < Companys[i].Jobs.Count; j++) Companys[i].Jobs[j].InstanceID = i * JobsPerCompany + j;
        }
    }

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(Companys), Companys, RiderCompanyIndex + 1)) return;
        var majorWord = ContentRules.Translate(report, MajorWord[0]);
        foreach (var (record, company, i) in ContentRules.Records(report, nameof(Companys), Companys))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", company.InstanceId, i);
            report.RequireTexts(record + ".CompanysName", company.CompanysName, 0);
            if (!ContentRules.RequireList(report, record + ".Jobs", company.Jobs)) continue;
            if (company.Jobs.Count > JobsPerCompany) report.Error(record + ".Jobs", "more than " + JobsPerCompany + " jobs");
            foreach (var (jobRecord, job, j) in ContentRules.Records(report, record + ".Jobs", company.Jobs))
            {
                if (job.InstanceID != i * JobsPerCompany + j)
                    report.Error(jobRecord + ".InstanceID", "is " + job.InstanceID + ", not " + (i * JobsPerCompany + j));
                report.RequireText(jobRecord + ".Name", job.Name);
                ContentRules.RequireRange(report, jobRecord + ".Salary", job.Salary);
                ContentRules.RequireRange(report, jobRecord + ".PercentageIncreaseRange", job.PercentageIncreaseRange);
                if (job.Salary.x < 0) report.Error(jobRecord + ".Salary", "a negative salary");
                if (!string.IsNullOrEmpty(job.Major) && !job.Major.Contains(majorWord, StringComparison.Ordinal))
                    report.Error(jobRecord + ".Major", "\"" + job.Major + "\" does not contain \"" + majorWord + "\"");
                ContentRules.RequirePicture(report, jobRecord + ".Icon", job.Icon);
                ContentRules.CheckConditions(report, jobRecord + ".Conditions", job.Conditions);
                ContentRules.CheckConditions(report, jobRecord + ".DismissConditions", job.DismissConditions);
            }
        }
        if (Companys.Count > RiderCompanyIndex && Companys[RiderCompanyIndex]?.Jobs is { } riders && riders.Count < RiderRungs)
            report.Error(nameof(Companys) + "[" + RiderCompanyIndex + "].Jobs",
                "the riding club needs at least " + RiderRungs + " rungs, it has " + riders.Count);
    }
}
