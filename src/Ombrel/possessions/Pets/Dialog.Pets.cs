namespace Ombrel;

public sealed partial class Dialog
{
    /// <summary>
    /// The notice of a pet's death, built in the year turn: the player's happiness falls by 50 at once,
    /// whatever is chosen. Each way of parting writes two life-log lines; the body stays in the list.
    /// </summary>
    public DialogData ShowPetDeathDialog(PetData petData)
    {
        var dialog = DialogData.Fixed(DialogStyle.Death)
            .WithBand(L.GetString("人生"))
            .WithTitle(L.GetString("噩耗"));
        var breed = Database.Instance.GetDatabase<PetDatabase>()?.FindPet(petData.InstanceId);
        if (!string.IsNullOrEmpty(breed?.Icon)) dialog.AddRow(DialogRow.ImageRow(breed.Icon).Grey());
        UserInfo.Instance.UpdateHappiness(-50);
        dialog.AddText(Utility.Text.Format(L.GetString("你的{0}去世了，享年{1}岁"), petData.NickName, petData.Age));
        void Part(string line)
        {
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我的{0}去世了，享年{1}岁"), petData.NickName, petData.Age));
            HistoryRecord.Instance.Append(Utility.Text.Format(line, petData.NickName));
        }
        dialog.AddOption(L.GetString("举行葬礼"), () => Part(L.GetString("我给{0}举行了葬礼")))
            .AddOption(L.GetString("埋葬它"), () => Part(L.GetString("我把{0}埋在了树下")))
            .AddOption(L.GetString("送去火化"), () => Part(L.GetString("我把{0}送去火化了")));
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The notice of a litter, before the young are made; a litter of 0 is announced too.</summary>
    public DialogData ShowPetStartBornDialog(PetData petData, int bornNum)
    {
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("宠物出生了"))
            .WithTitle(L.GetString("出生了"))
            .AddText(Utility.Text.Format(L.GetString("你的{0}生了{1}个幼崽"), petData.NickName, bornNum))
            .AddOption(L.GetString("确定"), () =>
                HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我的{0}生了{1}个幼崽！"), petData.NickName, bornNum)));
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// Naming one newborn: the name field starts with its drawn nickname, and the bars show its mood,
    /// bond and health. Any length is accepted, an empty name too; a name the one check refuses keeps the
    /// dialog open for another.
    /// </summary>
    public DialogData ShowPetBornDialog(PetData petData)
    {
        var name = new DialogRow(DialogRowKind.InputField) { Input = petData.NickName };
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("宠物出生了"))
            .WithTitle(L.GetString("出生了"))
            .AddText(Utility.Text.Format(L.GetString("给你的{0}取个名吧！"), petData.Type))
            .AddRow(name)
            .AddRow(Bar(L.GetString("心情"), petData.Happiness))
            .AddRow(Bar(L.GetString("关系"), petData.Relationship))
            .AddRow(Bar(L.GetString("健康"), petData.Health));
        dialog.AddOption(L.GetString("决定好了"), () =>
        {
            var typed = name.Input ?? string.Empty;
            if (!TypedName.Accept(typed)) return;
            petData.NickName = typed;
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我的{0}诞生了，我决定给它取名{1}！"), petData.Type, petData.NickName));
            dialog.Destroy();
        }, closes: false);
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static DialogRow Bar(string label, int value) => new(DialogRowKind.EasySlider) { Text = label, Value = value / 100f };
}
