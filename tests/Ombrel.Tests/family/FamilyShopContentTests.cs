/*
 * Checks the content rules of the gift and course catalogues. Each rule starts from a catalogue of
 * five valid records, breaks one thing chosen by a key, runs CheckContent, and looks for an error
 * with the right file, record and message. The same catalogue must pass before it is broken, so
 * the error can be put down to the change. Five is also the size of an offer, so taking one record
 * out of play is enough to break the rule on the whole table. The last test looks at the shipped
 * catalogues for their price range and the ages they cover.
 */
namespace Ombrel.Tests.Family;

/// <summary>
/// The rules of the gift catalogue and the course catalogue, each on a small catalogue that passes and is
/// then broken in one place; the error must name the record.
/// </summary>
public sealed class FamilyShopContentTests
{
    const string Gifts = "Database/Localization/ChineseSimplified/CommodityDatabase.json";
    const string Courses = "Database/Localization/ChineseSimplified/CustomChildDatabase.json";

    /// <summary>
    /// Runs one table's own check and returns what it reported. The file name passed in is the one
    /// the errors are expected to carry, and an empty list means that the table passed.
    /// </summary>
    static List<ContentError> Check(ICheckedContent table, string file)
    {
        var errors = new List<ContentError>();
        table.CheckContent(new ContentReport(file, "ChineseSimplified", RepoPaths.Assets, errors));
        return errors;
    }

    /// <summary>
    /// Returns a new object on each call. Sharing one would make a single broken reply show up in
    /// every band of every present, and the record named could no longer be told apart.
    /// </summary>
    static SendGiftEffect Band() => new() { RelationshipValue = 3, Reply = new List<string> { "{0}：谢谢！" } };

    static GenderEffect Bands() => new() { Under = Band(), Among = Band(), Above = Band() };

    /// <summary>Five presents, every one able to come up.</summary>
    static CommodityDatabase FiveGifts() => new()
    {
        Commodities = Enumerable.Range(0, 5).Select(i => new Commodity
        {
            InstanceId = i, Name = "礼物" + i, Icon = "UI/Icon/Gift/" + i, ProbabilityOfOccurrence = 50, Price = new Vector2Int(10, 20),
            CommodityEffect = new CommodityEffect { Age = new Vector2Int(18, 60), Male = Bands(), Female = Bands() },
        }).ToList(),
    };

    /// <summary>
    /// The first column is the key for the switch in the test below, so a new row needs a matching
    /// case there. Without one the table stays valid and the expected error is never found.
    /// </summary>
    public static TheoryData<string, string, string> BrokenGifts => new()
    {
        // what is broken, the record named, a part of the message
        { "id", "Commodities[1].InstanceId", "not its position 1" },
        { "name twice", "Commodities[2].Name", "used twice" },
        { "picture", "Commodities[0].Icon", "no picture" },
        { "chance", "Commodities[3].ProbabilityOfOccurrence", "not a percentage" },
        { "price reversed", "Commodities[0].Price", "high to low" },
        { "free", "Commodities[4].Price", "not a positive price" },
        { "age reversed", "Commodities[1].CommodityEffect.Age", "high to low" },
        { "band missing", "Commodities[2].CommodityEffect.Female.Above", "missing" },
        { "no replies", "Commodities[0].CommodityEffect.Male.Under.Reply", "the list is empty" },
        { "reply without the name", "Commodities[0].CommodityEffect.Male.Among.Reply[0]", "does not name the receiver" },
        { "second placeholder", "Commodities[3].CommodityEffect.Female.Among.Reply[0]", "{1}" },
        { "closeness", "Commodities[4].CommodityEffect.Male.Above.RelationshipValue", "beyond the closeness scale" },
        { "four can come up", "Commodities", "4 presents have a chance to be offered; an offer holds 5" },
    };

    [Theory]
    [MemberData(nameof(BrokenGifts))]
    public void ABrokenPresentIsNamed(string broken, string record, string message)
    {
        Assert.Empty(Check(FiveGifts(), Gifts));
        var table = FiveGifts();
        var items = table.Commodities;
        switch (broken)
        {
            // The id must equal the index in the list, so 2 at position 1 is wrong.
            case "id": items[1].InstanceId = 2; break;
            case "name twice": items[2].Name = items[0].Name; break;
            case "picture": items[0].Icon = "UI/Icon/Gift/Nowhere"; break;
            case "chance": items[3].ProbabilityOfOccurrence = 120; break;
            case "price reversed": items[0].Price = new Vector2Int(20, 10); break;
            case "free": items[4].Price = new Vector2Int(0, 10); break;
            case "age reversed": items[1].CommodityEffect.Age = new Vector2Int(60, 18); break;
            case "band missing": items[2].CommodityEffect.Female.Above = null!; break;
            case "no replies": items[0].CommodityEffect.Male.Under.Reply.Clear(); break;
            case "reply without the name": items[0].CommodityEffect.Male.Among.Reply[0] = "谢谢！"; break;
            case "second placeholder": items[3].CommodityEffect.Female.Among.Reply[0] = "{0}和{1}：谢谢！"; break;
            case "closeness": items[4].CommodityEffect.Male.Above.RelationshipValue = 150; break;
            // A chance of 0 takes the present out of the draw. That leaves 4 for an offer of 5,
            // and the error names the whole list because no single record is at fault.
            case "four can come up": items[4].ProbabilityOfOccurrence = 0; break;
        }
        var errors = Check(table, Gifts);
        // Other errors may come along with the expected one; the test asks only that one of them
        // matches in file, record and message.
        Assert.Contains(errors, e => e.File == Gifts && e.Record == record && e.Message.Contains(message));
    }

