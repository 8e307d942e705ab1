using Ombrel.Engine;
using Ombrel.Simulate;

namespace Ombrel.Benchmarks;

/// <summary>
/// A late life to measure: a player of 80 with about 300 people in the store, played from a fixed seed and
/// saved in a data folder of its own, so each measured turn can start again from the same saved year. The
/// store is padded either with friends, who stay and age at every turn, or with strangers, who leave it at
/// the next turn.
/// </summary>
public sealed class LateLife : IDisposable
{
    public const int PlayerAge = 80;
    public const int People = 300;

    public enum Padding { RelativesWhoStay, StrangersWhoLeave }

    readonly SimulationDataFolder m_Folder;
    readonly bool m_Kept;

    /// <param name="folder">Where the life is saved and left (the press benchmark plays it on); none: a
    /// temporary folder, removed with the life.</param>
    public LateLife(Padding padding = Padding.RelativesWhoStay, string? folder = null)
    {
        Logger.ToConsole = false;
        m_Kept = folder != null;
        m_Folder = SimulationDataFolder.Open(folder ?? Directory.CreateTempSubdirectory("ombrel-bench-").FullName, out var error)
                   ?? throw new InvalidOperationException(error);
        for (var seed = 1; ; seed++)
        {
            Game = HeadlessGame.Start(seed, DialogAnswerPolicy.Random(seed));
            EndOmbrel.StartNewLife();
            while (UserInfo.Instance.Me is { IsDead: false, Age: < PlayerAge })
            {
                EventTimeline.Instance.GrowUp();
                Game.Step(30);
            }
            if (UserInfo.Instance.Me is { IsDead: false }) break;
            Game.Dispose();
        }
        var store = PersonCollection.Instance;
        while (store.Persons.Count < People)
        {
            var person = Person.Make((Gender)(store.Persons.Count % 2), Person.RandomAdultAge, null, null)!;
            person.Appellation = padding == Padding.RelativesWhoStay ? Appellation.Friend : Appellation.Stranger;
        }
        LifeRecords.Save();
    }

    public HeadlessGame Game { get; private set; } = null!;

    /// <summary>Back to the saved year of the player of 80.</summary>
    public void Restore()
    {
        if (!LifeRecords.ReadBack()) throw new InvalidOperationException("the late life's records cannot be read back");
        EventTimeline.Instance.SetMe(UserInfo.Instance.Me);
    }

    /// <summary>
    /// Milliseconds of one year turn with writing off, so its save at the start is left out; writing is on
    /// again afterwards. The year's dialogs are answered after the clock stopped.
    /// </summary>
    public double TimeTurnWithoutSave()
    {
        var folder = DataPaths.DataFolder;
        DataPaths.TurnWritingOff();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        EventTimeline.Instance.GrowUp();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        DataPaths.DataFolder = folder;
        Game.Step(30);
        return elapsed;
    }

    public void Dispose()
    {
        Game.Dispose();
        var folder = DataPaths.DataFolder;
        m_Folder.Dispose();
        if (m_Kept) return;
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
