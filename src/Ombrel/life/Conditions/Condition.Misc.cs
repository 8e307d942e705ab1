namespace Ombrel;

// The player's tags, places seen, flags and the adult-content switch.
public sealed partial class Condition
{
    /// <summary>Exact comparison of the name, case and width included.</summary>
    public static bool HaveTag(TagPara tag) => Player.Tags?.Contains(tag.Value, StringComparer.Ordinal) == true;

    /// <summary>Every destination abroad seen; with no holidays (or no table) that holds at once.</summary>
    public static bool VisitedAllPlacesInForeignCountries(Bool has) =>
        PlayerHas(has, VisitedAll(Database.Instance.GetDatabase<VacationDatabase>()?.ForeignDestinationNames));

    public static bool VisitedAllPlacesInDomestic(Bool has) =>
        PlayerHas(has, VisitedAll(Database.Instance.GetDatabase<VacationDatabase>()?.DomesticDestinationNames));

    static bool VisitedAll(IEnumerable<string>? destinations)
    {
        var seen = Player.WhereIHaveBeen ?? new List<string>();
        return destinations?.All(seen.Contains) ?? true;
    }

    public static bool HasOrthodonticTeeth(Bool has) => PlayerHas(has, Player.HasOrthodonticTeeth);

    public static bool PlasticTimes(Expression e) => CalcExpression(Player.PlasticTime, e);

    public static bool SeniorHighSchoolEntranceExaminationScore(Expression e) => CalcExpression(Player.Score, e);

    public static bool CollegeEntranceExaminationScore(Expression e) => CalcExpression(Player.Score, e);

    /// <summary>A plain bool: only adult content in a build without it fails.</summary>
    public static bool CheckR18(bool isR18) => !isR18 || AppConfigure.R18;
}
