namespace Ombrel;

// The pet's dialog and what it offers: play, a new name, the vet, a gift, a sale and abandonment. These
// are rules: they change the pet and the player, and the frame redraws the list after each press.
public sealed partial class PetPanel
{
    /// <summary>The longest nickname, in UTF-16 code units.</summary>
    public const int MaxNickNameLength = 10;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>
    /// Queues the dialog of a living pet: its species and age, gender and breed, its four bars above the
    /// options, then the options in their order. Sterilisation is left out for a pet already sterilised and
    /// for the species the vet does not take. Every option closes the dialog.
    /// </summary>
    public static DialogData ShowPetDialog(PetData petData)
    {
        Player.AnalyticsData?.Event("TouchFamily");
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(petData.NickName);
        foreach (var line in PetList.Facts(petData)) dialog.AddText(line);
        foreach (var (label, value) in PetList.Bars(petData))
            dialog.AddOptionRow(new DialogRow(DialogRowKind.EasySlider) { Text = label, Value = value }, beforeOption: 0);
        dialog.AddOption(L.GetString("玩耍"), () => SpendTimeWithPet(petData));
        dialog.AddOption(L.GetString("改名"), () => ChangePetName(petData));
        if (CanSterilise(petData)) dialog.AddOption(L.GetString("绝育"), () => Sterilise(petData));
        dialog.AddOption(L.GetString("赠送"), () => Give(petData));
        dialog.AddOption(L.GetString("售卖"), () => AskToSell(petData));
        dialog.AddOption(L.GetString("抛弃"), () => AskToAbandon(petData));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// Play: a play text of the pet's species, told to the player and written in the log in the first person,
    /// then the bond and the mood grow by the species' ranges (both ends included). Free, and as often as
    /// the player likes. A pet whose species the catalogue lost has nothing to play with.
    /// </summary>
    public static void SpendTimeWithPet(PetData petData)
    {
        if (PetList.Species(petData) is not { } species)
        {
            CatalogueMiss.Report(nameof(PetDatabase), petData.TypeInstanceId, petData, "nobody can play with it");
            return;
        }
        var text = Utility.Text.Format(species.RandomAccompanyWay(), petData.NickName);
        var notice = DialogData.TapToClose(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("玩耍"))
            .AddText(text);
        Dialog.Instance.AddLast(notice, AnimType.Scale);
        HistoryRecord.Instance.Append(JobPanel.FirstPerson(text));
        petData.ModifyRelationship(Utility.Random.GetRandomInclusive(species.RelationshipRange.x, species.RelationshipRange.y));
        petData.ModifyHappiness(Utility.Random.GetRandomInclusive(species.HappinessRange.x, species.HappinessRange.y));
    }

    /// <summary>
    /// The rename dialog, its field holding the nickname; it also names a pet an event gave. "决定好了"
    /// closes it, then the name is checked: a refused one leaves the old name (the player starts again), a
    /// name over <see cref="MaxNickNameLength"/> is refused too, and an empty one is taken.
    /// </summary>
    public static DialogData ChangePetName(PetData petData)
    {
        var name = new DialogRow(DialogRowKind.InputField) { Input = petData.NickName };
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("宠物"))
            .WithTitle(L.GetString("更改名称"))
            .AddText(L.GetString("请将想要更改的名称写在下面"))
            .AddOptionRow(name, beforeOption: 0)
            .AddOption(L.GetString("决定好了"), () => Rename(petData, name.Input))
            .AddOption(L.GetString("让我想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Rename(PetData petData, string name)
    {
        if (!TypedName.Accept(name)) return;
        if (name.Length > MaxNickNameLength)
        {
            Dialog.Instance.ShowTapDialog(L.GetString("抱歉"), L.GetString("改名"), L.GetString("该名字太长，无法更改"), DialogStyle.General);
            return;
        }
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我把{0}的名字改成了{1}"), petData.NickName, name));
        petData.NickName = name;
    }

    /// <summary>Whether the vet still takes the pet: once only, and never a species it does not operate on.</summary>
    public static bool CanSterilise(PetData petData) =>
        !petData.IsSterilization && petData.TypeInstanceId != PetData.UnsterilisedTypeInstanceId;

    /// <summary>
    /// Sterilisation: free, at any age, for either gender, and for good. A second dialog left open from
    /// before finds the pet done and does nothing.
    /// </summary>
    public static void Sterilise(PetData petData)
    {
        if (!CanSterilise(petData)) return;
        petData.IsSterilization = true;
        Dialog.Instance.ShowTapDialog(L.GetString("宠物"), L.GetString("绝育"),
            Utility.Text.Format(L.GetString("你的{0}对着自己的下面发了很长时间的呆"), petData.NickName), DialogStyle.General);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我带着{0}去做了绝育手术"), petData.NickName));
    }

    /// <summary>The gift: the transfer panel for the pet (no loan can stand on a pet); the redraw after the gift redraws the list.</summary>
    public static void Give(PetData petData) => TransferPanel.Open(petData, null);

    /// <summary>"售卖": a pet younger than its breed's trading age is refused, any other goes to the sale dialog.</summary>
    public static DialogData AskToSell(PetData petData)
    {
        if (PetList.Breed(petData) is { } breed && petData.Age < breed.TradingAgeRestriction)
            return Dialog.Instance.ShowResultDialog(L.GetString("售卖"), L.GetString("它还太小，没人买"), Display.AddLast);
        return SellPet(petData);
    }

    /// <summary>
    /// What a pet sells for: its price less (50 − half its health, halved as a whole number) percent, cut to
    /// whole yuan: the full price at health 100, half at health 0 or 1.
    /// </summary>
    public static long SalePrice(long price, int health)
    {
        var kept = 50 + Math.Clamp(health, 0, 100) / 2;
        return (long)(price * (decimal)kept / 100);
    }

    /// <summary>
    /// The sale dialog, at the price its opening fixes. "决定好了" sells the pet at that price, as long as it
    /// is still the player's and alive: a second dialog left open for a pet already sold, given away or
    /// abandoned sells nothing.
    /// </summary>
    public static DialogData SellPet(PetData petData)
    {
        var price = SalePrice(petData.Price, petData.Health);
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("宠物"))
            .WithTitle(L.GetString("出售"))
            .AddText(Utility.Text.Format(L.GetString("你的{0}可怜巴巴的看着你，并不知道你准备做什么"), petData.NickName))
            .AddText(Utility.Text.Format(L.GetString("当前售价：¥{0}"), price))
            .AddOption(L.GetString("决定好了"), () => Sell(petData, price))
            .AddOption(L.GetString("让我想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Sell(PetData petData, long price)
    {
        if (Player.Me is not { } me || !me.Owns(petData) || petData.Scrapped) return;
        Player.UpdateMoney(price);
        Dialog.Instance.ShowTapDialog(L.GetString("宠物"), L.GetString("出售"),
            Utility.Text.Format(L.GetString("你出售了{0}，获得了¥{1}"), petData.NickName, price), DialogStyle.Assets);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我出售了{0}，获得了¥{1}"), petData.NickName, price));
        me.RemoveAsset(petData);
    }

    /// <summary>
    /// "抛弃": the question, shown at once. "我再想想" brings the pet's dialog back; "确定" abandons the pet
    /// when it is still the player's: it leaves the list, the player's moral falls by 10, and a notice and
    /// a log line say so. A pet already gone is left alone.
    /// </summary>
    public static DialogData AskToAbandon(PetData petData) =>
        Dialog.Instance.ShowConfirmDialog(L.GetString("哦漏！"),
            Utility.Text.Format(L.GetString("你确定要抛弃{0}吗？"), petData.NickName),
            () => Abandon(petData), () => ShowPetDialog(petData), "确定", "我再想想");

    static void Abandon(PetData petData)
    {
        if (Player.Me is not { } me || !me.Owns(petData)) return;
        me.RemoveAsset(petData);
        Player.UpdateMoral(-10);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("你抛弃了{0}岁的{1}"), petData.Age, petData.NickName));
        Dialog.Instance.ShowResultDialog(L.GetString("坏人"), Utility.Text.Format(L.GetString("你残忍的抛弃了{0}"), petData.NickName), Display.AddLast);
    }
}
