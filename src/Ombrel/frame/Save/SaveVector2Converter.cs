/*
 * Converts Vector2 and Vector2? values to and from a JSON object; on reading, both components go
 * through one helper, so the same rules for absent and non-numeric members apply to each.
 */
using Microsoft.Xna.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>A two-component vector in saves: {"x": real, "y": real}.</summary>
public sealed class SaveVector2Converter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector2?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        // A boxed Vector2? that has a value is a boxed Vector2, so this cast serves both types.
        var vector = (Vector2)value;
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(vector.X);
        writer.WritePropertyName("y");
        writer.WriteValue(vector.Y);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // For a plain Vector2, null falls through to the next check and throws.
        if (reader.TokenType == JsonToken.Null && objectType == typeof(Vector2?)) return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException("Cannot read " + reader.TokenType + " as a vector at " + reader.Path);
        // Consumes everything up to the matching end brace, so member order is free and extra
        // members are ignored.
        var obj = JObject.Load(reader);
        return new Vector2(Component(obj, "x"), Component(obj, "y"));
    }

    static float Component(JObject obj, string name)
    {
        var token = obj[name];
        // An absent member counts as zero: {"x": 3} gives (3, 0). An explicit null is a token of
        // its own and throws below.
        if (token == null) return 0f;
        // Checked first because Value would also convert a quoted number such as "3".
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
            throw new JsonSerializationException("Vector member \"" + name + "\" is not a number at " + token.Path);
        return token.Value<float>();
    }
}
