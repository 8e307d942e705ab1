using Ombrel.Engine;

namespace Ombrel;

// A soldier's career after enlistment: the military dialog of the status button, the yearly rank
// promotion of everyone in service, discharge, desertion and dismissal.
public sealed partial class Status
{
    /// <summary>Transfer is open from this rank of a ladder on (1 is the lowest).</summary>
    public const int TransferFromRank = 3;

    /// <summary>Years of service, in all armies together, before a discharge is granted.</summary>
    public const int YearsBeforeDischarge = 3;

    /// <summary>Percent chance that a desertion gets away.</summary>
    public const int DesertionSuccessPercent = 10;

    /// <summary>The rank's place in its ladder, 1 for the lowest.</summary>
    public static int RankNumber(MilitaryRank rank) => rank.InstanceID % MilitaryDatabase.RanksPerArmy;

    public static bool CanTransfer(MilitaryRank rank) => RankNumber(rank) >= TransferFromRank;

    static DialogData MilitaryDialog(string title) =>
        DialogData.Closable(DialogStyle.Military).WithBand(L.GetString("军队")).WithTitle(title);

    static DialogData MilitaryNotice(string title) =>
        DialogData.TapToClose(DialogStyle.Military).WithBand(L.GetString("军队")).WithTitle(title);

    static void Queue(DialogData dialog) => Dialog.Instance.AddLast(dialog, AnimType.Scale);

    /// <summary>The military dialog of a soldier; nothing when the rank no longer resolves.</summary>
    public static DialogData? ShowMilitaryPanel()
    {
        var career = UserInfo.Instance.Me?.Career;
        if (career?.GetCurrentJob<MilitaryRank>() is not { } rank) return null;
        var army = career.CurrentJob!.Employer;
        var dialog = MilitaryDialog(rank.Name)
            .AddText(L.GetString("军衔：") + rank.Name)
            .AddText(L.GetString("军队：") + army)
            .AddText(Utility.Text.Format(L.GetString("军龄：{0}年"), career.TotalTime(JobType.Military)))
            .AddText(L.GetString("薪水：¥") + Utility.Text.FormatNumber(rank.Salary))
            .AddOption(L.GetString("转调"), () => Transfer(rank))
            .AddOption(L.GetString("退伍"), () => ResignMilitary(army, rank.Name));
        if (AppConfigure.R18) dialog.AddOption(L.GetString("逃役"), () => LeaveMilitary(army, rank.Name));
        dialog.AddWayOut(L.GetString("继续服役"));
        Queue(dialog);
        return dialog;
    }

    static void Transfer(MilitaryRank rank)
    {
        if (CanTransfer(rank)) GameCanvas.ShowTransferMilitaryPanel();
        else Dialog.Instance.ShowResultDialog(L.GetString("提示"), L.GetString("下士及以上才可以转调"), Display.AddLast);
    }

    /// <summary>
    /// The yearly promotion of anyone in service, after the year was added to the rank: one rank up when
    /// the years in the rank reach the next rank's and its condition holds. Never more than one a year.
    /// </summary>
    public static void AskRaiseMilitaryRank(Person person)
    {
        var job = person.Career.CurrentJob;
        var army = Database.Instance.GetDatabase<MilitaryDatabase>()?.GetMilitary(job?.Employer);
        var rank = person.Career.GetCurrentJob<MilitaryRank>();
        if (job == null || army == null || rank == null) return;
        var index = army.MilitaryRanks.IndexOf(rank);
        if (index < 0 || index + 1 >= army.MilitaryRanks.Count) return;
        var next = army.MilitaryRanks[index + 1];
        if (job.Time < next.Years || !new Condition(person).CheckCondition(next.Condition)) return;

        if (person.IsMe())
        {
            var notice = MilitaryNotice(L.GetString("升衔"))
                .AddText(Utility.Text.Format(L.GetString("你的军衔从{0}升到{1}"), rank.Name, next.Name));
            Log(Utility.Text.Format(L.GetString("我的军衔从{0}上升到{1}"), rank.Name, next.Name));
            if (rank.Salary < next.Salary)
            {
                var (from, to) = (Utility.Text.FormatNumber(rank.Salary), Utility.Text.FormatNumber(next.Salary));
                notice.AddText(Utility.Text.Format(L.GetString("你的薪水从¥{0}上升到¥{1}"), from, to));
                Log(Utility.Text.Format(L.GetString("我的薪水从¥{0}上升到¥{1}"), from, to));
            }
            Queue(notice);
        }
        else
        {
            Log(Utility.Text.Format(L.GetString("我的{0}{1}军衔从{2}晋升至{3}"), person.LocAppellation, person.ShownName, rank.Name, next.Name));
        }
        person.Career.SetJob(JobType.Military, next.InstanceID, army.Name, next.Salary);
    }

