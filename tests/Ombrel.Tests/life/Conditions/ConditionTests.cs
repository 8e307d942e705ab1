using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Life.Conditions;

public class ConditionTests : IDisposable
{
    readonly List<string> m_Called = new();
    readonly IDisposable m_Predicates = ConditionRegistry.Isolate();

    public ConditionTests()
    {
        ConditionRegistry.Register("Holds", Array.Empty<Type>(), (_, _) => { m_Called.Add("Holds"); return true; });
        ConditionRegistry.Register("Fails", Array.Empty<Type>(), (_, _) => { m_Called.Add("Fails"); return false; });
        ConditionRegistry.Register("IsAge", new[] { typeof(Condition.Expression) },
            (c, a) => Condition.CalcExpression(c.Person!.Age, (Condition.Expression)a[0]!));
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
        Assert.Equal(new[] { "Fails" }, m_Called);
        Assert.False(condition.CheckCondition(Entry("NoSuchPredicate")));
    }

    [Fact]
    public void AnEmptyRegistryRefusesEveryNamedEntry()
    {
        using var empty = ConditionRegistry.Isolate();
        Assert.False(new Condition(new Person()).CheckConditions(new List<ConditionMethod> { Entry("IsIQ", 1) }, null));
    }

    [Theory]
    [InlineData(Symbol.MoreThan, 18, 18, true)]
    [InlineData(Symbol.MoreThan, 18, 17, false)]
    [InlineData(Symbol.LessThan, 18, 18, true)]
    [InlineData(Symbol.LessThan, 18, 19, false)]
    [InlineData(Symbol.Equal, 18, 18, true)]
    [InlineData(Symbol.Equal, 18, 19, false)]
    public void IntegerComparisonsIncludeTheirBound(Symbol symbol, long operand, long value, bool expected) =>
        Assert.Equal(expected, Condition.CalcExpression(value, new Condition.Expression(symbol, operand)));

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
        Assert.Equal(expected, Condition.CalcExpression(value, new Condition.Expression(symbol, JObject.Parse("{\"x\":18,\"y\":30}"))));
    }

    [Fact]
    public void RangesCompareAsSinglePrecision()
    {
        const long big = (1L << 24) + 1;
        Assert.True(Condition.CalcExpression(big, new Condition.Expression(Symbol.Inside, new Vector2(1 << 24, 1 << 24))));
    }

    [Fact]
    public void ContentArgumentsAreDecodedForThePredicate()
    {
        var content = ContentJson.Read<ConditionMethod>("{\"Name\":\"IsAge\",\"Para\":[{\"Symbol\":\"Inside\",\"Value\":{\"x\":18,\"y\":30}}]}");
        Assert.True(new Condition(new Person { Age = 20 }).CheckCondition(content));
        Assert.False(new Condition(new Person { Age = 40 }).CheckCondition(content));
    }

    [Fact]
    public void ArgumentsThatDoNotFitAreAContentErrorForTheCaller()
    {
        var condition = new Condition(new Person());
        Assert.Throws<ContentArguments.MismatchException>(() => condition.CheckCondition(Entry("IsAge")));
        Assert.Throws<ContentArguments.MismatchException>(() => condition.CheckCondition(Entry("IsAge", new Condition.Expression(Symbol.Inside, 3L))));
        Assert.Throws<ContentArguments.MismatchException>(() => condition.CheckCondition(Entry("IsAge", new Condition.Expression(Symbol.MoreThan, null))));
    }

    [Fact]
    public void TheUserDataTakesThePlaceOfTheStoredPerson()
    {
        var condition = new Condition(new Person { Age = 50 });
        var entry = Entry("ChildAge", null, new Condition.Expression(Symbol.LessThan, 10));
        Assert.True(condition.CheckConditions(new List<ConditionMethod> { entry }, new Person { Age = 5 }));
        Assert.False(condition.CheckConditions(new List<ConditionMethod> { entry }, null));
        Assert.False(condition.CheckConditions(new List<ConditionMethod> { entry }, "not a person"));
        Assert.False(condition.CheckCondition(entry));
    }
}
