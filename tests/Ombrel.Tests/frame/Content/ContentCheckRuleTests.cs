/*
 * Breaks copies of the content tables and checks that ContentCheck reports the right file and
 * record. A case calls Use to build its ContentFixture, changes the copy with Edit, EditJson,
 * Write or a deletion, and then reads the errors from Check. The theories keep their breaks in
 * data tables whose texts, indexes and JSON paths refer to the shipped content, so a change to
 * that content may need a change here. Dispose releases the fixture after each case.
 */
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Frame.Content;

/// <summary>
/// Each rule of the content check on a tiny broken fixture, so that we know the rule fires. A case copies
/// only the tables it breaks and what they refer to (<see cref="ContentFixture"/>), checked clean before
/// the case breaks them.
/// </summary>
public sealed class ContentCheckRuleTests : IDisposable
{
    /// <summary>
    /// The Chinese tables are the source that the other languages are compared with, as the
    /// messages "the ChineseSimplified file has it" show.
    /// </summary>
    const string Zh = "Database/Localization/ChineseSimplified/";
    const string En = "Database/Localization/English/";

    /// <summary>
    /// Null until Use has run. The test framework creates a new instance of the class for each
    /// case, so no case sees another's broken copy.
    /// </summary>
    ContentFixture? m_Fixture;

    /// <summary>
    /// The null check is needed for ShippedCopyIsClean, which works on its own copy and never calls
    /// Use.
    /// </summary>
    public void Dispose() => m_Fixture?.Dispose();

    /// <summary>The case's content: these tables and what they refer to, clean as copied.</summary>
    void Use(params string[] assets) => Use(new ContentFixture(assets));

    void Use(ContentFixture fixture)
    {
        // Stored before the check, so that Dispose still releases the fixture when the assertion
        // below fails.
        m_Fixture = fixture;
        var errors = fixture.CheckAsCopied();
        Assert.True(errors.Count == 0, "The fixture is not clean as copied:\n" + string.Join("\n", errors));
    }

    ContentFixture Fixture => m_Fixture ?? throw new InvalidOperationException("a case names its tables with Use first");

    IReadOnlyList<ContentError> Check() => Fixture.Check();

    string PathOf(string asset) => Fixture.PathOf(asset);

    void Write(string asset, string text) => Fixture.Write(asset, text);

    /// <summary>
    /// Matches the exact text, spaces and line breaks included, and replaces every place where it
    /// occurs. The Contains check fails the case if the shipped text has changed; without it the
    /// copy would stay unbroken and the later failure would be harder to explain.
    /// </summary>
    void Edit(string asset, string from, string to)
    {
        var text = File.ReadAllText(PathOf(asset));
        Assert.Contains(from, text);
        File.WriteAllText(PathOf(asset), text.Replace(from, to));
    }

    [Fact]
    public void ShippedCopyIsClean()
    {
        // Copies all of the shipped content and runs the check on it directly, so this is the test
        // that fails when a shipped table itself has an error.
        using var copy = TempAssets.CopyOfShippedContent("content");
        Assert.Empty(ContentCheck.Run(copy.Root));
    }

