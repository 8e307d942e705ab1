namespace Ombrel;

// Operations of the yearly step that other parts of the game own and have not written yet. Each keeps
// the name and parameters it will have, and does the least the year needs meanwhile; the real one
// replaces it (an instance method of the same name wins over these extensions at once).
public static class PendingCalls
{
    /// <summary>Relatives do not yet go to school, change jobs or find partners on their own.</summary>
    public static void ProgressNotMeLife(this Person person)
    {
    }

    /// <summary>Loans are not yet settled by the year.</summary>
    public static void ProgressLoan(this BankAccount account, Person person)
    {
    }

    /// <summary>No assistance offer yet.</summary>
    public static void ShowGoToReceiveSocialAssistance(this Dialog dialog)
    {
    }
}

public static class SuperBrainPanel
{
    public static void FreeToEnterSuperBrain()
    {
    }

    /// <summary>The activities menu's quiz button.</summary>
    public static void EnterSuperBrain()
    {
    }
}

public static class SocialSecurityInstitutionPanel
{
    /// <summary>The social-security office's button.</summary>
    public static void ShowSocialAssistanceDialog()
    {
    }
}

public sealed partial class GameCanvas
{
    /// <summary>No university year ends yet.</summary>
    public static void Graduate()
    {
    }

    /// <summary>The university list of the occupation panel.</summary>
    public static void ShowEducationPanel()
    {
    }

    /// <summary>The enlistment list.</summary>
    public static void ShowMilitaryPanel()
    {
    }
}

public static class Prison
{
    public static void LeavePrison()
    {
    }

    public static void EnterPrison(int years, string accusal)
    {
    }

    public static void EascapeSuccess()
    {
    }
}

public sealed partial class Status
{
    /// <summary>Dismissal from a civil job; the career rules bring the body.</summary>
    public static void DisMiss(Person person)
    {
    }

    /// <summary>Dismissal from the army; the army rules bring the body.</summary>
    public static void DismissedByTheArmy(Person person)
    {
    }

    /// <summary>The school dialog of a student.</summary>
    public static void ShowSchoolPanel()
    {
    }

    /// <summary>The job dialog of an employed player.</summary>
    public static void ShowJobPanel()
    {
    }

    /// <summary>The military dialog of a soldier.</summary>
    public static void ShowMilitaryPanel()
    {
    }

    /// <summary>The occupation panel: job listings and the ways into study and the army.</summary>
    public static void ShowOccupation()
    {
    }

    /// <summary>The offer to apply to a university after the college exam.</summary>
    public static void ShowGoToUniversityDialog()
    {
    }
}
