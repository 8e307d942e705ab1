using BenchmarkDotNet.Running;

namespace Ombrel.Benchmarks;

/// <summary>
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- --filter '*'</code>
/// The year turn, save and load of a late life, and a whole life; not part of the test run.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
