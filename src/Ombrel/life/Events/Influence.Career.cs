namespace Ombrel;

// Work, the army and the driving licence.
public static partial class Influence
{
    /// <summary>The offer has no screen of its own yet: the job is not given.</summary>
    public static void GiveJob(JobPara job, string title, string content)
    {
    }

    public static void Dismiss()
    {
        if (Player.Me is { } me) Status.DisMiss(me);
    }

    public static void DismissedByTheArmy()
    {
        if (Player.Me is { } me) Status.DismissedByTheArmy(me);
    }

    /// <summary>
    /// A soldier who chooses to leave asks for the discharge, granted under the army's own rule (enough
    /// years served); nothing for a player without a rank.
    /// </summary>
    public static void ResignMilitary()
    {
        if (Player.Me?.Career.CurrentJob is { JobType: JobType.Military } rank)
            Status.SureResignMilitary(rank.Employer, rank.Title() ?? string.Empty);
    }

    /// <summary>
    /// The employer grants a raise of <paramref name="percent"/> percent of the current salary, whatever the
    /// rung's range; nothing without a company job.
    /// </summary>
    public static void RaiseSalary(int percent)
    {
        if (Player.Me?.Career.CurrentJob is not { JobType: JobType.Normal } job) return;
        var raised = job.Salary + job.Salary * percent / 100;
        if (raised == job.Salary) return;
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我的薪水从¥{0}上升到¥{1}"),
            CareerText.Money(job.Salary), CareerText.Money(raised)));
        job.Salary = raised;
    }

    /// <summary>Straight to the test question: no fee.</summary>
    public static void GoForDrivingLicense() => DrivingLicensePanel.ShowQuestion();
}
