using System.Globalization;

namespace Ombrel;

/// <summary>
/// Joining an army, from the enlistment list or as a transfer from another army: the armies offered, the
/// application dialog and its outcome. Either way the player starts at the army's lowest rank.
/// </summary>
public static class Enlistment
{
    /// <summary>The age from which the army takes the player.</summary>
    public const int AdultAge = 18;

    // The application dialog's salary line; the part in tags is drawn bold.
    const string SalaryLabel = "<b>入伍薪水：¥</b>";

    /// <summary>
    /// Why the player is not offered enlistment, or none. A minor or a student would hold an army rank that
    /// the switch at 18 or graduation later contradicts, so both are sent away before the list.
    /// </summary>
    public static string? Refusal(Person? me)
    {
        if (me == null || me.Age < AdultAge) return L.GetString("年满18岁才可以参军");
        // A drop-out keeps the study flag but not the place, and may enlist.
        if (me.LifeStatus == LifeStatus.Student || (me.University.HasValue && UserInfo.Instance.isStartUniversity))
            return L.GetString("在读学生不能参军");
        return null;
    }

    /// <summary>The armies of a list in table order; a transfer list leaves out the player's own army.</summary>
    public static IReadOnlyList<Military> Armies(bool transfer)
    {
        var table = Database.Instance.GetDatabase<MilitaryDatabase>();
        if (table == null) return Array.Empty<Military>();
        var career = UserInfo.Instance.Me?.Career;
        var own = transfer && career != null && career.HasJob(JobType.Military) ? table.GetMilitary(career.CurrentJob!.Employer) : null;
        return table.Militarys.Where(m => m.MilitaryRanks.Count > 0 && (own == null || m.InstanceId != own.InstanceId)).ToList();
    }

    /// <summary>The application dialog of an army, queued; the salary it shows is the one the application takes.</summary>
    public static DialogData ShowDialog(Military military, bool transfer)
    {
        var lowest = military.MilitaryRanks[0];
        long salary = lowest.Salary;
        var dialog = DialogData.Closable(DialogStyle.Military)
            .WithBand(transfer ? L.GetString("转伍") : L.GetString("军队"))
            .WithTitle(military.Name)
            .AddRow(DialogRow.MarkedTextRow(L.GetString(SalaryLabel) + salary.ToString(CultureInfo.InvariantCulture)))
            .AddOption(transfer ? L.GetString("递交申请书") : L.GetString("申请"), () => Apply(military, salary))
            .AddOption(L.GetString("算了吧"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The application: taken at the lowest rank when the army's conditions hold, refused otherwise.</summary>
    public static bool Apply(Military military, long salary)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return false;
        var log = HistoryRecord.Instance;
        if (!new Condition(me).CheckConditions(military.ConditionMethods, null, "MilitaryDatabase: army " + military.InstanceId + " \"" + military.Name + "\""))
        {
            var refused = Utility.Text.Format(L.GetString("我的{0}申请被拒绝"), military.Name);
            log.Append(refused);
            Dialog.Instance.ShowResultDialog(L.GetString("可惜"), refused, Display.AddLast);
            return false;
        }
        var lowest = military.MilitaryRanks[0];
        me.Career.SetJob(JobType.Military, lowest.InstanceID, military.Name, salary);
        log.Append(Utility.Text.Format(L.GetString("我成功加入了{0} {1}"), military.Name, lowest.Name));
        Status.SwitchLifeStatues(LifeStatus.MilitaryService);
        Panel.HideAllPanel();
        Dialog.Instance.ShowResultDialog(L.GetString("军队"),
            Utility.Text.Format(L.GetString("你成功加入了{0} {1}"), military.Name, lowest.Name), Display.AddLast);
        return true;
    }
}
