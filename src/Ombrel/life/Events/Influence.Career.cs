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

    /// <summary>Straight to the test question: no fee.</summary>
    public static void GoForDrivingLicense() => DrivingLicensePanel.ShowQuestion();
}
