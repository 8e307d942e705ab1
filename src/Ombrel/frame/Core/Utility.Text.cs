using System.Globalization;
using System.Text;

namespace Ombrel;

public static partial class Utility
{
    /// <summary>Text formatting in the invariant culture, reusing one builder per thread.</summary>
    public static class Text
    {
        [ThreadStatic] static StringBuilder? t_Builder;

        static StringBuilder Builder
        {
            get
            {
                var builder = t_Builder ??= new StringBuilder(1024);
                builder.Clear();
                return builder;
            }
        }

        /// <summary>The format text with {0}... replaced by the values; a null value gives an empty text.</summary>
        public static string Format(string format, object? arg0)
        {
            if (format == null) throw new ArgumentException("Format is invalid.");
            return Builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0).ToString();
        }

        public static string Format(string format, object? arg0, object? arg1)
        {
            if (format == null) throw new ArgumentException("Format is invalid.");
            return Builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0, arg1).ToString();
        }

        public static string Format(string format, object? arg0, object? arg1, object? arg2)
        {
            if (format == null) throw new ArgumentException("Format is invalid.");
            return Builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0, arg1, arg2).ToString();
        }

        public static string Format(string format, params object?[] args)
        {
            if (format == null) throw new ArgumentException("Format is invalid.");
            if (args == null) throw new ArgumentException("Args is invalid.");
            return Builder.AppendFormat(CultureInfo.InvariantCulture, format, args).ToString();
        }

        /// <summary>Digits grouped by three with ",", no decimals (1234567 → 1,234,567); null for no value.</summary>
        public static string? FormatNumber(long? value) =>
            value?.ToString("N0", CultureInfo.InvariantCulture);

        public static string FormatNumber(string format, long? value) => Format(format, FormatNumber(value));

        /// <summary>The English ordinal of a rank: empty for 0, else 1st, 2nd, 3rd, 4th ... 11th ... 21st, 22nd.</summary>
        public static string GetRank(int ranking)
        {
            if (ranking == 0) return "";
            var number = ranking.ToString(CultureInfo.InvariantCulture);
            var magnitude = System.Math.Abs((long)ranking);
            if (magnitude % 100 is 11 or 12 or 13) return number + "th";
            return number + (magnitude % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        }

        /// <summary>The lines of a text, split at "\r", "\n" or "\r\n"; none for an empty or missing text.</summary>
        public static string[] SplitToLines(string? text)
        {
            var lines = new List<string>();
            if (string.IsNullOrEmpty(text)) return lines.ToArray();
            int position = 0;
            string? line;
            while ((line = ReadLine(text, ref position)) != null) lines.Add(line);
            return lines.ToArray();
        }

        /// <summary>The line starting at <paramref name="position"/>, moving it past the terminator; null at the end.</summary>
        public static string? ReadLine(string text, ref int position)
        {
            if (text == null || position >= text.Length) return null;
            int start = position;
            while (position < text.Length)
            {
                char c = text[position];
                if (c == '\r' || c == '\n')
                {
                    var line = text[start..position];
                    position++;
                    if (c == '\r' && position < text.Length && text[position] == '\n') position++;
                    return line;
                }
                position++;
            }
            return text[start..];
        }

        public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);

        /// <summary>The type's full name, then "." and the name when there is one.</summary>
        public static string GetFullName(Type type, string? name)
        {
            if (type == null) throw new ArgumentException("Type is invalid.");
            return string.IsNullOrEmpty(name) ? type.FullName! : type.FullName + "." + name;
        }

        /// <summary>A member name made readable: "m_HoldStockDetail" → "Hold Stock Detail".</summary>
        public static string FieldNameForDisplay(string? fieldName)
        {
            if (string.IsNullOrEmpty(fieldName)) return "";
            var name = fieldName.StartsWith("m_", StringComparison.Ordinal) ? fieldName[2..] : fieldName;
            var builder = Builder;
            for (int i = 0; i < name.Length; i++)
            {
                char c = name[i];
                if (char.IsUpper(c) && i > 0 && builder.Length > 0 && builder[^1] != ' ')
                {
                    bool afterLower = char.IsLower(name[i - 1]);
                    bool beforeLower = i + 1 < name.Length && char.IsLower(name[i + 1]);
                    if (afterLower || beforeLower) builder.Append(' ');
                }
                builder.Append(c);
            }
            return builder.ToString().TrimStart(' ');
        }
    }
}
