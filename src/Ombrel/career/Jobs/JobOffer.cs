namespace Ombrel;

/// <summary>One row of the job listings: a rung of a company's ladder, offered under one trading name at one salary.</summary>
public sealed record JobOffer(Job Job, string Company, int Salary);
