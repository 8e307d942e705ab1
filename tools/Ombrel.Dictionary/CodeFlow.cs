using static Ombrel.Tools.SourceScanner;

namespace Ombrel.Tools;

/// <summary>A text found to reach a translating call, and where it is written.</summary>
public sealed record FlowText(string Text, string Origin);

/// <summary>
/// Follows the texts that reach a translating call through a name: a parameter (its default value and
/// the literal arguments every caller passes, through further parameters as far as they go) or a
/// constant or read-only field with a literal value. This is what finds the default cancel text of a
/// confirmation and the texts handed to a builder that translates them. A reading of tokens, not a
/// compiler: a method is known by its name, so a same-named method may add a text, never lose one.
/// </summary>
public sealed class CodeFlow
{
    const int MaxDepth = 8;

    /// <summary>The translating doors themselves: their parameter is every call's argument, handled there.</summary>
    static readonly HashSet<string> s_Doors = new(StringComparer.Ordinal) { "GetString", "Bind", "LocalizedLabel", "Localization" };

    readonly List<(string File, List<Token> Tokens)> m_Files = new();

    internal void Add(string fileName, List<Token> tokens) => m_Files.Add((fileName, tokens));

    /// <summary>
    /// Every translating call whose argument is computed: the texts that flow into it, and whether the
    /// call was covered (its argument is one name that could be followed, or it is a door itself).
    /// </summary>
    public IEnumerable<(string Origin, bool Covered, IReadOnlyList<FlowText> Texts)> ComputedCalls()
    {
        foreach (var (file, tokens) in m_Files)
        {
            foreach (var (at, open, argument) in TextArguments(tokens))
            {
                if (IsLiteral(argument)) continue;
                var texts = new List<FlowText>();
                var covered = argument.Count == 1 && argument[0].Kind == Kind.Identifier &&
                              Follow(file, tokens, IndexOf(tokens, argument[0], open), argument[0].Value, texts, new HashSet<string>(), 0);
                yield return (file + ":" + tokens[at].Line, covered, texts);
            }
        }
    }

    static int IndexOf(List<Token> tokens, Token token, int from)
    {
        for (var k = from; k < tokens.Count; k++)
            if (tokens[k] == token) return k;
        return from;
    }

    /// <summary>Collects what the name at <paramref name="at"/> can hold; false when it leads nowhere known.</summary>
    bool Follow(string file, List<Token> tokens, int at, string name, List<FlowText> texts, HashSet<string> seen, int depth)
    {
        if (depth > MaxDepth) return false;
        var method = EnclosingMethod(tokens, at, name);
        if (method != null)
        {
            var (methodName, position, defaultText, line, isPrivate) = method.Value;
            if (s_Doors.Contains(methodName)) return true;
            if (!seen.Add((isPrivate ? file : "") + methodName + "#" + position)) return true;
            if (defaultText != null) texts.Add(new FlowText(defaultText, file + ":" + line));
            foreach (var (callFile, callTokens, k) in CallsOf(methodName))
            {
                // A private method is called from its own file only: a same-named one elsewhere is another.
                if (isPrivate && callFile != file) continue;
                var arguments = SplitArguments(callTokens, k + 1);
                var argument = arguments.FirstOrDefault(a => a.Count > 2 && a[0].Value == name && a[1].Value == ":") is { } named
                    ? named.Skip(2).ToList()
                    : position < arguments.Count && !arguments.Take(position + 1).Any(a => a.Count > 1 && a[1].Value == ":")
                        ? arguments[position]
                        : null;
                if (argument == null) continue;
                FollowArgument(callFile, callTokens, argument, k, texts, seen, depth);
            }
            return true;
        }
        return FollowConstant(name, texts);
    }

    void FollowArgument(string file, List<Token> tokens, List<Token> argument, int near, List<FlowText> texts, HashSet<string> seen, int depth)
    {
        if (IsLiteral(argument))
            texts.Add(new FlowText(argument[0].Value, file + ":" + argument[0].Line));
        else if (argument.Count == 1 && argument[0].Kind == Kind.Identifier)
            Follow(file, tokens, IndexOf(tokens, argument[0], near), argument[0].Value, texts, seen, depth + 1);
        else if (argument.Count >= 3 && argument[^1].Kind == Kind.Identifier && argument[^2].Value == ".")
            FollowConstant(argument[^1].Value, texts);   // Type.Constant
    }

