using System.Collections;
using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The start-up version check against the game server: whether this build may show the leaderboards,
/// and whether the player is told that the build is far too old (or that there is no network). The game
/// goes on in every case.
/// </summary>
public static class VersionCheck
{
    /// <summary>Set when the version request failed: the notice then speaks of the network.</summary>
    public static bool isNoConnectInter { get; set; }

    /// <summary>
    /// Whether this build may fetch the leaderboards: true at every start of the game until the check
    /// refuses it, and kept for the whole run, whatever lives begin meanwhile (the player record shows it
    /// as <see cref="UserInfo.isCanSeeRank"/>).
    /// </summary>
    public static bool CanSeeRank { get; set; } = true;

    /// <summary>As at the start of the game: connected, leaderboards allowed.</summary>
    public static void Reset()
    {
        isNoConnectInter = false;
        CanSeeRank = true;
    }

    /// <summary>
    /// The check as a routine, started as the last step of the main screen's start-up:
    /// <c>Routines.Start(VersionCheck.GetVersionCode(userInfo, AppConfigure.VersionCode))</c>.
    /// </summary>
    public static IEnumerator GetVersionCode(IVersionState state, string localVersion)
    {
        var request = Server.GetVersionCode();
        yield return new WaitUntil(() => request.IsDone);
        Apply(state, localVersion, request.Error, request.Text);
    }

    /// <summary>The verdict on one finished request (<paramref name="error"/> null on success).</summary>
    public static void Apply(IVersionState state, string localVersion, string? error, string reply)
    {
        if (error != null)
        {
            isNoConnectInter = true;
            Logger.Info("error is :" + Server.Redact(error));
            NoCanEnterGame();
            return;
        }
        reply ??= "";
        Logger.Info("Version check: the server says " + ForLog(reply));
        state.ServerCode = reply.Split('.');
        if (reply == "false") return;
        if (!TryMajorMinor(reply, out var serverMajor, out var serverMinor))
        {
            Logger.Info("The server's version reply is not a version; the leaderboards stay as they are");
            return;
        }
        if (!TryMajorMinor(localVersion, out var localMajor, out var localMinor))
        {
            Logger.Error("This build's version code is not a version");
            return;
        }
        if (localMajor >= serverMajor && localMinor >= serverMinor)
        {
            state.isCanSeeRank = true;
            return;
        }
        state.isCanSeeRank = false;
        // Each part on its own: a lead of 3 majors or 5 minors means this build is far too old to play on.
        if ((long)serverMajor - localMajor > 2 || (long)serverMinor - localMinor > 4) NoCanEnterGame();
    }

    // A reply is outside input: one short line in the log, whatever the server sent.
    static string ForLog(string reply)
    {
        var line = new string(reply.Take(40).Select(c => char.IsControl(c) ? ' ' : c).ToArray());
        return "\"" + line + (reply.Length > 40 ? "…" : "") + "\"";
    }

    static bool TryMajorMinor(string text, out int major, out int minor)
    {
        major = minor = 0;
        var parts = text.Split('.');
        return parts.Length >= 2
            && int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out major)
            && int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out minor);
    }

    /// <summary>The version notice: a fixed dialog with one button "确定" that closes it.</summary>
    public static DialogData? NoCanEnterGame()
    {
        var text = isNoConnectInter ? L.GetString("您当前网络未连接，请连接网络后再次进入，谢谢") : L.GetString("您当前版本过低");
        return ServiceDialogs.ShowFixedNotice(L.GetString("通知"), L.GetString("抱歉"), text, L.GetString("确定"));
    }
}
