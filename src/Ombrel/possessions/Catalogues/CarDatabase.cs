/*
 * Holds one language's car table: loading replaces a null maker list, the content check adds car
 * rules to the shared ones, and lookups match catalogue ids.
 */
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>The car catalogue of one language, by maker. Read-only at run time; ids follow <see cref="CatalogueId"/>.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class CarDatabase : ICheckedContent
{
    public List<Brand> Brands = new();

    /// <summary>
    /// Compares stored ids one by one and does not decode them; under the scheme, 130 is the third
    /// car of the second maker (1 &lt;&lt; 7 | 2).
    /// </summary>
    public Car? FindCar(int? id) => CatalogueId.Find<Car>(Brands, id);

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Brands ??= new List<Brand>();

    public void CheckContent(ContentReport report) =>
        CatalogueId.Check<Car>(report, nameof(Brands), Brands, nameof(Brand.Cars), (record, car) =>
        {
            CatalogueId.RequirePositive(report, record + ".Price", car.Price);
            CatalogueId.RequirePositive(report, record + ".MonthExpense", car.MonthExpense);
            // An enum field can hold a number that no member names; the picture path would then
            // end in that bare number.
            if (!Enum.IsDefined(car.Model)) report.Error(record + ".Model", "no car class " + (int)car.Model);
        });
}
