using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// The save format's JSON writer: compact, and every text (values and member names) kept to printable
/// ASCII, everything else written as "\u" with four upper-case hexadecimal digits, so that a save or
/// tomb file never depends on the encoding of whoever reads it.
/// </summary>
public sealed class SaveJsonWriter : JsonTextWriter
{
    public SaveJsonWriter(TextWriter writer) : base(writer)
    {
        Formatting = Formatting.None;
        Culture = CultureInfo.InvariantCulture;
    }

    public override void WriteValue(string? value)
    {
        if (value == null)
        {
            WriteNull();
            return;
        }
        WriteRawValue(Quote(value));
    }

    // A single character is a one-character text in the save format, escaped like every other text.
    public override void WriteValue(char value) => WriteRawValue(Quote(value.ToString()));

    public override void WriteValue(char? value)
    {
        if (value == null) WriteNull();
        else WriteValue(value.Value);
    }

    public override void WritePropertyName(string name) => base.WritePropertyName(Escape(name), false);

    public override void WritePropertyName(string name, bool escape) => base.WritePropertyName(Escape(name), false);

    /// <summary>The text as a quoted JSON string in the save format's escaping.</summary>
    public static string Quote(string text) => "\"" + Escape(text) + "\"";

    /// <summary>The text's JSON escaping without the quotes.</summary>
    public static string Escape(string text)
    {
        StringBuilder? builder = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            string? escaped = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when c < ' ' || c > '~' => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (escaped == null)
            {
                builder?.Append(c);
                continue;
            }
            builder ??= new StringBuilder(text, 0, i, text.Length + 16);
            builder.Append(escaped);
        }
        return builder?.ToString() ?? text;
    }
}
