/*
 * Exercises how tomb files are named, written, listed, read back and swept through LocalSave. A
 * name is built from player name, age and time joined by "&", saved as a .json file in the tomb
 * folder, and later found by listing or by its file name. Tests that touch the disk open a
 * SaveTestScope first, because the tomb path follows the data folder. The one in this namespace is
 * used, not its namesake in Ombrel.Tests.Frame.
 */
namespace Ombrel.Tests.Frame.Save;

public class TombFileTests
{
    [Fact]
    public void ListingWithoutATombFolderCreatesItAndReturnsNothing()
    {
        using var scope = new SaveTestScope();
        Assert.Empty(LocalSave.LoadAllTombFile());
        Assert.True(Directory.Exists(LocalSave.TombInfoPath));
    }

    [Fact]
    public void TombFilesListNewestFirstAndTemporaryFilesAreLeftOut()
    {
        using var scope = new SaveTestScope();
        var start = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Written in the order b, a, c but stamped 2, 5 and 1 hours after the start, so the
        // expected a, b, c can come only from the write times, newest first, and not from the
        // order of creation. The stamp is set after each save, since saving sets its own.
        foreach (var (name, hours) in new[] { ("b&1&t", 2), ("a&1&t", 5), ("c&1&t", 1) })
        {
            Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord { Name = name }));
            File.SetLastWriteTimeUtc(LocalSave.TombInfoPath + name + ".json", start.AddHours(hours));
        }
        // Holds ".json" in its name but ends in ".tmp", so a listing that only looks for ".json"
        // somewhere in the name would wrongly include it.
        File.WriteAllText(LocalSave.TombInfoPath + "d&1&t.json.1234.tmp", "");
        Assert.Equal(new[] { "a&1&t.json", "b&1&t.json", "c&1&t.json" }, LocalSave.LoadAllTombFile().Select(f => f.Name));
    }

    [Fact]
    public void ATombFileIsPlainAsciiJsonAndReadsBack()
    {
        using var scope = new SaveTestScope();
        var name = LocalSave.MakeTombFileName("张三", 88, "2024年1月2日3时4分5秒");
        Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord { Name = "张三", Age = 88 }));
        var file = Assert.Single(LocalSave.LoadAllTombFile());
        Assert.Equal("张三&88&2024年1月2日3时4分5秒.json", file.Name);
        var text = File.ReadAllText(file.FullName);
        Assert.All(text, c => Assert.InRange(c, ' ', '~'));
        Assert.Contains("\\u5F20\\u4E09", text);
        var loaded = LocalSave.LoadTombInfo<SmallRecord>(file.Name)!;
        Assert.Equal(("张三", 88), (loaded.Name, loaded.Age));
    }

    /// <summary>
    /// Two dots in a row become one underscore, and a single dot stays: "..." gives "_." and "A.B"
    /// is unchanged. An "&amp;" is replaced as well, since it separates the parts of the file name.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd", "_/_/etc/passwd")]
    [InlineData("a/b\\c", "a_b_c")]
    [InlineData("Tom & Jerry", "Tom _ Jerry")]
    [InlineData("..", "_")]
    [InlineData("...", "_.")]
    [InlineData("A.B", "A.B")]
    [InlineData("con:<>\"|?*", "con_______")]
    [InlineData("tab\there\u0000", "tab_here_")]
    [InlineData("张三", "张三")]
    [InlineData("", "")]
    public void NamesFromThePlayerNeverChangeThePath(string playerName, string expectedPart)
    {
        using var scope = new SaveTestScope();
        var fileName = LocalSave.MakeTombFileName(playerName, 20, "1/2/2024 3:04:05");
        var parts = fileName.Split('&');
        Assert.Equal(3, parts.Length);
        // The expected text keeps "/" for readability and is converted here: "_/_/etc/passwd"
        // becomes "____etc_passwd".
        Assert.Equal(expectedPart.Replace("/", "_"), parts[0]);
        Assert.Equal("20", parts[1]);
        Assert.Equal("1_2_2024 3_04_05", parts[2]);
        var path = LocalSave.GetTombFilePath(fileName + ".json");
        Assert.NotNull(path);
        // GetDirectoryName drops the trailing separator that TombInfoPath carries, so it is added
        // back before comparing. Equality means the file lies directly in the tomb folder, not in
        // a subfolder.
        Assert.Equal(Path.GetFullPath(LocalSave.TombInfoPath), Path.GetDirectoryName(path) + Path.DirectorySeparatorChar);
    }

    [Theory]
    [InlineData("长", 500)]
    [InlineData("a", 500)]
    [InlineData("😀", 200)]
    [InlineData("e\u0301", 200)]
    [InlineData("a😀", 40)]
    public void AVeryLongNameIsCutByBytesBetweenWholeCharacters(string unit, int repeat)
    {
        using var scope = new SaveTestScope();
        var longText = string.Concat(Enumerable.Repeat(unit, repeat));
        // The smallest int has the longest text an age can have, 11 characters, so all three parts
        // are at their longest together.
        var name = LocalSave.MakeTombFileName(longText, int.MinValue, longText);
        var parts = name.Split('&');
        foreach (var part in new[] { parts[0], parts[2] })
        {
            // The longest unit, "a😀", takes 5 bytes (1 + 4), so a cut between whole units leaves
            // at most 4 bytes of the limit unused. A lower count would mean more was cut than
            // needed.
            Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(part), LocalSave.MaxTombNamePartBytes - 4, LocalSave.MaxTombNamePartBytes);
            Assert.StartsWith(part, longText);
            Assert.Equal(0, part.Length % unit.Length);   // no character and no pair or mark cut in half
        }
        Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord()));
        Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord()));   // and its counter still fits
        Assert.Equal(2, LocalSave.LoadAllTombFile().Length);
    }

    [Fact]
    public void ALoneSurrogateInANameBecomesAnUnderscore()
    {
        // The "b" stands between the high and the low half, so neither finds its partner and each
        // becomes its own underscore.
        var name = LocalSave.MakeTombFileName("a\uD83Db\uDE00", 1, "t");
        Assert.Equal("a_b_&1&t", name);
    }

    [Fact]
    public void TwoLivesWithOneFileNameAreBothKept()
    {
        using var scope = new SaveTestScope();
        var name = LocalSave.MakeTombFileName("张三", 88, "2024年1月2日3时4分5秒");
        Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord { Age = 1 }, out var first));
        Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord { Age = 2 }, out var second));
        Assert.True(LocalSave.SaveTombInfo(name, new SmallRecord { Age = 3 }, out var third));
        Assert.Equal(name + ".json", first);
        Assert.Equal(name + " (2).json", second);
        Assert.Equal(name + " (3).json", third);
        // The counter is added inside the last part, so a name with " (2)" still splits into
        // three.
        Assert.Equal(3, second!.Split('&').Length);
        // Reading each file back by the name it was given shows that no later save overwrote an
        // earlier one.
        Assert.Equal(new[] { 1, 2, 3 }, new[] { first, second, third }.Select(n => LocalSave.LoadTombInfo<SmallRecord>(n!)!.Age));
    }

    [Fact]
    public void TemporaryFilesOfInterruptedSavesAreSweptAtStart()
    {
        using var scope = new SaveTestScope();
        // A finished record beside the leftovers, which the sweep must not take; it is loaded
        // again at the end.
        Assert.True(LocalSave.Save("Small", new SmallRecord()));
        Directory.CreateDirectory(LocalSave.TombInfoPath);
        // One leftover for each place that is swept: the records, the tombs and the data folder
        // itself.
        var left = new[]
        {
            LocalSave.Dirpath + "Small.json.0a1b2c3d.tmp",
            LocalSave.TombInfoPath + "x&1&t.json.0a1b2c3d.tmp",
            Path.Combine(scope.Folder, "prefs.json.0a1b2c3d.tmp"),
        };
        foreach (var file in left) File.WriteAllBytes(file, new byte[1 << 16]);
        LocalSave.SweepTemporaryFiles();
        Assert.All(left, f => Assert.False(File.Exists(f)));
        Assert.NotNull(LocalSave.Load<SmallRecord>("Small"));
    }

    [Theory]
    [InlineData("../x.json")]
    [InlineData("a/b.json")]
    [InlineData("..\\x.json")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    public void PathsOutsideTheTombFolderAreRefused(string fileName)
    {
        // Both the path lookup and the load must give null for such a name, and the refusal must
        // be logged, unlike a file that is merely missing.
        using var scope = new SaveTestScope();
        Assert.Null(LocalSave.GetTombFilePath(fileName));
        Assert.Null(LocalSave.LoadTombInfo<SmallRecord>(fileName));
        Assert.Contains(scope.Errors, e => e.StartsWith("Refused tomb file name", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("..\\x")]
    [InlineData("/tmp/ombrel-tomb-escape")]
    public void SavingUnderANameWithSeparatorsIsRefused(string fileName)
    {
        using var scope = new SaveTestScope();
        Assert.False(LocalSave.SaveTombInfo(fileName, new SmallRecord()));
        // A rooted name would make Path.Combine drop the tomb folder, so the place outside is
        // checked too; the recursive listing then shows that nothing landed in the data folder
        // either.
        Assert.False(File.Exists("/tmp/ombrel-tomb-escape.json"));
        Assert.Empty(Directory.GetFiles(scope.Folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AMissingTombFileReadsAsNoneSilentlyAndADamagedOneWithAnError()
    {
        using var scope = new SaveTestScope();
        Assert.Null(LocalSave.LoadTombInfo<SmallRecord>("nobody&1&t.json"));
        // Checked before the damaged file exists, so that the single error further down can come
        // only from that file.
        Assert.Empty(scope.Errors);
        Directory.CreateDirectory(LocalSave.TombInfoPath);
        File.WriteAllText(LocalSave.TombInfoPath + "bad&1&t.json", "{\"Age\":");
        Assert.Null(LocalSave.LoadTombInfo<SmallRecord>("bad&1&t.json"));
        Assert.StartsWith("遇到问题", Assert.Single(scope.Errors));
    }
}
