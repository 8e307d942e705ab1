using System.Net.Http;

namespace Ombrel.Engine;

/// <summary>One web request; its fields change only on the main thread, when it completes.</summary>
public sealed class HttpRequest
{
    public string Url { get; }
    public bool IsDone { get; internal set; }
    /// <summary>Null on success; the transport error or "HTTP nnn" otherwise.</summary>
    public string? Error { get; internal set; }
    public int StatusCode { get; internal set; }
    public string Text { get; internal set; } = "";
    internal HttpRequest(string url) => Url = url;
}

/// <summary>
/// Web requests over one shared HttpClient. Completions (success or failure) are posted to the main
/// thread: the request's fields and the callback only ever change there, so a routine can wait with
/// <c>new WaitUntil(() => request.IsDone)</c>.
/// </summary>
public static class Http
{
    static readonly HttpClient s_Client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public static HttpRequest Get(string url, Action<HttpRequest>? completed = null) =>
        Send(url, () => s_Client.GetAsync(url), completed);

    /// <summary>A form-encoded POST (application/x-www-form-urlencoded).</summary>
    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<HttpRequest>? completed = null)
    {
        var content = new FormUrlEncodedContent(fields.ToList());
        return Send(url, () => s_Client.PostAsync(url, content), completed);
    }

    static HttpRequest Send(string url, Func<Task<HttpResponseMessage>> send, Action<HttpRequest>? completed)
    {
        var request = new HttpRequest(url);
        _ = Task.Run(async () =>
        {
            string? error = null, text = "";
            int status = 0;
            try
            {
                using var response = await send().ConfigureAwait(false);
                status = (int)response.StatusCode;
                text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                if (!response.IsSuccessStatusCode) error = "HTTP " + status;
            }
            catch (Exception e)
            {
                error = e is TaskCanceledException ? "timeout" : e.GetBaseException().Message;
            }
            MainThread.Post(() =>
            {
                request.Error = error;
                request.StatusCode = status;
                request.Text = text ?? "";
                request.IsDone = true;
                completed?.Invoke(request);
            });
        });
        return request;
    }
}
