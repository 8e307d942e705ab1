namespace Ombrel;

// The player's job from the status button: the job dialog, resigning, and going back to the listings.
public sealed partial class Status
{
    /// <summary>The occupation panel of the main screen; none without one (a headless game).</summary>
    public Occupation? Occupation => Panel.Of<Occupation>(Ombrel.Occupation.Template);

    /// <summary>The occupation panel, opened: its listings are drawn again.</summary>
    public static void ShowOccupation()
    {
        var panel = Panel.Of<Occupation>(Ombrel.Occupation.Template);
        if (panel == null) return;
        panel.Widget.Visible = true;
        panel.ShowPanel();
    }

    /// <summary>The job dialog of an employed player: the job, the employer, the years and the salary, and what can be asked.</summary>
    public static DialogData? ShowJobPanel()
    {
        var me = UserInfo.Instance.Me;
        var job = me?.Career.GetCurrentJob<Job>();
        if (me == null || job == null) return null;
        var current = me.Career.CurrentJob!;
        var dialog = DialogData.Closable(DialogStyle.Work)
            .WithBand(L.GetString("工作"))
            .WithTitle(job.Name)
            .AddText(L.GetString("职业：") + job.Name)
            .AddText(L.GetString("公司：") + current.Employer)
            .AddText(L.GetString("工作年限：{0}年", current.Time))
            .AddText(L.GetString("薪水：¥") + CareerText.Money(me.Career.AnnualIncome()));
        dialog.AddOption(L.GetString("申请加薪"), () => AskRaiseMoney(me, true));
        dialog.AddOption(L.GetString("申请升职"), () => AskRaiseJob(me, true));
        dialog.AddOption(L.GetString("辞职"), () => ResignJob(current.Employer, job.Name));
        dialog.AddOption(L.GetString("跳槽"), () => LookingOtherJob(dialog), closes: false);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The question whether the player really resigns.</summary>
    public static DialogData ResignJob(string companyname, string jobname)
    {
        var dialog = DialogData.Closable(DialogStyle.Work)
            .WithBand(L.GetString("工作"))
            .WithTitle(L.GetString("辞职"))
            .AddText(L.GetString("是否确定真的要辞职"));
        dialog.AddOption(L.GetString("确定"), () => SureResignJob(companyname, jobname));
        dialog.AddOption(L.GetString("我再想想"), () => CancelResignJob(dialog), closes: false);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The player leaves the job, without severance.</summary>
    public static void SureResignJob(string companyname, string jobname)
    {
        CareerText.WorkNotice(L.GetString("自由了"), Utility.Text.Format(L.GetString("你辞去了{0}的{1}一职"), companyname, jobname));
        Log(Utility.Text.Format(L.GetString("我辞去了{0}的{1}一职"), companyname, jobname));
        UserInfo.Instance.Me?.Career.RemoveJob();
        SwitchLifeStatues(LifeStatus.Unemployed);
    }

    public static void CancelResignJob(DialogData dialog) => dialog.Destroy();

    /// <summary>Back to the listings with the job kept: taking another job archives this one.</summary>
    public static void LookingOtherJob(DialogData dialog)
    {
        dialog.Destroy();
        ShowOccupation();
    }
}
