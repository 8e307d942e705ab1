using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Ombrel.Tests.Support;

/// <summary>
/// The X display the window tests draw on: the machine's own when there is one, else a virtual one (Xvfb)
/// that the test run starts for itself and ends when it ends. Where there is neither, the window tests are
/// reported skipped with <see cref="SkipReason"/>.
/// </summary>
public static class TestDisplay
{
    /// <summary>Names the Xvfb program to start instead of looking for it on the PATH.</summary>
    public const string XvfbVariable = "OMBREL_XVFB";

    /// <summary>The Debian package that brings Xvfb.</summary>
    public const string XvfbPackage = "xvfb";

    static readonly object s_Lock = new();

    /// <summary>Why the window tests cannot run on this machine, or null when they can.</summary>
    public static string? SkipReason { get; } = SkipReasonFor(Variable("DISPLAY"), Variable("WAYLAND_DISPLAY"), Variable(XvfbVariable), FindXvfb());

    /// <summary>
    /// The reason to skip the window tests, from the display variables, the Xvfb program named by
    /// <see cref="XvfbVariable"/> (null when unset) and the Xvfb found on the PATH (null when none).
    /// </summary>
    public static string? SkipReasonFor(string? display, string? waylandDisplay, string? namedXvfb, string? foundXvfb)
    {
        if (display != null || waylandDisplay != null) return null;
        if (namedXvfb != null)
            return File.Exists(namedXvfb) ? null
                : $"No display, and {XvfbVariable} names {namedXvfb}, which does not exist: install the Debian package {XvfbPackage} (apt-get install {XvfbPackage}) or point {XvfbVariable} at Xvfb.";
        return foundXvfb != null ? null
            : $"No display and no Xvfb to start one: install the Debian package {XvfbPackage} (apt-get install {XvfbPackage}).";
    }

    /// <summary>
    /// Makes sure there is a display for the game window: starts Xvfb when there is none and points DISPLAY
    /// at it, for this process and the programs it starts.
    /// </summary>
    public static void Ensure()
    {
        lock (s_Lock)
        {
            if (Variable("DISPLAY") != null || Variable("WAYLAND_DISPLAY") != null) return;
            if (SkipReason != null) throw new InvalidOperationException(SkipReason + " (A window test must be a [WindowFact] or [WindowTheory], which skip here.)");
            var display = StartXvfb(Variable(XvfbVariable) ?? FindXvfb()!);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            // The window library reads the C library's environment, which Environment does not write on Linux.
            if (setenv("DISPLAY", display, 1) != 0) throw new InvalidOperationException("Could not set DISPLAY to " + display);
        }
    }

    static string StartXvfb(string xvfb)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The shell ends Xvfb when its input closes, and its input closes when the test process exits, however
        // it exits (at the end of the run, crashed or killed): no virtual display outlives the run.
        // -displayfd 1 lets Xvfb take a free display number itself and print it once it accepts clients.
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("\"$@\" & x=$!; read _; kill $x; wait $x");
        start.ArgumentList.Add("sh");
        foreach (var a in new[] { xvfb, "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + xvfb);
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        string? number = line.Wait(TimeSpan.FromSeconds(30)) ? line.Result?.Trim() : null;
        if (string.IsNullOrEmpty(number) || !int.TryParse(number, out _))
        {
            Stop(process);
            lock (errors) throw new InvalidOperationException(xvfb + " did not start a display: " + errors.ToString().Trim());
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(process);
        return ":" + number;
    }

    static void Stop(Process process)
    {
        try
        {
            process.StandardInput.Close();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        catch (IOException) { }
    }

    static string? FindXvfb()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries).Append("/usr/bin")
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
    }

    static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    [DllImport("libc.so.6", CharSet = CharSet.Ansi)]
    static extern int setenv(string name, string value, int overwrite);
}
