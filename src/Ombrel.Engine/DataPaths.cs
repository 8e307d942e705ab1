namespace Ombrel.Engine;

/// <summary>
/// The persistent data folder (saves, tombs, preferences, log). Chosen in this order: the command-line
/// option "--data-dir DIR", the environment variable OMBREL_DATA_DIR, $XDG_DATA_HOME/Ombrel, and
/// ~/.local/share/Ombrel.
/// </summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "OMBREL_DATA_DIR";
    public const string Option = "--data-dir";

    static string? s_DataFolder;

    public static string DataFolder
    {
        get => s_DataFolder ??= Resolve(Array.Empty<string>(), Environment.GetEnvironmentVariable);
        set => s_DataFolder = Path.GetFullPath(value);
    }

    /// <summary>Picks the data folder from the command line and the environment and creates it.</summary>
    public static string Configure(string[] args)
    {
        s_DataFolder = Resolve(args, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(s_DataFolder);
        return s_DataFolder;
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
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(Path.GetFullPath(xdg), "Ombrel");
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Ombrel");
    }

    /// <summary>A path inside the data folder, from a relative path with '/' separators.</summary>
    public static string Combine(string relative) =>
        Path.Combine(DataFolder, relative.Replace('/', Path.DirectorySeparatorChar));
}
