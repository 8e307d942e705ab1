using Ombrel.Engine;

namespace Ombrel.Simulate;

/// <summary>
/// The child of the crash runs: plays lives in a data folder and saves the life's records after every
/// year turn, as the game does, until it is killed. One line on stdout after each save tells the parent
/// that writing goes on; it kills the process at a moment of its choosing and reads what was left.
/// </summary>
public static class SaveLoop
{
    public const string Option = "--save-loop";

    public static int Run(string dataDir, int seed)
    {
        Logger.ToConsole = false;
        using var folder = SimulationDataFolder.Open(dataDir, out var error);
        if (folder == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        for (var life = seed; ; life++)
        {
            using var game = HeadlessGame.Start(life, DialogAnswerPolicy.Random(life));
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
