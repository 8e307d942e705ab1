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

/// <summary>The year's lines of the life log, until the life log view writes them itself.</summary>
public static class YearLog
{
    public static void AppendLine(int lineNum) => PersonLog.Append(new string('\n', Math.Max(0, lineNum - 1)));

    public static void AppendTitle(string str) => PersonLog.Append("<color=#125FC3><b>" + str + "</b></color>");
}

public static class PendingYearCalls
{
    /// <summary>Share prices do not move yet.</summary>
    public static void Refesh(this Stock stock)
    {
    }

    /// <summary>No yearly income and costs yet.</summary>
    public static void Annualcost(this UserInfo user)
    {
    }

    /// <summary>The screen redraws nothing more yet.</summary>
    public static void UpdateAllProperty(this UserInfo user)
    {
    }

    public static void UpdateAgeUI(this PlayerInfo info)
    {
    }

    /// <summary>No assistance offer yet.</summary>
    public static void ShowGoToReceiveSocialAssistance(this Dialog dialog)
    {
    }
}

public sealed partial class EventTimeline
{
    /// <summary>No pool is drawn yet: every draw gives nothing.</summary>
    public bool RandomForEvent(string dataBaseName, object? userData) => false;

    public void MustRandomForEvent(string dataBaseName, object? userData)
    {
    }

    public bool ProgressEventNodeInPool() => false;

    /// <summary>The age pool's coin is drawn; no pool exists yet.</summary>
    bool TryAgePool(UserInfo user, Person me) => MT19937.Real2() < 0.5 && false;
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
