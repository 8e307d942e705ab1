using Ombrel.Engine;

namespace Ombrel;

// The school dialog of a student: the years done and left, studying hard and dropping out.
public sealed partial class Status
{
    /// <summary>Study-hard years that make one IQ gain.</summary>
    public const int StudyHardYearsPerGain = 4;

    /// <summary>The school dialog; the status button opens it for a student.</summary>
    public static void ShowSchoolPanel()
    {
        var dialog = SchoolDialog();
        if (dialog == null) return;
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
    }

    /// <summary>The school dialog as it stands for the player's age; none without a player.</summary>
    public static DialogData? SchoolDialog()
    {
        var user = UserInfo.Instance;
        if (user.Me is not { } me) return null;
        var dialog = DialogData.Closable(DialogStyle.School);
        if (me.Age >= 6)
        {
            dialog.WithBand(L.GetString("学校"));
            if (me.Age < 18) AddYears(dialog, me.OtherSchoolName ?? "", (me.Age < 15 ? 9 : 3) - user.ReadYears, user.ReadYears);
            else AddUniversityYears(dialog, me);
        }
        dialog.AddOption(L.GetString("努力学习"), () => StudyHard(dialog), closes: false)
            .AddOption(L.GetString("辍学"), () => DropSchool(dialog), closes: false)
            .AddOption(L.GetString("我再想想"));
        return dialog;
    }

    static void AddUniversityYears(DialogData dialog, Person me)
    {
        var user = UserInfo.Instance;
        var university = Database.Instance.GetDatabase<UniversityDatabase>()?.GetUniversity(me.University);
        if (university != null && university.Years < user.AlreadyUniversityyear)
        {
            GameCanvas.Graduate();
            user.AlreadyUniversityyear = 0;
        }
        AddYears(dialog, university?.Name ?? "", university == null ? null : university.Years - user.AlreadyUniversityyear, user.AlreadyUniversityyear);
    }

    static void AddYears(DialogData dialog, string school, int? left, int done)
    {
        dialog.WithTitle(school)
            .AddText(Utility.Text.Format(L.GetString("离毕业还剩：{0}年"), left?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? ""))
            .AddText(Utility.Text.Format(L.GetString("已完成学业：{0}年"), done));
    }

    /// <summary>
    /// Counts once a year; every fourth counted year raises IQ by 0 to 9. A second try in the same year
    /// only closes the dialog.
    /// </summary>
    public static void StudyHard(DialogData dialog)
    {
        dialog.Destroy();
        var user = UserInfo.Instance;
        if (user.isStardhard) return;
        HistoryRecord.Instance.Append(L.GetString("好好学习，天天向上"));
        var year = user.ThisYear();
        year.StartHardNum += 1;
        user.isStardhard = true;
        if (year.StartHardNum < StudyHardYearsPerGain) return;
        user.UpdateIQ(EngineRandom.Range(0, 10));
        year.StartHardNum = 0;
    }

    /// <summary>
    /// Under 18 the parents refuse; from 18 the player leaves university for the job market, keeping every
    /// qualification already earned.
    /// </summary>
    public static void DropSchool(DialogData dialog)
    {
        dialog.Destroy();
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        if (me.Age < 18)
        {
            Dialog.Instance.ShowTapDialog(L.GetString("学校"), L.GetString("辍学失败"),
                L.GetString("你的辍学申请被父母驳回了，你还挨了一巴掌"), DialogStyle.General);
            HistoryRecord.Instance.Append(L.GetString("父母拒绝在我的辍学申请上签字，还狠狠揍了我一顿"));
            return;
        }
        me.University = null;
        Instance.IsDropSchool = true;
        HistoryRecord.Instance.Append(L.GetString("在学校读书不适合我，我要早点工作赚钱"));
        SwitchLifeStatues(LifeStatus.Unemployed);
    }
}
