using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A sea-fishing trip: the vessel check, the plan (a spot, and the vessel to go out in), the lover's
/// question, the price per person, payment, then the fishing game at the spot. Unlike a holiday it is not
/// settled: nothing runs on arrival, nothing is remembered and no event follows; the game's catch is all.
/// </summary>
public sealed partial class VacationPanel
{
    /// <summary>
    /// What the sea-fishing row opens: without a vessel, or with none of a type that may fish, a notice;
    /// otherwise the plan, which is returned. Scrapped vessels count: the check asks what the player owns.
    /// </summary>
    public static DialogObj? CheckVesselsForFishing()
    {
        if (Player.Me is not { } me || Table is not { } table) return null;
        var fishing = table.SeaFishing;
        if (me.Yachts.Count == 0)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("海钓必须有船才能进行"), Display.AddLast);
            return null;
        }
        if (me.Yachts.Any(vessel => vessel != null && MayFish(fishing, vessel))) return ShowSeaFishingDialog(fishing);
        var types = string.Join(L.GetString("、"), fishing.NotAllowedYachtTypes.Select(LocalizationManager.Instance.GetLocYachtType));
        Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), Utility.Text.Format(L.GetString("{0}不能出海钓鱼"), types), Display.AddLast);
        return null;
    }

    static bool MayFish(SeaFishing fishing, YachtData vessel) => !fishing.NotAllowedYachtTypes.Contains(Catalogued(vessel).Type);

    /// <summary>
    /// The vessel's type and name as the catalogue has them; a vessel the catalogue no longer lists keeps
    /// the type and name it was bought with (one log line names it).
    /// </summary>
    static (YachtType Type, string Name) Catalogued(YachtData vessel)
    {
        if (Database.Instance.GetDatabase<YachtDatabase>()?.FindYacht(vessel.InstanceId) is { } item) return (item.YachtType, item.Name);
        CatalogueMiss.Report(nameof(YachtDatabase), vessel.InstanceId, vessel, "the fishing trip takes the type and name it was bought with");
        return (vessel.YachtType, vessel.Name);
    }

    /// <summary>
    /// The fishing plan, queued: the spots in the table's order, then the player's vessels that may fish and
    /// are not scrapped (which one goes out changes nothing).
    /// </summary>
    public static DialogObj? ShowSeaFishingDialog(SeaFishing fishing)
    {
        if (fishing.SeaFishingSpots.Count == 0)
        {
            Logger.Error("Sea fishing has no spot; it cannot be planned");
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("这个度假套餐暂时无法预订"), Display.AddLast);
            return null;
        }
        var spots = Dropdown(fishing.SeaFishingSpots.Select(s => s.Name));
        var vessels = Dropdown((Player.Me?.Yachts ?? new List<YachtData>())
            .Where(v => v is { Scrapped: false } && MayFish(fishing, v)).Select(v => Catalogued(v).Name));
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("度假"))
            .WithTitle(fishing.Name)
            .AddText(Utility.Text.Format(L.GetString("制定{0}计划"), fishing.Name))
            .AddOptionRow(spots)
            .AddOptionRow(vessels);
        var plan = new DialogObj(dialog, AnimType.Scale);
        dialog.AddOption(L.GetString("准备好了"), () =>
            {
                var spot = fishing.SeaFishingSpots.First(s => s.Name == Chosen(spots));
                dialog.Hide();
                ShowWhichPeopleDialog(plan, spot);
            }, closes: false)
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(plan);
        return plan;
    }

    /// <summary>Whether the lover comes along (asked only with a living lover), then the price.</summary>
    public static DialogObj? ShowWhichPeopleDialog(DialogObj plan, SeaFishingSpot spot) =>
        AskWhoComes(plan, L.GetString("海钓"), spot.Name, people => ShowConfirmDialog(plan, spot, people));

    /// <summary>
    /// The price for the party and departure: paid, then the game at the spot. Too little money is refused
    /// with the no-money notice; a spot where no fish of the catalogue bites is refused before paying. Both
    /// dialogs close either way.
    /// </summary>
    public static DialogObj ShowConfirmDialog(DialogObj plan, SeaFishingSpot spot, int peopleCount)
    {
        var price = FishingPrice(spot, peopleCount);
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("度假"))
            .WithTitle(spot.Name)
            .AddText(Utility.Text.Format(L.GetString("你选择了{0}，预计花费¥{1}"), spot.Name, Utility.Text.FormatNumber(price)));
        var confirmation = new DialogObj(dialog, AnimType.Scale);
        dialog.AddOption(L.GetString("出发！"), () =>
            {
                GoFishing(spot, price);
                plan.Dialog.Destroy();
            })
            .AddOption(L.GetString("我再想想"), () => { dialog.Destroy(); ShowPlanAgain(confirmation, plan); });
        PutInFrontOf(plan, confirmation);
        return confirmation;
    }

    /// <summary>The spot's price for each person, in 64 bits.</summary>
    public static long FishingPrice(SeaFishingSpot spot, int peopleCount) => (long)spot.Cost * peopleCount;

    static void GoFishing(SeaFishingSpot spot, long price)
    {
        if (Player.Money < price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        if (SeaFishingGame.Candidates(spot).Count == 0)
        {
            Logger.Error("No fish of the catalogue bites at the fishing spot \"" + spot.Name + "\"; the trip is not made");
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("这里暂时钓不到鱼"), Display.AddLast);
            return;
        }
        Player.UpdateMoney(-price);
        ShowSeaFishing(spot);
    }

    /// <summary>Starts the fishing game at the spot.</summary>
    public static void ShowSeaFishing(SeaFishingSpot spot) => SeaFishingGame.Instance.StartGame(spot);
}