    /// <summary>
    /// The last column is the beginning of the record's name. The expected file is the one with the
    /// fault: taking one club out of the English table is an error of the English file, not of the
    /// Chinese one. A renamed key is usually reported under its new name, so "Movies" written as
    /// "Movie" is expected as Movie. For the dictionary file the record is a line number, looked up
    /// in the shipped file.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenFiles => new()
    {
        // file to edit, text replaced, replacement, expected file and record in the error
        { Zh + "TextDatabase.json", "\"Clubs\": [", "\"Clubs\": [ 1 [", Zh + "TextDatabase.json", "Clubs" },
        { Zh + "TextDatabase.json", "\"Movies\"", "\"Movie\"", Zh + "TextDatabase.json", "Movie" },
        { Zh + "TextDatabase.json", "\"你和{0}在月光下共度良宵。\"", "\"你和{1}在月光下共度良宵。\"", Zh + "TextDatabase.json", "HookUpDesc[2]" },
        { Zh + "TextDatabase.json", "\"夜色\"", "\"\"", Zh + "TextDatabase.json", "Clubs[0]" },
        { Zh + "TextDatabase.json", "\"Condition\": \"HasCar\"", "\"Condition\": \"HasCars\"", Zh + "TextDatabase.json", "WayOfAccompanys[14].Condition" },
        { Zh + "TextDatabase.json", "\"Condition\": \"HasCar\",\n      \"ConditionPara\": [\n        0", "\"Condition\": \"HasCar\",\n      \"ConditionPara\": [\n        \"yes\"", Zh + "TextDatabase.json", "WayOfAccompanys[14].ConditionPara" },
        { En + "TextDatabase.json", "\"Old Records Tavern\",", "", En + "TextDatabase.json", "Clubs" },
        { En + "TextDatabase.json", "\"Movies\"", "\"Films\"", En + "TextDatabase.json", "Films" },
        { En + "LocAppellation.json", "\"Father\": \"father\",", "", En + "LocAppellation.json", "AppellationDictionary.Father" },
        { Zh + "LocAppellation.json", "\"Father\"", "\"Dad\"", Zh + "LocAppellation.json", "AppellationDictionary" },
        { "Database/LanguageDatabase.json", "\"English\", \"Icon\"", "\"Klingon\", \"Icon\"", "Database/LanguageDatabase.json", "Languages" },
        { "Database/LanguageDatabase.json", "\"English\", \"Icon\":", "\"French\", \"Icon\":", "Database/LanguageDatabase.json", "Languages[1] (French)" },
        { "Database/LanguageDatabase.json", "\"UI/Icon/Flags/GB\"", "\"UI/Icon/Flags/Nowhere\"", "Database/LanguageDatabase.json", "Languages[1] (English).Icon" },
        { "Localization/LocalizationDictionary_English.txt", "=Sailboat", "=Sail=boat", "Localization/LocalizationDictionary_English.txt", "line " + DictionaryLineOf("=Sailboat") },
        { Zh + "CarDatabase.json", "\"InstanceID\": 130,", "\"InstanceID\": 3,", Zh + "CarDatabase.json", "Brands[1].Cars[2]" },
        { Zh + "YachtDatabase.json", "\"Price\": 380000,", "\"Price\": 0,", Zh + "YachtDatabase.json", "YachtManufacturers[0].Yachts[1].Price" },
        { Zh + "AircraftDatabase.json", "\"UI/Icon/Maker/Aircraft1\"", "\"UI/Icon/Maker/Nowhere\"", Zh + "AircraftDatabase.json", "AircraftFactories[1].Icon" },
        { Zh + "RealEstateDatabase.json", "\"UI/Icon/RealEstate/0\"", "\"\"", Zh + "RealEstateDatabase.json", "RealEstateDeveloperses[0].RealEstates[0].RealEstateSprite" },
        { Zh + "PetDatabase.json", "\"旺财\"", "\"\"", Zh + "PetDatabase.json", "Database[0].PetNickName[0]" },
        { Zh + "PetDatabase.json", "\"InstanceId\": 513,", "\"InstanceId\": 514,", Zh + "PetDatabase.json", "Database[4].Pets[1].InstanceId" },
        { Zh + "PetDatabase.json", "\"ReproductionProbability\": 13,", "\"ReproductionProbability\": 60,", Zh + "PetDatabase.json", "Database[0].Pets[0].ReproductionProbability" },
        { Zh + "PetCosmetologyDatabase.json", "\"Cost\": 300,", "\"Cost\": 0,", Zh + "PetCosmetologyDatabase.json", "PetCosmetologies[0].Cost" },
    };

    // The dictionary is sorted by key: the line of an entry moves whenever a text is added before it.
    static string DictionaryLineOf(string text) =>
        (File.ReadLines(Path.Combine(RepoPaths.Assets, "Localization", "LocalizationDictionary_English.txt")).TakeWhile(l => !l.Contains(text)).Count() + 1)
        .ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenRecordIsNamedWithItsFile(string asset, string from, string to, string file, string record)
    {
        Use(asset);
        Edit(asset, from, to);
        var errors = Check();
        // The file must match exactly, the record only at its start, so "Clubs" also accepts an
        // error on Clubs[0]. Further errors are allowed, since one break can offend several rules.
        Assert.Contains(errors, e => e.File == file && e.Record.StartsWith(record));
    }

