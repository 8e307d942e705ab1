using System.Globalization;
using BenchmarkDotNet.Running;

namespace Ombrel.Benchmarks;

/// <summary>
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- --filter '*'</code>
/// The year turn, save and load of a late life, and a whole life; not part of the test run.
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- late-life [ROUNDS]</code>
/// The same late-life figures as medians of one short run (<see cref="LateLifeFigures"/>).
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- life-log SEED YEARS</code>
/// The life log of a life replayed from a seed (<see cref="LifeLogReplay"/>).
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- late-life-save DIR</code>
/// The late life (a player of 80, 300 people, 80 years of life log) saved in the data folder DIR, for the
/// game to play on (benchmarks/next-year-press.sh).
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
        if (args.Length == 2 && args[0] == "late-life-save")
        {
            using var life = new LateLife(LateLife.Padding.RelativesWhoStay, args[1]);
            LifeRecords.Save();
            Console.WriteLine("A player of " + UserInfo.Instance.Me!.Age.ToString(CultureInfo.InvariantCulture) + " with " +
                              PersonCollection.Instance.Persons.Count.ToString(CultureInfo.InvariantCulture) + " people and " +
                              (UserInfo.Instance.Records?.Count ?? 0).ToString(CultureInfo.InvariantCulture) + " lines of life log saved in " + args[1]);
            return;
        }
        if (args.Length == 3 && args[0] == "life-log")
        {
            LifeLogReplay.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
