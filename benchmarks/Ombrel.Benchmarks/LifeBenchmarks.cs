using BenchmarkDotNet.Attributes;

namespace Ombrel.Benchmarks;

/// <summary>The year turn, the save and the load of a late life.</summary>
[MemoryDiagnoser]
public class LateLifeBenchmarks
{
    LateLife m_Life = null!;

    [GlobalSetup]
    public void Setup() => m_Life = new LateLife();

    [GlobalCleanup]
    public void Cleanup() => m_Life.Dispose();

    // Every turn starts from the same saved year; the read-back is not measured.
    [IterationSetup(Target = nameof(YearTurn))]
    public void BackToTheSavedYear() => m_Life.Restore();

    /// <summary>One press of the next-year button: the save at its start included.</summary>
    [Benchmark, InvocationCount(1), IterationCount(200), WarmupCount(10)]
    public void YearTurn() => EventTimeline.Instance.GrowUp();

    [Benchmark]
    public void Save() => LifeRecords.Save();

    [Benchmark]
    public bool Load() => LifeRecords.ReadBack();
}

/// <summary>A whole life from birth to death, with writing off, as the simulator plays it.</summary>
public class WholeLifeBenchmarks
{
    Simulate.SimulationDataFolder m_Folder = null!;
    int m_Seed;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Logger.ToConsole = false;
        m_Folder = Simulate.SimulationDataFolder.Open(null, out _)!;
        // As in a run of the simulator: the content is read by the first life and shared by the others.
        SharedContent.IsOn = true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SharedContent.IsOn = false;
        SharedContent.Forget();
        m_Folder.Dispose();
    }

    // Lives differ by seed; one seed each time would measure one life only.
    [Benchmark]
    public long WholeLife() => new Simulate.LifeSimulator(new Simulate.SimulationOptions()).Run(++m_Seed % 1000, 1).Years;
}
