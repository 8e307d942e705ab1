using System.Globalization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// <see cref="SystemLanguage"/> in saves: written as its member name, read back by exact name; a name
/// that is no member reads as value 0. A bare number is accepted too.
/// </summary>
public sealed class SystemLanguageConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(SystemLanguage) || objectType == typeof(SystemLanguage?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteValue(SystemLanguageNames.GetName((SystemLanguage)value));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null when objectType == typeof(SystemLanguage?):
                return null;
            case JsonToken.String:
                return SystemLanguageNames.TryParse((string?)reader.Value, out var language) ? language : (SystemLanguage)0;
            case JsonToken.Integer:
                return (SystemLanguage)Convert.ToInt32(reader.Value, CultureInfo.InvariantCulture);
            default:
                throw new JsonSerializationException("Cannot read " + reader.TokenType + " as a language at " + reader.Path);
        }
    }
}
