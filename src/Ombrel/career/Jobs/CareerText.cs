using System.Globalization;

namespace Ombrel;

/// <summary>The small pieces the career dialogs and log lines share: the work notice, money and percentages.</summary>
public static class CareerText
{
    // The percent pattern "n%" with two decimals: the invariant culture would put a space before the sign.
    static readonly NumberFormatInfo s_Percent = MakePercent();

    static NumberFormatInfo MakePercent()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.PercentPositivePattern = 1;
        format.PercentNegativePattern = 1;
        return format;
    }

    /// <summary>A ratio in the standard percent format, two decimals (0.1 → "10.00%").</summary>
    public static string Percent(float ratio) => ratio.ToString("P", s_Percent);

    /// <summary>The change from <paramref name="old"/> to <paramref name="now"/> as a ratio of the old; none from nothing.</summary>
    public static float Ratio(long now, long old) => old == 0 ? 0f : (float)(now - old) / old;

    public static string Money(long value) => Utility.Text.FormatNumber(value)!;

    /// <summary>A Work notice that closes when tapped, queued: band "工作", the title and one text row per line.</summary>
    public static DialogData WorkNotice(string title, params string[] rows)
    {
        var dialog = DialogData.TapToClose(DialogStyle.Work).WithBand(L.GetString("工作")).WithTitle(title);
        foreach (var row in rows) dialog.AddText(row);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>A salary drawn in a range, low included, high excluded; an inverted range is read the other way round.</summary>
    public static int SalaryIn(Vector2Int range) =>
        Ombrel.Engine.EngineRandom.Range(Math.Min(range.x, range.y), Math.Max(range.x, range.y));

    /// <summary>Where a job stands in the content, for the lines that report a fault of its record.</summary>
    public static string RecordOf(Job job) => "CompanyDatabase: job " + job.InstanceID + " \"" + job.Name + "\"";

    public static bool IsPlayer(Person person) => ReferenceEquals(person, UserInfo.Instance.Me);

    /// <summary>A person's major requirement holds: none asked, or held exactly.</summary>
    public static bool HoldsMajor(Person person, Job job) => string.IsNullOrEmpty(job.Major) || person.Major.Contains(job.Major);

    /// <summary>
    /// The company of a person's current job, the first in the table that trades under the person's employer
    /// and whose ladder holds the job's id, with the job's rung in that ladder; none without a table or such a company.
    /// </summary>
    public static (Company Company, int Rung)? PlaceOf(Person person)
    {
        var current = person.Career.CurrentJob;
        var table = Database.Instance.GetDatabase<CompanyDatabase>();
        if (current == null || table == null) return null;
        foreach (var company in table.Companys)
        {
            if (!company.CompanysName.Contains(current.Employer)) continue;
            var rung = company.Jobs.FindIndex(j => j.InstanceID == current.InstanceId);
            if (rung >= 0) return (company, rung);
        }
        return null;
    }
}
