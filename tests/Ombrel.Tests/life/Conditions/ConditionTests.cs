/*
 * Tests how content conditions are decided: entries that name a predicate and carry stored
 * arguments are looked up in ConditionRegistry, their arguments are decoded to the registered
 * types, and the predicate answers for a person. The constructor registers four small predicates
 * in an isolated registry, and two of them write their names to m_Called, so a test can see what
 * ran and in what order. Other tests call CalcExpression directly for the comparison rules.
 * Arguments that do not fit must end as false with one log line, which TestLog catches.
 */
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Life.Conditions;

public class ConditionTests : IDisposable
{
    readonly List<string> m_Called = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the predicates registered there go
    /// into the isolated registry and are gone after Dispose.
    /// </summary>
    readonly IDisposable m_Predicates = ConditionRegistry.Isolate();

    public ConditionTests()
    {
        ConditionRegistry.Register("Holds", Array.Empty<Type>(), (_, _) => { m_Called.Add("Holds"); return true; });
        ConditionRegistry.Register("Fails", Array.Empty<Type>(), (_, _) => { m_Called.Add("Fails"); return false; });
        // The cast relies on decoding: by the time the predicate runs, the stored argument has
        // been turned into the registered type.
        ConditionRegistry.Register("IsAge", new[] { typeof(Condition.Expression) },
            (c, a) => Condition.CalcExpression(c.Person!.Age, (Condition.Expression)a[0]!));
        // With takesUserData the first argument is filled from the user data of the check, not
        // from the content. The type test turns null or another type into false.
        ConditionRegistry.Register("ChildAge", new[] { typeof(Person), typeof(Condition.Expression) },
            (_, a) => a[0] is Person child && Condition.CalcExpression(child.Age, (Condition.Expression)a[1]!), takesUserData: true);
    }

    public void Dispose() => m_Predicates.Dispose();

    static ConditionMethod Entry(string name, params object?[] para) => new() { Name = name, Para = para };

    [Fact]
    public void NoListAnEmptyListAndNamelessEntriesHold()
    {
        var condition = new Condition(new Person());
        Assert.True(condition.CheckConditions(null, null));
        Assert.True(condition.CheckConditions(new List<ConditionMethod>(), null));
        // An entry without a name sets no demand, so it holds, and this one is not looked up as
        // unknown.
        Assert.True(condition.CheckConditions(new List<ConditionMethod> { new(), Entry("") }, null));
        Assert.True(condition.CheckCondition(null));
        Assert.True(condition.CheckCondition(new ConditionMethod()));
    }

    [Fact]
    public void AnUnknownNameFailsTheListAndNothingAfterItRuns()
    {
        var condition = new Condition(new Person());
        Assert.False(condition.CheckConditions(new List<ConditionMethod> { Entry("IsAgee"), Entry("Holds") }, null));
        Assert.False(condition.CheckConditions(new List<ConditionMethod> { Entry("Fails"), Entry("Holds") }, null));
        // The first list stops at the unknown name and the second at "Fails". "Holds" stands last
        // in both and is missing here, so neither list went on after its failure.
        Assert.Equal(new[] { "Fails" }, m_Called);
        Assert.False(condition.CheckCondition(Entry("NoSuchPredicate")));
    }

    [Fact]
    public void AnEmptyRegistryRefusesEveryNamedEntry()
    {
        // Hides the predicates of the constructor for this test. It is disposed when the method
        // returns, before the outer isolation, so the two unwind in reverse order.
        using var empty = ConditionRegistry.Isolate();
        Assert.False(new Condition(new Person()).CheckConditions(new List<ConditionMethod> { Entry("IsIQ", 1) }, null));
    }

    /// <summary>
    /// MoreThan means at least and LessThan means at most: an operand of 18 accepts the value 18
    /// for both, while 17 and 19 fail on their wrong sides.
    /// </summary>
    [Theory]
    [InlineData(Symbol.MoreThan, 18, 18, true)]
    [InlineData(Symbol.MoreThan, 18, 17, false)]
    [InlineData(Symbol.LessThan, 18, 18, true)]
    [InlineData(Symbol.LessThan, 18, 19, false)]
    [InlineData(Symbol.Equal, 18, 18, true)]
    [InlineData(Symbol.Equal, 18, 19, false)]
    public void IntegerComparisonsIncludeTheirBound(Symbol symbol, long operand, long value, bool expected) =>
        Assert.Equal(expected, Condition.CalcExpression(value, new Condition.Expression(symbol, operand)));

