namespace Ombrel;

/// <summary>A company: the trading names its jobs are offered under and its ladder, lowest rung first.</summary>
public sealed class Company
{
    /// <summary>The company's index in the table.</summary>
    public int InstanceId;

    [DrawnFrom]
    public List<string> CompanysName = new();

    [DrawnFrom]
    public List<Job> Jobs = new();

    /// <summary>Every trading name followed by "、".</summary>
    public string NameCollection => string.Concat(CompanysName.Select(n => n + "、"));

    public string RandomCompany() => CompanysName[(int)(MT19937.Real2() * CompanysName.Count)];

    public Job RandomJob() => Jobs[(int)(MT19937.Real2() * Jobs.Count)];

    /// <summary>
    /// Authoring: builds the salary ladder upwards from the authored lowest rung, each rung's range the
    /// one below raised by its own percentage range, in single precision.
    /// </summary>
    public void CalcSalary()
    {
        for (var i = 1; i < Jobs.Count; i++)
        {
            var below = Jobs[i - 1].Salary;
            var percent = Jobs[i].PercentageIncreaseRange;
            Jobs[i].Salary = new Vector2Int(
                (int)((1f + percent.x / 100f) * below.x),
                (int)((1f + percent.y / 100f) * below.y));
        }
    }
}
