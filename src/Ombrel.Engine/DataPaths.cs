namespace Ombrel.Engine;

/// <summary>
/// The persistent data folder (saves, tombs, preferences, log). Chosen in this order: the command-line
/// option "--data-dir DIR", the game's environment variable, $XDG_DATA_HOME/&lt;name&gt;, and
/// ~/.local/share/&lt;name&gt;. The name and the variable are the game's (<see cref="UseNames"/>).
/// </summary>
public static class DataPaths
{
    public const string Option = "--data-dir";

    /// <summary>The folder's name under the user's data home.</summary>
    public static string FolderName { get; private set; } = "Game";

    /// <summary>The environment variable that names the data folder.</summary>
    public static string EnvironmentVariable { get; private set; } = "GAME_DATA_DIR";

    /// <summary>The game names its folder and variable before anything asks for the folder.</summary>
    public static void UseNames(string folderName, string environmentVariable)
    {
        FolderName = folderName;
        EnvironmentVariable = environmentVariable;
    }

    static string? s_DataFolder;

    public static string DataFolder
    {
        get => s_DataFolder ??= Resolve(Array.Empty<string>(), Environment.GetEnvironmentVariable);
        set
        {
            s_DataFolder = Path.GetFullPath(value);
            Problem = DataFolderProblem.None;
        }
    }

    /// <summary>Why the data folder cannot be used, found by <see cref="Configure"/>; None when it can.</summary>
    public static DataFolderProblem Problem { get; private set; }

    /// <summary>Whether anything may be written to the data folder; when not, the game plays with saving off.</summary>
    public static bool IsWritable => Problem == DataFolderProblem.None;

    /// <summary>
    /// Picks the data folder from the command line and the environment, creates it and proves it takes a
    /// file. Never throws: a folder that cannot be used is kept as the path (nothing is read from or
    /// written to it) and <see cref="Problem"/> says why.
    /// </summary>
    public static string Configure(string[] args)
    {
        s_DataFolder = Resolve(args, Environment.GetEnvironmentVariable);
        Problem = Probe(s_DataFolder);
        return s_DataFolder;
    }

    /// <summary>
    /// Nothing is written to the data folder from now on, as with an unusable one (the life simulator without
    /// a folder of its own). Setting <see cref="DataFolder"/> or <see cref="Configure"/> allows writing again.
    /// </summary>
    public static void TurnWritingOff() => Problem = DataFolderProblem.WritingOff;

    /// <summary>The reason in a log line's words.</summary>
    public static string Describe(DataFolderProblem problem) => problem switch
    {
        DataFolderProblem.IsAFile => "it is a file",
        DataFolderProblem.UnderAFile => "it lies under a file",
        DataFolderProblem.CannotBeCreated => "it cannot be created",
        DataFolderProblem.NotWritable => "it cannot be written to",
        DataFolderProblem.WritingOff => "writing is switched off",
        _ => "it can be used",
    };

    /// <summary>Creates the folder when missing and writes and removes a small file in it.</summary>
    public static DataFolderProblem Probe(string folder)
    {
        if (File.Exists(folder)) return DataFolderProblem.IsAFile;
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
            if (File.Exists(parent)) return DataFolderProblem.UnderAFile;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return DataFolderProblem.CannotBeCreated;
        }
        var probe = Path.Combine(folder, ".write-probe-" + Guid.NewGuid().ToString("N")[..8] + AtomicFile.TempSuffix);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            return DataFolderProblem.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFolderProblem.NotWritable;
        }
    }

    public static string Resolve(string[] args, Func<string, string?> env)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == Option && i + 1 < args.Length && args[i + 1].Length > 0)
                return Path.GetFullPath(args[i + 1]);
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal) && args[i].Length > Option.Length + 1)
                return Path.GetFullPath(args[i][(Option.Length + 1)..]);
        }
        var over = env(EnvironmentVariable);
        if (!string.IsNullOrEmpty(over)) return Path.GetFullPath(over);
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(Path.GetFullPath(xdg), FolderName);
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>A path inside the data folder, from a relative path with '/' separators.</summary>
    public static string Combine(string relative) =>
        Path.Combine(DataFolder, relative.Replace('/', Path.DirectorySeparatorChar));
}

/// <summary>Why a data folder cannot be used.</summary>
public enum DataFolderProblem
{
    None,
    IsAFile,
    UnderAFile,
    CannotBeCreated,
    NotWritable,
    /// <summary>Usable, but <see cref="DataPaths.TurnWritingOff"/> was asked.</summary>
    WritingOff,
}
