using System.Globalization;
using System.Text;

namespace Ombrel.Engine;

public enum LogLevel { Information, Error }

/// <summary>
/// The engine's log: information and error lines to the console and to "ombrel.log" in the data folder.
/// Thread-safe. <see cref="Enabled"/> switches every line off (errors included), as the build
/// configuration and the settings' log switch ask; <see cref="Written"/> still sees nothing when off.
/// </summary>
public static class Logger
{
    static readonly object s_Lock = new();
    static StreamWriter? s_File;
    static string? s_FilePath;

    public static bool Enabled { get; set; } = true;

    /// <summary>Echo to the console (tests turn it off to keep their output readable).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Raised after a line is written, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static string? FilePath => s_FilePath;

    /// <summary>Starts (or moves) the log file; lines logged before stay console-only.</summary>
    public static void OpenFile(string path)
    {
        lock (s_Lock)
        {
            try
            {
                DisposeFile();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                s_File = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
                s_FilePath = path;
            }
            catch (Exception e)
            {
                s_File = null;
                s_FilePath = null;
                Console.Error.WriteLine("[error] cannot open log file " + path + ": " + e.Message);
            }
        }
    }

    /// <summary>Ends the log file; a full disk only loses the last lines, it never stops the game's exit.</summary>
    public static void CloseFile()
    {
        lock (s_Lock)
        {
            DisposeFile();
            s_File = null;
            s_FilePath = null;
        }
    }

    static void DisposeFile()
    {
        try { s_File?.Dispose(); }
        catch (IOException) { }
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string? context = null) =>
        Write(LogLevel.Error, (context == null ? "" : context + ": ") + e);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        var tag = level == LogLevel.Error ? "error" : "info";
        var line = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " [" + tag + "] " + message;
        lock (s_Lock)
        {
            if (ToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            try { s_File?.WriteLine(line); } catch (IOException) { }
        }
        Written?.Invoke(level, message);
    }
}
