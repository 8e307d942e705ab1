namespace Ombrel;

// Operations of the yearly step that other parts of the game own and have not written yet. Each keeps
// the name and parameters it will have, and does the least the year needs meanwhile; the real one
// replaces it (an instance method of the same name wins over these extensions at once).
public static class PendingCalls
{
    /// <summary>Owned assets do not age yet.</summary>
    public static void AssetNextYear(this Person person)
    {
    }

    /// <summary>Relatives do not yet go to school, change jobs or find partners on their own.</summary>
    public static void ProgressNotMeLife(this Person person)
    {
    }

    /// <summary>Loans are not yet settled by the year.</summary>
    public static void ProgressLoan(this BankAccount account, Person person)
    {
    }
}

/// <summary>The player's life stage and the yearly career steps.</summary>
public static class Status
{
    public static void SwitchLifeStatues(LifeStatus status)
    {
        var me = UserInfo.Instance.Me;
        if (me == null || (me.LifeStatus == LifeStatus.Death && status != LifeStatus.Death)) return;
        me.LifeStatus = status;
    }

    public static void CallBackByAgeUpdate()
    {
    }

    public static void Demote(Person person)
    {
    }

    public static void AskRaiseMoney(Person person, bool active)
    {
    }

    public static void AskRaiseJob(Person person, bool active)
    {
    }

    public static void AskRaiseMilitaryRank(Person person)
    {
    }
}

/// <summary>The effects that sicknesses and addictions run; none is known yet, as an unknown name does nothing.</summary>
public static class SicknessEffects
{
    public static void Invoke(string method, object?[] para)
    {
    }
}
