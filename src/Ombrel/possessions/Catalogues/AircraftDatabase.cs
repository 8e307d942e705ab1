/*
 * Holds one language's aircraft table: loading replaces a null factory list, the content check
 * applies the shared catalogue rules plus the aircraft ones, and lookups scan the factories in
 * order.
 */
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>The aircraft catalogue of one language, by factory.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class AircraftDatabase : ICheckedContent
{
    public List<AircraftFactory> AircraftFactories = new();

    public Aircraft? FindAircraft(int? id) => CatalogueId.Find<Aircraft>(AircraftFactories, id);

    /// <summary>
    /// Runs after the fields are filled: a null list in the content would otherwise overwrite the
    /// initializer's empty one.
    /// </summary>
    [OnDeserialized]
    void OnLoaded(StreamingContext context) => AircraftFactories ??= new List<AircraftFactory>();

    public void CheckContent(ContentReport report) =>
        CatalogueId.Check<Aircraft>(report, nameof(AircraftFactories), AircraftFactories, nameof(AircraftFactory.Aircraft), (record, aircraft) =>
        {
            // Zero is reported as well, so the lowest accepted price is 1.
            CatalogueId.RequirePositive(report, record + ".Price", aircraft.Price);
            CatalogueId.RequirePositive(report, record + ".YearExpense", aircraft.YearExpense);
            report.RequireText(record + ".Introduction", aircraft.Introduction);
        });
}
