using Ombrel.Engine;
using Ombrel.Simulate;

namespace Ombrel.Benchmarks;

/// <summary>
/// The life log of a life replayed from a seed, printed line by line, so that two builds can be compared
/// (a change meant to make the game faster must leave every life as it was):
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- life-log SEED YEARS</code>
/// The dialogs are answered by the simulator's random policy of the same seed; writing is off.
/// </summary>
public static class LifeLogReplay
{
    public static void Run(int seed, int years)
    {
        Logger.ToConsole = false;
        using var folder = SimulationDataFolder.Open(null, out _)!;
        using var game = HeadlessGame.Start(seed, DialogAnswerPolicy.Random(seed));
        EndOmbrel.StartNewLife();
        game.Step(30);
        for (var year = 0; year < years && UserInfo.Instance.Me is { IsDead: false }; year++)
        {
            EventTimeline.Instance.GrowUp();
            game.Step(30);
        }
        foreach (var line in UserInfo.Instance.Records ?? new List<string>()) Console.WriteLine(line.Replace("\n", "\\n"));
    }
}