    /// <summary>
    /// These texts are valid JSON of the wrong shape: null or an object as $type, null or a string
    /// where a list belongs, a null list item, and an array as the root.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":null}""", "$type")]
    [InlineData("""{"$type":{"a":1}}""", "$type")]
    [InlineData("""{"Clubs":null}""", "Clubs")]
    [InlineData("""{"Clubs":""}""", "Clubs")]
    [InlineData("""{"WayOfAccompanys":[null]}""", "WayOfAccompanys[0]")]
    [InlineData("[]", "")]
    public void HostileTextsAreReportedNotThrown(string text, string record)
    {
        Use(Zh + "TextDatabase.json");
        Write(Zh + "TextDatabase.json", text);
        var errors = Check();
        // Here the record must match in full. An exception out of Check would fail the case before
        // this line.
        Assert.Contains(errors, e => e.File == Zh + "TextDatabase.json" && e.Record == record);
    }

    [Theory]
    [InlineData("{ 1}")]
    [InlineData("{1,}")]
    [InlineData("{1\u0000}")]
    public void FormatTextsThatCannotBeFilledInAreReported(string placeholder)
    {
        Use(Zh + "TextDatabase.json");
        // The rows write the index as 1 and it becomes 0 here, giving "{ 0}", "{0,}" and a 0
        // followed by a null character. Index 0 is the one the shipped text uses, so the form of
        // the placeholder is the only thing wrong.
        Edit(Zh + "TextDatabase.json", "\"你和{0}在月光下共度良宵。\"", "\"你和" + placeholder.Replace("1", "0") + "在月光下共度良宵。\"");
        Assert.Contains(Check(), e => e.File == Zh + "TextDatabase.json" && e.Record == "HookUpDesc[2]");
    }

    [Fact]
    public void TranslatedFileMustExistAndBeAKnownTable()
    {
        Use(Zh + "LocAppellation.json");
        // The fixture was clean with only the Chinese table named, so the English one came along
        // with it and can be taken away.
        File.Delete(PathOf(En + "LocAppellation.json"));
        Write(En + "Unheard.json", "{}");
        // TextDatabase is a known table, but it is written outside the language folders here,
        // which is a different error from the unknown name above.
        Write("Database/TextDatabase.json", "{}");
        var errors = Check().Select(e => e.ToString()).ToList();
        // Whole messages are compared in these three checks, so a change of wording in
        // ContentCheck has to be made here too.
        Assert.Contains(En + "LocAppellation.json: missing; the ChineseSimplified file has it", errors);
        Assert.Contains(En + "Unheard.json: no content table of this name", errors);
        Assert.Contains("Database/TextDatabase.json: a language table belongs under Database/Localization/<language>/", errors);
    }

    [Fact]
    public void LanguageWithContentNeedsADictionaryWithEntries()
    {
        Use();
        // The file is emptied, not deleted: a dictionary that exists but has no entries must be
        // reported as well.
        File.WriteAllText(PathOf("Localization/LocalizationDictionary_ChineseSimplified.txt"), "");
        var errors = Check();
        Assert.Contains(errors, e => e.File == "Localization/LocalizationDictionary_ChineseSimplified.txt");
    }

    [Fact]
    public void NumbersMustMatchTheSourceFile()
    {
        Use(Zh + "TextDatabase.json");
        // Both languages get an argument, but 1 here and 2 in the English table, so the lists are
        // equally long and differ only in the number.
        EditJson(Zh + "TextDatabase.json", "WayOfAccompanys[0].ConditionPara", "[1]");
        EditJson(En + "TextDatabase.json", "WayOfAccompanys[0].ConditionPara", "[2]");
        var errors = Check();
        Assert.Contains(errors, e => e.File == En + "TextDatabase.json" && e.Record == "WayOfAccompanys[0].ConditionPara[0]" &&
                                     e.Message.Contains("where the ChineseSimplified file has 1"));
        // The source file has an error of its own, because its first way now has an argument but
        // no condition to use it.
        Assert.Contains(errors, e => e.File == Zh + "TextDatabase.json" && e.Message == "arguments without a predicate");
    }

    [Fact]
    public void AccompanyingNeedsARecordWithoutCondition()
    {
        Use(Zh + "TextDatabase.json");
        // Edit replaces all occurrences, so this single call takes away every way without a
        // condition. A player for whom none of the conditions holds would then have no way left to
        // draw.
        Edit(Zh + "TextDatabase.json", "\"Condition\": \"\"", "\"Condition\": \"IsAdult\"");
        var errors = Check();
        Assert.Contains(errors, e => e.File == Zh + "TextDatabase.json" && e.Record == "WayOfAccompanys" && e.Message.Contains("nothing to do"));
    }

