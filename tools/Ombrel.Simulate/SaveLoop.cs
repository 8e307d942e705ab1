using System.Diagnostics;
using Ombrel.Engine;

namespace Ombrel.Simulate;

/// <summary>
/// The child of the crash runs: plays lives in a data folder and saves the life's records after every
/// year turn, as the game does, until it is killed. One line on stdout after each save tells the parent
/// that writing goes on; it kills the process at a moment of its choosing and reads what was left. Given a
/// step number, the child ends itself there instead: at that step of its pair writes of the records
/// (counted over the whole run: each pair write is written, marked, moved, moved, done), as a kill at
/// exactly that moment would.
/// </summary>
public static class SaveLoop
{
    public const string Option = "--save-loop";

    public static int Run(string dataDir, int seed, int? killAtStep = null)
    {
        Logger.ToConsole = false;
        using var folder = SimulationDataFolder.Open(dataDir, out var error);
        if (folder == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var steps = 0;
        for (var life = seed; ; life++)
        {
            using var game = HeadlessGame.Start(life, DialogAnswerPolicy.Random(life));
            // The game's reset forgets the hook with every life: it is set again, the count goes on.
            if (killAtStep is { } stop)
                LocalSave.PairWriteStep = _ => { if (++steps == stop) Process.GetCurrentProcess().Kill(); };
            EndOmbrel.StartNewLife();
            while (UserInfo.Instance.Me is { IsDead: false })
            {
                EventTimeline.Instance.GrowUp();
                game.Step(30);
                LifeRecords.Save();
                Console.Out.WriteLine("saved");
                Console.Out.Flush();
            }
        }
    }
}
