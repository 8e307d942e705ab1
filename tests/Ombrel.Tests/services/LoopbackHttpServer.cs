/*
 * Gives a test a real HTTP endpoint, so that client code runs over actual sockets. The constructor
 * finds a port, starts the listener and then runs Serve on the thread pool, which takes one
 * request at a time, records it, answers it and signals its arrival. Meanwhile the test scripts
 * with Reply, waits with WaitForRequests and reads Requests; the collections are concurrent
 * because both sides use them at once. A reply has to be scripted before the request that needs it
 * is served.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ombrel.Tests.Services;

/// <summary>One request as the test server received it.</summary>
public sealed record RecordedRequest(string Method, string Path, string ContentType, string Body, IReadOnlyDictionary<string, string> Form);

/// <summary>
/// A small HTTP server on 127.0.0.1 and a free port, for one test: records every request and answers
/// as scripted (by path; 200 "ok" otherwise). Stops when disposed; waits are bounded in time.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly HttpListener m_Listener = new();
    readonly ConcurrentQueue<RecordedRequest> m_Requests = new();
    /// <summary>
    /// Keyed by the path without its query, so a GET and a POST to one path get the same reply;
    /// scripting a path again replaces its reply.
    /// </summary>
    readonly ConcurrentDictionary<string, (int Status, string Body)> m_Replies = new();
    /// <summary>
    /// Released once for each request after its handling, even a failed one. A release left over
    /// from earlier requests just sends the waiting loop round once more, as the queue's count
    /// decides.
    /// </summary>
    readonly SemaphoreSlim m_Arrived = new(0);
    readonly CancellationTokenSource m_Stop = new();
    readonly Task m_Loop;

    public int Port { get; }
    public string BaseAddress => "http://127.0.0.1:" + Port;

    public LoopbackHttpServer()
    {
        for (int attempt = 0; ; attempt++)
        {
            // Another process can take the port between the probe's release and Start, so the port
            // is probed inside the loop and not once before it.
            var port = FreePort();
            m_Listener.Prefixes.Clear();
            m_Listener.Prefixes.Add("http://127.0.0.1:" + port + "/");
            try
            {
                m_Listener.Start();
                Port = port;
                break;
            }
            catch (HttpListenerException) when (attempt < 5) { }
        }
        // Starts after the listener does: GetContextAsync throws on a listener that is not
        // running, and Serve would return at once.
        m_Loop = Task.Run(Serve);
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose; the number is read back and the port released, so it is
        // free but not reserved.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Reply(string path, string body, int status = 200) => m_Replies[path] = (status, body);

    /// <summary>
    /// A copy in order of arrival; requests recorded later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<RecordedRequest> Requests => m_Requests.ToArray();

    /// <summary>Waits until at least <paramref name="count"/> requests arrived in all; false after the time-out.</summary>
    public bool WaitForRequests(int count, double seconds = 10)
    {
        // The deadline is fixed once, so arrivals cannot stretch it: of 10 seconds, a request
        // after 4 leaves at most 6 for the next.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (m_Requests.Count < count)
        {
            var left = until - DateTime.UtcNow;
            // The count is read again after a time-out, because a request is queued before its
            // release and may already be there.
            if (left <= TimeSpan.Zero || !m_Arrived.Wait(left)) return m_Requests.Count >= count;
        }
        return true;
    }

    async Task Serve()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // GetContextAsync takes no token, so cancelling alone would not wake it; stopping the
            // listener makes it throw, and that ends the loop.
            try { context = await m_Listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception) { return; }
            try
            {
                string body;
                using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync().ConfigureAwait(false);
                var path = context.Request.Url!.AbsolutePath;
                var contentType = context.Request.ContentType ?? "";
                var form = contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal) ? ParseForm(body) : new Dictionary<string, string>();
                // Recorded before the answer goes out, so a client that has its answer finds its
                // request in the list.
                m_Requests.Enqueue(new RecordedRequest(context.Request.HttpMethod, path, contentType, body, form));
                var (status, text) = m_Replies.TryGetValue(path, out var scripted) ? scripted : (200, "ok");
                var bytes = Encoding.UTF8.GetBytes(text);
                context.Response.StatusCode = status;
                context.Response.ContentType = "text/plain; charset=utf-8";
                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
            catch (Exception) { try { context.Response.Abort(); } catch { } }
            finally { m_Arrived.Release(); }
        }
    }

    static Dictionary<string, string> ParseForm(string body)
    {
        var form = new Dictionary<string, string>();
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first "=" alone: "a=b=c" gives "a" and "b=c", and a bare "a" gets an
            // empty value. Decoding follows the split, so an encoded & or = cannot cut a value. A
            // repeated name keeps its last value.
            var eq = pair.IndexOf('=');
            var name = eq < 0 ? pair : pair[..eq];
            var value = eq < 0 ? "" : pair[(eq + 1)..];
            form[WebUtility.UrlDecode(name)] = WebUtility.UrlDecode(value);
        }
        return form;
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        try { m_Listener.Stop(); m_Listener.Close(); } catch { }
        m_Loop.Wait(TimeSpan.FromSeconds(5));
    }
}
