/*
 * Turns dates into fixed text of whole seconds, and reads them back from that text, from looser
 * text or from a date the reader has already parsed.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>Dates in saves: the invariant culture's general form, "12/31/2020 23:59:59".</summary>
public sealed class SaveDateTimeConverter : JsonConverter
{
    /// <summary>
    /// "/" and ":" stand for the culture's separators here, so writing and reading must both pass
    /// the invariant culture.
    /// </summary>
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Fractions of a second and the Kind are lost: 23:59:59.9 is saved as 23:59:59.
        if (value == null) writer.WriteNull();
        else writer.WriteValue(((DateTime)value).ToString(Format, CultureInfo.InvariantCulture));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            // A null for a plain DateTime falls through to the default case and throws.
            case JsonToken.Null when objectType == typeof(DateTime?):
                return null;
            case JsonToken.String:
                var text = (string)reader.Value!;
                if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact)) return exact;
                // "1/2/2021 3:04:05" lacks the two-digit fields, so it is read here, month first,
                // as 2 January.
                return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.None);
            case JsonToken.Date:
                return (DateTime)reader.Value!;
            default:
                throw new JsonSerializationException("Cannot read " + reader.TokenType + " as a date at " + reader.Path);
        }
    }
}
