namespace Ombrel;

// The university on the main screen: its list, and the yearly study step that the year turn runs.
public sealed partial class GameCanvas
{
    public EducationPanel? EducationPanel => Panel.Of<EducationPanel>(Ombrel.EducationPanel.Template);

    /// <summary>Opens the university list; nothing without a main screen.</summary>
    public static void ShowEducationPanel() => Shown?.EducationPanel?.ShowPanel();

    /// <summary>
    /// One year of study: the chosen major becomes a qualification at the first year-end, and when the
    /// course's years are done the player graduates and is out of work. Runs in every year turn of a
    /// student with a university, and from the school dialog.
    /// </summary>
    public static void Graduate()
    {
        var user = UserInfo.Instance;
        var me = user.Me;
        if (me == null) return;
        if (!me.Major.Contains(user.Majorname)) me.Major.Add(user.Majorname);
        user.AlreadyUniversityyear += 1;
        if (user.AlreadyUniversityyear < user.years || user.isGraduate) return;

        user.isStartUniversity = false;
        var dialog = DialogData.Closable(DialogStyle.School)
            .WithBand(L.GetString("大学"))
            .WithTitle(L.GetString("毕业了"))
            .AddText(Utility.Text.Format(L.GetString("你从{0}毕业了"), user.UniversityName))
            .AddOption(L.GetString("去找工作"), Status.ShowOccupation)
            .AddWayOut(L.GetString("休息一段时间"));
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我从{0}毕业了"), user.UniversityName));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        user.isGraduate = true;
        user.years = 0;
        user.AlreadyUniversityyear = 0;
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
    }
}