    /// <summary>Asks whether the soldier really wants to leave the army.</summary>
    public static DialogData ResignMilitary(string companyname, string jobname) =>
        AskFirst(L.GetString("退役"), L.GetString("是否确定真的要退役"), () => SureResignMilitary(companyname, jobname));

    // Leaving the army either way is asked once more; "确定" goes on, "我再想想" only closes.
    static DialogData AskFirst(string title, string question, Action sure)
    {
        var dialog = MilitaryDialog(title)
            .AddText(question)
            .AddOption(L.GetString("确定"), sure)
            .AddOption(L.GetString("我再想想"));
        Queue(dialog);
        return dialog;
    }

    /// <summary>Discharge, granted after three years of service counted over every army served in.</summary>
    public static void SureResignMilitary(string companyname, string jobname)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        var notice = MilitaryNotice(L.GetString("退役"));
        if (me.Career.TotalTime(JobType.Military) < YearsBeforeDischarge)
        {
            notice.AddText(L.GetString("服役年限不够，申请退役失败"));
            Log(L.GetString("我申请退役失败了"));
        }
        else
        {
            notice.AddText(L.GetString("你退役了"));
            Log(L.GetString("我退役了"));
            SwitchLifeStatues(LifeStatus.Unemployed);
            me.Career.RemoveJob();
        }
        Queue(notice);
    }

    /// <summary>Asks whether the soldier really wants to desert.</summary>
    public static DialogData LeaveMilitary(string companyname, string jobname) =>
        AskFirst(L.GetString("逃役"), L.GetString("是否确定真的要逃役"), () => SureLeaveMilitary(companyname, jobname));

    /// <summary>
    /// Desertion: one in ten gets away and is sentenced at the next year turn (the flag); the rest are
    /// caught and go to prison at once. Either way the conscience suffers.
    /// </summary>
    public static void SureLeaveMilitary(string companyname, string jobname)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        var user = UserInfo.Instance;
        var notice = MilitaryNotice(L.GetString("逃役"));
        if (EngineRandom.Range(0, 100) < DesertionSuccessPercent)
        {
            user.isLeaveMilitarySuccess = true;
            notice.AddText(L.GetString("你逃役成功了"));
            Log(L.GetString("我逃役了"));
            SwitchLifeStatues(LifeStatus.Unemployed);
            me.Career.RemoveJob();
            Logger.Info("Deserted from " + companyname + "; sentenced at the next year turn");
        }
        else
        {
            notice.AddText(L.GetString("逃役失败，被抓入狱"));
            Log(L.GetString("我逃役失败了，被抓入狱"));
            Logger.Info("Caught deserting from " + companyname + ": 3 years");
            Prison.EnterPrison(3, L.GetString("逃役"));
        }
        user.UpdateMoral(-EngineRandom.Range(30, 60));
        Queue(notice);
    }

    /// <summary>The army throws the player out; event content applies it to soldiers, but it ends whatever job there is.</summary>
    public static void DismissedByTheArmy(Person person)
    {
        person.Career.RemoveJob();
        SwitchLifeStatues(LifeStatus.Unemployed);
        Queue(MilitaryNotice(L.GetString("开除")).AddText(L.GetString("你被开除军籍了")));
        Log(L.GetString("我被开除军籍了"));
    }
}
