/*
 * Checks how files reach the disk and which data folders are accepted, working on real files in a
 * temporary folder. The first class covers sweeping, create-only writes and preferences; the
 * second runs DataPaths.Probe over a table of folders.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

public class AtomicFileTests
{
    [Fact]
    public void TemporaryFilesOfInterruptedWritesAreSweptAndNothingElse()
    {
        using var folder = new TempDataFolder();
        // These miss the swept pattern narrowly: no middle part, only four digits, upper-case
        // digits, or another ending. The swept names have eight lower-case hex digits before
        // ".tmp".
        var keep = new[] { "prefs.json", "notes.tmp", "a.json.1234.tmp", "a.json.ABCDEF12.tmp", "a.json.damaged" };
        var swept = new[] { "a.json.0123abcd.tmp", "PlayerGuid.json.ffffffff.tmp" };
        foreach (var name in keep.Concat(swept)) File.WriteAllText(Path.Combine(folder.Path, name), "x");
        Directory.CreateDirectory(Path.Combine(folder.Path, "sub"));
        File.WriteAllText(Path.Combine(folder.Path, "sub", "b.json.0123abcd.tmp"), "x");

        Assert.Equal(swept.Length, AtomicFile.SweepTemporaryFiles(folder.Path));
        Assert.Equal(keep.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(folder.Path, "sub", "b.json.0123abcd.tmp")));
    }

    [Fact]
    public void WriteNewNeverReplacesAFile()
    {
        using var folder = new TempDataFolder();
        var path = Path.Combine(folder.Path, "life.json");
        Assert.True(AtomicFile.WriteNew(path, "first"));
        Assert.False(AtomicFile.WriteNew(path, "second"));
        Assert.Equal("first", File.ReadAllText(path));
        // A single file also shows that the refused write left no temporary file behind.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void PreferencesNeverUseAFixedTemporaryName()
    {
        // What an older run left where the fixed temporary name was: writes must not depend on it.
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "prefs.json.tmp"));
        using var log = new TestLog();
        Prefs.SetInt("IsShowPermissionTip", 3);
        // Reloading drops the values in memory, so the 3 read next must have come from the disk.
        Prefs.Reload();
        Assert.Equal(3, Prefs.GetInt("IsShowPermissionTip"));
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => AtomicFile.IsTemporaryName(Path.GetFileName(f)));
    }
}

public class DataFolderProbeTests
{
    /// <summary>
    /// Rows carry a function instead of a path, because the temporary folder it builds on exists
    /// only once the test runs.
    /// </summary>
    public static TheoryData<string, Func<string, string>, DataFolderProblem> Folders
    {
        get
        {
            var rows = UnusableFolders.All;
            rows.Add("a usable new folder", t => Path.Combine(t, "new", "Ombrel"), DataFolderProblem.None);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void EachUnusableFolderIsNamedWithItsReasonAndNothingThrows(string kind, Func<string, string> make, DataFolderProblem expected)
    {
        using var temp = new TempDataFolder();
        var folder = make(temp.Path);
        Assert.True(expected == DataPaths.Probe(folder), kind);
        // GetFiles throws on a missing folder, so this also shows that the probe created the new
        // folder, and that it left no trial file in it.
        if (expected == DataFolderProblem.None) Assert.Empty(Directory.GetFiles(folder));
    }
}
