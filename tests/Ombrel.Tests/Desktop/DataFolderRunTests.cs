/*
 * Starts the built desktop game as a child process for 20 frames and judges it from outside, by
 * its exit code and its joined output. One test hands it folders it cannot use. The other lets a
 * first run write its files, puts them on a small mount, fills that mount and runs the game again,
 * so the order of its steps matters.
 */
using System.Diagnostics;
using Ombrel.Engine;

namespace Ombrel.Tests.Desktop;

/// <summary>The desktop game started on a data folder it cannot use: it plays with saving off and exits cleanly.</summary>
public sealed class DataFolderRunTests
{
    const string Key = "0123456789abcdefghijKLMNOPQRSTUV";

    /// <summary>
    /// Both streams are read from the start, before the wait: a child that fills an unread pipe
    /// would block, and the wait would run out after 60 seconds. Each run gets the same save key,
    /// so a second run on a folder works under the key of the first.
    /// </summary>
    static (int ExitCode, string Errors) Run(string folder)
    {
        TestDisplay.Ensure();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ombrel.Desktop.dll"));
        foreach (var a in new[] { "--data-dir", folder, "--frames", "20" }) start.ArgumentList.Add(a);
        start.Environment["OMBREL_SERVER_URL"] = "http://127.0.0.1:" + Services.LoopbackHttpServer.FreePort();
        start.Environment[LocalSave.KeyEnvironmentVariable] = Key;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not quit");
        process.WaitForExit();
        // Reading the results blocks until both streams have ended, so the log is complete. Errors
        // follow the whole of the standard output, not the order in which the lines were written.
        return (process.ExitCode, output.Result + errors.Result);
    }

    [WindowTheory]
    [MemberData(nameof(UnusableFolders.All), MemberType = typeof(UnusableFolders))]
    public void AnUnusableDataFolderIsSaidOnceAndTheGamePlaysOn(string kind, Func<string, string> make, DataFolderProblem problem)
    {
        using var temp = new TempDataFolder();
        var folder = make(temp.Path);
        var (exitCode, log) = Run(folder);
        Assert.True(exitCode == 0, kind + " gave exit code " + exitCode + ":\n" + log);
        // Exactly one line may carry the words: a notice repeated later in the run fails here.
        var line = Assert.Single(log.Split('\n'), l => l.Contains("cannot be used"));
        Assert.Contains(folder + " cannot be used, " + DataPaths.Describe(problem) + ": saving is off", line);
        Assert.DoesNotContain("Unhandled", log);
        Assert.DoesNotContain("not written", log);
    }

    [MountFact]
    public void AFullDiskAtQuitLeavesTheOldFilesWholeAndExitsWithZero()
    {
        using var temp = new TempDataFolder();
        var disk = Path.Combine(temp.Path, "disk");
        Directory.CreateDirectory(disk);
        Assert.Equal(0, Run(disk).ExitCode);   // a first run writes the profile
        var files = Directory.GetFiles(disk, "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var copy = Path.Combine(temp.Path, "copy");
        // Mounting over the folder would hide what it holds, so the files move aside first and are
        // copied onto the mount. They end up under the same paths, and the list in files stays
        // valid.
        Directory.Move(disk, copy);
        Directory.CreateDirectory(disk);
        Sh("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk);
        try
        {
            Sh("cp", "-a", copy + "/.", disk);
            var before = files.ToDictionary(f => f, File.ReadAllBytes);
            // dd writes until the 256 KB are used up and then fails; the closing "true" gives the
            // shell exit code 0, which Sh insists on.
            Sh("sh", "-c", "dd if=/dev/zero of='" + disk + "/filler' bs=4096 2>/dev/null; true");

            var (exitCode, log) = Run(disk);
            Assert.True(exitCode == 0, "exit code " + exitCode + ":\n" + log);
            Assert.Contains("No space left", log);
            Assert.DoesNotContain("Unhandled", log);
            foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
        }
        finally
        {
            // This runs before temp is disposed at the end of the method, so the folder is no
            // longer a mount point by then.
            Sh("umount", disk);
        }
    }

    /// <summary>
    /// Runs a system tool and fails the test with the tool's own error text when the exit code is
    /// not 0. Standard error is read to its end before the wait, so a full pipe cannot block the
    /// tool.
    /// </summary>
    static void Sh(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, program + " failed: " + errors);
    }
}