    /// <summary>
    /// The bounds belong to both symbols, so for 18 to 30 the values 18 and 30 are Inside and
    /// Outside at once. 19 is not Outside and 31 is not Inside; Outside is therefore not the
    /// negation of Inside.
    /// </summary>
    [Theory]
    [InlineData(Symbol.Inside, 18, true)]
    [InlineData(Symbol.Inside, 30, true)]
    [InlineData(Symbol.Inside, 31, false)]
    [InlineData(Symbol.Outside, 18, true)]
    [InlineData(Symbol.Outside, 30, true)]
    [InlineData(Symbol.Outside, 17, true)]
    [InlineData(Symbol.Outside, 31, true)]
    [InlineData(Symbol.Outside, 19, false)]
    public void RangesCountBothBounds(Symbol symbol, long value, bool expected)
    {
        Assert.Equal(expected, Condition.CalcExpression(value, new Condition.Expression(symbol, new Vector2(18, 30))));
        // The same range as a JSON object, the form it has in content: x is the lower bound and y
        // the upper.
        Assert.Equal(expected, Condition.CalcExpression(value, new Condition.Expression(symbol, JObject.Parse("{\"x\":18,\"y\":30}"))));
    }

    [Fact]
    public void RangesCompareAsSinglePrecision()
    {
        // 16777217 has no exact float form and rounds to 16777216, so it counts as inside a range
        // that holds just that number. An exact comparison would refuse it.
        const long big = (1L << 24) + 1;
        Assert.True(Condition.CalcExpression(big, new Condition.Expression(Symbol.Inside, new Vector2(1 << 24, 1 << 24))));
    }

    [Fact]
    public void ContentArgumentsAreDecodedForThePredicate()
    {
        // Goes the whole way from JSON text: the symbol is given by name and the range as an
        // object, and both must become an Expression before "IsAge" can cast it. Age 20 lies in 18
        // to 30, age 40 does not.
        var content = ContentJson.Read<ConditionMethod>("{\"Name\":\"IsAge\",\"Para\":[{\"Symbol\":\"Inside\",\"Value\":{\"x\":18,\"y\":30}}]}");
        Assert.True(new Condition(new Person { Age = 20 }).CheckCondition(content));
        Assert.False(new Condition(new Person { Age = 40 }).CheckCondition(content));
    }

    /// <summary>
    /// The first text labels the case in a failure message. The rows cover a wrong count in both
    /// directions and values that cannot be used: a range symbol with a single number, a comparison
    /// with null, and plain text in place of an Expression.
    /// </summary>
    public static TheoryData<string, object?[], string> BadArguments => new()
    {
        // the stored arguments of "IsAge", and what its one log line must say of them
        { "none", Array.Empty<object?>(), "takes 1 arguments, the content gives 0" },
        { "a pair for a number", new object?[] { new Condition.Expression(Symbol.Inside, 3L) }, "needs a pair of reals" },
        { "no value", new object?[] { new Condition.Expression(Symbol.MoreThan, null) }, "without a value" },
        { "text for a comparison", new object?[] { JToken.Parse("\"十八\"") }, "argument 0" },
        { "one too many", new object?[] { new Condition.Expression(Symbol.MoreThan, 18L), 5L }, "takes 1 arguments, the content gives 2" },
    };

