/*
 * Feeds small hand-written vacation tables to the content check and the JSON reader. The check is
 * run over the scope's temporary assets, and its errors are compared by record path, such as
 * Vacations[0].Cabins[0].Cost, so that a content editor is led to the faulty entry. The last test
 * reads a table directly and needs no file.
 */
using Ombrel.Tests.Frame.Localisation;

namespace Ombrel.Tests.Activities;

public sealed class VacationDatabaseTests : IDisposable
{
    const string File = "Database/Localization/ChineseSimplified/VacationDatabase.json";

    readonly LocalizationTestScope m_Assets = new();

    public void Dispose() => m_Assets.Dispose();

    [Fact]
    public void ADestinationNamedTwiceOrCallingNoEffectIsNamedWithItsRecord()
    {
        // "巴黎" is both a foreign destination and a tour stop; the tour's entry, read second, is
        // the one reported. The result's method matches no known effect.
        m_Assets.Write(File, "{ \"Vacations\": [ { \"Name\": \"欧洲\", \"Cabins\": [ { \"Name\": \"经济舱\", \"Cost\": 1 } ], \"Destinations\": [" +
            " { \"Name\": \"巴黎\", \"Cost\": 1, \"Results\": [ { \"Method\": \"InfluenceHapiness\", \"Para\": [ 1 ] } ] } ] } ]," +
            " \"SelfDrivingTour\": { \"Destinations\": [ { \"Name\": \"巴黎\", \"Cost\": 1 } ] } }");
        var errors = ContentCheck.Run(m_Assets.AssetsRoot).Where(e => e.File == File).Select(e => e.Record).ToList();
        Assert.Contains("Vacations[0].Destinations[0].Results[0]", errors);
        Assert.Contains("SelfDrivingTour.Destinations[0].Name", errors);
    }

    [Fact]
    public void APriceBelowZeroAndARowWithoutItsNameAreNamedWithTheirRecords()
    {
        m_Assets.Write(File, "{ \"Vacations\": [ { \"Name\": \"欧洲\", \"Cabins\": [ { \"Name\": \"经济舱\", \"Cost\": -1 } ]," +
            " \"Destinations\": [ { \"Name\": \"巴黎\", \"Cost\": -5000 } ] } ], \"SelfDrivingTour\": { \"Name\": \"自驾游\" } }");
        var errors = ContentCheck.Run(m_Assets.AssetsRoot).Where(e => e.File == File).Select(e => e.Record).ToList();
        Assert.Contains("Vacations[0].Cabins[0].Cost", errors);
        Assert.Contains("Vacations[0].Destinations[0].Cost", errors);
        // The SeaFishing row is absent altogether and is still reported by its name, while the
        // tour's given name raises no error.
        Assert.Contains("SeaFishing.Name", errors);
        Assert.DoesNotContain("SelfDrivingTour.Name", errors);
    }

    [Fact]
    public void ATableWithoutItsListsOffersNoDestinations()
    {
        var table = ContentJson.Read<VacationDatabase>("{ \"SelfDrivingTour\": { \"Name\": \"自驾游\" } }");
        // Missing lists must read as empty, not null.
        Assert.Empty(table.ForeignDestinationNames);
        Assert.Empty(table.DomesticDestinationNames);
    }
}
