using Ombrel.Engine;

namespace Ombrel.Simulate;

/// <summary>
/// The data folder of a run: the one asked for, where saves, tomb files and the log go as the game writes
/// them; or, without one, a fresh empty folder with writing off, so that a run never touches a player's
/// own saves. Disposing closes the log and gives the previous folder back.
/// </summary>
public sealed class SimulationDataFolder : IDisposable
{
    readonly string m_Previous;
    readonly string? m_Scratch;
    readonly bool m_OpenedLog;

    SimulationDataFolder(string previous, string? scratch, bool openedLog)
    {
        m_Previous = previous;
        m_Scratch = scratch;
        m_OpenedLog = openedLog;
    }

    /// <summary>The folder in use, or null with <paramref name="error"/> when the one asked for cannot be used.</summary>
    public static SimulationDataFolder? Open(string? dataDir, out string? error)
    {
        error = null;
        var previous = DataPaths.DataFolder;
        if (dataDir == null)
        {
            var scratch = Directory.CreateTempSubdirectory("ombrel-simulate-").FullName;
            DataPaths.DataFolder = scratch;
            DataPaths.TurnWritingOff();
            return new SimulationDataFolder(previous, scratch, false);
        }
        var folder = DataPaths.Configure(new[] { DataPaths.Option, dataDir });
        if (!DataPaths.IsWritable)
        {
            error = "Data folder " + folder + " cannot be used: " + DataPaths.Describe(DataPaths.Problem);
            DataPaths.DataFolder = previous;
            return null;
        }
        Logger.OpenFile(Path.Combine(folder, "ombrel.log"));
        LocalSave.SweepTemporaryFiles();
        return new SimulationDataFolder(previous, null, true);
    }

    public void Dispose()
    {
        if (m_OpenedLog) Logger.CloseFile();
        DataPaths.DataFolder = m_Previous;
        if (m_Scratch == null) return;
        try { Directory.Delete(m_Scratch, true); }
        catch (IOException) { }
    }
}
