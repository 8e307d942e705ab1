using System.Diagnostics;
using Ombrel.Engine;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Frame.Save;

/// <summary>
/// Folders made read-only for as long as it lives: by their mode, and where that does not stop writing (the
/// tests may run as root) by the file system's immutable mark. <see cref="How"/> says which held, or null
/// when neither can be had here.
/// </summary>
public sealed class ReadOnlyFolders : IDisposable
{
    readonly List<(string Folder, UnixFileMode Mode)> m_Modes = new();
    readonly List<string> m_Marked = new();

    public ReadOnlyFolders(params string[] folders)
    {
        foreach (var folder in folders)
        {
            m_Modes.Add((folder, File.GetUnixFileMode(folder)));
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        }
        if (folders.All(TakesNoFile)) { How = "mode 0550"; return; }
        foreach (var folder in folders)
            if (Chattr("+i", folder)) m_Marked.Add(folder);
        if (folders.All(TakesNoFile)) How = "immutable mark";
    }

    public string? How { get; }

    static bool TakesNoFile(string folder)
    {
        var probe = Path.Combine(folder, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    static bool Chattr(string flag, string folder)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", new[] { flag, folder }) { RedirectStandardError = true, UseShellExecute = false });
            if (process == null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var folder in m_Marked) Chattr("-i", folder);
        foreach (var (folder, mode) in m_Modes) File.SetUnixFileMode(folder, mode);
    }
}

public sealed class SavingTroubleTests
{
    /// <summary>The notices of the saves told so far: waiting, or shown by the dialog queue.</summary>
    static List<string> SavingNotices(HeadlessGame game) =>
        game.Dialogs.All().Where(d => d.Title == "提示").Select(d => d.Text).Concat(StorageNotice.TakePending())
            .Where(t => t.StartsWith("进度", StringComparison.Ordinal)).ToList();

    static void Years(HeadlessGame game, int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.NextYear();
            game.Step(30);
        }
    }

    /// <summary>
    /// The saved JSON of a record, read past the live game (a load would fill the live singletons), once
    /// any pair write an ended run marked is finished, as every read of a record does.
    /// </summary>
    static Newtonsoft.Json.Linq.JObject SavedRecord(string name)
    {
        LocalSave.FinishPairWrite();
        return Newtonsoft.Json.Linq.JObject.Parse(Rijndael.RijndaelDecrypt(File.ReadAllText(LocalSave.Dirpath + name + ".json"), LocalSave.Key!));
    }

    /// <summary>The player's age as the saved person store holds it.</summary>
    static int SavedAge() => (int)SavedRecord(LifeRecords.PersonCollectionRecord)["Persons"]!.Children<Newtonsoft.Json.Linq.JProperty>()
        .Select(p => p.Value).First(p => (int)p["Appellation"]! == (int)Appellation.Me)["Age"]!;

