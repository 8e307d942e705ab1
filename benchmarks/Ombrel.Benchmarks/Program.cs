using System.Globalization;
using BenchmarkDotNet.Running;

namespace Ombrel.Benchmarks;

/// <summary>
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- --filter '*'</code>
/// The year turn, save and load of a late life, and a whole life; not part of the test run.
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- late-life [ROUNDS]</code>
/// The same late-life figures as medians of one short run (<see cref="LateLifeFigures"/>).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "late-life")
        {
            LateLifeFigures.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
