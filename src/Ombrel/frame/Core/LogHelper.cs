using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// While the settings' log switch has turned the log on, every error line is mirrored into the life log
/// in red with its time. Attached only by the switch, never at start-up.
/// </summary>
public static class LogHelper
{
    static bool s_Attached;

    // An error written while a mirrored line is being shown (on the main thread, which shows it) is not
    // mirrored again: a redraw that fails every time would otherwise add a line every frame.
    [ThreadStatic] static bool s_Mirroring;

    /// <summary>Where mirrored lines go: the life log's append, set by the life log when it exists.</summary>
    public static Action<string>? LifeLog { get; set; }

    public static bool IsAttached => s_Attached;

    public static void Attach()
    {
        if (s_Attached) return;
        s_Attached = true;
        Logger.Written += ApplicationOnLogMessageReceived;
    }

    public static void Detach()
    {
        if (!s_Attached) return;
        s_Attached = false;
        Logger.Written -= ApplicationOnLogMessageReceived;
    }

    static void ApplicationOnLogMessageReceived(LogLevel level, string condition)
    {
        if (level != LogLevel.Error || s_Mirroring) return;
        var (message, stackTrace) = Split(condition);
        var line = string.Format(CultureInfo.InvariantCulture, "<color=red>{0} {1} {2}</color>",
            DateTime.Now.ToString(CultureInfo.InvariantCulture), message, stackTrace);
        // The life log may be written from another thread's error; it belongs to the main thread. The line
        // is an action of its own, so that the life log shows it at once.
        MainThread.Post(() =>
        {
            if (LifeLog is not { } lifeLog) return;
            s_Mirroring = true;
            try { ShownScreens.Act(() => lifeLog(line)); }
            finally { s_Mirroring = false; }
        });
    }

    /// <summary>An exception's text carries its stack after the first line.</summary>
    static (string, string) Split(string text)
    {
        var newline = text.IndexOf('\n');
        return newline < 0 ? (text, "") : (text[..newline].TrimEnd('\r'), text[(newline + 1)..]);
    }
}
