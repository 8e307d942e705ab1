/*
 * Finds translation calls in C# text by matching patterns over a flat token list, without parsing
 * syntax. FindCalls has Tokenize turn the code into tokens, then TextArguments tries
 * MatchEntryPoint at each token and SplitArguments cuts out the text argument. Scan and ReadString
 * call each other: a string's interpolation holes are scanned as code into the same list, so calls
 * inside them are found too. The two share one position and one line counter by reference, and
 * each must leave the position just past what it consumed.
 */
using System.Globalization;
using System.Text;

namespace Ombrel.Tools;

/// <summary>A translation call found in C# code: its line and, for a literal argument, the source text.</summary>
public sealed record TranslationCall(int Line, string? Text);

/// <summary>
/// Finds the translating calls (<c>L.GetString(...)</c> and the others of <see cref="MatchEntryPoint"/>) in
/// C# source, outside comments and strings, and reads their text argument when it is one string literal.
/// A call whose argument is computed is reported with no text: its texts must come from elsewhere
/// (a literal call, a <see cref="DictionarySourceAttribute"/> table or marked content).
/// </summary>
public static class SourceScanner
{
    internal enum Kind { Identifier, Punctuation, String, Other }

    /// <summary>
    /// Value is the decoded content for a string, a single character for punctuation and a lone
    /// quote mark for a character literal. Constant is true only for strings without interpolation.
    /// </summary>
    internal readonly record struct Token(Kind Kind, string Value, int Line, bool Constant);

    public static IReadOnlyList<TranslationCall> FindCalls(string code)
    {
        var tokens = Tokenize(code);
        // The reported line is that of the matched GetString, Bind or new token, not of the
        // argument. A concatenation such as "a" + "b" is three tokens, so it gives a null text.
        return TextArguments(tokens)
            .Select(call => IsLiteral(call.Argument)
                ? new TranslationCall(tokens[call.At].Line, call.Argument[0].Value)
                : new TranslationCall(tokens[call.At].Line, null))
            .ToList();
    }

    /// <summary>Every translating call in the tokens: where it starts, its opening parenthesis and its text argument.</summary>
    internal static IEnumerable<(int At, int Open, List<Token> Argument)> TextArguments(List<Token> tokens)
    {
        // Each token is tried as a start, even inside a call already matched, so
        // L.GetString(L.GetString("x")) yields the outer call with a computed argument and the
        // inner one with "x".
        for (var i = 0; i < tokens.Count; i++)
        {
            var (open, textArgument) = MatchEntryPoint(tokens, i);
            if (open < 0) continue;
            var arguments = SplitArguments(tokens, open);
            // A call with too few arguments, such as L.GetString(), is not reported at all.
            if (textArgument < arguments.Count) yield return (i, open, arguments[textArgument]);
        }
    }

    /// <summary>Whether an argument is one constant string literal.</summary>
    internal static bool IsLiteral(List<Token> argument) => argument.Count == 1 && argument[0] is { Kind: Kind.String, Constant: true };

    /// <summary>
    /// The places that translate a Chinese source text: <c>L.GetString(text)</c>,
    /// <c>LocalizationManager.Instance.GetString(text)</c>, <c>new LocalizedLabel(text)</c>,
    /// <c>new Localization(target, text)</c> and <c>MyraLabelText.Bind(label, text)</c>. Gives the index of
    /// the opening parenthesis and of the text argument, or -1.
    /// </summary>
    internal static (int Open, int TextArgument) MatchEntryPoint(List<Token> t, int i)
    {
        // Out-of-range indexes give an empty string, so the patterns can look behind the first
        // token and past the last one.
        string At(int k) => k >= 0 && k < t.Count ? t[k].Value : "";
        bool Ident(int k, string name) => k >= 0 && k < t.Count && t[k].Kind == Kind.Identifier && t[k].Value == name;
        // The index stands on GetString, so the receiver is checked backwards. Requiring no dot
        // before L rejects a member named L of something else, as in x.L.GetString(...).
        if (Ident(i, "GetString") && At(i - 1) == "." && At(i + 1) == "(" &&
            (Ident(i - 2, "L") && At(i - 3) != "." ||
             Ident(i - 2, "Instance") && At(i - 3) == "." && Ident(i - 4, "LocalizationManager")))
            return (i + 1, 0);
        if (Ident(i, "Bind") && At(i - 1) == "." && Ident(i - 2, "MyraLabelText") && At(i + 1) == "(")
            return (i + 1, 1);
        if (Ident(i, "new") && Ident(i + 1, "LocalizedLabel") && At(i + 2) == "(")
            return (i + 2, 0);
        if (Ident(i, "new") && Ident(i + 1, "Localization") && At(i + 2) == "(")
            return (i + 2, 1);
        return (-1, -1);
    }

