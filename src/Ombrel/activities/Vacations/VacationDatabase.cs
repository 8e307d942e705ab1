using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>
/// The holidays of one language: the package holidays, the self-driving tour at home and sea fishing. The game
/// plays on without it: a missing table, or one without its lists, offers no destinations.
/// </summary>
[ContentTable(ContentTableKind.Language)]
public sealed class VacationDatabase : ICheckedContent
{
    public List<Vacation> Vacations = new();

    public SelfDrivingTour SelfDrivingTour = new();

    public SeaFishing SeaFishing = new();

    /// <summary>The names of every destination of every package, package by package.</summary>
    public IEnumerable<string> ForeignDestinationNames => Vacations.Where(v => v != null).SelectMany(v => v.Destinations).Select(d => d.Name);

    public IEnumerable<string> DomesticDestinationNames => SelfDrivingTour.Destinations.Select(d => d.Name);

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        Vacations ??= new List<Vacation>();
        SelfDrivingTour ??= new SelfDrivingTour();
        SeaFishing ??= new SeaFishing();
    }

    public void CheckContent(ContentReport report)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, vacation, _) in ContentRules.Records(report, nameof(Vacations), Vacations))
        {
            report.RequireText(record + ".Name", vacation.Name);
            ContentRules.RequirePicture(report, record + ".Icon", vacation.Icon);
            ContentRules.RequireList(report, record + ".Cabins", vacation.Cabins);
            ContentRules.RequireList(report, record + ".Destinations", vacation.Destinations);
            foreach (var (cabinRecord, cabin, _) in ContentRules.Records(report, record + ".Cabins", vacation.Cabins))
            {
                report.RequireText(cabinRecord + ".Name", cabin.Name);
                RequirePrice(report, cabinRecord + ".Cost", cabin.Cost);
            }
            foreach (var (destinationRecord, destination, _) in ContentRules.Records(report, record + ".Destinations", vacation.Destinations))
            {
                ContentRules.RequireUniqueName(report, destinationRecord + ".Name", destination.Name, names);
                RequirePrice(report, destinationRecord + ".Cost", destination.Cost);
                ContentRules.CheckResults(report, destinationRecord + ".Results", destination.Results);
            }
        }
        // The last two rows of the holiday panel show these names and pictures.
        var tour = SelfDrivingTour;
        report.RequireText("SelfDrivingTour.Name", tour.Name);
        ContentRules.RequirePicture(report, "SelfDrivingTour.Icon", tour.Icon);
        // A price per kilometre below zero, or none at all, would pay the player for the road.
        if (!(tour.PricePerKilometer >= 0) || float.IsInfinity(tour.PricePerKilometer))
            report.Error("SelfDrivingTour.PricePerKilometer", "a price of " + tour.PricePerKilometer.ToString(System.Globalization.CultureInfo.InvariantCulture) + " a kilometre");
        foreach (var (record, destination, _) in ContentRules.Records(report, "SelfDrivingTour.Destinations", tour.Destinations))
        {
            ContentRules.RequireUniqueName(report, record + ".Name", destination.Name, names);
            RequirePrice(report, record + ".Cost", destination.Cost);
            ContentRules.CheckResults(report, record + ".Results", destination.Results);
        }
        report.RequireText("SeaFishing.Name", SeaFishing.Name);
        ContentRules.RequirePicture(report, "SeaFishing.Icon", SeaFishing.Icon);
        var spots = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, spot, _) in ContentRules.Records(report, "SeaFishing.SeaFishingSpots", SeaFishing.SeaFishingSpots))
        {
            ContentRules.RequireUniqueName(report, record + ".Name", spot.Name, spots);
            RequirePrice(report, record + ".Cost", spot.Cost);
            // The fishing game hooks one of the spot's fish.
            ContentRules.RequireList(report, record + ".Fish", spot.Fish);
            ContentRules.CheckResults(report, record + ".Results", spot.Results);
        }
    }

    /// <summary>A price below zero would pay the player for the trip.</summary>
    static void RequirePrice(ContentReport report, string record, int cost)
    {
        if (cost < 0) report.Error(record, "a price of " + cost.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is below zero");
    }
}
