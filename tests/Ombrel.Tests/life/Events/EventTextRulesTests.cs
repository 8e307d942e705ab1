/*
 * Runs the content check over tiny pools built from strings, mostly a root with optional
 * conditions, results and options. The usual path is to write a broken pool, expect an error with
 * the right record and message, overwrite the same file with the mended pool and expect no errors
 * at all. The empty result proves that the mend is enough and that the rest of the pool breaks no
 * other rule. Later tests add an English twin or car catalogues, since some rules compare those
 * with the Chinese text.
 */
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Life.Events;

/// <summary>
/// Each rule of the event texts on a one-tree pool: the broken tree is named with its file, tree and
/// node, and the same tree mended (the condition added, the words changed) passes.
/// </summary>
public sealed class EventTextRulesTests : IDisposable
{
    /// <summary>
    /// The placeholder takes the language folder, such as ChineseSimplified or English.
    /// </summary>
    const string Cars = "Database/Localization/{0}/CarDatabase.json";

    readonly TempAssets m_Assets = new("text-rules");

    public void Dispose() => m_Assets.Dispose();

    List<ContentError> Check()
    {
        var errors = new List<ContentError>();
        EventContentCheck.Run(m_Assets.Root, errors);
        return errors;
    }

    /// <summary>A root whose texts, predicates and effects are given, with the given options under it.</summary>
    static string Root(string content, string conditions = "", string results = "", params string[] options)
    {
        // An English root is titled in English: Chinese left in an English text is a fault of its own.
        var title = content.Any(c => c > '\u2fff') ? "根" : "Root";
        // Empty conditions or results leave out the whole key. Texts are pasted in unescaped, so a
        // quote or backslash in them would break the JSON.
        var data = "\"Id\": 1, \"Title\": \"" + title + "\", \"Content\": \"" + content + "\"" +
                   (conditions.Length > 0 ? ", \"ConditionMethods\": [" + conditions + "]" : "") +
                   (results.Length > 0 ? ", \"Results\": [" + results + "]" : "");
        // The root is node 0 and lists its options as 1 up to their count. With two options it
        // gets Children 1 and 2, and the options carry Ids 2 and 3, as the root has Id 1.
        var nodes = new List<string> { Node(data, Enumerable.Range(1, options.Length).ToArray()) };
        nodes.AddRange(options.Select((title, i) => Node("\"Id\": " + (i + 2) + ", \"Title\": \"" + title + "\"")));
        return OneTree("T", nodes.ToArray());
    }

    /// <summary>
    /// Parameters are raw JSON, so a string argument must bring its own quotes.
    /// </summary>
    static string Effect(string name, string parameters = "") =>
        "{ \"Type\": \"Influence\", \"MethodName\": \"" + name + "\", \"Parameters\": [" + parameters + "] }";

    static string Predicate(string name, string parameters) => "{ \"Name\": \"" + name + "\", \"Para\": [" + parameters + "] }";

