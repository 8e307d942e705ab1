namespace Ombrel;

/// <summary>One job offer weighed by a relative's job search.</summary>
public readonly record struct JobInfo(int Salary, Job Job, string Company);
