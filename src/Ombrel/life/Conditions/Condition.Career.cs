namespace Ombrel;

// Work, the army and qualifications.
public sealed partial class Condition
{
    JobData? CurrentJob => m_Person?.Career.HasJob() == true ? m_Person.Career.CurrentJob : null;

    MilitaryRank? CurrentArmyRank => m_Person?.Career.GetCurrentJob<MilitaryRank>();

    /// <summary>Years in the current position.</summary>
    public bool JobTime(Expression e) => CurrentJob is { } job && CalcExpression(job.Time, e);

    public bool AgeGenderJobTime(Expression age, Gender gender, Expression jobTime) => IsAge(age) && JudgeGender(gender) && JobTime(jobTime);

    public bool IsEmployed() => m_Person?.LifeStatus == LifeStatus.Employed;

    /// <summary>Only the job ids count: the company of an entry is not read, and an entry without a job never matches.</summary>
    public bool IsJob(JobParaList jobs) =>
        CurrentJob is { } job && jobs.JobParas.Any(p => p != null && p.Job.HasValue && p.Job.Value == job.InstanceId);

    public bool IsMilitary(Bool has) => Has(has, p => p.Career.HasJob(JobType.Military));

    public bool CurrentRank(MilitaryRankPara rank) => CurrentArmyRank is { } current && current.InstanceID == rank.MilitaryRankInstanceId;

    /// <summary>The rank id compared with the given one: at least, equal, at most; the range symbols never hold.</summary>
    public bool MilitaryRankEligible(MilitaryRankPara rank, Symbol symbol)
    {
        if (CurrentArmyRank is not { } current) return false;
        return symbol switch
        {
            Symbol.MoreThan => current.InstanceID >= rank.MilitaryRankInstanceId,
            Symbol.Equal => current.InstanceID == rank.MilitaryRankInstanceId,
            Symbol.LessThan => current.InstanceID <= rank.MilitaryRankInstanceId,
            _ => false,
        };
    }

    public bool CurrentMilitary(MilitaryPara military) => CurrentArmy() is { } army && army.InstanceId == military.MilitaryInstanceId;

    public bool BelongsToSomeoneMilitary(List<MilitaryPara> militaries) =>
        CurrentArmy() is { } army && militaries.Any(m => m != null && m.MilitaryInstanceId == army.InstanceId);

    /// <summary>The army that employs the person, by its name.</summary>
    Military? CurrentArmy() => IsMilitary(Bool.True)
        ? Database.Instance.GetDatabase<MilitaryDatabase>()?.GetMilitary(m_Person!.Career.CurrentJob!.Employer)
        : null;

    public bool HavingStudiedAtTheUniversity(Bool has) => Has(has, p => p.HavingStudiedAtTheUniversity);

    public bool HasMajor(MajorPara major) => m_Person != null && m_Person.Major.Contains(major.Major);

    /// <summary>The licence is a qualification named in the player's language.</summary>
    public bool HasDrivingLicense() => m_Person != null && m_Person.Major.Contains(L.GetString("机动车驾驶证"));

    public bool HasntDrivingLicense() => !HasDrivingLicense();
}