    /// <summary>The argument tokens of a call, split at the commas outside nested brackets.</summary>
    internal static List<List<Token>> SplitArguments(List<Token> tokens, int open)
    {
        var arguments = new List<List<Token>>();
        var current = new List<Token>();
        var depth = 0;
        for (var k = open + 1; k < tokens.Count; k++)
        {
            // Only punctuation can open, close or separate; a string whose content is "(" or ","
            // must not change the depth.
            var value = tokens[k].Kind == Kind.Punctuation ? tokens[k].Value : "";
            if (value is "(" or "[" or "{") depth++;
            else if (value is ")" or "]" or "}")
            {
                if (depth == 0)
                {
                    // Empty parentheses give no arguments rather than one empty argument.
                    if (current.Count > 0 || arguments.Count > 0) arguments.Add(current);
                    return arguments;
                }
                depth--;
            }
            else if (value == "," && depth == 0)
            {
                arguments.Add(current);
                current = new List<Token>();
                continue;
            }
            // Nested brackets and their commas stay in the argument: for (a, g(b, c)) the second
            // comma is met at depth 1, so the result is two arguments, a and g(b, c).
            current.Add(tokens[k]);
        }
        // Reached only when the tokens end before the closing parenthesis; the argument being
        // collected is then left out.
        return arguments;
    }

    internal static List<Token> Tokenize(string code)
    {
        var tokens = new List<Token>();
        var position = 0;
        var line = 1;
        Scan(code, ref position, ref line, tokens, stopAtBrace: false);
        return tokens;
    }

