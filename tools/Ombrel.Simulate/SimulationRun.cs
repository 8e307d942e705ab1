using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;

namespace Ombrel.Simulate;

/// <summary>
/// A whole run: the lives played in this process, or shared among worker processes of this same tool,
/// each given a run of consecutive seeds. The game's statics are one per process, so processes are the
/// only way to play lives side by side; since every life stands alone, the added tallies are the same
/// as one process would give.
/// </summary>
public static class SimulationRun
{
    /// <summary>Fewer lives than this per worker are not worth a process.</summary>
    const int LeastLivesPerWorker = 10;

    public static SimulationReport Play(SimulationOptions options, ProgressBar? bar = null)
    {
        var clock = Stopwatch.StartNew();
        var jobs = options.DataDir != null ? 1 : Math.Clamp(options.Lives / LeastLivesPerWorker, 1, options.Jobs);
        var done = 0;
        void Progress() => bar?.Report(Interlocked.Increment(ref done), options.Lives);
        var tally = jobs == 1
            ? new LifeSimulator(options).Run(options.Seed, options.Lives, Progress)
            : PlayInWorkers(options, jobs, Progress);
        return tally.ToReport(options, clock.Elapsed.TotalSeconds);
    }

    static LifeTally PlayInWorkers(SimulationOptions options, int jobs, Action progress)
    {
        var folder = Directory.CreateTempSubdirectory("ombrel-simulate-workers-").FullName;
        try
        {
            var workers = new List<(Process Process, string File)>();
            var first = options.Seed;
            for (var w = 0; w < jobs; w++)
            {
                var lives = options.Lives / jobs + (w < options.Lives % jobs ? 1 : 0);
                var file = Path.Combine(folder, w.ToString(CultureInfo.InvariantCulture) + ".json");
                workers.Add((StartWorker(options, first, lives, file, progress), file));
                first += lives;
            }
            var total = new LifeTally();
            foreach (var (process, file) in workers)
            {
                process.WaitForExit();
                var tally = File.Exists(file) ? JsonConvert.DeserializeObject<LifeTally>(File.ReadAllText(file)) : null;
                if (tally == null)
                    throw new InvalidOperationException("A worker of the run ended with code " + process.ExitCode + " and no tally");
                total.Add(tally);
                process.Dispose();
            }
            return total;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    static Process StartWorker(SimulationOptions options, int firstSeed, int lives, string file, Action progress)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet Ombrel.Simulate.dll", the worker needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(SimulationRun).Assembly.Location);
        foreach (var argument in new[]
                 {
                     "--lives", lives.ToString(CultureInfo.InvariantCulture),
                     "--seed", firstSeed.ToString(CultureInfo.InvariantCulture),
                     "--policy", options.Policy,
                     "--max-years", options.MaxYears.ToString(CultureInfo.InvariantCulture),
                     "--jobs", "1", "--quiet", "--worker", file,
                 })
            info.ArgumentList.Add(argument);
        if (!options.Choices) info.ArgumentList.Add("--no-choices");
        if (options.Language is { } language)
        {
            info.ArgumentList.Add("--language");
            info.ArgumentList.Add(SystemLanguageNames.GetName(language));
        }
        if (!options.ShareContent) info.ArgumentList.Add("--content-per-life");
        var process = new Process { StartInfo = info };
        // A worker writes one line per finished life; native libraries may say things on stderr, unheard.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) progress(); };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>A worker's part: its lives played in this process, the tally written to <paramref name="file"/>.</summary>
    public static void PlayAsWorker(SimulationOptions options, string file)
    {
        var tally = new LifeSimulator(options).Run(options.Seed, options.Lives, () => Console.Out.WriteLine("."));
        File.WriteAllText(file, JsonConvert.SerializeObject(tally));
    }
}