    /// <summary>Replaces the token at a JSON path of a content file (for the generated, indented tables).</summary>
    void EditJson(string asset, string path, string json)
    {
        // SelectToken gives null when nothing matches the path, and the exception then points to a
        // stale path instead of a missing error. The whole file is written anew in the library's
        // indented layout, so an Edit that depends on spacing should come before this, not after.
        var root = JObject.Parse(File.ReadAllText(PathOf(asset)));
        var token = root.SelectToken(path) ?? throw new ArgumentException("no " + path + " in " + asset);
        token.Replace(JToken.Parse(json));
        File.WriteAllText(PathOf(asset), root.ToString());
    }

    /// <summary>
    /// The third column is parsed as JSON, so texts carry their own quotes. Examples of the rules
    /// are a salary from 5000 down to 4000, a required score of 101 and a probability of 120. The
    /// record named can be wider than the path that was changed: a new name for Addictions[2] is
    /// expected as an error of Addictions.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenPeopleRecords => new()
    {
        // file, JSON path, replacement, the record the error names
        { Zh + "NameDatabase.json", "LastName[0]", "\"\"", "LastName[0]" },
        { En + "NameDatabase.json", "FemaleFirstName", "[]", "FemaleFirstName" },
        { Zh + "CountryDataBase.json", "Countries[0].Icon", "\"UI/Icon/Flags/XX\"", "Countries[0].Icon" },
        { Zh + "CountryDataBase.json", "Countries[1].Cities", "[]", "Countries[1].Cities" },
        { En + "CountryDataBase.json", "Countries[0].Cities[0].Name", "\"\"", "Countries[0].Cities[0].Name" },
        { Zh + "CountryDataBase.json", "Countries[0].Cities[0].LatitudeAndLongitude", "{\"x\": 39.9, \"y\": 116.4}", "Countries[0].Cities[0].LatitudeAndLongitude" },
        { "Database/AvatarDatabase.json", "Avatars[0].InstanceID", "5", "Avatars[0]" },
        { "Database/AvatarDatabase.json", "Avatars[6].InstanceID", "1024", "Avatars[6].InstanceID" },
        { Zh + "CompanyDatabase.json", "Companys[61].Jobs[4].InstanceID", "7813", "Companys[61].Jobs[4].InstanceID" },
        { Zh + "CompanyDatabase.json", "Companys[0].Jobs[1].Major", "\"计算机\"", "Companys[0].Jobs[1].Major" },
        { En + "CompanyDatabase.json", "Companys[0].Jobs[1].Major", "\"Computer Science\"", "Companys[0].Jobs[1].Major" },
        { Zh + "CompanyDatabase.json", "Companys[2].Jobs[0].Salary", "{\"x\": 5000, \"y\": 4000}", "Companys[2].Jobs[0].Salary" },
        { Zh + "CompanyDatabase.json", "Companys[2].Jobs[0].Conditions", "[{\"Name\": \"\", \"Para\": [1]}]", "Companys[2].Jobs[0].Conditions[0].Para" },
        { Zh + "CompanyDatabase.json", "Companys[3].CompanysName", "[]", "Companys[3].CompanysName" },
        { Zh + "UniversityDatabase.json", "Universities[1].InstanceID", "7", "Universities[1].InstanceID" },
        { Zh + "UniversityDatabase.json", "Universities[2].Majors", "[]", "Universities[2].Majors" },
        { Zh + "UniversityDatabase.json", "Universities[2].RequiredScore", "101", "Universities[2].RequiredScore" },
        { Zh + "UniversityDatabase.json", "Universities[0].ScholarshipCondition", "\"IsIQQ\"", "Universities[0].ScholarshipCondition" },
        { Zh + "UniversityDatabase.json", "Universities[0].ScholarshipConditionPara", "[\"高\"]", "Universities[0].ScholarshipConditionPara" },
        { Zh + "UniversityDatabase.json", "Universities[9].ScholarshipConditionPara", "[1]", "Universities[9].ScholarshipConditionPara" },
        { Zh + "UniversityDatabase.json", "Universities[3].Icon", "\"UI/Menu/大学\"", "Universities[3].Icon" },
        { Zh + "MilitaryDatabase.json", "Militarys[1].Name", "\"陆军\"", "Militarys[1].Name" },
        { Zh + "MilitaryDatabase.json", "Militarys[0].MilitaryRanks[0].InstanceID", "0", "Militarys[0].MilitaryRanks[0].InstanceID" },
        { Zh + "SickDatabase.json", "Sicks[0].Severity", "\"重病\"", "Sicks[0].Severity" },
        { Zh + "SickDatabase.json", "Sicks[1].DeadProbability", "120", "Sicks[1].DeadProbability" },
        { En + "SickDatabase.json", "Sicks[2].Description", "\"\"", "Sicks[2].Description" },
        { Zh + "SickDatabase.json", "Addictions[2].Name", "\"喝酒\"", "Addictions" },
        { En + "SickDatabase.json", "Addictions[1].Name", "\"Betting\"", "Addictions" },
        { Zh + "StockMarketDatabase.json", "Stocks[1].CompanyName", "\"星河科技\"", "Stocks[1].CompanyName" },
        { Zh + "StockMarketDatabase.json", "StockTrends[0].RiseAndFallRange", "[]", "StockTrends[0]" },
        { Zh + "StockMarketDatabase.json", "Stocks[0].Price", "{\"x\": 0, \"y\": 5}", "Stocks[0].Price" },
    };

