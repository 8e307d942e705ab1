using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>Formatting in the invariant culture with one reusable builder per thread (safe on any thread).</summary>
    public static class Text
    {
        [ThreadStatic] static StringBuilder? s_CachedStringBuilder;

        static readonly Regex s_DisplayWordStart = new("((?<=[a-z])[A-Z]|[A-Z](?=[a-z]))", RegexOptions.Compiled);

        static string Fill(string format, object?[] args)
        {
            if (format == null) throw new ArgumentException("Format is invalid.");
            var builder = s_CachedStringBuilder ??= new StringBuilder(1024);
            builder.Clear();
            return builder.AppendFormat(CultureInfo.InvariantCulture, format, args).ToString();
        }

        public static string Format(string format, object? arg0) => Fill(format, new[] { arg0 });

        public static string Format(string format, object? arg0, object? arg1) => Fill(format, new[] { arg0, arg1 });

        public static string Format(string format, object? arg0, object? arg1, object? arg2) => Fill(format, new[] { arg0, arg1, arg2 });

        public static string Format(string format, params object?[] args)
        {
            if (format == null) throw new ArgumentException("Format is invalid.");
            return Fill(format, args ?? throw new ArgumentException("Args is invalid."));
        }

        /// <summary>Grouped with "," and no decimals; null for no number.</summary>
        public static string? FormatNumber(long? number) => number?.ToString("N0", CultureInfo.InvariantCulture);

        public static string FormatNumber(string format, long? number) => Format(format, FormatNumber(number));

        /// <summary>
        /// The line starting at <paramref name="position"/> without its break ("\r", "\n" or "\r\n"), moving
        /// the position past the break; null at or past the end, the position then unchanged.
        /// </summary>
        public static string? ReadLine(string? text, ref int position)
        {
            if (text == null || position < 0 || position >= text.Length) return null;
            int end = text.IndexOfAny(new[] { '\r', '\n' }, position);
            if (end < 0)
            {
                var last = text[position..];
                position = text.Length;
                return last;
            }
            var line = text[position..end];
            position = end + (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? 2 : 1);
            return line;
        }

        /// <summary>Every line of the text; a final break adds no empty line.</summary>
        public static string[] SplitToLines(string? text)
        {
            var lines = new List<string>();
            int position = 0;
            for (var line = ReadLine(text, ref position); line != null; line = ReadLine(text, ref position)) lines.Add(line);
            return lines.ToArray();
        }

        public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);

        public static string GetFullName(Type type, string? name)
        {
            if (type == null) throw new ArgumentException("Type is invalid.");
            return string.IsNullOrEmpty(name) ? type.FullName! : Format("{0}.{1}", type.FullName, name);
        }

        /// <summary>A field name for people: m_HasInstance gives "Has Instance", URLPath "URL Path".</summary>
        public static string FieldNameForDisplay(string? fieldName)
        {
            if (string.IsNullOrEmpty(fieldName)) return "";
            var name = fieldName.StartsWith("m_", StringComparison.Ordinal) ? fieldName[2..] : fieldName;
            return s_DisplayWordStart.Replace(name, " $1").TrimStart();
        }
    }
}
