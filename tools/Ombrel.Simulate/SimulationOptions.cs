using System.Globalization;

namespace Ombrel.Simulate;

/// <summary>The command line of the tool.</summary>
public sealed class SimulationOptions
{
    public const string Usage =
        "Ombrel.Simulate --lives N --seed S [--policy first|random] [--report FILE] [--data-dir DIR] [--max-years N] [--jobs N] [--no-choices] [--language NAME] [--content-per-life] [--quiet]";

    /// <summary>Lives to play; life i uses the seed <see cref="Seed"/> + i.</summary>
    public int Lives = 1;
    public int Seed = 1;
    /// <summary>"random" (each life answers from a generator of its own seed) or "first".</summary>
    public string Policy = "random";
    public string? ReportFile;
    /// <summary>Where saves and tomb files go, as the game writes them; null plays with saving off.</summary>
    public string? DataDir;
    /// <summary>A life still going after this many turns is given up and counted as unfinished.</summary>
    public int MaxYears = 200;
    /// <summary>The player makes career moves between turns; off, a life only answers its dialogs.</summary>
    public bool Choices = true;
    /// <summary>No progress bar.</summary>
    public bool Quiet;
    /// <summary>
    /// Worker processes that share the lives (each plays a run of consecutive seeds); 1 plays in this
    /// process. A run with a data folder always plays in one process: the game's saves are one player's.
    /// </summary>
    public int Jobs = Math.Min(Environment.ProcessorCount, 8);
    /// <summary>The language the lives are played in ("English"); null plays the profile's default.</summary>
    public SystemLanguage? Language;
    /// <summary>
    /// The content files are read once per process and shared by its lives (<see cref="SharedContent"/>);
    /// off, every life reads them again, as a game of its own would. The lives are the same either way.
    /// </summary>
    public bool ShareContent = true;
    /// <summary>Set in a worker: where it writes its <see cref="LifeTally"/>.</summary>
    public string? WorkerFile;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static SimulationOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new SimulationOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--lives" when Int(Value(), 0) is { } n: options.Lives = n; break;
                case "--seed" when Int(Value(), int.MinValue) is { } s: options.Seed = s; break;
                case "--max-years" when Int(Value(), 1) is { } m: options.MaxYears = m; break;
                case "--policy" when Value() is "first" or "random":
                    options.Policy = args[i];
                    break;
                case "--report" when Value() is { Length: > 0 } file: options.ReportFile = file; break;
                case "--data-dir" when Value() is { Length: > 0 } dir: options.DataDir = dir; break;
                case "--jobs" when Int(Value(), 1) is { } j: options.Jobs = j; break;
                case "--worker" when Value() is { Length: > 0 } file: options.WorkerFile = file; break;
                case "--language" when SystemLanguageNames.TryParse(Value(), out var language) && language != SystemLanguage.Unknown:
                    options.Language = language;
                    break;
                case "--quiet": options.Quiet = true; break;
                case "--no-choices": options.Choices = false; break;
                case "--content-per-life": options.ShareContent = false; break;
                default:
                    error = "bad or incomplete option \"" + args[i] + "\"";
                    return null;
            }
        }
        if ((long)options.Seed + options.Lives - 1 > int.MaxValue)
        {
            error = "--seed + --lives passes the largest seed " + int.MaxValue;
            return null;
        }
        return options;
    }

    static int? Int(string? text, int least) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= least ? n : null;
}
