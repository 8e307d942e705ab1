using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// Turns the stored arguments of a content call (numbers, texts, truth values and objects as the
/// content reader left them) into the parameter types of the operation called.
/// </summary>
public static class ContentArguments
{
    /// <summary>Thrown for an argument list that does not fit its operation: a content error.</summary>
    public sealed class MismatchException : Exception
    {
        public MismatchException(string message) : base(message)
        {
        }
    }

    static readonly JsonSerializer s_Lenient = JsonSerializer.Create(Settings(strict: false));
    static readonly JsonSerializer s_Strict = JsonSerializer.Create(Settings(strict: true));

    // Enumerations are stored as numbers in argument lists, also for the strict reader of the content check.
    static JsonSerializerSettings Settings(bool strict)
    {
        var settings = ContentJson.CreateSettings(strict);
        settings.Converters = new List<JsonConverter> { new StringEnumConverter { AllowIntegerValues = true }, new SaveVector2Converter() };
        return settings;
    }

    /// <summary>What one stored argument list decoded to, with the stored values it was decoded from.</summary>
    sealed record Decoded(Type[] Parameters, object?[] Stored, object?[] Values);

    // By the stored list itself: content keeps its lists for the whole game, and a check tests the same
    // entries for every relative every year.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object?[], Decoded> s_Decoded = new();

    /// <summary>
    /// As <see cref="Decode"/> (never strict), but a stored list decoded before for the same parameters, its
    /// values unchanged, gives the values decoded then: the same array every time, which the caller must
    /// not change (it copies it to put the user data in). For the tests of predicates, which only read their
    /// arguments; an effect decodes anew, as it may keep what it gets.
    /// </summary>
    public static object?[] DecodeRemembered(string name, Type[] parameters, object?[]? stored)
    {
        if (stored == null || stored.Length == 0) return Decode(name, parameters, stored);
        if (s_Decoded.TryGetValue(stored, out var known) && ReferenceEquals(known.Parameters, parameters) && SameValues(known.Stored, stored))
            return known.Values;
        var values = Decode(name, parameters, stored);
        s_Decoded.AddOrUpdate(stored, new Decoded(parameters, (object?[])stored.Clone(), values));
        return values;
    }

    static bool SameValues(object?[] known, object?[] stored)
    {
        if (known.Length != stored.Length) return false;
        for (var i = 0; i < known.Length; i++)
            if (!ReferenceEquals(known[i], stored[i])) return false;
        return true;
    }

    /// <summary>
    /// The stored arguments of <paramref name="name"/> as its parameter types. <paramref name="strict"/>
    /// (the content check) also refuses members a record does not have.
    /// </summary>
    public static object?[] Decode(string name, Type[] parameters, object?[]? stored, bool strict = false)
    {
        stored ??= Array.Empty<object?>();
        if (stored.Length != parameters.Length)
            throw new MismatchException("\"" + name + "\" takes " + parameters.Length + " arguments, the content gives " + stored.Length);
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            try
            {
                values[i] = Convert(stored[i], parameters[i], strict);
            }
            catch (Exception e) when (e is not MismatchException)
            {
                throw new MismatchException("\"" + name + "\" argument " + i + " is not a " + parameters[i].Name + ": " + ContentCheck.FirstLine(e.Message));
            }
            catch (MismatchException e)
            {
                throw new MismatchException("\"" + name + "\" argument " + i + ": " + e.Message);
            }
        }
        return values;
    }

    public static object? Convert(object? value, Type type, bool strict = false)
    {
        // Content cannot name a person: the place is kept empty (null or {}) for the user data.
        if (type == typeof(Person))
            return value == null || value is JToken { Type: JTokenType.Null } || value is JObject { Count: 0 } || value is Person
                ? value as Person
                : throw new MismatchException("a person cannot be written in content; leave it empty");
        var converted = ConvertValue(value, type, strict);
        // A comparison is read by every predicate that takes one: without it there is nothing to compare.
        if (converted == null && type == typeof(Condition.Expression)) throw new MismatchException("no comparison where one belongs");
        if (converted is Enum && !Enum.IsDefined(converted.GetType(), converted))
            throw new MismatchException(converted + " is not a " + converted.GetType().Name);
        if (converted is Condition.Expression expression) expression.Normalise();
        return converted;
    }

    static object? ConvertValue(object? value, Type type, bool strict)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        switch (value)
        {
            case null:
                return target.IsValueType && Nullable.GetUnderlyingType(type) == null ? Activator.CreateInstance(target) : null;
            case JToken token:
                if (token.Type == JTokenType.Null) return ConvertValue(null, type, strict);
                if (target.IsPrimitive && token.Type is not (JTokenType.Integer or JTokenType.Float or JTokenType.Boolean))
                    throw new MismatchException(token.Type + " " + token.ToString(Formatting.None) + " is not a " + target.Name);
                if (target == typeof(string) && token.Type != JTokenType.String)
                    throw new MismatchException(token.ToString(Formatting.None) + " is not a text");
                if (target.IsEnum && token.Type != JTokenType.Integer && token.Type != JTokenType.String)
                    throw new MismatchException(token.ToString(Formatting.None) + " is not a " + target.Name);
                if (!target.IsPrimitive && !target.IsEnum && target != typeof(string) && token.Type != JTokenType.Object && token.Type != JTokenType.Array)
                    throw new MismatchException(token.ToString(Formatting.None) + " is not a " + target.Name);
                return token.ToObject(type, strict ? s_Strict : s_Lenient);
        }
        if (type.IsInstanceOfType(value)) return value;
        if (target.IsEnum)
            return value is string text ? Enum.Parse(target, text) : Enum.ToObject(target, System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
        if (value is IConvertible && (target.IsPrimitive || target == typeof(string) || target == typeof(decimal)))
            return System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        return JToken.FromObject(value).ToObject(type, strict ? s_Strict : s_Lenient);
    }
}
