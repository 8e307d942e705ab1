using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// The evaluator of stored predicates on one person (the player for the event engine; a job seeker,
/// an employee or a child for the other users). Every predicate is a pure test. The predicates
/// themselves are found by name in <see cref="ConditionRegistry"/>.
/// </summary>
public sealed partial class Condition
{
    readonly Person? m_Person;

    public Condition(Person? person) => m_Person = person;

    /// <summary>The subject of every person-based predicate.</summary>
    public Person? Person => m_Person;

    /// <summary>
    /// True when every entry holds, in list order; no list, an empty list and entries without a name
    /// pass. The first entry that fails (a name no predicate has fails) ends the evaluation. An entry
    /// whose arguments do not fit its predicate fails too, with one error line naming it and, when the
    /// caller gives it, the record that holds the list (<paramref name="owner"/>, such as a job).
    /// </summary>
    public bool CheckConditions(List<ConditionMethod>? methods, object? userData, string? owner = null)
    {
        if (methods == null) return true;
        foreach (var method in methods)
        {
            if (method == null || string.IsNullOrEmpty(method.Name)) continue;
            if (!Test(method.Name, method.Para, userData, owner)) return false;
        }
        return true;
    }

    /// <summary>
    /// As <see cref="CheckConditions(List{ConditionMethod}?, object?, string?)"/>, with the owner's record named
    /// only when an entry does not fit: for the callers that test a whole table at a time (every job for each
    /// new person), where making every record's name cost more than the tests.
    /// </summary>
    public bool CheckConditions<TOwner>(List<ConditionMethod>? methods, object? userData, Func<TOwner, string> owner, TOwner record)
    {
        if (methods == null) return true;
        foreach (var method in methods)
        {
            if (method == null || string.IsNullOrEmpty(method.Name)) continue;
            try
            {
                if (!Evaluate(method.Name, method.Para, userData)) return false;
            }
            catch (ContentArguments.MismatchException e)
            {
                ReportMismatch(owner(record), method.Name, method.Para, e);
                return false;
            }
        }
        return true;
    }

    /// <summary>One entry without user data; no entry or no name holds, and one that does not fit fails as in <see cref="CheckConditions(List{ConditionMethod}?, object?, string?)"/>.</summary>
    public bool CheckCondition(ConditionMethod? method, string? owner = null) =>
        method == null || string.IsNullOrEmpty(method.Name) || Test(method.Name, method.Para, null, owner);

    /// <summary>
    /// The named predicate's answer, as <see cref="Evaluate"/>, except that arguments that do not fit
    /// are a failing condition: one error line names the predicate with its stored arguments (and the
    /// owner's record when given), and the answer is false. What reads content tests with this, so a
    /// bad record costs a line and not the screen.
    /// </summary>
    public bool Test(string? name, object?[]? para, object? userData, string? owner = null)
    {
        try
        {
            return Evaluate(name, para, userData);
        }
        catch (ContentArguments.MismatchException e)
        {
            ReportMismatch(owner, name, para, e);
            return false;
        }
    }

    static void ReportMismatch(string? owner, string? name, object?[]? para, ContentArguments.MismatchException e) =>
        Ombrel.Engine.Logger.Error((owner == null ? "" : owner + ": ") + "the predicate " + Entry(name, para) +
            " does not fit its arguments and counts as false: " + e.Message);

    /// <summary>A stored predicate as content writes it: its name and its arguments.</summary>
    static string Entry(string? name, object?[]? para)
    {
        string arguments;
        try
        {
            arguments = Newtonsoft.Json.JsonConvert.SerializeObject(para ?? Array.Empty<object?>());
        }
        catch (Newtonsoft.Json.JsonException)
        {
            arguments = "[" + string.Join(", ", (para ?? Array.Empty<object?>()).Select(p => p?.ToString() ?? "null")) + "]";
        }
        if (arguments.Length > 200) arguments = arguments.Substring(0, 200) + "...";
        return "\"" + name + "\" " + arguments;
    }

