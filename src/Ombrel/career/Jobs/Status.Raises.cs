namespace Ombrel;

// A company career year by year: raises, promotions, the demotion test and dismissal. The same rules serve
// the player, who asks from the job dialog, and every employed person of the life, asked by the yearly step.
public sealed partial class Status
{
    public const string AskRaiseMoneyKey = "AskRaiseMoney";
    public const string AskRaiseJobKey = "AskRaiseJob";

    static YearData? Year => UserInfo.Instance.YearData;

    /// <summary>
    /// A raise of the current salary by a drawn percentage, kept inside the job's salary range. The player asks
    /// once a year; anyone else gets a second chance draw. A raise that would not change the salary (at the top
    /// of the range) is a refusal, which only the player's own request hears about.
    /// </summary>
    public static void AskRaiseMoney(Person person, bool active)
    {
        var job = person.Career.GetCurrentJob<Job>();
        if (job == null) return;
        var current = person.Career.CurrentJob!;
        var isPlayer = CareerText.IsPlayer(person);
        var p = MT19937.Real2();
        var allowed = isPlayer ? Year?.IsFirstDoSomething(AskRaiseMoneyKey) ?? true : MT19937.Real2() < 0.5;
        var granted = allowed && (int)(p * 100) < job.AskForRaiseSuccessRate;
        var range = job.PercentageIncreaseRange;
        var r = Utility.Random.GetRandomInRange(range.x, range.y);
        var raised = (long)((r / 100f + 1f) * current.Salary);
        raised = Utility.Math.MinMaxControl(raised, Math.Min(job.Salary.x, job.Salary.y), Math.Max(job.Salary.x, job.Salary.y));

        if (granted && raised != current.Salary)
        {
            var pct = CareerText.Percent(CareerText.Ratio(raised, person.Career.AnnualIncome()));
            var money = CareerText.Money(raised);
            if (isPlayer)
            {
                CareerText.WorkNotice(L.GetString("申请加薪"),
                    current.Employer + L.GetString("接受了你的加薪要求"),
                    Utility.Text.Format(L.GetString("你的薪水被提升到了¥{0}，增加了{1}"), money, pct));
                Log(Utility.Text.Format(L.GetString("{0}接受了我的加薪要求，我的薪水被提升到了¥{1}，增加了{2}"), current.Employer, money, pct));
            }
            else
                Log(Utility.Text.Format(L.GetString("我的{0}{1}薪水被提升到了¥{2}，增加了{3}"), person.LocAppellation, person.ShownName, money, pct));
            current.Salary = raised;
            return;
        }
        if (isPlayer && active)
        {
            CareerText.WorkNotice(L.GetString("申请加薪"), current.Employer + L.GetString("拒绝了你的加薪要求"));
            Log(current.Employer + L.GetString("拒绝了我的加薪要求"));
        }
    }

    /// <summary>
    /// A step up the company's ladder: the next rung's conditions and major, once a year for the player, and
    /// enough years in the current rung. At the top rung the player hears there is nothing higher.
    /// </summary>
    public static void AskRaiseJob(Person person, bool active)
    {
        var job = person.Career.GetCurrentJob<Job>();
        if (job == null) return;
        var current = person.Career.CurrentJob!;
        var isPlayer = CareerText.IsPlayer(person);
        if (CareerText.PlaceOf(person) is { } place)
        {
            var (company, rung) = place;
            if (rung == company.Jobs.Count - 1)
            {
                if (isPlayer && active)
                    Dialog.Instance.ShowResultDialog(L.GetString("升职"), L.GetString("你偷偷打探了一下公司情况，发现该公司没有更高级的职位了"), Display.AddLast);
                return;
            }
            var next = company.Jobs[rung + 1];
            var eligible = new Condition(person).CheckConditions(next.Conditions, null, CareerText.RecordOf, next) && CareerText.HoldsMajor(person, next)
                && (!isPlayer || (Year?.IsFirstDoSomething(AskRaiseJobKey) ?? true));
            if (eligible && current.Time >= next.ExperienceRequirement)
            {
                Promote(person, job, next, isPlayer);
                return;
            }
        }
        if (isPlayer && active)
        {
            CareerText.WorkNotice(L.GetString("申请升职"), current.Employer + L.GetString("拒绝了你的升职申请"));
            Log(current.Employer + L.GetString("拒绝了我的升职申请"));
        }
    }

