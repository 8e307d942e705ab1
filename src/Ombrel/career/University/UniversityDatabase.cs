/*
 * Holds one language's list of universities, finds one by id or draws one at random, and checks
 * the authored records. The check passes its findings to a report and carries on, so one run can
 * cover several mistakes in a record. Lookup compares InstanceID, while the check holds each id
 * against its place in the list.
 */
namespace Ombrel;

/// <summary>The universities of one language.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class UniversityDatabase : ICheckedContent
{
    public string Icon = string.Empty;

    public List<University> Universities = new();

    /// <summary>
    /// Scans for the first matching id; a null or unknown id gives null, so callers must handle a
    /// missing university.
    /// </summary>
    public University? GetUniversity(int? instanceId) =>
        instanceId == null ? null : Universities.FirstOrDefault(u => u.InstanceID == instanceId.Value);

    /// <summary>
    /// The count is tested first because an empty list has no index to draw.
    /// </summary>
    public University? Random() => Universities.Count == 0 ? null : Universities[Utility.Random.GetRandom(Universities.Count)];

    public void CheckContent(ContentReport report)
    {
        ContentRules.RequirePicture(report, nameof(Icon), Icon);
        if (!ContentRules.RequireList(report, nameof(Universities), Universities)) return;
        var majorWord = ContentRules.Translate(report, CompanyDatabase.MajorWord[0]);
        foreach (var (record, university, i) in ContentRules.Records(report, nameof(Universities), Universities))
        {
            ContentRules.RequirePosition(report, record + ".InstanceID", university.InstanceID, i);
            report.RequireText(record + ".Name", university.Name);
            ContentRules.RequirePicture(report, record + ".Icon", university.Icon);
            if (university.Years <= 0) report.Error(record + ".Years", "a course of no years");
            if (university.AnnualTuition < 0) report.Error(record + ".AnnualTuition", "a negative tuition");
            // Both ends are admitted: 0 and 100 pass, -1 and 101 are reported.
            if (university.RequiredScore is < 0 or > 100) report.Error(record + ".RequiredScore", "outside 0..100");
            report.RequireTexts(record + ".Majors", university.Majors, 0);
            // A null list counts as empty here, and empty names are skipped; the word match is
            // case-sensitive.
            foreach (var major in university.Majors ?? new List<string>())
                if (!string.IsNullOrEmpty(major) && !major.Contains(majorWord, StringComparison.Ordinal))
                    report.Error(record + ".Majors", "\"" + major + "\" does not contain \"" + majorWord + "\"");
            ContentRules.CheckPredicate(report, record + ".Condition", record + ".ConditionPara", university.Condition, university.ConditionPara);
            ContentRules.CheckPredicate(report, record + ".ScholarshipCondition", record + ".ScholarshipConditionPara",
                university.ScholarshipCondition, university.ScholarshipConditionPara);
        }
    }
}