    [Theory]
    [MemberData(nameof(BrokenPeopleRecords))]
    public void BrokenPeopleRecordIsNamedWithItsFile(string asset, string path, string json, string record)
    {
        Use(asset);
        EditJson(asset, path, json);
        var errors = Check();
        // The expected file is always the edited one, for the English rows too, although their
        // Chinese source is in the fixture.
        Assert.Contains(errors, e => e.File == asset && e.Record.StartsWith(record));
    }

    /// <summary>
    /// No numbers are listed, because the test swaps whatever the table holds; new prices or ages
    /// therefore need no change here. The row for the event file expects only the tree, Trees[3],
    /// although the range lies deep inside it.
    /// </summary>
    public static TheoryData<string, string, string> ReversedRanges => new()
    {
        // file, the JSON path of a range {x, y} that is turned high to low, the record the error names
        { Zh + "RealEstateDatabase.json", "RealEstateDeveloperses[0].RealEstates[0].PriceRange", "RealEstateDeveloperses[0].RealEstates[0].PriceRange" },
        { Zh + "RealEstateDatabase.json", "RealEstateDeveloperses[1].RealEstates[0].MaxPriceRange", "RealEstateDeveloperses[1].RealEstates[0].MaxPriceRange" },
        { Zh + "PetDatabase.json", "Database[0].Pets[0].Price", "Database[0].Pets[0].Price" },
        { Zh + "PetDatabase.json", "Database[1].Pets[0].Life", "Database[1].Pets[0].Life" },
        { Zh + "PetDatabase.json", "Database[2].Pets[0].ReproductionAgeRange", "Database[2].Pets[0].ReproductionAgeRange" },
        { Zh + "SickDatabase.json", "Sicks[0].RangePrice", "Sicks[0].RangePrice" },
        { Zh + "SickDatabase.json", "SeverityDictionary.绝症.RangePrice", "SeverityDictionary.绝症.RangePrice" },
        { Zh + "CompanyDatabase.json", "Companys[4].Jobs[0].Salary", "Companys[4].Jobs[0].Salary" },
        { "Event/Other/ChineseSimplified/HookUp.json", "Trees[3].Nodes[1].Data.Results[0].Parameters[1]", "Trees[3]" },
    };

    /// <summary>
    /// Price, age and life ranges are drawn from when a life uses them; one written high to low is an
    /// error of its file when the table is read, not a draw that fails in play.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReversedRanges))]
    public void AReversedRangeIsAnErrorNamingItsFile(string asset, string path, string record)
    {
        Use(asset);
        var root = JObject.Parse(File.ReadAllText(PathOf(asset)));
        var range = (JObject)root.SelectToken(path)!;
        // Both ends are taken out first, since the swap below assigns each to the other's place.
        var (low, high) = ((JValue)range["x"]!, (JValue)range["y"]!);
        // The ends must differ: swapping equal ones would change nothing, and the case would fail
        // for no visible reason.
        Assert.True(Convert.ToDouble(low.Value) < Convert.ToDouble(high.Value), path + " is not a range low to high to begin with");
        (range["x"], range["y"]) = (high.DeepClone(), low.DeepClone());
        File.WriteAllText(PathOf(asset), root.ToString());

        var errors = Check();
        // The message is checked too, so that some other error on the same record does not pass
        // for this one.
        Assert.Contains(errors, e => e.File == asset && e.Record.StartsWith(record) && e.Message.Contains("high to low"));
    }

