/*
 * Runs the content and dictionary checks on the real repository, where the other content tests use
 * fixtures as well. Each test gathers its findings or compares files directly, and the first two
 * put the whole list in the failure message so that one run shows everything to mend.
 */
using Ombrel.Tools;

namespace Ombrel.Tests.Frame.Content;

/// <summary>Every test run checks every shipped content file and every language's dictionary.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void EveryShippedContentFileReadsAndKeepsTheRulesOfItsTable()
    {
        var errors = ContentCheck.Run(RepoPaths.Assets);
        Assert.True(errors.Count == 0, "Content errors:\n" + string.Join("\n", errors));
    }

    [Fact]
    public void EveryLanguageTranslatesEverySourceText()
    {
        var tool = new DictionaryTool(RepoPaths.Root);
        // Without a language to go through, the report would be empty and the test would pass for
        // nothing.
        Assert.Contains("English", tool.Languages());
        var report = tool.Languages()
            .SelectMany(language => tool.Missing(language).Select(s => language + ": " + s.Key + "=" + s.Text + "  [" + string.Join(", ", s.Origins) + "]"))
            .ToList();
        Assert.True(report.Count == 0,
            "Texts without a translation (list them with `dotnet run --project tools/Ombrel.Dictionary -- missing <Language>`, " +
            "fill them with `-- merge`, and run `-- sync` for ChineseSimplified):\n" + string.Join("\n", report));
    }

    [Fact]
    public void TheCopyBesideTheBinariesIsTheShippedContent()
    {
        // The game reads the copy made at build time; a stale copy would hide a content change.
        var copy = Path.Combine(AppContext.BaseDirectory, "assets");
        // The walk starts from the source files, so a file missing from the copy fails the read,
        // but an extra file in the copy goes unnoticed.
        foreach (var file in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "Database"), "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(RepoPaths.Assets, file);
            Assert.Equal(File.ReadAllText(file), File.ReadAllText(Path.Combine(copy, relative)));
        }
    }
}
