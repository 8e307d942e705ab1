/*
 * Checks how ContentArguments.Decode turns stored JSON arguments into values of the parameter
 * types it is given. The Decode helper parses one JSON text, passes it as a list of one argument
 * and returns the first result, so a case needs no more than a text and a type. An argument of the
 * wrong kind, or a wrong number of arguments, must end in a MismatchException rather than a
 * default value.
 */
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Life.Events;

/// <summary>Stored arguments as the content reader leaves them, decoded to their parameter types.</summary>
public sealed class ContentArgumentsTests
{
    static object? Decode(string json, Type type, bool strict = false) =>
        ContentArguments.Decode("Test", new[] { type }, new object?[] { JToken.Parse(json) }, strict)[0];

    [Fact]
    public void NumbersTextsPairsAndEnumerationsAsNumbers()
    {
        Assert.Equal(-100, Decode("-100", typeof(int)));
        Assert.Equal("监狱", Decode("\"监狱\"", typeof(string)));
        Assert.Equal(new IntPair(1, 5), Decode("{\"x\":1,\"y\":5}", typeof(IntPair)));
        // An enumeration is read by its number, and in Bool the number 1 is False. It must not be
        // mixed up with the plain bool below, which takes a JSON true.
        Assert.Equal(Bool.False, Decode("1", typeof(Bool)));
        Assert.Equal(SpecialGender.Neutral, Decode("2", typeof(SpecialGender)));
        Assert.Equal(PayCourtTo.Passive, Decode("1", typeof(PayCourtTo)));
        Assert.Equal(true, Decode("true", typeof(bool)));
    }

    [Fact]
    public void RecordsResultsAndTrends()
    {
        Assert.Equal(7, ((CarPara)Decode("{\"Brand\":2,\"Car\":7}", typeof(CarPara))!).Car);
        Assert.Equal("过年", ((TagPara)Decode("{\"Value\":\"过年\"}", typeof(TagPara))!).Value);
        // A member missing from the JSON keeps its default, so a company without a job is accepted
        // and Job is null.
        Assert.Null(((JobPara)Decode("{\"Company\":3}", typeof(JobPara))!).Job);
        var result = (Result)Decode("{\"Method\":\"InfluenceMoney\",\"Para\":[10]}", typeof(Result))!;
        Assert.Equal("InfluenceMoney", result.Method);
        var trend = (StockTrend)Decode("{\"InstanceId\":4,\"RiseAndFallRange\":[{\"x\":-5,\"y\":5}]}", typeof(StockTrend))!;
        Assert.Equal(new Vector2(-5, 5), trend.RiseAndFallRange[0]);
        Assert.Equal(2, ((List<MilitaryPara>)Decode("[{\"MilitaryInstanceId\":1},{\"MilitaryInstanceId\":2}]", typeof(List<MilitaryPara>))!).Count);
    }

    /// <summary>
    /// The symbol may be a number or a name, and it decides the value's type: a single number
    /// becomes a long, so 18.0 gives 18, while symbol 3 takes an x and y pair as a Vector2.
    /// </summary>
    [Theory]
    [InlineData("{\"Symbol\":0,\"Value\":18}", 18L)]
    [InlineData("{\"Symbol\":\"Equal\",\"Value\":18.0}", 18L)]
    [InlineData("{\"Symbol\":3,\"Value\":{\"x\":18,\"y\":30}}", null)]
    public void AnExpressionsValueTakesTheKindOfItsSymbol(string json, long? integer)
    {
        var e = (Condition.Expression)Decode(json, typeof(Condition.Expression))!;
        if (integer != null) Assert.Equal(integer, e.Value);
        else Assert.Equal(new Vector2(18, 30), e.Value);
    }

    /// <summary>
    /// The first four rows break the link between symbol and value: a pair where one number
    /// belongs, one number where a pair belongs, a fraction, and a symbol that does not exist. The
    /// others give a type something it cannot hold, such as 7 for Bool.
    /// </summary>
    [Theory]
    [InlineData("{\"Symbol\":0,\"Value\":{\"x\":1,\"y\":2}}", typeof(Condition.Expression))]
    [InlineData("{\"Symbol\":4,\"Value\":3}", typeof(Condition.Expression))]
    [InlineData("{\"Symbol\":0,\"Value\":1.5}", typeof(Condition.Expression))]
    [InlineData("{\"Symbol\":9,\"Value\":1}", typeof(Condition.Expression))]
    [InlineData("null", typeof(Condition.Expression))]
    [InlineData("\"十\"", typeof(int))]
    [InlineData("12", typeof(string))]
    [InlineData("7", typeof(Bool))]
    [InlineData("{\"Sick\":1}", typeof(int))]
    [InlineData("{\"Age\":3}", typeof(Person))]
    public void AnArgumentOfTheWrongKindIsAContentError(string json, Type type) =>
        Assert.Throws<ContentArguments.MismatchException>(() => Decode(json, type));

    [Fact]
    public void TheStrictReaderRefusesMembersARecordDoesNotHave()
    {
        // The same misspelt member passes by default, leaving Sick at 1, and is refused when
        // strict is set.
        Assert.Equal(1, ((SickPara)Decode("{\"Sick\":1,\"Sik\":2}", typeof(SickPara))!).Sick);
        Assert.Throws<ContentArguments.MismatchException>(() => Decode("{\"Sick\":1,\"Sik\":2}", typeof(SickPara), strict: true));
    }

    [Fact]
    public void ThePlaceOfTheUserDataIsKeptEmpty()
    {
        // Null and an empty object both give null for a Person, whereas an object with a member,
        // such as the Age above, is refused.
        Assert.Null(Decode("null", typeof(Person)));
        Assert.Null(Decode("{}", typeof(Person)));
    }

    [Fact]
    public void TheArgumentCountMustFit() =>
        Assert.Throws<ContentArguments.MismatchException>(() => ContentArguments.Decode("Test", new[] { typeof(int) }, Array.Empty<object?>()));
}
