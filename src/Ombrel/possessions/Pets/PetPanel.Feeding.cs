namespace Ombrel;

// The yearly feeding of all the player's pets: the one pet action with a yearly limit.
public sealed partial class PetPanel
{
    /// <summary>The year key of the feeding.</summary>
    public const string FeedingKey = "FeedingAllPet";

    /// <summary>Up to this age the player's family pays for the food.</summary>
    public const int FreeFeedingAge = 23;

    /// <summary>What feeding the living pets costs: each breed's feeding once; a pet of a breed the catalogue lost costs nothing.</summary>
    public static long FeedingCost(IEnumerable<PetData> pets)
    {
        long cost = 0;
        foreach (var pet in pets)
        {
            if (PetList.Breed(pet) is { } breed) cost += breed.FeedingCost;
            else CatalogueMiss.Report(nameof(PetDatabase), pet.InstanceId, pet, "its food costs nothing");
        }
        return cost;
    }

    /// <summary>
    /// "FeedingTheDog": refused when this year's feeding is done or there is no living pet; otherwise the
    /// dialog with the count and the cost, which is nothing for a player of <see cref="FreeFeedingAge"/> or
    /// younger. "喂养" pays and feeds (<see cref="FeedingAllPet"/>).
    /// </summary>
    public static DialogData ShowFeedingAllPetDialog()
    {
        if (!Player.ThisYear().CheckFirstDoSomething(FeedingKey))
            return Dialog.Instance.ShowResultDialog(L.GetString("放置食物"), L.GetString("你今年已经放置过食物了"), Display.AddLast);
        var pets = PetList.Living(Player.Me);
        if (pets.Count == 0)
            return Dialog.Instance.ShowResultDialog(L.GetString("放置食物"), L.GetString("你当前还未拥有宠物"), Display.AddLast);
        var cost = (Player.Me?.Age ?? 0) <= FreeFeedingAge ? 0 : FeedingCost(pets);
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("宠物"))
            .WithTitle(L.GetString("放置食物"))
            .AddText(Utility.Text.Format(L.GetString("你当前有{0}只宠物"), pets.Count));
        if (cost > 0) dialog.AddText(Utility.Text.FormatNumber(L.GetString("放置食物预计花费：¥{0}"), cost));
        dialog.AddOption(L.GetString("喂养"), () => FeedingAllPet(cost))
            .AddOption(L.GetString("让我想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The feeding at the cost its dialog showed: every living pet gains 10 health and 10 bond, and the year
    /// key is recorded. The key is tested again here, so a second feeding dialog opened before the first was
    /// paid is refused with the notice of a feeding done. A balance below the cost (a negative one even for
    /// free food) is refused with the no-money notice and leaves the key free.
    /// </summary>
    public static void FeedingAllPet(long cost)
    {
        var year = Player.ThisYear();
        if (!year.CheckFirstDoSomething(FeedingKey))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("放置食物"), L.GetString("你今年已经放置过食物了"), Display.AddLast);
            return;
        }
        if (Player.Money < cost)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-cost);
        foreach (var pet in PetList.Living(Player.Me))
        {
            pet.ModifyHealth(10);
            pet.ModifyRelationship(10);
        }
        var amount = Utility.Text.FormatNumber(cost);
        Dialog.Instance.ShowTapDialog(L.GetString("宠物"), L.GetString("放置食物"), cost != 0
            ? Utility.Text.Format(L.GetString("你花费了¥{0}购买了宠物所需的食物"), amount)
            : L.GetString("你给宠物放置了食物"), DialogStyle.Family);
        HistoryRecord.Instance.Append(cost != 0
            ? Utility.Text.Format(L.GetString("我花费了¥{0}购买了宠物所需的食物"), amount)
            : L.GetString("我给宠物放置了食物"));
        year.DoSomething(FeedingKey);
    }
}
