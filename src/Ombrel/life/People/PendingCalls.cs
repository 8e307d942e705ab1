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
}

public sealed partial class GameCanvas
{
    /// <summary>No university year ends yet.</summary>
    public static void Graduate()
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
}
