namespace Ombrel;

public sealed partial class Status
{
    /// <summary>The offer after the college exam's result: apply to a university with the score, or not now.</summary>
    public static DialogData ShowGoToUniversityDialog()
    {
        var school = UserInfo.Instance.Me?.OtherSchoolName ?? "";
        var dialog = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("大学"))
            .WithTitle(L.GetString("人生的起点"))
            .AddText(Utility.Text.Format(L.GetString("你已经从{0}毕业了，现在可以凭着自己的高考成绩报考大学了！"), school))
            .AddOption(L.GetString("填写志愿"), GameCanvas.ShowEducationPanel)
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