    /// <summary>
    /// Builds a catalogue of one maker with InstanceId 0, its cars numbered by their place in the
    /// argument list. The order therefore decides which car an effect means: Brand 0, Car 1 is the
    /// second one passed.
    /// </summary>
    void WriteCars(string language, string maker, params (string Name, string Model)[] cars) =>
        m_Assets.Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, Cars, language),
            "{ \"Brands\": [ { \"InstanceId\": 0, \"Name\": \"" + maker + "\", \"Cars\": [" +
            string.Join(",", cars.Select((c, i) => "{ \"InstanceID\": " + i + ", \"Name\": \"" + c.Name + "\", \"Price\": 1000, \"Model\": \"" + c.Model + "\" }")) +
            "] } ] }");

    /// <summary>
    /// Most mends add the missing condition; others change the words, because no condition would
    /// help. In the second row the neighbour's grandson passes without HasGrandson, as he is not
    /// the player's, while 你的重孙 needs HasGreatGrandson. 玄孙 fails even with that condition, so its
    /// mend is a nearer relative. Two captions that differ by a final full stop are an error, yet
    /// two identical ones pass.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenTrees => new()
    {
        // the broken pool, the same pool mended, the record named, what the error says
        { Root("孙子拉着你的手。"), Root("孙子拉着你的手。", Predicate("HasGrandson", "0")), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "a grandchild" },
        { Root("邻居家的孙子拉着你的手。你的重孙哭了。"), Root("邻居家的孙子拉着你的手。你的重孙哭了。", Predicate("HasGreatGrandson", "0")), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "a great-grandchild" },
        { Root("你的猫跳上了桌子。"), Root("你的猫跳上了桌子。", Predicate("HavePet", "0")), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "a pet" },
        { Root("小家伙揪住了你的胡子。"), Root("小家伙揪住了你的胡子。", Predicate("JudgeGender", "0")), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "a man's body" },
        { Root("你丈夫做了一桌菜。"), Root("你丈夫做了一桌菜。", Predicate("LoverGender", "0")), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "a husband" },
        { Root("你的玄孙出生了。", Predicate("HasGreatGrandson", "0")), Root("你的重孙出生了。", Predicate("HasGreatGrandson", "0")), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "no predicate can tell" },
        { Root("你睡着了。", results: Effect("Dead", "\"安详离世\", \"你走了。\", \"寿终正寝\"")), Root("你睡着了。", results: Effect("Dead", "\"安详离世\", \"你走了。\", \"自然死亡\"")),
          "Trees[0] (T).Nodes[0] (Id 1).Data.Results[0]", "repeats \"寿终\"" },
        { Root("有人递来一颗药片。", results: Effect("Drug")), Root("有人递来一颗药片。", Predicate("CheckR18", "true"), Effect("Drug")),
          "Trees[0] (T).Nodes[0] (Id 1).Data.Results", "CheckR18(true)" },
        { Root("转盘停了下来。", options: new[] { "停下了", "停下了。" }), Root("转盘停了下来。", options: new[] { "停下了", "停下了" }), "Trees[0] (T).Nodes[0] (Id 1).Children", "read the same" },
        { Root("{0}向你挥手。"), Root("邻居向你挥手。"), "Trees[0] (T).Nodes[0] (Id 1).Data.Content", "keeps a placeholder" },
        { "{ \"Trees\": [ " + SharedTree("A") + ", " + SharedTree("B") + " ] }", "{ \"Trees\": [ " + SharedTree("A") + " ] }",
          "Trees[1] (B).Nodes[0] (Id 1).Data.Content", "\"Test/A\" too" },
    };

    /// <summary>
    /// Two trees made here differ in name alone, so their long sentence is shared. The second is
    /// blamed, and the message names the first as "Test/A", pool name included.
    /// </summary>
    static string SharedTree(string name) =>
        "{ \"Name\": \"" + name + "\", \"Root\": 0, \"Nodes\": [ " + Node("\"Id\": 1, \"Title\": \"根\", \"Content\": \"你在雨里站了很久，谁也没有来。\"") + " ] }";

    [Theory]
    [MemberData(nameof(BrokenTrees))]
    public void ABrokenTreeIsNamedAndTheMendedOnePasses(string broken, string mended, string record, string message)
    {
        // No English pool is written here, and the mended run must still be empty: a folder with
        // Chinese pools alone is not reported for missing twins.
        m_Assets.Write(Zh + "Test.json", broken);
        Assert.Contains(Check(), e => e.File == Zh + "Test.json" && e.Record == record && e.Message.Contains(message));
        m_Assets.Write(Zh + "Test.json", mended);
        Assert.Empty(Check());
    }

    /// <summary>
    /// The same subjects as in Chinese, found by English words, plus Chinese left in the text. A
    /// full-width comma counts as Chinese even when every word is English.
    /// </summary>
    [Theory]
    [InlineData("Your beard is white.", "a man's body")]
    [InlineData("Your granddaughter waves.", "a grandchild")]
    [InlineData("You stay in with the dog.", "a pet")]
    [InlineData("I took my husband out.", "a husband")]
    [InlineData("You wave at the 邻居.", "\"邻居\" is Chinese left")]
    [InlineData("You wave，and smile.", "\"，\" is Chinese left")]
    [InlineData("Hello {0}.", "keeps a placeholder")]
    public void TheEnglishTwinIsReadWithEnglishWords(string content, string message)
    {
        // The source is one neutral sentence with the same single node, so the twin's wording is
        // what can fail.
        m_Assets.Write(Zh + "Test.json", Root("你在家。"));
        m_Assets.Write(En + "Test.json", Root(content));
        Assert.Contains(Check(), e => e.File == En + "Test.json" && e.Record == "Trees[0] (T).Nodes[0] (Id 1).Data.Content" && e.Message.Contains(message));
        m_Assets.Write(En + "Test.json", Root("You stay in."));
        Assert.Empty(Check());
    }

    /// <summary>
    /// The reason is set into the middle of a sentence, "died of" or "jailed for", so a capital at
    /// its start is an error and the same words in lower case pass.
    /// </summary>
    [Theory]
    [InlineData("Dead", "\"A Sad End\", \"You are gone.\", \"Heavy-metal poisoning\"", "\"A Sad End\", \"You are gone.\", \"heavy-metal poisoning\"", "died of")]
    [InlineData("Dead", "\"A Sad End\", \"You are gone.\", \"毒\"", "\"A Sad End\", \"You are gone.\", \"poison\"", "Chinese left")]
    [InlineData("GoToPrison", "1, \"Drink-driving\"", "1, \"drink-driving\"", "jailed for")]
    public void AnEnglishReasonReadsInsideItsSentence(string effect, string broken, string mended, string message)
    {
        // The source must carry the same effect with the same number of parameters, or the twin
        // would be reported for its shape as well. Any effect other than Dead gets the prison
        // parameters, so a row with a third effect needs its own branch.
        var source = effect == "Dead" ? "\"悲伤的结局\", \"你走了。\", \"中毒\"" : "1, \"醉酒驾驶\"";
        m_Assets.Write(Zh + "Test.json", Root("你出事了。", results: Effect(effect, source)));
        m_Assets.Write(En + "Test.json", Root("Something happens.", results: Effect(effect, broken)));
        Assert.Contains(Check(), e => e.File == En + "Test.json" && e.Record == "Trees[0] (T).Nodes[0] (Id 1).Data.Results[0]" && e.Message.Contains(message));
        m_Assets.Write(En + "Test.json", Root("Something happens.", results: Effect(effect, mended)));
        Assert.Empty(Check());
    }

    [Fact]
    public void AGiftIsTheKindOfThingItsTextSpeaksOfAndARecordOfItsCatalogue()
    {
        // Car 0 is a compact car and car 1 a motorcycle, while the text speaks of a motorbike.
        // Giving car 0 is thus the wrong kind.
        WriteCars("ChineseSimplified", "风驰", ("风驰远途", "CompactCar"), ("风驰铁骑", "Motorcycle"));
        m_Assets.Write(Zh + "Test.json", Root("你买了一辆摩托车，骑着它去了海边。", results: Effect("GetCar", "{ \"Brand\": 0, \"Car\": 0 }")));
        Assert.Contains(Check(), e => e.Record == "Trees[0] (T).Nodes[0] (Id 1).Data.Results[0]" && e.Message.Contains("\"风驰远途\" (CompactCar)") && e.Message.Contains("Motorbike"));

        // The catalogue has cars 0 and 1, so 9 points at no record.
        m_Assets.Write(Zh + "Test.json", Root("你买了一辆摩托车，骑着它去了海边。", results: Effect("GetCar", "{ \"Brand\": 0, \"Car\": 9 }")));
        Assert.Contains(Check(), e => e.Message.Contains("the car catalogue does not have"));

        m_Assets.Write(Zh + "Test.json", Root("你买了一辆摩托车，骑着它去了海边。", results: Effect("GetCar", "{ \"Brand\": 0, \"Car\": 1 }")));
        Assert.Empty(Check());
        // Here the text says just 车, which fits car 0, the gift refused above. The rule weighs
        // text against gift and does not ban the car.
        m_Assets.Write(Zh + "Test.json", Root("你买了一辆车。", results: Effect("GetCar", "{ \"Brand\": 0, \"Car\": 0 }")));
        Assert.Empty(Check());
    }

    [Fact]
    public void CaptionsThatAreOneButtonInTheSourceAreOneButtonInTheTwin()
    {
        // Equal captions make one button, so three options give two buttons in the source. The
        // first English twin words the pair differently and would show three. The mend must repeat
        // one caption exactly, which is why it avoids "her" and "him".
        m_Assets.Write(Zh + "Test.json", Root("有人给你留了座位。", options: new[] { "坐过去", "坐过去", "装作没看见" }));
        m_Assets.Write(En + "Test.json", Root("Someone keeps you a seat.", options: new[] { "Sit beside her", "Sit beside him", "Pretend not to notice" }));
        Assert.Contains(Check(), e => e.File == En + "Test.json" && e.Record == "Trees[0] (T).Nodes[0] (Id 1).Children" && e.Message.Contains("other buttons"));
        m_Assets.Write(En + "Test.json", Root("Someone keeps you a seat.", options: new[] { "Take the seat", "Take the seat", "Pretend not to notice" }));
        Assert.Empty(Check());
    }

    [Fact]
    public void ACatalogueRecordNamedInTheSourceIsNamedByItsOwnTranslationInTheTwin()
    {
        // The two catalogues are tied by number: both cars are Brand 0, Car 0, which makes
        // "Fleetwind Bee" the translation expected for 风驰小蜜蜂.
        WriteCars("ChineseSimplified", "风驰", ("风驰小蜜蜂", "Minicar"));
        WriteCars("English", "Fleetwind", ("Fleetwind Bee", "Minicar"));
        m_Assets.Write(Zh + "Test.json", Root("你买了一辆风驰小蜜蜂。"));
        m_Assets.Write(En + "Test.json", Root("You buy a Fengchi Little Bee."));
        var errors = Check();
        Assert.Contains(errors, e => e.File == En + "Test.json" && e.Record == "Trees[0] (T).Nodes[0] (Id 1).Data.Content" && e.Message.Contains("\"Fleetwind Bee\""));
        // The maker's name is looked for separately from the car's. "Fengchi Little Bee" has
        // neither, so both are reported; "Fleetwind Bee" satisfies both at once.
        Assert.Contains(errors, e => e.File == En + "Test.json" && e.Message.Contains("\"Fleetwind\""));
        m_Assets.Write(En + "Test.json", Root("You buy a Fleetwind Bee."));
        Assert.Empty(Check());
    }
}
