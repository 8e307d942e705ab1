using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// A <see cref="Queue{T}"/> in saves is a JSON array, oldest element first, and comes back in that
/// order. Old saves hold a queue as {"Count": n} without its elements; that form reads as an empty queue.
/// </summary>
public sealed class SaveQueueConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(Queue<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var item in (System.Collections.IEnumerable)value) serializer.Serialize(writer, item);
        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var elementType = objectType.GetGenericArguments()[0];
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                return null;
            case JsonToken.StartObject:
                reader.Skip();
                return Activator.CreateInstance(objectType);
            case JsonToken.StartArray:
                var items = serializer.Deserialize(reader, typeof(List<>).MakeGenericType(elementType));
                return Activator.CreateInstance(objectType, items);
            default:
                throw new JsonSerializationException("Cannot read " + reader.TokenType + " as a queue at " + reader.Path);
        }
    }
}
