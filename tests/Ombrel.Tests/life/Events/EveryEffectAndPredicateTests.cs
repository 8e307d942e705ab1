/*
 * Builds test content from the effect and condition registries themselves, so that a newly
 * registered name is covered without being listed here. Argument turns a parameter type into a
 * stored JSON value, Arguments does so for a whole signature, and EveryNamePool joins them into a
 * pool of one tree. One test passes that pool to the content check, the other skips the pool and
 * calls the registered bodies directly with the same arguments.
 */
using Newtonsoft.Json.Linq;
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Life.Events;

/// <summary>A pool that names every effect and every predicate of the content format with plain arguments.</summary>
public sealed class EveryEffectAndPredicateTests : IDisposable
{
    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    public void Dispose() => m_Scope.Dispose();

    /// <summary>A plain stored argument of each parameter type.</summary>
    static JToken Argument(Type type)
    {
        // A person is stored as null, since content cannot hold one.
        if (type == typeof(Person)) return JValue.CreateNull();
        if (type == typeof(int)) return 1;
        if (type == typeof(bool)) return false;
        if (type == typeof(string)) return "测试";
        if (type == typeof(IntPair)) return JObject.Parse("{ \"x\": 1, \"y\": 2 }");
        if (type == typeof(Condition.Expression)) return JObject.Parse("{ \"Symbol\": 0, \"Value\": 0 }");
        // This parameter is itself an effect, so the value names a registered one with a matching
        // argument.
        if (type == typeof(Result)) return JObject.Parse("{ \"Method\": \"InfluenceHappiness\", \"Para\": [1] }");
        if (type.IsEnum) return 0;
        // Compares the open generic type, so a list of any element type matches and gets an empty
        // array.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return new JArray();
        // Any other type gets an empty object; a new parameter type that cannot be read from one
        // needs its own case above.
        return new JObject();
    }

    static JArray Arguments(Type[] parameters) => new(parameters.Select(Argument));

    static string EveryNamePool()
    {
        // The adult effects among them sit behind the adult gate, as the pool check asks.
        var conditions = new JArray(ConditionRegistry.Names.Order(StringComparer.Ordinal)
            .Select(n => new JObject { ["Name"] = n, ["Para"] = n == "CheckR18" ? new JArray(true) : Arguments(ConditionRegistry.Find(n)!.Parameters) }));
        var results = new JArray(InfluenceRegistry.Names.Order(StringComparer.Ordinal)
            .Select(n => new JObject { ["Type"] = "Influence", ["MethodName"] = n, ["Parameters"] = Arguments(InfluenceRegistry.Find(n)!.Parameters) }));
        var data = new JObject { ["Id"] = 1, ["Title"] = "全部", ["Content"] = "每一个名字", ["ConditionMethods"] = conditions, ["Results"] = results };
        // Node adds the braces around the data itself, so the outer pair of the serialized object
        // is cut off here.
        return OneTree("EveryName", Node(data.ToString().Trim()[1..^1]));
    }

    [Fact]
    public void ThePoolNamingEveryEffectAndPredicateChecksClean()
    {
        // FunctionTests holds the same two counts, so registering or removing a name means
        // changing both places.
        Assert.Equal(62, InfluenceRegistry.Names.Count);
        Assert.Equal(106, ConditionRegistry.Names.Count);
        m_Scope.Assets.Write(Zh + "EveryName.json", EveryNamePool());
        var errors = new List<ContentError>();
        EventContentCheck.Run(m_Scope.Assets.AssetsRoot, errors);
        // Compared as strings so that a failure prints the messages themselves.
        Assert.Empty(errors.Select(e => e.ToString()));
        // Once every effect's screen has landed, no pool is left waiting for one.
        var awaiting = EffectSlots.AwaitingScreens.Order(StringComparer.Ordinal).ToList();
        // The expected line joins the names in ordinal order, so the check has to list them in
        // that order too.
        Assert.Equal(awaiting.Count == 0 ? Array.Empty<string>() : new[] { "Event/Other/ChineseSimplified/EveryName.json: " + string.Join(", ", awaiting) },
            EventContentCheck.PoolsAwaitingScreens(m_Scope.Assets.AssetsRoot));
    }

    [Fact]
    public void EveryBodyRunsOnPlainArgumentsWithoutAnUnbuiltName()
    {
        var condition = new Condition(m_Scope.Me);
        foreach (var name in ConditionRegistry.Names)
        {
            var predicate = ConditionRegistry.Find(name)!;
            Assert.NotNull(predicate.Body);
            // The result is ignored, because plain arguments may give either answer.
            condition.Evaluate(name, Arguments(predicate.Parameters).Cast<object?>().ToArray(), null);
        }
        // The death ends the life; its flow is the death dialog's own.
        foreach (var name in InfluenceRegistry.Names.Where(n => n != "Dead"))
        {
            var effect = InfluenceRegistry.Find(name)!;
            Assert.NotNull(effect.Body);
            // The effects run one after another on the same player, so a later one meets whatever
            // the earlier ones left behind.
            new Function(typeof(Influence), name, Arguments(effect.Parameters).Cast<object?>().ToArray()).Invoke(null);
        }
        // Read after both loops, so one look at the log covers conditions and effects alike.
        Assert.DoesNotContain(m_Scope.Assets.Lines, l => l.Text.Contains("has no rule yet"));
    }
}
