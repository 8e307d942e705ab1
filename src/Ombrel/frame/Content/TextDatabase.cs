namespace Ombrel;

/// <summary>
/// Flavour texts, one table per language. The lists that are drawn from must not be empty (the content
/// check makes sure); their texts are formatted by their users with the values noted on each list.
/// </summary>
[ContentTable(ContentTableKind.Language)]
public sealed class TextDatabase : ICheckedContent
{
    /// <summary>Bar names.</summary>
    public List<string> Clubs = new();

    /// <summary>Film titles.</summary>
    public List<string> Movies = new();

    /// <summary>The birth line of a new life, shown after "my name is ...".</summary>
    public List<string> WayOfPregnant = new();

    [DrawnFrom]
    public List<WayOfAccompany> WayOfAccompanys = new();

    /// <summary>{0}: the partner's name.</summary>
    [DrawnFrom]
    public List<string> HookUpDesc = new();

    [DrawnFrom]
    public List<string> HookUpFailedDesc = new();

    /// <summary>{0}: the company's trading name, {1}: the job's name.</summary>
    [DrawnFrom]
    public List<string> FindJobSuccess = new();

    /// <summary>{0}: the company's trading name.</summary>
    [DrawnFrom]
    public List<string> FindJobFailure = new();

    /// <summary>{0}: the kinship word, {1}: the name of the dead relative.</summary>
    [DrawnFrom]
    public List<string> SweepingTheGrave = new();

    /// <summary>{0}: the breed, {1}: the pet's nickname.</summary>
    [DrawnFrom]
    public List<string> PetSweepingTheGrave = new();

    public WayOfAccompany RandomWayOfAccompany() => Pick(WayOfAccompanys);

    public string RandomHookUpDesc() => Pick(HookUpDesc);

    public string RandomHookUpFailedDesc() => Pick(HookUpFailedDesc);

    public string RandomFindJobSuccess() => Pick(FindJobSuccess);

    public string RandomFindJobFailure() => Pick(FindJobFailure);

    public string RandomSweepingTheGrave() => Pick(SweepingTheGrave);

    public string RandomPetSweepingTheGrave() => Pick(PetSweepingTheGrave);

    static TItem Pick<TItem>(List<TItem> list) => list[Utility.Random.GetRandom(list.Count)];

    public void CheckContent(ContentReport report)
    {
        report.RequireTexts(nameof(Clubs), Clubs, 0);
        report.RequireTexts(nameof(Movies), Movies, 0);
        report.RequireTexts(nameof(WayOfPregnant), WayOfPregnant, 0);
        report.RequireTexts(nameof(HookUpDesc), HookUpDesc, 1);
        report.RequireTexts(nameof(HookUpFailedDesc), HookUpFailedDesc, 0);
        report.RequireTexts(nameof(FindJobSuccess), FindJobSuccess, 2);
        report.RequireTexts(nameof(FindJobFailure), FindJobFailure, 1);
        report.RequireTexts(nameof(SweepingTheGrave), SweepingTheGrave, 2);
        report.RequireTexts(nameof(PetSweepingTheGrave), PetSweepingTheGrave, 2);
        if (WayOfAccompanys == null || WayOfAccompanys.Count == 0)
        {
            report.Error(nameof(WayOfAccompanys), "the list is empty");
            return;
        }
        for (var i = 0; i < WayOfAccompanys.Count; i++)
        {
            var record = nameof(WayOfAccompanys) + "[" + i + "]";
            var way = WayOfAccompanys[i];
            if (way == null) { report.Error(record, "empty record"); continue; }
            report.RequireText(record + ".Content", way.Content);
            report.RequireFormat(record + ".Content", way.Content, 0);
            ContentRules.CheckPredicate(report, record + ".Condition", record + ".ConditionPara", way.Condition, way.ConditionPara?.ToArray());
        }
        // The activity is drawn from the records that fit the player; one without a condition always fits.
        if (!WayOfAccompanys.Any(w => w != null && string.IsNullOrEmpty(w.Condition)))
            report.Error(nameof(WayOfAccompanys), "no record without a condition, so some players find nothing to do together");
    }
}
