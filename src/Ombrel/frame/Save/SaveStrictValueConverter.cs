using System.Globalization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// Reads numbers and truth values only from JSON numbers and true/false: a string for a number or a
/// null for a non-nullable value makes the record unreadable instead of being quietly converted.
/// Writing is left to the mapper.
/// </summary>
public sealed class SaveStrictValueConverter : JsonConverter
{
    static readonly HashSet<Type> s_Numbers = new()
    {
        typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
    };

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return type == typeof(bool) || s_Numbers.Contains(type);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var underlying = Nullable.GetUnderlyingType(objectType);
        var type = underlying ?? objectType;
        switch (reader.TokenType)
        {
            case JsonToken.Null when underlying != null:
                return null;
            case JsonToken.Boolean when type == typeof(bool):
                return reader.Value;
            case JsonToken.Integer or JsonToken.Float when type != typeof(bool):
                return ReadNumber(reader, type);
            default:
                throw new JsonSerializationException(
                    "Cannot give " + Describe(reader) + " to a member of type " + objectType.Name + " at " + reader.Path);
        }
    }

    // A fraction is never rounded into an integer member, and a real member takes only finite values:
    // either would change the player's numbers without a word.
    static object ReadNumber(JsonReader reader, Type type)
    {
        var value = reader.Value!;
        var isReal = type == typeof(float) || type == typeof(double) || type == typeof(decimal);
        if (value is double d)
        {
            if (!double.IsFinite(d))
                throw new JsonSerializationException("Cannot give " + d.ToString(CultureInfo.InvariantCulture) + " to a member of type " + type.Name + " at " + reader.Path);
            if (!isReal && d != Math.Floor(d))
                throw new JsonSerializationException("Cannot give the fraction " + d.ToString("R", CultureInfo.InvariantCulture) + " to a member of type " + type.Name + " at " + reader.Path);
        }
        var result = Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        if (result is float f && !float.IsFinite(f))
            throw new JsonSerializationException("Cannot give " + value + " to a member of type " + type.Name + " at " + reader.Path);
        return result;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    static string Describe(JsonReader reader) =>
        reader.TokenType == JsonToken.String ? "the string \"" + reader.Value + "\"" : reader.TokenType.ToString();
}
