/*
 * Gathers source texts from code, marked static members, content tables and templates into one
 * dictionary keyed by the text. Collect runs these passes in turn, and each ends in Add, which
 * joins duplicates and records where a text was found. Code is read as tokens through
 * SourceScanner and CodeFlow, while statics and content are walked by reflection, guided by
 * DictionarySourceAttribute. Missing folders and tables, and files that do not parse, are passed
 * over without stopping the run.
 */
using System.Collections;
using System.Reflection;

namespace Ombrel.Tools;

/// <summary>
/// Collects every Chinese source text the game translates: literal arguments of <c>L.GetString</c> in
/// the code under src/, the values of static members marked <see cref="DictionarySourceAttribute"/>,
/// and the texts of marked members in the source language's content tables.
/// </summary>
public sealed class SourceCollector
{
    /// <summary>
    /// Ordinal keys make texts that differ in a single character, even only in case or width,
    /// separate entries.
    /// </summary>
    readonly Dictionary<string, SourceText> m_Texts = new(StringComparer.Ordinal);

    /// <summary>Calls whose argument is computed, as "file:line"; their texts must be covered another way.</summary>
    public List<string> ComputedCalls { get; } = new();

    public IReadOnlyCollection<SourceText> Texts => m_Texts.Values;

    /// <summary>
    /// The order of the passes decides the order of the origins listed for a text that more than
    /// one of them finds.
    /// </summary>
    public static SourceCollector Collect(string repoRoot)
    {
        var collector = new SourceCollector();
        collector.AddCode(repoRoot);
        collector.AddMarkedStatics(typeof(LocalizationManager).Assembly);
        collector.AddContent(Path.Combine(repoRoot, "assets"));
        collector.AddTemplates(Path.Combine(repoRoot, "assets"));
        return collector;
    }