    /// <summary>
    /// Calls the named predicate with the stored arguments; false for a name no predicate has. A
    /// user-data predicate gets the user data, when it is a person, in place of its stored first
    /// argument. Arguments that do not fit are a content error, raised to the caller (the content
    /// check and <see cref="Test"/> take it from here).
    /// </summary>
    public bool Evaluate(string? name, object?[]? para, object? userData)
    {
        var predicate = ConditionRegistry.Find(name);
        if (predicate == null) return false;
        var arguments = ContentArguments.DecodeRemembered(predicate.Name, predicate.Parameters, para);
        if (predicate.TakesUserData && arguments.Length > 0 && userData is Person person)
        {
            // The decoded list is shared by every test of the same entry: the user data goes into a copy.
            var own = new object?[arguments.Length];
            Array.Copy(arguments, own, arguments.Length);
            own[0] = person;
            arguments = own;
        }
        if (predicate.Body != null) return predicate.Body(this, arguments);
        UnbuiltCalls.Report("predicate", predicate.Name);
        return false;
    }

    /// <summary>The comparison of a value: at least, equal, at most an integer; inside or outside a pair of reals, bounds included.</summary>
    public static bool CalcExpression(long value, Expression e)
    {
        switch (e.Symbol)
        {
            case Symbol.MoreThan: return value >= e.IntegerValue();
            case Symbol.Equal: return value == e.IntegerValue();
            case Symbol.LessThan: return value <= e.IntegerValue();
            case Symbol.Inside:
            {
                var (low, high) = e.PairValue();
                float x = value;
                return low <= x && x <= high;
            }
            case Symbol.Outside:
            {
                var (low, high) = e.PairValue();
                float x = value;
                return x <= low || x >= high;
            }
            default: return false;
        }
    }

    /// <summary>The comparison argument of most predicates: a symbol and an integer, or a pair of reals for the range symbols.</summary>
    public sealed class Expression
    {
        public Symbol Symbol = Symbol.MoreThan;

        public object? Value = 0L;

        public Expression()
        {
        }

        public Expression(Symbol symbol, object? value)
        {
            Symbol = symbol;
            Value = value;
        }

        /// <summary>Authoring: the value kind follows the symbol.</summary>
        public void OnSymbolChange()
        {
            Value = Symbol switch
            {
                Symbol.MoreThan or Symbol.Equal or Symbol.LessThan => 0L,
                Symbol.Inside or Symbol.Outside => new Vector2(0, 0),
                _ => Value,
            };
        }

        /// <summary>
        /// Gives <see cref="Value"/> the kind its symbol compares with: a whole number for the first
        /// three symbols, a pair of single-precision reals for the range symbols. A value of the wrong
        /// kind is a content error.
        /// </summary>
        public void Normalise()
        {
            switch (Symbol)
            {
                case Symbol.MoreThan or Symbol.Equal or Symbol.LessThan:
                    Value = IntegerValue();
                    break;
                case Symbol.Inside or Symbol.Outside:
                    var (low, high) = PairValue();
                    Value = new Vector2(low, high);
                    break;
                default:
                    throw new ContentArguments.MismatchException("no comparison " + (int)Symbol);
            }
        }

        internal long IntegerValue()
        {
            var raw = Value is JValue token ? token.Value : Value;
            return raw switch
            {
                long l => l,
                int i => i,
                short or byte or sbyte or ushort or uint => System.Convert.ToInt64(raw, System.Globalization.CultureInfo.InvariantCulture),
                double d when d == Math.Floor(d) && Math.Abs(d) < 9e18 => (long)d,
                float f when f == MathF.Floor(f) && MathF.Abs(f) < 9e18f => (long)f,
                null => throw new ContentArguments.MismatchException("an expression without a value"),
                _ => throw new ContentArguments.MismatchException("the expression " + Symbol + " needs a whole number, not " + Describe(Value)),
            };
        }

        internal (float Low, float High) PairValue() => Value switch
        {
            Vector2 v => (v.X, v.Y),
            JObject o when o.Count == 2 && o.Properties().All(p => p.Name is "x" or "y" or "X" or "Y")
                && o.Properties().All(p => p.Value.Type is JTokenType.Integer or JTokenType.Float) =>
                ((float)o.GetValue("x", StringComparison.OrdinalIgnoreCase)!, (float)o.GetValue("y", StringComparison.OrdinalIgnoreCase)!),
            _ => throw new ContentArguments.MismatchException("the expression " + Symbol + " needs a pair of reals {x, y}, not " + Describe(Value)),
        };

        static string Describe(object? value) => value is JToken token ? token.ToString(Newtonsoft.Json.Formatting.None) : value?.ToString() ?? "nothing";
    }
}
