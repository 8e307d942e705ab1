using MorvantFramework.Runtime;
using Ombrel.Engine;

namespace MorvantFramework;

/// <summary>The framework's log front; the log switch of the start-up configuration silences it with the rest.</summary>
public static class Log
{
    /// <summary>An information line, the message in grey rich text.</summary>
    public static void Debug(string message) => Logger.Info("<color=#888888>" + message + "</color>");

    public static void Debug(string format, params object?[] values) => Debug(Utility.Text.Format(format, values));

    public static void Error(string message) => Logger.Error(message);
}
