namespace Ombrel;

/// <summary>
/// The rules of the job listings, apart from their screen: which offers a visit draws, and whether an
/// application is accepted. The rung and salary draws come from the year's random sequence, so an offer at
/// the same position repeats within a game year; the coin for each trading name makes visits differ.
/// </summary>
public static class JobMarket
{
    /// <summary>
    /// The offers of one visit, highest salary first (equal salaries keep the building order): per company with
    /// a ladder and per trading name, a random rung on a coin toss, then every rung whose major the player holds.
    /// </summary>
    public static List<JobOffer> Offers(CompanyDatabase? table, Person? player)
    {
        var offers = new List<JobOffer>();
        if (table == null) return offers;
        for (var i = 0; i < table.Companys.Count; i++)
        {
            var company = table.Companys[i];
            var n = company.Jobs.Count;
            if (n == 0) continue;
            for (var j = 0; j < company.CompanysName.Count; j++)
            {
                var name = company.CompanysName[j];
                if (MT19937.Real2() < 0.5)
                {
                    var rung = Math.Min((int)(Utility.RandomSequence.GetValue(offers.Count) * n), n - 1);
                    var job = company.Jobs[rung];
                    offers.Add(new JobOffer(job, name, SalaryOf(job, i + j + offers.Count)));
                }
                for (var k = 0; k < n; k++)
                {
                    var job = company.Jobs[k];
                    if (string.IsNullOrEmpty(job.Major) || player == null || !player.Major.Contains(job.Major)) continue;
                    offers.Add(new JobOffer(job, name, SalaryOf(job, i + j + k + offers.Count)));
                }
            }
        }
        // A stable sort: equal salaries stay in the order they were drawn.
        return offers.OrderByDescending(o => o.Salary).ToList();
    }

    static int SalaryOf(Job job, int position) =>
        job.Salary.x + (int)(Utility.RandomSequence.GetValue(position) * (job.Salary.y - job.Salary.x));

    /// <summary>Hired when the job's conditions hold, its major is held and the years worked (army years too) are enough.</summary>
    public static bool Accepts(Person person, Job job) =>
        new Condition(person).CheckConditions(job.Conditions, null, CareerText.RecordOf, job)
        && CareerText.HoldsMajor(person, job)
        && person.Career.TotalTime() >= job.ExperienceRequirement;
}