    /// <summary>Five courses for any child from birth to 17, without conditions.</summary>
    static CustomChildDatabase FiveCourses() => new()
    {
        Database = Enumerable.Range(0, 5).Select(i => new CustomChild
        {
            Name = "课程" + i, Icon = "UI/Icon/Course/" + i, Price = new Vector2Int(1000, 2000), SuccessRate = 70,
            AgeRange = new Vector2Int(0, 18), SuccessfulDesc = new List<string> { "{0}学会了" }, FailureDesc = new List<string> { "{0}没学会" },
        }).ToList(),
    };

    /// <summary>
    /// Both ends of an age range are exclusive: 0 to 18 covers the ages 1 to 17, and 5 to 6 covers
    /// none. The last three rows break no single course, but leave some child with 4 courses where
    /// 5 are needed, so the error names the whole table.
    /// </summary>
    public static TheoryData<string, string, string> BrokenCourses => new()
    {
        { "name twice", "Database[1].Name", "used twice" },
        { "picture", "Database[2].Icon", "no picture" },
        { "no success text", "Database[0].SuccessfulDesc", "the list is empty" },
        { "second placeholder", "Database[3].FailureDesc[0]", "{1}" },
        { "price reversed", "Database[4].Price", "high to low" },
        { "rate", "Database[1].SuccessRate", "not a percentage" },
        { "unknown predicate", "Database[2].ConditionMethods[0].Name", "unknown predicate \"IsRichh\"" },
        { "no age inside", "Database[0].AgeRange", "no age lies strictly between 5 and 6" },
        { "attribute", "Database[3].InfluenceHumanProperty.Iq", "beyond the attribute scale" },
        { "a son's course", "Database", "a daughter of 1 finds 4 courses without conditions; the list holds 5" },
        { "a condition", "Database", "a son of 17 finds 4 courses without conditions" },
        { "ends at 17", "Database", "a son of 17 finds 4 courses" },
    };

    [Theory]
    [MemberData(nameof(BrokenCourses))]
    public void ABrokenCourseIsNamed(string broken, string record, string message)
    {
        Assert.Empty(Check(FiveCourses(), Courses));
        var table = FiveCourses();
        var courses = table.Database;
        switch (broken)
        {
            case "name twice": courses[1].Name = courses[0].Name; break;
            case "picture": courses[2].Icon = "UI/Icon/Course/Nowhere"; break;
            case "no success text": courses[0].SuccessfulDesc.Clear(); break;
            case "second placeholder": courses[3].FailureDesc[0] = "{0}和{1}没学会"; break;
            case "price reversed": courses[4].Price = new Vector2Int(2000, 1000); break;
            // 101 is the first whole number beyond a percentage.
            case "rate": courses[1].SuccessRate = 101; break;
            case "unknown predicate": courses[2].ConditionMethods.Add(new ConditionMethod { Name = "IsRichh" }); break;
            case "no age inside": courses[0].AgeRange = new Vector2Int(5, 6); break;
            case "attribute": courses[3].InfluenceHumanProperty.Iq = 200; break;
            // A course for sons only still leaves them five, but a daughter finds just the other
            // four.
            case "a son's course": courses[4].Gender = SpecialGender.Male; break;
            // The predicate is a known one, so the course itself is valid. It merely stops
            // counting among those without conditions.
            case "a condition": courses[0].ConditionMethods.Add(new ConditionMethod { Name = "IsAdult" }); break;
            // With 17 as the exclusive end the course stops at 16, so a child of 17 is one course
            // short.
            case "ends at 17": courses[1].AgeRange = new Vector2Int(0, 17); break;
        }
        var errors = Check(table, Courses);
        Assert.Contains(errors, e => e.File == Courses && e.Record == record && e.Message.Contains(message));
    }

    [Fact]
    public void TheShippedShopsGoFromCheapToLuxuriousAndHaveCoursesForEveryChild()
    {
        using var scope = new LifeTestScope();
        var gifts = Database.Instance.GetDatabase<CommodityDatabase>()!.Commodities;
        Assert.True(gifts.Count >= 20, gifts.Count + " presents");
        // Compares the lowest prices with their own sorted order, so a present added to the
        // catalogue has to go in at its place by price.
        Assert.Equal(gifts.Select(g => g.Price.x).Order(), gifts.Select(g => g.Price.x));
        // The lowest price of the last present is set against the highest price of the first: if
        // the cheapest can cost 20, the dearest must start at 2,000 or more. This relies on the
        // order checked just above.
        Assert.True(gifts[^1].Price.x >= 100 * gifts[0].Price.y, "the dearest present is not luxurious beside the cheapest");
        var courses = Database.Instance.GetDatabase<CustomChildDatabase>()!.Database;
        Assert.True(courses.Count >= 25, courses.Count + " courses");
        // Ages 1 and 17 are the edges the strict ranges must reach.
        Assert.Contains(courses, c => c.AgeRange.x == 0);
        Assert.Contains(courses, c => c.AgeRange.y == 18);
    }
}
