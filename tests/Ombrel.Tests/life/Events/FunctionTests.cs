/*
 * Checks how stored calls are read from content and run against the registered effects and
 * conditions. The constructor registers two small effects that write their argument to a list, and
 * the tests compare that list with what should have run. The registry is static, so it is isolated
 * for the length of each test.
 */
namespace Ombrel.Tests.Life.Events;

public sealed class FunctionTests : IDisposable
{
    readonly List<string> m_Ran = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the isolation is in place before Note
    /// and Pair are registered.
    /// </summary>
    readonly IDisposable m_Effects = InfluenceRegistry.Isolate();

    public FunctionTests()
    {
        InfluenceRegistry.Register("Note", new[] { typeof(string) }, a => m_Ran.Add((string)a[0]!));
        InfluenceRegistry.Register("Pair", new[] { typeof(IntPair) }, a => m_Ran.Add(((IntPair)a[0]!).ToString()));
    }

    public void Dispose() => m_Effects.Dispose();

    [Fact]
    public void AnEmptyOrUnknownEffectIsSkippedSilentlyAndTheNextStillRuns()
    {
        var results = ContentJson.Read<Event>(
            "{ \"Results\": [ { \"MethodName\": \"\" }, { \"MethodName\": \"NoSuchEffect\", \"Parameters\": [1] }," +
            " { \"Type\": \"Influence\", \"MethodName\": \"Note\", \"Parameters\": [\"后\"] } ] }").Results;
        foreach (var function in results) function.Invoke(null);
        Assert.Equal(new[] { "后" }, m_Ran);
    }

    [Fact]
    public void AResultRecordRunsAsAnEffect()
    {
        // The argument is still raw JSON here; it has to be converted to the registered IntPair
        // before the body casts it.
        new Result { Method = "Pair", Para = new object?[] { Newtonsoft.Json.Linq.JObject.Parse("{\"x\":3,\"y\":4}") } }.Invoke();
        Assert.Equal(new[] { "(3, 4)" }, m_Ran);
    }

    [Fact]
    public void ContentNamesOnlyTheTwoCallableTypes()
    {
        Assert.Equal(typeof(Condition), ContentJson.Read<Function>("{ \"Type\": \"Condition\" }").Type);
        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => ContentJson.Read<Function>("{ \"Type\": \"System.IO.File\" }"));
    }

    [Fact]
    public void APredicateCallGivesTheUserDataToAMarkedPredicateOnly()
    {
        var condition = new Condition(new Person { Age = 40 });
        var under10 = new Condition.Expression(Symbol.LessThan, 10L);
        // The null stands in the person's place and is filled from the user data: a child of 3 is
        // under 10, so the call is true.
        Assert.True(new Function<bool>(typeof(Condition), "ChildAge", new object?[] { null, under10 }, new Person { Age = 3 }).Invoke(condition));
        Assert.False(new Function<bool>(typeof(Condition), "ChildAge", new object?[] { null, under10 }, null).Invoke(condition));
        // IsAge is not marked to take user data, so it tests the player's 40 and not the child's
        // 3.
        Assert.False(new Function<bool>(typeof(Condition), "IsAge", new object?[] { under10 }, new Person { Age = 3 }).Invoke(condition));
        Assert.False(new Function<bool>(typeof(Condition), "", Array.Empty<object?>(), null).Invoke(condition));
        Assert.True(new Function<bool>().IsNull());
    }

    [Fact]
    public void EveryNameOfTheContentFormatIsRegistered()
    {
        // Ends the isolation early so that the counts see the real registrations. Dispose calls
        // this again after the test, so a second call has to be harmless.
        m_Effects.Dispose();
        Assert.Equal(62, InfluenceRegistry.Names.Count);
        Assert.Equal(106, ConditionRegistry.Names.Count);
        Assert.Contains("HasAdditation", ConditionRegistry.Names);
        Assert.Contains("EnterPirson", InfluenceRegistry.Names);
        Assert.True(ConditionRegistry.Find("ChildSalary")!.TakesUserData);
        Assert.Equal(3, ConditionRegistry.Names.Count(n => ConditionRegistry.Find(n)!.TakesUserData));
    }
}