    [Fact]
    public void TheRiderCompanyKeepsItsPlaceAndItsRungs()
    {
        Use(Zh + "CompanyDatabase.json");
        // The company at index 61 must have jobs. The list is emptied while the company itself
        // stays in place.
        EditJson(Zh + "CompanyDatabase.json", "Companys[61].Jobs", "[]");
        Assert.Contains(Check(), e => e.File == Zh + "CompanyDatabase.json" && e.Record == "Companys[61].Jobs");

        // Reads the file again with the first break still in it; that no longer matters once the
        // company is removed.
        var root = JObject.Parse(File.ReadAllText(PathOf(Zh + "CompanyDatabase.json")));
        // The loop below removes companies from the end until 61 are left, so index 60 is the last
        // one and index 61 is gone. That is one fewer than the 62 the message asks for.
        var companies = (JArray)root["Companys"]!;
        while (companies.Count > 61) companies.RemoveAt(companies.Count - 1);
        File.WriteAllText(PathOf(Zh + "CompanyDatabase.json"), root.ToString());
        Assert.Contains(Check(), e => e.File == Zh + "CompanyDatabase.json" && e.Record == "Companys" && e.Message.Contains("at least 62"));
    }

    [Theory]
    [InlineData("NameDatabase")]
    [InlineData("CountryDataBase")]
    [InlineData("CompanyDatabase")]
    [InlineData("UniversityDatabase")]
    [InlineData("MilitaryDatabase")]
    [InlineData("SickDatabase")]
    [InlineData("StockMarketDatabase")]
    public void AMissingPeopleTableIsOneErrorNamingItsFile(string table)
    {
        // The full set of required tables is used, so that the deleted one is the only thing
        // missing.
        Use(ContentFixture.OfEveryRequiredTable());
        File.Delete(PathOf(Zh + table + ".json"));
        // Both languages are deleted, so the case is a table that is missing altogether, not a
        // translation left without its source.
        File.Delete(PathOf(En + table + ".json"));
        // The whole list is compared: tables that refer to the missing one must not add errors of
        // their own.
        Assert.Equal(new[] { Zh + table + ".json: missing; the game needs this table" }, Check().Select(e => e.ToString()));
    }

    [Fact]
    public void AMissingPortraitTableIsOneErrorNamingItsFile()
    {
        Use(ContentFixture.OfEveryRequiredTable());
        // The portrait table has no language versions, so one deletion removes it.
        File.Delete(PathOf("Database/AvatarDatabase.json"));
        Assert.Equal(new[] { "Database/AvatarDatabase.json: missing; the game needs this table" }, Check().Select(e => e.ToString()));
    }

    [Theory]
    [InlineData(Zh + "NameDatabase.json")]
    [InlineData(En + "CountryDataBase.json")]
    [InlineData(Zh + "CompanyDatabase.json")]
    [InlineData("Database/AvatarDatabase.json")]
    public void ADamagedPeopleTableIsOneErrorNamingItsFile(string asset)
    {
        Use(asset);
        // The text breaks off inside a list, so it cannot be parsed at all.
        File.WriteAllText(PathOf(asset), "{ \"broken\": [");
        // Exactly one error is allowed. Neither the table's counterpart in the other language nor
        // the tables linked to it may report the damage again.
        var error = Assert.Single(Check());
        Assert.Equal(asset, error.File);
    }

    [Fact]
    public void TooFewPortraitsOfAKindAreReported()
    {
        Use("Database/AvatarDatabase.json");
        var root = JObject.Parse(File.ReadAllText(PathOf("Database/AvatarDatabase.json")));
        var avatars = (JArray)root["Avatars"]!;
        // ToList takes a copy of the matches first, because Remove changes the array that the
        // query is walking through.
        foreach (var avatar in avatars.Where(a => (string)a["Race"]! == "Black" && (string)a["AgeStage"]! == "Elderly" && (string)a["Gender"]! == "Female").ToList())
            avatar.Remove();
        File.WriteAllText(PathOf("Database/AvatarDatabase.json"), root.ToString());
        // One combination of gender, race and age stage is emptied completely, so the message must
        // open with that combination and a count of 0.
        Assert.Contains(Check(), e => e.File == "Database/AvatarDatabase.json" && e.Message.StartsWith("Female Black Elderly: 0 portraits"));
    }
}
