namespace Ombrel;

// A dead pet's dialog and the visit to its grave.
public sealed partial class PassedPetPanel
{
    /// <summary>Queues the dialog of a dead pet: its species and age, gender and breed, and the grave visit.</summary>
    public static DialogData ShowPetDialog(PetData petData)
    {
        UserInfo.Instance.AnalyticsData?.Event("TouchFamily");
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(petData.NickName);
        foreach (var line in PetList.Facts(petData)) dialog.AddText(line);
        dialog.AddOption(L.GetString("扫墓"), () => SweepingTheGrave(petData));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The grave visit: a line of the grave texts with the breed and the nickname, told to the player and
    /// written in the log in the first person. It costs nothing, changes nothing and has no yearly limit;
    /// without the texts nothing happens.
    /// </summary>
    public static void SweepingTheGrave(PetData petData)
    {
        if (Database.Instance.GetDatabase<TextDatabase>() is not { PetSweepingTheGrave.Count: > 0 } texts) return;
        var text = Utility.Text.Format(texts.RandomPetSweepingTheGrave(), petData.Name, petData.NickName);
        HistoryRecord.Instance.Append(JobPanel.FirstPerson(text));
        var notice = DialogData.TapToClose(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("扫墓"))
            .AddText(text);
        Dialog.Instance.AddLast(notice, AnimType.Scale);
    }
}