    /// <summary>
    /// Null and empty texts are ignored, so callers may pass raw values. An origin is listed once
    /// per text: two equal labels in one template give one entry with one origin.
    /// </summary>
    public void Add(string? text, string origin)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (!m_Texts.TryGetValue(text, out var source)) m_Texts[text] = source = new SourceText(text);
        if (!source.Origins.Contains(origin)) source.Origins.Add(origin);
    }

    public void AddCode(string repoRoot)
    {
        var src = Path.Combine(repoRoot, "src");
        if (!Directory.Exists(src)) return;
        // Sorting by path gives the same order of texts and origins on every run, and forward
        // slashes make the origins read alike on each platform.
        AddCode(Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(repoRoot, f)).OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => (File.ReadAllText(f), Path.GetRelativePath(repoRoot, f).Replace('\\', '/'))));
    }

    /// <summary>
    /// Builds a flow of its own for this one file, so arguments passed by callers in other files
    /// are not followed.
    /// </summary>
    public void AddCode(string code, string fileName) => AddCode(new[] { (code, fileName) });

    /// <summary>
    /// The literal texts of translating calls, and the texts that reach a call through a name (defaults,
    /// callers' arguments, constants; see <see cref="CodeFlow"/>). A computed call that cannot be followed
    /// is listed in <see cref="ComputedCalls"/>.
    /// </summary>
    public void AddCode(IEnumerable<(string Code, string FileName)> files)
    {
        var flow = new CodeFlow();
        foreach (var (code, fileName) in files)
        {
            var tokens = SourceScanner.Tokenize(code);
            flow.Add(fileName, tokens);
            foreach (var (at, _, argument) in SourceScanner.TextArguments(tokens))
                if (SourceScanner.IsLiteral(argument)) Add(argument[0].Value, fileName + ":" + tokens[at].Line);
        }
        // Must wait until the loop above has added all files, because the texts of a parameter may
        // come from a caller in a file read later.
        foreach (var (origin, covered, texts) in flow.ComputedCalls())
        {
            // The origin shows both ends, the place of the literal and the call it reaches, as in
            // "src/A.cs:10 -> src/B.cs:20".
            foreach (var text in texts) Add(text.Text, text.Origin + " -> " + origin);
            if (!covered) ComputedCalls.Add(origin);
        }
    }

    static bool IsBuildOutput(string repoRoot, string file)
    {
        var parts = Path.GetRelativePath(repoRoot, file).Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }

    public void AddMarkedStatics(Assembly assembly)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Types with open type parameters are skipped because reflection cannot read their static
        // members without concrete type arguments.
        foreach (var type in assembly.GetTypes().Where(t => !t.ContainsGenericParameters).OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (var field in type.GetFields(flags).Where(f => f.IsDefined(typeof(DictionarySourceAttribute))))
                AddValues(field.GetValue(null), type.Name + "." + field.Name);
            foreach (var property in type.GetProperties(flags)
                         .Where(p => p.IsDefined(typeof(DictionarySourceAttribute)) && p.GetIndexParameters().Length == 0))
                AddValues(property.GetValue(null), type.Name + "." + property.Name);
        }
    }

    /// <summary>
    /// Descends through nested collections to the strings. The order of the cases matters: a string
    /// is itself a sequence of characters, and a dictionary is also an IEnumerable but only its
    /// values are wanted. A dictionary from "a" to the list "x", "y" adds "x" and "y", not "a".
    /// Null and other values add nothing.
    /// </summary>
    void AddValues(object? value, string origin)
    {
        switch (value)
        {
            case string text:
                Add(text, origin);
                break;
            case IDictionary dictionary:
                foreach (var item in dictionary.Values) AddValues(item, origin);
                break;
            case IEnumerable items:
                foreach (var item in items) AddValues(item, origin);
                break;
        }
    }

    /// <summary>
    /// The Chinese texts written in templates (MML files under assets/): the game binds every such label
    /// to the dictionary when it loads the template.
    /// </summary>
    public void AddTemplates(string assetsRoot)
    {
        if (!Directory.Exists(assetsRoot)) return;
        foreach (var file in Directory.EnumerateFiles(assetsRoot, "*.xml", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(assetsRoot, file).Replace('\\', '/');
            System.Xml.Linq.XDocument doc;
            try { doc = System.Xml.Linq.XDocument.Load(file); }
            catch (System.Xml.XmlException) { continue; } // the template tests report it
            foreach (var element in doc.Descendants())
            {
                // Reads only an attribute spelled exactly "Text" and without a namespace; text
                // between tags is not looked at.
                var text = element.Attribute("Text")?.Value;
                if (text != null && TemplateLocalization.IsSourceText(text)) Add(text, relative);
            }
        }
    }

    /// <summary>Texts of marked members in the source language's tables and in the language-free tables.</summary>
    public void AddContent(string assetsRoot)
    {
        var sourceName = SystemLanguageNames.GetName(ContentCheck.SourceLanguage);
        foreach (var (name, (type, kind)) in ContentCheck.TableTypes.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            var assetPath = kind == ContentTableKind.Language
                ? Database.LanguageTablePath(sourceName, name)
                : Database.LanguageFreeTablePath(name);
            var file = Path.Combine(assetsRoot, assetPath.Replace('/', Path.DirectorySeparatorChar) + ".json");
            // Checking the type first saves parsing a table that has no marked member to offer.
            if (!File.Exists(file) || !HasMarkedMember(type, new HashSet<Type>())) continue;
            object? table;
            try { table = ContentJson.Read(File.ReadAllText(file), type); }
            catch (Newtonsoft.Json.JsonException) { continue; } // the content check reports it
            AddMarkedMembers(table, false, assetPath, 0);
        }
    }

    /// <summary>
    /// Limits the reflection walks to the game's own classes, so they do not wander into framework
    /// types; structs and collections do not count as records either.
    /// </summary>
    static bool IsRecordType(Type type) =>
        type.Assembly == typeof(LocalizationManager).Assembly && type.IsClass && !typeof(IEnumerable).IsAssignableFrom(type);

    static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).Cast<MemberInfo>()
            .Concat(type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(p => p.CanRead && p.GetIndexParameters().Length == 0));

    static Type MemberType(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>
    /// Searches the declared types, not the values. The set of seen types ends the recursion when a
    /// type refers back to itself: the second visit returns false while the first still goes
    /// through the remaining members.
    /// </summary>
    static bool HasMarkedMember(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return false;
        foreach (var member in Members(type))
        {
            if (member.IsDefined(typeof(DictionarySourceAttribute))) return true;
            var memberType = MemberType(member);
            // The last type argument is the element of a list and the value of a dictionary:
            // Dictionary<string, T> yields T. Arrays give their element type, and plain types give
            // null.
            var element = memberType.IsGenericType ? memberType.GetGenericArguments().LastOrDefault() : memberType.GetElementType();
            if (IsRecordType(memberType) && HasMarkedMember(memberType, seen)) return true;
            if (element != null && IsRecordType(element) && HasMarkedMember(element, seen)) return true;
        }
        return false;
    }

    /// <summary>
    /// The mark is handed down: below a marked member every string reached is collected, such as
    /// each item of a marked list, while a string outside one is dropped. The depth limit also ends
    /// the walk on objects that refer to each other in a circle.
    /// </summary>
    void AddMarkedMembers(object? value, bool marked, string origin, int depth)
    {
        if (value == null || depth > 12) return;
        switch (value)
        {
            case string text:
                if (marked) Add(text, origin);
                return;
            case IDictionary dictionary:
                foreach (var item in dictionary.Values) AddMarkedMembers(item, marked, origin, depth + 1);
                return;
            case IEnumerable items:
                foreach (var item in items) AddMarkedMembers(item, marked, origin, depth + 1);
                return;
        }
        // Strings and collections have returned by now, so what remains is a single object;
        // numbers, enums and framework objects end here.
        if (!IsRecordType(value.GetType())) return;
        foreach (var member in Members(value.GetType()))
        {
            var memberValue = member is FieldInfo f ? f.GetValue(value) : ((PropertyInfo)member).GetValue(value);
            AddMarkedMembers(memberValue, marked || member.IsDefined(typeof(DictionarySourceAttribute)), origin, depth + 1);
        }
    }
}
