using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// Writes the callable type of a stored call as its short name and reads only the two types content
/// may call, so a content file can never name an arbitrary type of the program.
/// </summary>
public sealed class CallableTypeConverter : JsonConverter<Type>
{
    public static readonly IReadOnlyDictionary<string, Type> Callable = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["Influence"] = typeof(Influence),
        ["Condition"] = typeof(Condition),
    };

    public override Type? ReadJson(JsonReader reader, Type objectType, Type? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return typeof(Influence);
        if (reader.TokenType == JsonToken.String && reader.Value is string name && Callable.TryGetValue(name, out var type)) return type;
        throw new JsonSerializationException("\"" + reader.Value + "\" is not a type content may call (Influence or Condition)");
    }

    public override void WriteJson(JsonWriter writer, Type? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Name ?? nameof(Influence));
}
