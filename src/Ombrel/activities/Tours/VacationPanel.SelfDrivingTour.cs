using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The tour by car to a city of the home country: the car check, the plan (one destination), the lover's
/// question, then the distance from the home city and the price it makes, and the holiday settlement with
/// the tour's own event pool. The plan waits hidden behind its question and price, as a package's plan does.
/// </summary>
public sealed partial class VacationPanel
{
    /// <summary>The pool of events that may follow the year's first tour by car.</summary>
    public const string TourEventPool = "SelfDrivingTour";

    /// <summary>
    /// What the self-driving row opens: without a car, or with none of a class that may tour, a notice;
    /// otherwise the plan, which is returned. Scrapped cars count: the check asks what the player owns.
    /// </summary>
    public static DialogObj? CheckCarsForTour()
    {
        if (Player.Me is not { } me || Table is not { } table) return null;
        var tour = table.SelfDrivingTour;
        if (me.Cars.Count == 0)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("自驾游必须有车才能进行"), Display.AddLast);
            return null;
        }
        if (me.Cars.Any(car => car != null && !tour.NotPassableCarModels.Contains(ModelOf(car)))) return ShowSelfDrivingTourDialog(tour);
        var models = string.Join(L.GetString("、"), tour.NotPassableCarModels.Select(LocalizationManager.Instance.GetLocCarModel));
        Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), Utility.Text.Format(L.GetString("{0}不能自驾游"), models), Display.AddLast);
        return null;
    }

    /// <summary>
    /// The car's class as the catalogue has it; a car the catalogue no longer lists keeps the class it was
    /// bought with (one log line names it).
    /// </summary>
    static CarModel ModelOf(CarData car)
    {
        if (Database.Instance.GetDatabase<CarDatabase>()?.FindCar(car.InstanceId) is { } item) return item.Model;
        CatalogueMiss.Report(nameof(CarDatabase), car.InstanceId, car, "the tour takes the class it was bought with");
        return car.CarModel;
    }

    /// <summary>The tour's plan, queued: one drop-down of the destinations in the table's order.</summary>
    public static DialogObj? ShowSelfDrivingTourDialog(SelfDrivingTour tour)
    {
        if (tour.Destinations.Count == 0)
        {
            Logger.Error("The self-driving tour has no destination; it cannot be planned");
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("这个度假套餐暂时无法预订"), Display.AddLast);
            return null;
        }
        var places = Dropdown(tour.Destinations.Select(d => d.Name));
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("度假"))
            .WithTitle(L.GetString("国内自驾游"))
            .AddText(L.GetString("制定国内自驾游计划"))
            .AddOptionRow(places);
        var plan = new DialogObj(dialog, AnimType.Scale);
        dialog.AddOption(L.GetString("准备好了"), () =>
            {
                var destination = tour.Destinations.First(d => d.Name == Chosen(places));
                dialog.Hide();
                ShowWhichPeopleDialog(plan, destination);
            }, closes: false)
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(plan);
        return plan;
    }

    /// <summary>Whether the lover comes along (asked only with a living lover), then the distance and the price.</summary>
    public static DialogObj? ShowWhichPeopleDialog(DialogObj plan, LocalDestination destination) =>
        AskWhoComes(plan, L.GetString("度假"), destination.Name, people => ShowConfirmDialog(plan, destination, people));

    /// <summary>
    /// The distance from the player's home city and the price of the tour, and departure. The destination is
    /// looked for among the cities of the player's own country; without the home city or the destination the
    /// plan shows again and a notice waits behind it (null is returned).
    /// </summary>
    public static DialogObj? ShowConfirmDialog(DialogObj plan, LocalDestination destination, int peopleCount)
    {
        var me = Player.Me;
        var countries = Database.Instance.GetDatabase<CountryDataBase>();
        var home = countries?.GetCity(me?.Country, me?.City);
        var target = countries?.GetCity(me?.Country, destination.Name);
        if (home == null || target == null)
        {
            ShowPlanNow(plan);
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), home == null ? L.GetString("无法获取玩家地点") : L.GetString("无法获取目的地"), Display.AddLast);
            return null;
        }
        var tour = Table?.SelfDrivingTour ?? new SelfDrivingTour();
        var distance = LatitudeAndLongitude.LatitudeLongitudeDist(home.LatitudeAndLongitude, target.LatitudeAndLongitude);
        var price = TourPrice(distance, tour.PricePerKilometer, destination.Cost, peopleCount);
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("度假"))
            .WithTitle(destination.Name)
            .AddText(Utility.Text.Format(L.GetString("你选择了{0}，距离{1}公里，预计花费¥{2}"), destination.Name, Kilometres(distance), Utility.Text.FormatNumber(price)));
        var confirmation = new DialogObj(dialog, AnimType.Scale);
        dialog.AddOption(L.GetString("出发！"), () =>
            {
                VacationResult(peopleCount, destination.Name, destination.Results, price, TourEventPool);
                plan.Dialog.Destroy();
            })
            .AddOption(L.GetString("我再想想"), () => { dialog.Destroy(); ShowPlanAgain(confirmation, plan); });
        PutInFrontOf(plan, confirmation);
        return confirmation;
    }

    /// <summary>
    /// What a tour costs the party: the road, the distance times the price per kilometre in single precision
    /// cut to whole yuan, and the destination's price for each person. The per-person part is summed in 64
    /// bits, so no table's price can wrap round.
    /// </summary>
    public static long TourPrice(float distance, float pricePerKilometer, int cost, int peopleCount) =>
        (long)(float)(distance * pricePerKilometer) + (long)cost * peopleCount;

    /// <summary>The distance as shown: up to seven significant digits, never cut to whole kilometres, with a point whatever the language.</summary>
    public static string Kilometres(float distance) => distance.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows a hidden plan again at once when it is the head of the queue; behind a closed question it
    /// shows again by itself once the question leaves.
    /// </summary>
    static void ShowPlanNow(DialogObj plan)
    {
        if (ReferenceEquals(Dialog.Instance.List.First?.Value, plan)) Dialog.Instance.GetFirst();
    }
}
