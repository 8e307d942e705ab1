/*
 * Holds the army table, finds an army by name and validates the authored data. A position stores
 * its employer's name, so JobData and the yearly promotion pass that name to GetMilitary and then
 * search the army's own ranks. CheckContent reports each fault under its record's path and carries
 * on, leaving only the parts whose list fails its check.
 */
namespace Ombrel;

/// <summary>The armies of one language.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class MilitaryDatabase : ICheckedContent
{
    /// <summary>
    /// Spacing of rank ids between armies. Status.RankNumber takes an id modulo this, and saved
    /// positions keep the ids.
    /// </summary>
    public const int RanksPerArmy = 128;

    public string Icon = string.Empty;

    public List<Military> Militarys = new();

    public Military? GetMilitary(string? name) => Militarys.FirstOrDefault(m => m.Name == name);

    public Military? Random() => Militarys.Count == 0 ? null : Militarys[Utility.Random.GetRandom(Militarys.Count)];

    public void CheckContent(ContentReport report)
    {
        ContentRules.RequirePicture(report, nameof(Icon), Icon);
        if (!ContentRules.RequireList(report, nameof(Militarys), Militarys)) return;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, army, i) in ContentRules.Records(report, nameof(Militarys), Militarys))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", army.InstanceId, i);
            ContentRules.RequireUniqueName(report, record + ".Name", army.Name, names);
            ContentRules.RequirePicture(report, record + ".Icon", army.Icon);
            ContentRules.CheckConditions(report, record + ".ConditionMethods", army.ConditionMethods);
            if (!ContentRules.RequireList(report, record + ".MilitaryRanks", army.MilitaryRanks)) continue;
            // A 128th rank would get an id divisible by 128, so its rank number would come out as
            // 0.
            if (army.MilitaryRanks.Count >= RanksPerArmy) report.Error(record + ".MilitaryRanks", "more than " + (RanksPerArmy - 1) + " ranks");
            foreach (var (rankRecord, rank, j) in ContentRules.Records(report, record + ".MilitaryRanks", army.MilitaryRanks))
            {
                // Rank ids count from 1 within an army: i = 2, j = 2 gives 2 × 128 + 2 + 1 = 259,
                // and 259 % 128 = 3.
                if (rank.InstanceID != i * RanksPerArmy + j + 1)
                    report.Error(rankRecord + ".InstanceID", "is " + rank.InstanceID + ", not " + (i * RanksPerArmy + j + 1));
                report.RequireText(rankRecord + ".Name", rank.Name);
                if (rank.Salary < 0) report.Error(rankRecord + ".Salary", "a negative salary");
                ContentRules.CheckCondition(report, rankRecord + ".Condition", rank.Condition);
            }
        }
    }
}
