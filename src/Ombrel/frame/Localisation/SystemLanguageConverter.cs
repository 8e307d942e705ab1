using System.Globalization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// <see cref="SystemLanguage"/> in saves: written as its member name, read back by exact name. A name
/// that is no member, or a bare number that is none, reads as <see cref="SystemLanguage.Unknown"/> (which
/// the profile shows as English), not as value 0: that is Afrikaans, a language the game has no texts for.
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
                return SystemLanguageNames.TryParse((string?)reader.Value, out var language) ? language : SystemLanguage.Unknown;
            case JsonToken.Integer:
                var number = reader.Value is long n and >= int.MinValue and <= int.MaxValue ? (int)n : -1;
                return Enum.IsDefined(typeof(SystemLanguage), number) ? (SystemLanguage)number : SystemLanguage.Unknown;
            default:
                throw new JsonSerializationException("Cannot read " + reader.TokenType + " as a language at " + reader.Path);
        }
    }
}