    /// <summary>Scans code until its end, or (inside an interpolation) until the closing brace.</summary>
    static void Scan(string code, ref int i, ref int line, List<Token> tokens, bool stopAtBrace)
    {
        var depth = 0;
        while (i < code.Length)
        {
            var c = code[i];
            if (c == '\n') { line++; i++; continue; }
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '/' && Peek(code, i + 1) == '/')
            {
                while (i < code.Length && code[i] != '\n') i++;
                continue;
            }
            if (c == '/' && Peek(code, i + 1) == '*')
            {
                i += 2;
                while (i < code.Length && !(code[i] == '*' && Peek(code, i + 1) == '/'))
                {
                    if (code[i] == '\n') line++;
                    i++;
                }
                i += 2;
                continue;
            }
            if (stopAtBrace)
            {
                if (c == '{') depth++;
                else if (c == '}')
                {
                    // The hole's closing brace is consumed without a token, as its opening one
                    // was, so brackets stay balanced for SplitArguments. In {new[] { 1 }.Length}
                    // the inner pair moves depth to 1 and back, and only the last brace returns.
                    if (depth == 0) { i++; return; }
                    depth--;
                }
            }
            if (c == '"' || c == '@' && Peek(code, i + 1) == '"' ||
                c == '$' && (Peek(code, i + 1) == '"' || Peek(code, i + 1) == '@' || Peek(code, i + 1) == '$') ||
                c == '@' && Peek(code, i + 1) == '$')
            {
                // ReadString advances the line over a multi-line literal, so the starting line is
                // kept first.
                var startLine = line;
                var value = ReadString(code, ref i, ref line, tokens, out var constant);
                // Added after the tokens of the string's own holes: $"a{b}c" gives b, then a
                // non-constant string "ac".
                tokens.Add(new Token(Kind.String, value, startLine, constant));
                continue;
            }
            if (c == '\'')
            {
                i++;
                while (i < code.Length && code[i] != '\'' && code[i] != '\n')
                {
                    // Steps over the escaped character too, so that the quote in '\'' does not end
                    // the literal early.
                    if (code[i] == '\\') i++;
                    i++;
                }
                i++;
                tokens.Add(new Token(Kind.Other, "'", line, false));
                continue;
            }
            if (char.IsLetter(c) || c == '_')
            {
                var start = i;
                while (i < code.Length && (char.IsLetterOrDigit(code[i]) || code[i] == '_')) i++;
                // Keywords become identifiers as well, which MatchEntryPoint relies on to
                // recognise new.
                tokens.Add(new Token(Kind.Identifier, code.Substring(start, i - start), line, false));
                continue;
            }
            tokens.Add(new Token(Kind.Punctuation, c.ToString(), line, false));
            i++;
        }
    }

    static char Peek(string code, int index) => index < code.Length ? code[index] : '\0';

    /// <summary>Reads any string literal form; interpolated strings are not constant.</summary>
    static string ReadString(string code, ref int i, ref int line, List<Token> tokens, out bool constant)
    {
        var interpolated = false;
        var verbatim = false;
        while (code[i] != '"')
        {
            if (code[i] == '$') interpolated = true;
            if (code[i] == '@') verbatim = true;
            i++;
        }
        constant = !interpolated;
        // Raw literals: three or more quotes, closed by as many.
        var quotes = 0;
        while (Peek(code, i + quotes) == '"') quotes++;
        if (quotes >= 3)
        {
            i += quotes;
            // The closing run has the same length as the opening one, so a literal fenced by four
            // quotes can contain three.
            var fence = new string('"', quotes);
            var end = code.IndexOf(fence, i, StringComparison.Ordinal);
            if (end < 0) end = code.Length;
            var raw = code.Substring(i, end - i);
            // This branch jumps over the content in one go, so its line breaks are counted here.
            line += raw.Count(ch => ch == '\n');
            i = Math.Min(code.Length, end + quotes);
            return raw;
        }
        i++;
        var text = new StringBuilder();
        while (i < code.Length)
        {
            var c = code[i];
            if (c == '\n') line++;
            if (verbatim && c == '"')
            {
                // A doubled quote in a verbatim string stands for one: @"a""b" reads as a"b.
                if (Peek(code, i + 1) == '"') { text.Append('"'); i += 2; continue; }
                i++;
                return text.ToString();
            }
            if (!verbatim && c == '"') { i++; return text.ToString(); }
            if (!verbatim && c == '\n') return text.ToString();
            if (interpolated && c == '{')
            {
                if (Peek(code, i + 1) == '{') { text.Append('{'); i += 2; continue; }
                i++;
                // Code in the hole may hold strings and braces of its own, so finding its end
                // takes a full scan, not a search for the next brace.
                Scan(code, ref i, ref line, tokens, stopAtBrace: true);
                continue;
            }
            if (interpolated && c == '}' && Peek(code, i + 1) == '}') { text.Append('}'); i += 2; continue; }
            if (!verbatim && c == '\\' && i + 1 < code.Length)
            {
                i++;
                text.Append(Unescape(code, ref i));
                continue;
            }
            text.Append(c);
            i++;
        }
        return text.ToString();
    }

    /// <summary>
    /// Enters with the position on the character after the backslash and leaves it after the last
    /// character of the escape.
    /// </summary>
    static string Unescape(string code, ref int i)
    {
        var c = code[i++];
        switch (c)
        {
            case 'n': return "\n";
            case 'r': return "\r";
            case 't': return "\t";
            case '0': return "\0";
            case 'a': return "\a";
            case 'b': return "\b";
            case 'f': return "\f";
            case 'v': return "\v";
            case 'e': return "\u001b";
            case 'u':
            case 'x':
            case 'U':
                // These are upper limits; reading stops earlier at a non-hex character, so \x41g
                // takes 41, which is 65, and gives "A" with the g left for the caller.
                var max = c == 'u' ? 4 : c == 'U' ? 8 : 4;
                var start = i;
                while (i < code.Length && i - start < max && Uri.IsHexDigit(code[i])) i++;
                var number = int.Parse(code.AsSpan(start, i - start), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return char.ConvertFromUtf32(number);
            // Covers escapes that stand for themselves, such as the backslash and both quote
            // marks.
            default: return c.ToString();
        }
    }
}
