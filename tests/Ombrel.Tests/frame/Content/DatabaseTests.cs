/*
 * Checks how the content store finds, caches and drops JSON tables and event pools, using small
 * files written into a test scope instead of the shipped content. A typical test writes a file
 * through the scope, asks Database.Instance for the table or pool, then looks at the result and at
 * the log lines the scope has captured. Texts and Pool build the JSON, while TestPool and TestTree
 * are the types that pools are read into. The order of steps matters: writing a file after a
 * lookup shows whether that lookup was remembered.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Content;

/// <summary>A minimal event pool: the store caches any pool type that lists its trees.</summary>
public sealed class TestPool : IEventPool<TestTree>
{
    public List<TestTree> Trees = new();

    /// <summary>
    /// A file may set Trees to null, which counts as no trees here instead of throwing.
    /// </summary>
    public int TreeCount => Trees?.Count ?? 0;

    /// <summary>
    /// The index must lie between 0 and TreeCount - 1; anything else throws.
    /// </summary>
    public TestTree GetTree(int index) => Trees[index];
}

public sealed class TestTree
{
    public string Name = "";
}

public sealed class DatabaseTests : IDisposable
{
    const string ChineseText = "Database/Localization/ChineseSimplified/TextDatabase.json";
    const string EnglishText = "Database/Localization/English/TextDatabase.json";

    readonly LocalizationTestScope m_Scope = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so both dictionaries are written afresh
    /// before it runs. English needs one too because several tests switch to it.
    /// </summary>
    public DatabaseTests()
    {
        m_Scope.WriteDictionary("ChineseSimplified", ("你好", "你好"));
        m_Scope.WriteDictionary("English", ("你好", "Hello"));
    }

    public void Dispose() => m_Scope.Dispose();

    static Database Store => Database.Instance;

    /// <summary>
    /// A flavour-text table the game can use: every list it draws from holds one text, then the given
    /// members (which may replace those lists).
    /// </summary>
    public static string Texts(string members)
    {
        var table = Newtonsoft.Json.Linq.JObject.Parse("""
            { "HookUpDesc": ["-"], "HookUpFailedDesc": ["-"], "FindJobSuccess": ["-"], "FindJobFailure": ["-"],
              "SweepingTheGrave": ["-"], "PetSweepingTheGrave": ["-"], "WayOfAccompanys": [ { "Content": "-" } ] }
            """);
        // Json.NET joins arrays by default when merging, so a given HookUpDesc of "a" and "b"
        // would become "-", "a", "b". Replace leaves just the given two.
        table.Merge(Newtonsoft.Json.Linq.JObject.Parse(members), new Newtonsoft.Json.Linq.JsonMergeSettings { MergeArrayHandling = Newtonsoft.Json.Linq.MergeArrayHandling.Replace });
        return table.ToString();
    }

    /// <summary>
    /// Names go into the JSON unescaped, so they must hold no quotes or backslashes. With no names
    /// the result is a valid pool whose Trees list is empty.
    /// </summary>
    static string Pool(params string[] trees) =>
        "{ \"Trees\": [" + string.Join(",", trees.Select(t => "{ \"Name\": \"" + t + "\" }")) + "] }";

    [Fact]
    public void TableIsLoadedOnceAndAgainAfterAClearOrALanguageChange()
    {
        m_Scope.Write(ChineseText, Texts("""{ "Movies": ["电影"] }"""));
        m_Scope.Write(EnglishText, Texts("""{ "Movies": ["Film"] }"""));
        var first = Store.GetDatabase<TextDatabase>();
        Assert.Same(first, Store.GetDatabase<TextDatabase>());

        Store.ClearDatabase();
        var second = Store.GetDatabase<TextDatabase>();
        Assert.NotSame(first, second);
        Assert.Equal("电影", second!.Movies[0]);

        // No ClearDatabase call comes before the next lookup, so the language change alone must
        // make the store read the English file.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var english = Store.GetDatabase<TextDatabase>();
        Assert.Equal("Film", english!.Movies[0]);
        Assert.Equal("电影", second.Movies[0]); // a kept reference keeps the old language
    }

    [Fact]
    public void MissingTableGivesNoneQuietlyAndIsTriedAgain()
    {
        Assert.Null(Store.GetDatabase<TextDatabase>());
        Assert.Empty(m_Scope.Errors);
        // The file appears after a failed lookup and without a clear, so finding it proves that a
        // missing table is not remembered as missing.
        m_Scope.Write(ChineseText, Texts("""{ "Clubs": ["酒吧"] }"""));
        Assert.Equal("酒吧", Store.GetDatabase<TextDatabase>()!.Clubs[0]);
    }

    [Fact]
    public void MalformedTableGivesOneLogLineNamingItAndNoCrash()
    {
        m_Scope.Write(ChineseText, """{ "Clubs": ["酒吧" """);
        Assert.Null(Store.GetDatabase<TextDatabase>());
        // The second lookup fails as well but must not log again: the single error line below
        // covers both.
        Assert.Null(Store.GetDatabase<TextDatabase>());
        var line = Assert.Single(m_Scope.Errors);
        Assert.Contains(ChineseText, line);
        m_Scope.Write(ChineseText, """{ "Clubs": "not a list" }""");
        Assert.Null(Store.GetDatabase<TextDatabase>());
    }

    [Theory]
    [InlineData("""{"$type":null}""")]
    [InlineData("""{"$type":[1]}""")]
    [InlineData("""{"$type":{"a":1}}""")]
    [InlineData("""{"$type":"System.IO.FileInfo, System.IO.FileSystem"}""")]
    [InlineData("""{"$ref":"1"}""")]
    [InlineData("""{"$id":null,"Clubs":[]}""")]
    public void MetadataMembersAreIgnoredAsData(string text)
    {
        // Texts fills the lists the table must have, so the metadata member is the one unusual
        // thing in the file. Clubs is empty in every case, and a $type naming another class must
        // not change what is read.
        m_Scope.Write(ChineseText, Texts(text));
        var table = Store.GetDatabase<TextDatabase>();
        Assert.NotNull(table);
        Assert.Empty(table.Clubs);
        Assert.Empty(m_Scope.Errors);
    }

    [Theory]
    [InlineData("""{"Clubs":null}""")]
    [InlineData("""{"Clubs":""}""")]
    [InlineData("""{"WayOfAccompanys":[{"ConditionPara":null}]}""")]
    [InlineData("""{"Clubs":[[1]]}""")]
    [InlineData("""{"Clubs":{"$values":["a"]}}""")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("1e999")]
    public void AReaderFailureIsOneContentErrorNamingTheFile(string text)
    {
        // The text is the whole file and does not go through Texts, which merges objects and could
        // not take cases such as [], null or empty text.
        m_Scope.Write(ChineseText, text);
        Assert.Null(Store.GetDatabase<TextDatabase>());
        Assert.Null(Store.GetDatabase<TextDatabase>());
        var line = Assert.Single(m_Scope.Errors);
        Assert.Contains(ChineseText, line);
    }

    [Fact]
    public void LanguageFreeTableIsReadFromTheDatabaseFolder()
    {
        m_Scope.Write("Database/LanguageDatabase.json", """{ "Languages": [ { "SystemLanguage": "English", "Name": "English" } ] }""");
        var table = Store.GetDatabaseNoLocalization<LanguageDatabase>();
        Assert.Equal(SystemLanguage.English, table!.Languages[0].SystemLanguage);
        // There is no separate English copy of this table, so it must still be found at the same
        // path after the change.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Assert.NotNull(Store.GetDatabaseNoLocalization<LanguageDatabase>());
    }

    [Fact]
    public void PoolWithoutTreesIsNeverCached()
    {
        const string path = "Event/Other/ChineseSimplified/Prison.json";
        m_Scope.Write(path, Pool());
        Assert.Null(Store.GetRandomEvent<TestPool, TestTree>("Prison"));
        Assert.Null(Store.GetEventDatabase<TestPool, TestTree>("Prison"));
        // The empty pool gave null twice. Had it been cached, this new tree would stay unseen,
        // since nothing clears the store in between.
        m_Scope.Write(path, Pool("越狱"));
        Assert.Equal("越狱", Store.GetRandomEvent<TestPool, TestTree>("Prison")!.Name);
        Assert.Null(Store.GetRandomEvent<TestPool, TestTree>("Riot"));
    }

    [Fact]
    public void PoolIsCachedAndDrawnUniformly()
    {
        m_Scope.Write("Event/Other/ChineseSimplified/Job.json", Pool("只有一个"));
        for (var i = 0; i < 5; i++) Assert.Equal("只有一个", Store.GetRandomEvent<TestPool, TestTree>("Job")!.Name);
        Assert.Same(Store.GetEventDatabase<TestPool, TestTree>("Job"), Store.GetEventDatabase<TestPool, TestTree>("Job"));

        m_Scope.Write("Event/Other/ChineseSimplified/News.json", Pool("a", "b", "c"));
        // The fixed seed makes the draws repeatable. With three equally likely trees, 60 draws
        // miss one of them with a chance below one in a billion, so the set must hold all three.
        Utility.Random.SetSeed(7);
        var drawn = Enumerable.Range(0, 60).Select(_ => Store.GetRandomEvent<TestPool, TestTree>("News")!.Name).ToHashSet();
        Assert.Equal(new[] { "a", "b", "c" }, drawn.Order().ToArray());
    }

    [Fact]
    public void AgePoolsAreOrderedByLowestAgeAndCountedInTheLog()
    {
        const string folder = "Event/Random/ChineseSimplified/";
        // The files are written out of order, and sorting by name would put 18_30 before 6_11, so
        // the expected order holds only if the lowest ages are compared as numbers.
        m_Scope.Write(folder + "Random_6_11Years.json", Pool("b"));
        m_Scope.Write(folder + "Random_18_30Years.json", Pool("c", "d"));
        m_Scope.Write(folder + "Random_0_5Years.json", Pool("a"));
        m_Scope.Write(folder + "Random_Years.json", Pool("x"));
        var pools = Store.GetAgeRandomEvent<TestPool, TestTree>();
        Assert.Equal(new[] { (0, 5), (6, 11), (18, 30) }, pools.Select(p => p.Key).ToArray());
        Assert.Equal("c", pools[2].Value.Trees[0].Name);
        // The four are b, c, d and a. The tree x is left out because Random_Years gives no age
        // range and is reported as an error instead.
        Assert.Contains(m_Scope.Lines, l => l.Level == LogLevel.Information && l.Text == "目前共有4个随机事件");
        Assert.Contains(m_Scope.Errors, e => e.Contains("Random_Years"));
        Assert.Same(pools[0].Value, Store.GetAgeRandomEvent<TestPool, TestTree>()[0].Value);

        m_Scope.Write("Event/Random/English/Random_0_99Years.json", Pool("all"));
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Assert.Equal(new[] { (0, 99) }, Store.GetAgeRandomEvent<TestPool, TestTree>().Select(p => p.Key).ToArray());
    }

    /// <summary>
    /// A lowest age of -1 marks a name that must be refused: one number, a negative number, three
    /// numbers or another prefix. The range is compared only for accepted names.
    /// </summary>
    [Theory]
    [InlineData("Random_0_5Years", 0, 5)]
    [InlineData("Random_18_30Years", 18, 30)]
    [InlineData("Random_100Years", -1, -1)]
    [InlineData("Random_-1_5Years", -1, -1)]
    [InlineData("Random_0_5_7Years", -1, -1)]
    [InlineData("Other_0_5Years", -1, -1)]
    public void AgePoolNamesGiveTheirRange(string name, int lowest, int highest)
    {
        var ok = Database.TryParseAgePoolName(name, out var range);
        Assert.Equal(lowest >= 0, ok);
        if (ok) Assert.Equal((lowest, highest), range);
    }

    [Fact]
    public void FlavourTextsAreDrawnFromTheirOwnList()
    {
        m_Scope.Write(ChineseText, Texts("""{ "HookUpDesc": ["a", "b"], "WayOfAccompanys": [ { "Content": "散步" } ] }"""));
        var table = Store.GetDatabase<TextDatabase>()!;
        Utility.Random.SetSeed(3);
        // The given list has replaced the "-" placeholder, so only "a" or "b" can be drawn.
        Assert.Contains(table.RandomHookUpDesc(), new[] { "a", "b" });
        Assert.Equal("散步", table.RandomWayOfAccompany().Content);
        Assert.Empty(table.Clubs);
    }
}
