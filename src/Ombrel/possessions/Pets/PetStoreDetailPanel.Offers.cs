namespace Ombrel;

// The shop's offers, the candidate each press makes, the detail dialog, the purchase and the naming. These
// are rules: the panel draws the offers and calls them, and so does the simulated player.
public sealed partial class PetStoreDetailPanel
{
    static UserInfo Player => UserInfo.Instance;

    /// <summary>
    /// This visit's offers of a species, one per breed in order, each drawn in turn: an age below half the
    /// breed's shortest life (0 when that half is 0), a gender, and a price within the breed's range, both
    /// ends included. They stand until the species is opened again.
    /// </summary>
    public static List<PetOffer> Offers(PetCollection species)
    {
        var offers = new List<PetOffer>();
        foreach (var breed in species.Pets)
        {
            if (breed == null) continue;
            var age = Utility.Random.GetRandom(breed.Life.x / 2);
            var gender = (Gender)Utility.Random.GetRandom(2);
            var price = Utility.Random.GetRandomInclusive(breed.Price.x, breed.Price.y);
            offers.Add(new PetOffer(breed, age, gender, price));
        }
        return offers;
    }

    /// <summary>
    /// The animal behind an offer, made afresh on every press: the offer's age, gender and price with a
    /// nickname, a life span and a stamina drawn now (and its own starting bars). It takes an asset number
    /// whether or not it is bought.
    /// </summary>
    public static PetData Candidate(PetCollection species, PetOffer offer) =>
        new(offer.Breed.Name, offer.Breed.InstanceId, offer.Price, offer.Age, species.Name, species.RandomNickName(),
            Utility.Random.GetRandomInclusive(offer.Breed.Life.x, offer.Breed.Life.y), 0, species.InstanceId, offer.Gender,
            Utility.Random.GetRandomInclusive(offer.Breed.EnergyRange.x, offer.Breed.EnergyRange.y));

    /// <summary>
    /// The detail dialog of a candidate: the breed's picture and introduction, the gender, the price and the
    /// yearly upkeep. "购买" pays when the balance covers the price (an equal balance does) and asks for a
    /// name; otherwise the no-money notice, and nothing is paid.
    /// </summary>
    public static DialogData ShowPetDetailDialog(Pet pet, PetData petData)
    {
        var dialog = DialogData.Closable(DialogStyle.Assets)
            .WithBand(L.GetString("宠物"))
            .WithTitle(pet.Name);
        if (!string.IsNullOrEmpty(pet.Icon)) dialog.AddRow(DialogRow.ImageRow(pet.Icon));
        dialog.AddText(pet.Introduction)
            .AddText(Utility.Text.Format(L.GetString("性别：{0}"), PetList.GenderWord(petData.Gender)))
            .AddText(Utility.Text.Format(L.GetString("价格：{0}"), Utility.Text.FormatNumber("¥{0}", petData.Price)))
            .AddText(Utility.Text.Format(L.GetString("每年花费：{0}"), Utility.Text.FormatNumber("¥{0}", pet.YearExpense)))
            .AddOption(L.GetString("购买"), () => Buy(petData))
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Buy(PetData petData)
    {
        if (Player.Money < petData.Price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-petData.Price);
        BuyPetResult(petData);
    }

    /// <summary>
    /// The naming of a bought pet, which only a valid name closes: the field starts with the candidate's
    /// nickname; a name the frame's check refuses, one over <see cref="PetPanel.MaxNickNameLength"/> and an
    /// empty (or blank) one are refused with their notices and the dialog stays. A valid name joins the pet
    /// to the player's pets, with a log line.
    /// </summary>
    public static DialogData BuyPetResult(PetData petData)
    {
        var name = new DialogRow(DialogRowKind.InputField) { Input = petData.NickName };
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("新宠物"))
            .AddText(Utility.Text.Format(L.GetString("你买了一只{0}，给它取个名字吧"), petData.Name))
            .AddOptionRow(name, beforeOption: 0);
        dialog.AddOption(L.GetString("决定好了"), () => Name(dialog, petData, name.Input), closes: false);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Name(DialogData dialog, PetData petData, string name)
    {
        if (!TypedName.Accept(name)) return;
        if (name.Length > PetPanel.MaxNickNameLength)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("昵称"), L.GetString("该名字太长"), Display.Immediately);
            return;
        }
        if (string.IsNullOrWhiteSpace(name))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("名称不能为空"), Display.Immediately);
            return;
        }
        petData.NickName = name;
        if (Player.Me is { } me && !me.Owns(petData)) me.Pets.Add(petData);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我买了一只{0}，我们决定给它取名{1}！"), petData.Name, name));
        dialog.Destroy();
    }
}
