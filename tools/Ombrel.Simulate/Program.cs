using System.Globalization;
using Ombrel.Engine;

namespace Ombrel.Simulate;

/// <summary>
/// Plays whole lives without a window and writes what happened as JSON:
/// <code>dotnet run -c Release --project tools/Ombrel.Simulate -- --lives 1000 --seed 1 --report report.json</code>
/// Exit code 1 when any exception escaped a year turn, 2 on a bad command line or data folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length is 3 or 4 && args[0] == SaveLoop.Option)
            return SaveLoop.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture),
                args.Length == 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : null);
        var options = SimulationOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(SimulationOptions.Usage);
            return 2;
        }
        Logger.ToConsole = false;
        using var folder = SimulationDataFolder.Open(options.DataDir, out error);
        if (folder == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.WorkerFile != null)
        {
            SimulationRun.PlayAsWorker(options, options.WorkerFile);
            return 0;
        }
        var bar = new ProgressBar(Console.Error, enabled: !options.Quiet);
        var report = SimulationRun.Play(options, bar);
        bar.Finish();
        var json = report.ToJson();
        if (options.ReportFile != null) File.WriteAllText(options.ReportFile, json + "\n");
        else Console.WriteLine(json);
        Console.Error.WriteLine(report.Lives + " lives, " + report.Years + " years in " +
                                report.Seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s; " +
                                report.Exceptions.Count + " exceptions");
        return report.Exceptions.Count > 0 ? 1 : 0;
    }
}