    /// <summary>A "const" or read-only field of that name with a literal value.</summary>
    bool FollowConstant(string name, List<FlowText> texts)
    {
        var found = false;
        foreach (var (file, tokens) in m_Files)
            for (var k = 1; k + 2 < tokens.Count; k++)
                if (tokens[k].Kind == Kind.Identifier && tokens[k].Value == name && tokens[k + 1].Value == "=" &&
                    tokens[k + 2] is { Kind: Kind.String, Constant: true } literal &&
                    (k + 3 >= tokens.Count || tokens[k + 3].Value is ";" or ",") &&
                    tokens[k - 1].Kind == Kind.Identifier && tokens.Take(k).Reverse().Take(6).Any(t => t.Value is "const" or "readonly"))
                {
                    texts.Add(new FlowText(literal.Value, file + ":" + literal.Line));
                    found = true;
                }
        return found;
    }

    /// <summary>
    /// The declaration that has <paramref name="name"/> as a parameter and encloses the token at
    /// <paramref name="at"/>: its name, the parameter's position, its literal default and line.
    /// </summary>
    static (string Method, int Position, string? Default, int Line, bool IsPrivate)? EnclosingMethod(List<Token> tokens, int at, string name)
    {
        for (var k = at - 1; k > 0; k--)
        {
            if (tokens[k].Value != "(" || tokens[k - 1].Kind != Kind.Identifier) continue;
            var parameters = SplitArguments(tokens, k);
            var close = CloseOf(tokens, k);
            if (close < 0 || close + 1 >= tokens.Count || close > at) continue;
            var after = tokens[close + 1].Value;
            if (after is not ("{" or "=" or "where" or ":") || after == "=" && (close + 2 >= tokens.Count || tokens[close + 2].Value != ">"))
                continue;
            for (var p = 0; p < parameters.Count; p++)
            {
                var parameter = parameters[p];
                var n = parameter.FindIndex(t => t.Kind == Kind.Identifier && t.Value == name);
                // A declaration names a type before the parameter: "string name", "string? name = ...".
                if (n < 1 || !(parameter[n - 1].Kind == Kind.Identifier || parameter[n - 1].Value is "?" or ">" or "]")) continue;
                if (n + 1 < parameter.Count && parameter[n + 1].Value != "=") continue;
                var defaultText = n + 2 < parameter.Count && parameter[n + 2] is { Kind: Kind.String, Constant: true } d ? d.Value : null;
                return (tokens[k - 1].Value, p, defaultText, parameter[n].Line, IsPrivate(tokens, k - 1));
            }
        }
        return null;
    }

    /// <summary>Whether the declaration whose name is at <paramref name="nameAt"/> has no wider access than private.</summary>
    static bool IsPrivate(List<Token> tokens, int nameAt)
    {
        for (var k = nameAt - 1; k >= 0 && tokens[k].Value is not (";" or "{" or "}" or "]"); k--)
            if (tokens[k].Value is "public" or "internal" or "protected") return false;
        return true;
    }

    static int CloseOf(List<Token> tokens, int open)
    {
        var depth = 0;
        for (var k = open; k < tokens.Count; k++)
        {
            if (tokens[k].Value is "(" or "[") depth++;
            else if (tokens[k].Value is ")" or "]" && --depth == 0) return k;
        }
        return -1;
    }

    /// <summary>Every call of a method by that name: file, tokens and the index of the name.</summary>
    IEnumerable<(string File, List<Token> Tokens, int At)> CallsOf(string method)
    {
        foreach (var (file, tokens) in m_Files)
            for (var k = 0; k + 1 < tokens.Count; k++)
            {
                if (tokens[k].Kind != Kind.Identifier || tokens[k].Value != method || tokens[k + 1].Value != "(") continue;
                // Not the declaration itself: a declaration has its return type or a modifier right before the name.
                var before = k > 0 ? tokens[k - 1] : default;
                var isDeclaration = before.Kind == Kind.Identifier && before.Value != "new" && before.Value != "return" && before.Value != "await" ||
                                    before.Value is ">" or "]" or "?";
                if (!isDeclaration) yield return (file, tokens, k);
            }
    }
}
