using System.Diagnostics;

namespace Ombrel.Tests.Tools.Content;

/// <summary>
/// The shipped event pools and catalogues are what their generators write (tools/generated_content.py):
/// a hand edit of the JSON would be undone by the next run of its generator, so it fails here first.
/// </summary>
public sealed class GeneratedContentTests
{
    static (int ExitCode, string Output) Check(string assets)
    {
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(RepoPaths.Root, "tools", "generated_content.py"), "check", "--assets", assets })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the check did not end");
        return (process.ExitCode, output.Result + errors.Result);
    }

    [PythonFact]
    public void TheShippedContentIsWhatItsGeneratorsWrite()
    {
        var (exitCode, output) = Check(RepoPaths.Assets);
        Assert.True(exitCode == 0, output);
    }

    [PythonFact]
    public void AHandEditAndAPoolNoGeneratorWritesAreNamed()
    {
        using var copy = new TempAssets("generated");
        foreach (var folder in new[] { "Database", "Event" })
            MorvantFramework.Runtime.Utility.File.CopyFileOrDirectory(Path.Combine(RepoPaths.Assets, folder), copy.PathOf(folder), null, overwrite: false);
        const string pool = "Event/Other/English/Job.json";
        File.AppendAllText(copy.PathOf(pool), " ");
        copy.Write("Event/Other/English/HandWritten.json", "{\"Trees\": []}");

        var (exitCode, output) = Check(copy.Root);
        Assert.Equal(1, exitCode);
        Assert.Contains(pool + ": differs from what EventContent/year_pools.py writes", output);
        Assert.Contains("Event/Other/English/HandWritten.json: shipped, but no generator writes it", output);
    }
}