    /// <summary>The age of the last year heading of the saved life log.</summary>
    static int SavedHeadingAge()
    {
        var heading = SavedRecord(LifeRecords.UserInfoRecord)["Records"]!.Values<string>().Select(LogLine.Parse).Last(l => l.IsTitle).Text;
        return int.Parse(new string(heading.Where(char.IsAsciiDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void SavingIntoAReadOnlyDataFolderIsToldOnceAndOnceWhenItWorksAgain()
    {
        using var scope = new LifeTestScope(age: 30);
        var me = scope.Me;
        me.DeathProbability = -100000;
        Years(scope.Game, 1);
        Assert.Empty(SavingNotices(scope.Game));
        var data = DataPaths.DataFolder;
        var savedBefore = SavedAge();

        var fails = Utility.Text.Format(StorageNotice.SavingFails, data);
        var worksAgain = Utility.Text.Format(StorageNotice.SavingWorksAgain, data);
        using (var readOnly = new ReadOnlyFolders(data, LocalSave.Dirpath))
        {
            Assert.True(readOnly.How != null, "no way to make a folder read-only here");
            Years(scope.Game, 3);
            // The turns go on; the saves do not, and the player hears it once, not once a year.
            Assert.Equal(savedBefore + 4, me.Age);
            Assert.Equal(new[] { fails }, SavingNotices(scope.Game));
        }
        Assert.Equal(savedBefore, SavedAge());   // nothing of those years was written, and nothing said it was

        Years(scope.Game, 1);
        Assert.Equal(me.Age - 1, SavedAge());    // the save at the start of this turn
        Assert.Equal(new[] { fails, worksAgain }, SavingNotices(scope.Game));
        Years(scope.Game, 2);
        Assert.Equal(new[] { fails, worksAgain }, SavingNotices(scope.Game));
    }

    [Fact]
    public void ADataFolderDeletedWhilePlayingIsMadeAgainByTheNextSave()
    {
        using var scope = new LifeTestScope(age: 30);
        scope.Me.DeathProbability = -100000;
        Years(scope.Game, 1);
        Directory.Delete(DataPaths.DataFolder, true);
        Years(scope.Game, 2);
        Assert.Equal(scope.Me.Age - 1, SavedAge());
        Assert.Empty(SavingNotices(scope.Game));
    }

    [Fact]
    public void APairThatAnEndedRunMarkedAsWrittenIsFinishedBeforeAnythingReadsIt()
    {
        using var scope = new LifeTestScope(age: 30);
        LifeRecords.Save();
        var before = SavedAge();
        // The run ends right after the journal marked the pair: neither record is in place yet.
        LocalSave.PairWriteStep = step => { if (step == "marked") throw new OperationCanceledException("the run ends here"); };
        scope.Me.Age = 31;
        (UserInfo.Instance.Records ??= new List<string>()).Add(LogLine.Title("年龄：31岁"));
        LifeRecords.Save();
        LocalSave.PairWriteStep = null;
        Assert.True(File.Exists(LocalSave.Dirpath + LocalSave.PairJournalName));

        Assert.Equal(31, SavedAge());
        Assert.Equal(31, SavedHeadingAge());
        Assert.NotEqual(before, SavedAge());
        Assert.False(File.Exists(LocalSave.Dirpath + LocalSave.PairJournalName));
        Assert.Empty(Directory.GetFiles(LocalSave.Dirpath, "*" + AtomicFile.TempSuffix));
    }

    [Theory]
    [InlineData("written")]
    [InlineData("not a journal")]
    public void APairThatWasNotMarkedLeavesThePairBefore(string endedAfter)
    {
        using var scope = new LifeTestScope(age: 30);
        LifeRecords.Save();
        if (endedAfter == "written")
            LocalSave.PairWriteStep = step => { if (step == "written") throw new OperationCanceledException("the run ends here"); };
        scope.Me.Age = 31;
        LifeRecords.Save();
        LocalSave.PairWriteStep = null;
        if (endedAfter == "not a journal") File.WriteAllText(LocalSave.Dirpath + LocalSave.PairJournalName, "../../etc/passwd\tUserInfo.json");

        LocalSave.SweepTemporaryFiles();
        Assert.Equal(endedAfter == "written" ? 30 : 31, SavedAge());
        Assert.False(File.Exists(LocalSave.Dirpath + LocalSave.PairJournalName));
        Assert.Empty(Directory.GetFiles(LocalSave.Dirpath, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAsideAndToldOnce()
    {
        using var localization = new Frame.Localisation.LocalizationTestScope(shippedAssets: true);
        var path = Path.Combine(DataPaths.DataFolder, Prefs.FileName);
        File.WriteAllText(path, "{\"IsShowPermissionTip\": tr");
        using var game = HeadlessGame.Start(1, language: SystemLanguage.ChineseSimplified);
        Prefs.SetInt(NewGuideManager.DoneKey, 1);
        Assert.Equal("{\"IsShowPermissionTip\": tr", File.ReadAllText(path + Prefs.DamagedSuffix));
        Assert.Equal(1, Prefs.GetInt(NewGuideManager.DoneKey));
        var notice = Assert.Single(StorageNotice.TakePending());
        Assert.Equal("设置文件“prefs.json”已损坏，无法读取，设置已恢复为默认；原文件已保留为“prefs.json.damaged”。", notice);
    }
}
