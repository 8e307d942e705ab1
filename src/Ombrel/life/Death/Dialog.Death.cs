namespace Ombrel;

// The death notice and what a death changes: the player's life ends and is saved; a relative's death
// grieves the player, offers the funeral and may leave the player widowed.
public sealed partial class Dialog
{
    /// <summary>A parent's funeral fee by the player's living standard, paid by a player older than 22 who attends.</summary>
    public static long FuneralFee(StandardOfLiving standard) => standard switch
    {
        StandardOfLiving.Destitute => 4000,
        StandardOfLiving.Low => 25000,
        StandardOfLiving.Medium => 48000,
        StandardOfLiving.High => 68000,
        _ => 98000,
    };

    /// <summary>Every death as its notice is made, with the translated reason; the life simulator counts causes with it.</summary>
    public event Action<Person, string>? DeathShown;

    /// <summary>
    /// The notice that <paramref name="person"/> died of <paramref name="reason"/> (translated), headed by
    /// the portrait of the one who died, in grey. The player's notice shows <paramref name="title"/> and
    /// <paramref name="body"/> when they are given.
    /// </summary>
    public DialogData ShowDeathDialog(Person person, string reason, string title, string body)
    {
        DeathShown?.Invoke(person, reason);
        var natural = reason == L.GetString("自然死亡");
        var dialog = DialogData.Fixed(DialogStyle.Death).WithBand(L.GetString("人生"));
        if (person.IsMe()) PlayerDied(dialog, person, reason, natural, title, body);
        else RelativeDied(dialog, person, reason, natural);
        // The portrait of the living face: the dead one's picture changes only after the notice is made.
        if (person.Avatar != null) dialog.Rows.Insert(0, DialogRow.ImageRow(AvatarDatabase.PicturePath(person.Avatar)).Grey());
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    // The death is recorded before anything that may fail: the status, the record in the player state, the
    // estate and the save come first; the tomb file follows and a failed write only costs that file.
    static void PlayerDied(DialogData dialog, Person me, string reason, bool natural, string title, string body)
    {
        dialog.WithTitle(title.Length > 0 ? title : L.GetString("死亡通知书"))
            .AddText(body.Length > 0 ? body
                : natural ? Utility.Text.Format(L.GetString("你去世了，享年{0}岁"), me.Age)
                : Utility.Text.Format(L.GetString("你因{0}去世了，享年{1}岁"), reason, me.Age, DeathReason.AfterDiedOf(reason)));
        var record = BuildTombInfo(me, reason);
        Status.SwitchLifeStatues(LifeStatus.Death);
        var user = UserInfo.Instance;
        user.TemInfo = Serialize.SerializeObject(record);
        dialog.AddOption(L.GetString("确定"), () =>
        {
            Panel.HideAllPanel();
            DeathPanelBackpack.ShowCard(record, false, true);
            if (me.Age > 17 && !PersonCollection.Instance.Inherit) Instance.ConformForUploadSaveDialog(record);
        });
        var estate = new HeritageDistribution();
        if (user.BeneficiaryId >= 0 && PersonCollection.Instance.FindPerson(user.BeneficiaryId) is { } heir && heir != me)
            estate.DesignationInheritance(me, heir);
        else
            estate.DefaultInheritance(me);
        if (GameCanvas.Shown is { } canvas) canvas.Save();
        else LifeRecords.Save();
        WriteTombFile(record);
        Panel.HideAllPanel();
    }

    static void RelativeDied(DialogData dialog, Person person, string reason, bool natural)
    {
        var user = UserInfo.Instance;
        person.LifeStatus = LifeStatus.Death;
        user.UpdateHappiness(-50);
        // The relation word of this moment: a widow's late husband is still "husband" in these lines.
        var relation = person.LocAppellation;
        dialog.WithTitle(L.GetString("噩耗"))
            .AddText(natural
                ? Utility.Text.Format(L.GetString("你的{0}去世了，享年{1}岁"), relation, person.Age)
                : Utility.Text.Format(L.GetString("你的{0}因{1}去世了，享年{2}岁"), relation, reason, person.Age, DeathReason.AfterDiedOf(reason)));
        var died = Utility.Text.Format(L.GetString("我的{0}去世了，享年{1}岁"), relation, person.Age);
        var attend = Utility.Text.Format(L.GetString("我参加了{0}的葬礼"), relation);
        var skip = Utility.Text.Format(L.GetString("我没有参加{0}的葬礼"), relation);
        var parent = person.Appellation is Appellation.Father or Appellation.Mother;
        dialog.AddOption(L.GetString("参加葬礼"), () =>
        {
            PersonLog.Append(died);
            PersonLog.Append(attend);
            if (parent && user.Me is { Age: > 22 })
            {
                var fee = FuneralFee(user.Standard);
                user.UpdateMoney(-fee);
                PersonLog.Append(Utility.Text.Format(L.GetString("我支付了丧葬费{0}"), Utility.Text.FormatNumber(L.GetString("¥{0}"), fee)));
            }
        });
        dialog.AddOption(L.GetString("拒绝参加"), () =>
        {
            user.UpdateMoral(-30);
            user.UpdateEQ(-30);
            PersonLog.Append(died);
            PersonLog.Append(skip);
        });
        new HeritageDistribution().DefaultInheritance(person);
        Widow(person, user.Me);
    }

    static void Widow(Person dead, Person? me)
    {
        switch (dead.Appellation)
        {
            case Appellation.Husband:
                dead.Appellation = Appellation.DeadHusband;
                break;
            case Appellation.Wife:
                dead.Appellation = Appellation.DeadWife;
                break;
            case Appellation.BoyFriend or Appellation.GirlFriend or Appellation.Fiancé or Appellation.Fiancée:
                break;
            default:
                return;
        }
        if (me != null) me.Lover = null;
    }
}
