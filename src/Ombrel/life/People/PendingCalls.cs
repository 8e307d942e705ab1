namespace Ombrel;

// Operations of the yearly step that other parts of the game own and have not written yet. Each keeps
// the name and parameters it will have, and does the least the year needs meanwhile; the real one
// replaces it (an instance method of the same name wins over these extensions at once).
public static class PendingCalls
{
    /// <summary>Loans are not yet settled by the year.</summary>
    public static void ProgressLoan(this BankAccount account, Person person)
    {
    }
}