    /// <summary>
    /// Arguments that do not fit are a failing condition wherever content is tested, never an exception
    /// out of the screen: one error line names the predicate with its arguments and the record holding it.
    /// The strict call stays for the content check.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadArguments))]
    public void ArgumentsThatDoNotFitFailWithOneLineNamingTheEntry(string why, object?[] para, string reason)
    {
        using var log = new TestLog();
        var condition = new Condition(new Person { Age = 30 });
        // "Holds" stands on both sides, so one call in m_Called shows that the list ran up to the
        // bad entry and stopped there.
        var entries = new List<ConditionMethod> { Entry("Holds"), Entry("IsAge", para), Entry("Holds") };

        // The last argument says where the list is stored and becomes the start of the log line;
        // the case label is just the message of the assertion.
        Assert.False(condition.CheckConditions(entries, null, "TextDatabase: WayOfAccompanys[3]"), why);
        Assert.Equal(new[] { "Holds" }, m_Called);
        var line = Assert.Single(log.Errors);
        Assert.StartsWith("TextDatabase: WayOfAccompanys[3]: the predicate \"IsAge\" [", line);
        Assert.Contains("counts as false", line);
        Assert.Contains(reason, line);

        log.Clear();
        // No place is given here, so the line starts with the predicate itself. The Function call
        // below passes one and gets it as a prefix; both answer false and log one line apiece.
        Assert.False(condition.CheckCondition(Entry("IsAge", para)));
        Assert.False(new Function<bool>(typeof(Condition), "IsAge", para, null).Invoke(condition, "CustomChildDatabase: course 2"));
        Assert.Equal(2, log.Errors.Count);
        Assert.StartsWith("the predicate \"IsAge\"", log.Errors[0]);
        Assert.StartsWith("CustomChildDatabase: course 2: the predicate \"IsAge\"", log.Errors[1]);
        // Evaluate is the strict way in: the same arguments throw here, where the checks above
        // turn them into false.
        Assert.Throws<ContentArguments.MismatchException>(() => condition.Evaluate("IsAge", para, null));
    }

    /// <summary>
    /// The window decodes the jobs' and the age pools' entries before the first press: that runs no
    /// predicate and logs nothing, and the tests afterwards answer and report exactly as without it.
    /// </summary>
    [Fact]
    public void DecodingAheadRunsNothingAndLeavesTheAnswersAndTheReportsToTheTests()
    {
        using var log = new TestLog();
        var inRange = ContentJson.Read<ConditionMethod>("{\"Name\":\"IsAge\",\"Para\":[{\"Symbol\":\"Inside\",\"Value\":{\"x\":18,\"y\":30}}]}");
        var unfit = Entry("IsAge", new Condition.Expression(Symbol.Inside, 3L));
        // Mixes a good entry with an unknown name, arguments that do not fit, a null and an empty
        // name, so decoding ahead has to pass over all of them without throwing.
        var entries = new List<ConditionMethod> { Entry("Holds"), inRange, Entry("NoSuchPredicate"), unfit, null!, Entry("") };

        Condition.DecodeAhead(entries);
        Condition.DecodeAhead(null);
        Assert.Empty(m_Called);
        // Silence matters here: a line logged now would lack the place of the record, which is
        // known when the condition is tested.
        Assert.Empty(log.Errors);

        Assert.True(new Condition(new Person { Age = 20 }).CheckConditions(new List<ConditionMethod> { Entry("Holds"), inRange }, null));
        Assert.False(new Condition(new Person { Age = 40 }).CheckConditions(new List<ConditionMethod> { inRange }, null));
        Assert.False(new Condition(new Person { Age = 20 }).CheckConditions(new List<ConditionMethod> { unfit }, null, "CompanyDatabase: job 3"));
        // A single line after three checks: the bad entry is still reported after decoding ahead,
        // once and with its place, and the good ones add nothing.
        Assert.StartsWith("CompanyDatabase: job 3: the predicate \"IsAge\"", Assert.Single(log.Errors));
    }

    [Fact]
    public void TheUserDataTakesThePlaceOfTheStoredPerson()
    {
        // The condition's own person is 50 and would fail "at most 10", so a true answer can come
        // just from the user data aged 5.
        var condition = new Condition(new Person { Age = 50 });
        var entry = Entry("ChildAge", null, new Condition.Expression(Symbol.LessThan, 10));
        Assert.True(condition.CheckConditions(new List<ConditionMethod> { entry }, new Person { Age = 5 }));
        Assert.False(condition.CheckConditions(new List<ConditionMethod> { entry }, null));
        Assert.False(condition.CheckConditions(new List<ConditionMethod> { entry }, "not a person"));
        // CheckCondition takes no user data, so the predicate gets no child and answers false.
        Assert.False(condition.CheckCondition(entry));
    }
}
