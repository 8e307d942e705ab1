namespace Ombrel;

/// <summary>Names a company (its index) and optionally one of its jobs (the job's id) in content arguments.</summary>
public sealed class JobPara
{
    public int Company;

    public int? Job;
}
