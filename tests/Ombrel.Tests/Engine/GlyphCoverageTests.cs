/*
 * Collects the texts of one source at a time and asks the regular or the bold font for a glyph for
 * each character. Texts yields pairs of file and text, and the test gathers every gap before it
 * fails, so one run names them all. The font lookup is the game's own, so the fonts must be loaded
 * first.
 */
using System.Text;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

/// <summary>
/// Every character the game can show is drawn: each character of the shipped texts (content tables, event
/// pools, the dictionaries of every language, the templates' own texts) is in one of the faces of the
/// regular and of the bold font. Code texts are covered through the dictionaries, which hold every one.
/// </summary>
public sealed class GlyphCoverageTests
{
    public enum Source { ContentTables, EventPools, Dictionaries, Templates }

    static IEnumerable<(string File, string Text)> Texts(Source source)
    {
        var assets = RepoPaths.Assets;
        IEnumerable<string> Files(string folder, string pattern) =>
            Directory.EnumerateFiles(Path.Combine(assets, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        // Walks the JSON down to its string values. Property names are not taken: {"a": ["x",
        // "y"]} gives "x" and "y".
        IEnumerable<string> Strings(JToken token) => token.Type == JTokenType.String
            ? new[] { (string)token! }
            : token.Children().SelectMany(Strings);

        switch (source)
        {
            case Source.ContentTables:
                foreach (var file in Files("Database", "*.json"))
                foreach (var text in Strings(JToken.Parse(File.ReadAllText(file))))
                    yield return (file, text);
                break;
            case Source.EventPools:
                foreach (var file in Files("Event", "*.json"))
                foreach (var text in Strings(JToken.Parse(File.ReadAllText(file))))
                    yield return (file, text);
                break;
            case Source.Dictionaries:
                foreach (var file in Files("Localization", "*.txt"))
                foreach (var line in File.ReadLines(file))
                    if (line.IndexOf('=') is var at and >= 0) yield return (file, line[(at + 1)..]);
                break;
            case Source.Templates:
                foreach (var file in Files(".", "*.xml"))
                foreach (var attribute in XDocument.Load(file).Descendants().Attributes("Text"))
                    yield return (file, attribute.Value);
                break;
        }
    }

    [Theory]
    [InlineData(Source.ContentTables, false)]
    [InlineData(Source.ContentTables, true)]
    [InlineData(Source.EventPools, false)]
    [InlineData(Source.EventPools, true)]
    [InlineData(Source.Dictionaries, false)]
    [InlineData(Source.Dictionaries, true)]
    [InlineData(Source.Templates, false)]
    [InlineData(Source.Templates, true)]
    public void EveryCharacterOfTheShippedTextsHasAGlyph(Source source, bool bold)
    {
        if (!Fonts.IsLoaded) Fonts.Load();
        var missing = new SortedDictionary<int, string>();
        var count = 0;
        foreach (var (file, text) in Texts(source))
        {
            // Runes rather than chars, since a character beyond U+FFFF takes two chars and neither
            // half has a glyph of its own.
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsControl(rune)) continue;
                count++;
                // TryAdd keeps the first file for each character, so a gap is reported once
                // however often it occurs, in code point order.
                if (!Fonts.HasGlyph(rune.Value, bold)) missing.TryAdd(rune.Value, Path.GetRelativePath(RepoPaths.Assets, file));
            }
        }
        // Without this check, a source that yields no text would pass with nothing tested.
        Assert.True(count > 0, "no text found for " + source);
        Assert.True(missing.Count == 0, string.Join("\n", missing.Select(m => "U+" + m.Key.ToString("X4") + " \"" + char.ConvertFromUtf32(m.Key) + "\" in " + m.Value)));
    }
}
