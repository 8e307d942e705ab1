using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The client of the game server: form-encoded POSTs to <see cref="Domain"/> + path. Every request is sent
/// once, with no retry and no queue; fire-and-forget requests ignore their outcome, and the replies that a
/// caller reads reach it on the main thread once the request has finished, successfully or not.
/// The address may carry credentials, so it is never logged.
/// </summary>
public sealed class Server : Singleton<Server>
{
    static string? s_Domain;

    /// <summary>
    /// The server's base address (host and port 4401 by default), without a trailing "/". Taken from the
    /// settings on first use; tests set their own loopback server here and put null back to re-read them.
    /// </summary>
    public static string Domain
    {
        get => s_Domain ??= ServiceSettings.ServerUrl;
        set => s_Domain = value?.TrimEnd('/');
    }

    Server()
    {
    }

    /// <summary>"Hello, this device plays now" (start-up and resume).</summary>
    public HttpRequest LogIn(MarketPlatform platform) => Post("/logIn", PresenceFields(platform));

    /// <summary>"This device stops playing" (pause, quit, exit through the settings).</summary>
    public HttpRequest LogOut(MarketPlatform platform) => Post("/logOut", PresenceFields(platform));

    /// <summary>Uploads a finished life; <paramref name="str"/> is the JSON text of its tomb record.</summary>
    public HttpRequest UploadInfo(string str) => Post("/uploadInfo", new[] { Field("tombInfo", str) });

    /// <summary>Fetches one leaderboard; <paramref name="completed"/> gets the request and the rank type back.</summary>
    public HttpRequest GetRankInfo(string rankType, Action<HttpRequest, string>? completed) =>
        Post("/getRankInfo", new[] { Field("rankType", rankType) }, completed == null ? null : r => completed(r, rankType));

    /// <summary>Fetches one uploaded tomb; <paramref name="completed"/> gets the request and the key back.</summary>
    public HttpRequest GetTombInfo(string key, Action<HttpRequest, string>? completed) =>
        Post("/getTombInfo", new[] { Field("key", key) }, completed == null ? null : r => completed(r, key));

    /// <summary>
    /// Sends a comment on an uploaded life; when it has finished the player reads "评论成功", or, when the
    /// server refused it or gave no answer, that it failed: a lost comment is never reported as sent.
    /// </summary>
    public HttpRequest Comment(string saveName, string comment) =>
        Post("/comment", new[] { Field("saveName", saveName), Field("comment", comment) }, request =>
        {
            if (request.Error == null)
            {
                ServiceDialogs.ShowResult(L.GetString("评论"), L.GetString("评论成功"));
                return;
            }
            Logger.Info("error is :" + Redact(request.Error));
            ServiceDialogs.ShowResult(L.GetString("评论"), L.GetString("评论失败，请稍后重试"));
        });

    /// <summary>
    /// Reports a grand prize of the scratch lottery for the player of that name and age; <paramref name="completed"/>
    /// hears how it went (the card does not wait for it).
    /// </summary>
    public HttpRequest Lottery(string playerName, int age, Action<HttpRequest>? completed = null) =>
        Post("/lottery", new[]
        {
            Field("playerName", playerName),
            Field("age", age.ToString(CultureInfo.InvariantCulture)),
            Field("guid", Guid()),
        }, completed);

    /// <summary>GET of the server's version text (the version check).</summary>
    public static HttpRequest GetVersionCode(Action<HttpRequest>? completed = null)
    {
        Logger.Info("Server request /GetVersionCode");
        return Http.Get(Domain + "/GetVersionCode", completed);
    }

    /// <summary>
    /// <paramref name="text"/> (an error message, say) with the server's address, host and any credentials
    /// in it replaced by "&lt;server&gt;", so that it can be logged.
    /// </summary>
    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var secrets = new List<string> { Domain };
        if (Uri.TryCreate(Domain, UriKind.Absolute, out var uri))
        {
            if (uri.UserInfo.Length > 0) secrets.Add(uri.UserInfo);
            secrets.Add(uri.Authority);
            secrets.Add(uri.Host);
        }
        foreach (var secret in secrets.Where(s => s.Length > 0).OrderByDescending(s => s.Length))
            text = text.Replace(secret, "<server>", StringComparison.OrdinalIgnoreCase);
        return text;
    }

    /// <summary>The market as the server knows it: the member name.</summary>
    public static string PlatformName(MarketPlatform platform) =>
        Enum.GetName(platform) ?? ((int)platform).ToString(CultureInfo.InvariantCulture);

    static KeyValuePair<string, string>[] PresenceFields(MarketPlatform platform) =>
        new[] { Field("platform", PlatformName(platform)), Field("guid", Guid()) };

    static string Guid() => PlayerGuid.Instance.PlayerId.ToString("D");

    static KeyValuePair<string, string> Field(string name, string? value) => new(name, value ?? "");

    // The path only: the address is a setting and the fields may name the player.
    static HttpRequest Post(string path, IEnumerable<KeyValuePair<string, string>> fields, Action<HttpRequest>? completed = null)
    {
        Logger.Info("Server request " + path);
        return Http.PostForm(Domain + path, fields, completed);
    }
}
