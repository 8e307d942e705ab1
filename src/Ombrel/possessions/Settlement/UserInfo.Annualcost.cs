using Ombrel.Engine;

namespace Ombrel;

// The yearly settlement of the player's money: salary and pension in, the living standard judged, the
// costs of that standard, tax, pension insurance, housing and upkeep out. The lines stay for the bill.
public sealed partial class UserInfo
{
    /// <summary>Pension insurance: a tenth of the income, at most this much a year.</summary>
    public const int MaxPensionContribution = 200000;

    public const long RentPerChild = 6000;

    public const long UpkeepPerProperty = 50000;

    /// <summary>Years of contributions that earn a pension, paid from age 60 as this share of the fund.</summary>
    public const int PensionYears = 15;

    /// <summary>Per standard, Destitute to Ultrahigh.</summary>
    static readonly long[] s_Utilities = { 500, 4800, 12000, 38000, 120000 };
    static readonly double[] s_TaxRates = { 0.10, 0.15, 0.20, 0.30, 0.40 };
    static readonly long[] s_Food = { 4800, 12000, 45000, 60000, 300000 };
    static readonly long[] s_PerChild = { 7800, 15000, 56000, 100000, 450000 };
    static readonly long[] s_PerRetiredParent = { 6000, 12000, 36000, 72000, 144000 };

    /// <summary>
    /// The year turn's settlement, after every person aged (so the career step and the loans have run).
    /// The balance may end below zero: nothing is refused. Children count only while alive and under 18.
    /// </summary>
    public void Annualcost()
    {
        var me = Me;
        if (me == null) return;
        var income = new Dictionary<string, long>();
        var costs = new Dictionary<string, long>();
        IncomeDictionary = income;
        ExpenditureDictionary = costs;
        var age = me.Age;
        var hasJob = me.Career.HasJob();

        var retiredParents = age > 22 || hasJob
            ? new[] { me.Father, me.Mother }.Count(p => p is { LifeStatus: LifeStatus.Retirement })
            : 0;
        // A dead child has no daily costs and needs no room: counting it would charge for ever.
        var children = me.Children.Count(c => c.Age < 18 && c.LifeStatus != LifeStatus.Death);

        var salary = me.Career.AnnualIncome();
        UpdateMoney(salary);
        income[L.GetString("年薪")] = salary;

        var account = me.BankAccount;
        if (age >= 60 && account.YearsOfPensionPayment >= PensionYears)
        {
            var pension = account.Pension / PensionYears;
            UpdateMoney(pension);
            income[L.GetString("退休工资")] = pension;
        }

        Standard = StandardOf(age, hasJob, salary, Money, me.LifeStatus);
        var s = (int)Standard;
        if (isGraduate || me.LifeStatus == LifeStatus.Unemployed) costs[L.GetString("水电煤气物业费")] = s_Utilities[s];
        costs[L.GetString("个人所得税")] = (long)(salary * s_TaxRates[s]);
        if (hasJob) costs[L.GetString("餐饮费用")] = s_Food[s];
        costs[L.GetString("孩子日常费用")] = children * s_PerChild[s];
        costs[L.GetString("老人赡养费")] = retiredParents * s_PerRetiredParent[s];

        if (salary >= 1 && age <= 59)
        {
            var contribution = (int)System.Math.Min(MaxPensionContribution, salary * 0.1);
            account.PayPension(contribution);
            costs[L.GetString("养老保险")] = contribution;
        }

        if (me.RealEstates.Count == 0) costs[L.GetString("房租")] = RentPerChild * children;
        else costs[L.GetString("房屋保养")] = UpkeepPerProperty * me.RealEstates.Count;

        AddUpkeep(costs, L.GetString("车辆保养费"), me.Cars, nameof(CarDatabase),
            id => Database.Instance.GetDatabase<CarDatabase>()?.FindCar(id)?.MonthExpense);
        AddUpkeep(costs, L.GetString("船只保养费"), me.Yachts, nameof(YachtDatabase),
            id => Database.Instance.GetDatabase<YachtDatabase>()?.FindYacht(id)?.YearExpense);
        if (age >= 24)
            AddUpkeep(costs, L.GetString("宠物花费"), me.Pets.Where(p => !p.Scrapped).ToList(), nameof(PetDatabase),
                id => Database.Instance.GetDatabase<PetDatabase>()?.FindPet(id)?.YearExpense);
        AddUpkeep(costs, L.GetString("私人飞机保养费"), me.Aircraft.Where(a => !a.Scrapped).ToList(), nameof(AircraftDatabase),
            id => Database.Instance.GetDatabase<AircraftDatabase>()?.FindAircraft(id)?.YearExpense);

        foreach (var (label, amount) in costs.ToList())
        {
            if (amount != 0) UpdateMoney(-amount);
            else costs.Remove(label);
        }
    }

    /// <summary>
    /// The standard from age, salary and the balance after this year's income; retirement and military
    /// service take it one step down, never below Destitute.
    /// </summary>
    public static StandardOfLiving StandardOf(int age, bool hasJob, long income, long balance, LifeStatus status)
    {
        StandardOfLiving standard;
        if (age <= 39 && !hasJob) standard = StandardOfLiving.Destitute;
        else if (income < 50000 || (age >= 40 && balance < 100000)) standard = StandardOfLiving.Destitute;
        else if (income < 200000) standard = StandardOfLiving.Low;
        else if (income < 1000000) standard = StandardOfLiving.Medium;
        else if (income < 5000000) standard = StandardOfLiving.High;
        else standard = StandardOfLiving.Ultrahigh;
        if (status is LifeStatus.Retirement or LifeStatus.MilitaryService && standard > StandardOfLiving.Destitute) standard -= 1;
        return standard;
    }

    /// <summary>
    /// One upkeep line over the owned records, each at its catalogue item's upkeep. A record whose item
    /// the catalogue lost costs nothing (its saved name and price stand) and is logged once.
    /// </summary>
    static void AddUpkeep<T>(Dictionary<string, long> costs, string label, IReadOnlyCollection<T> owned, string catalogue,
        Func<int, int?> upkeepOf) where T : AssetData
    {
        // Dead pets and scrapped aircraft are left out by the caller; a line of only those would be 0 and dropped anyway.
        if (owned.Count == 0) return;
        var sum = 0L;
        foreach (var asset in owned)
        {
            if (upkeepOf(asset.InstanceId) is int upkeep) sum += upkeep;
            else CatalogueMiss.Report(catalogue, asset.InstanceId, asset, "it costs no upkeep");
        }
        costs[label] = sum;
    }
}
