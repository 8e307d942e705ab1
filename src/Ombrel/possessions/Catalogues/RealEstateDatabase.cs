/*
 * Holds one language's property table: loading replaces a null developer list, the content check
 * adds price, picture and size rules to the shared ones, and lookups match catalogue ids.
 */
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>The property catalogue of one language, by developer.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class RealEstateDatabase : ICheckedContent
{
    public List<RealEstateDevelopers> RealEstateDeveloperses = new();

    public RealEstate? FindRealEstate(int? id) => CatalogueId.Find<RealEstate>(RealEstateDeveloperses, id);

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => RealEstateDeveloperses ??= new List<RealEstateDevelopers>();

    /// <summary>
    /// The lowest ceiling may equal the highest asking price: with asking prices from 100 to 200, a
    /// ceiling range starting at 200 passes and one starting at 199 is reported.
    /// </summary>
    public void CheckContent(ContentReport report) =>
        CatalogueId.Check<RealEstate>(report, nameof(RealEstateDeveloperses), RealEstateDeveloperses, nameof(RealEstateDevelopers.RealEstates), (record, estate) =>
        {
            // A property names its own picture, unlike cars, vessels and aircraft, whose path is
            // built from their class or type.
            report.RequireText(record + ".RealEstateSprite", estate.RealEstateSprite);
            ContentRules.RequirePicture(report, record + ".RealEstateSprite", estate.RealEstateSprite);
            // Only the low end is tested for being above zero; the pair as a whole goes to the
            // range check.
            CatalogueId.RequirePositive(report, record + ".PriceRange", estate.PriceRange.x);
            ContentRules.RequireRange(report, record + ".PriceRange", estate.PriceRange);
            ContentRules.RequireRange(report, record + ".MaxPriceRange", estate.MaxPriceRange);
            // The ceiling is what the value may grow to: one below the asking price would cut it at once.
            if (estate.MaxPriceRange.x < estate.PriceRange.y)
                report.Error(record + ".MaxPriceRange", "starts below the highest asking price " + estate.PriceRange.y);
            CatalogueId.RequirePositive(report, record + ".SquareMeter", estate.SquareMeter);
            report.RequireText(record + ".Desc", estate.Desc);
        });
}