    static void Promote(Person person, Job job, Job next, bool isPlayer)
    {
        var employer = person.Career.CurrentJob!.Employer;
        var salary = CareerText.SalaryIn(next.Salary);
        var old = person.Career.AnnualIncome();
        var pct = CareerText.Percent(CareerText.Ratio(salary, old));
        if (isPlayer)
        {
            var rows = new List<string> { L.GetString("你升职了"), Utility.Text.Format(L.GetString("你的职位从{0}上升到{1}"), job.Name, next.Name) };
            var raise = Utility.Text.Format(L.GetString("你的薪水被提升到了¥{0}，增加了{1}"), CareerText.Money(salary), pct);
            if (old < salary) rows.Add(raise);
            CareerText.WorkNotice(L.GetString("申请升职"), rows.ToArray());
            if (old < salary) Log(Utility.Text.Format(L.GetString("我的薪水被提升到了¥{0}，增加了{1}"), CareerText.Money(salary), pct));
            Log(Utility.Text.Format(L.GetString("{0}接受了我的升职申请"), employer));
            Log(Utility.Text.Format(L.GetString("我的职位从{0}上升到{1}"), job.Name, next.Name));
        }
        else
        {
            Log(Utility.Text.Format(L.GetString("我的{0}{1}职位从{2}上升到{3}"), person.LocAppellation, person.ShownName, job.Name, next.Name));
            if (old < salary)
                Log(Utility.Text.Format(L.GetString("我的{0}{1}薪水从¥{2}上升到¥{3}"), person.LocAppellation, person.ShownName, CareerText.Money(old), CareerText.Money(salary)));
        }
        person.Career.SetJob(JobType.Normal, next.InstanceID, employer, salary);
    }

    /// <summary>
    /// The yearly test: when the job's dismissal conditions all hold, one rung down, or out from the lowest
    /// rung (or when the company cannot be found). A job without such conditions, and a retired person, are left alone.
    /// </summary>
    public static void Demote(Person person)
    {
        var job = person.Career.GetCurrentJob<Job>();
        if (job == null || job.DismissConditions == null || job.DismissConditions.Count == 0) return;
        if (person.LifeStatus == LifeStatus.Retirement) return;
        if (!new Condition(person).CheckConditions(job.DismissConditions, null, CareerText.RecordOf, job)) return;
        if (CareerText.PlaceOf(person) is not { Rung: > 0 } place)
        {
            DisMiss(person);
            return;
        }
        var current = person.Career.CurrentJob!;
        var prev = place.Company.Jobs[place.Rung - 1];
        var salary = CareerText.SalaryIn(prev.Salary);
        if (CareerText.IsPlayer(person))
        {
            CareerText.WorkNotice(L.GetString("被降职"),
                L.GetString("你被降职了"),
                Utility.Text.Format(L.GetString("你的职位从{0}降低到{1}"), job.Name, prev.Name),
                Utility.Text.Format(L.GetString("你的薪水从¥{0}降低到¥{1}"), current.Salary, salary));
            Log(Utility.Text.Format(L.GetString("我的职位从{0}降低到{1}"), job.Name, prev.Name));
            Log(Utility.Text.Format(L.GetString("我的薪水从¥{0}降低到¥{1}"), CareerText.Money(current.Salary), CareerText.Money(salary)));
        }
        else
        {
            Log(Utility.Text.Format(L.GetString("我的{0}{1}职位从{2}降低到{3}"), person.LocAppellation, person.ShownName, job.Name, prev.Name));
            Log(Utility.Text.Format(L.GetString("我的{0}{1}薪水从¥{2}降低到¥{3}"), person.LocAppellation, person.ShownName, CareerText.Money(current.Salary), CareerText.Money(salary)));
        }
        person.Career.SetJob(JobType.Normal, prev.InstanceID, current.Employer, salary);
    }

    /// <summary>
    /// Dismissal, only under the job's own dismissal conditions (an event's dismissal too). The player gets a
    /// month's salary for every year in the job; a relative stays employed in name until the yearly search.
    /// </summary>
    public static void DisMiss(Person person)
    {
        if (!person.Career.HasJob(JobType.Normal)) return;
        var job = person.Career.GetCurrentJob<Job>();
        if (job?.DismissConditions == null || job.DismissConditions.Count == 0) return;
        if (!new Condition(person).CheckConditions(job.DismissConditions, null, CareerText.RecordOf, job)) return;
        var current = person.Career.CurrentJob!;
        if (CareerText.IsPlayer(person))
        {
            UserInfo.Instance.UpdateMoney(current.Time * (person.Career.AnnualIncome() / 12));
            CareerText.WorkNotice(L.GetString("辞退"), Utility.Text.Format(L.GetString("你被{0}辞退了"), current.Employer));
            Log(Utility.Text.Format(L.GetString("我被{0}辞退了"), current.Employer));
            person.Career.RemoveJob();
            SwitchLifeStatues(LifeStatus.Unemployed);
            return;
        }
        Log(Utility.Text.Format(L.GetString("我的{0}{1}被{2}辞退了"), person.LocAppellation, person.ShownName, current.Employer));
        person.Career.RemoveJob();
    }
}
