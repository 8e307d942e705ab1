/*
 * Runs the Http class against a real listener on the loopback address, and against a port where
 * nobody listens. Requests finish through the main-thread queue, so the test thread plays the main
 * thread and drains the queue while it waits.
 */
using System.Net;
using System.Net.Sockets;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

public class HttpTests
{
    /// <summary>
    /// Port 0 lets the system choose a free port. It is released before the return, so the caller
    /// can bind it or use it as an address with no server.
    /// </summary>
    static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>
    /// A plain blocking wait would hold up the completion callback, which runs on this thread
    /// during a drain. The limit of 15 seconds turns a hang into a failed test.
    /// </summary>
    static void WaitDone(HttpRequest request)
    {
        var until = DateTime.UtcNow.AddSeconds(15);
        while (!request.IsDone && DateTime.UtcNow < until)
        {
            MainThread.Drain();
            Thread.Sleep(5);
        }
        Assert.True(request.IsDone, "request did not complete");
    }

    [Fact]
    public void FormPostAndGetCompleteOnTheMainThread()
    {
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        string? body = null, contentType = null;
        var server = Task.Run(() =>
        {
            for (int i = 0; i < 2; i++)
            {
                var ctx = listener.GetContext();
                // Only the first request, the form post, is kept: once body is set, the later GET
                // leaves it alone.
                using (var reader = new StreamReader(ctx.Request.InputStream)) body ??= reader.ReadToEnd();
                contentType ??= ctx.Request.ContentType;
                var reply = System.Text.Encoding.UTF8.GetBytes(ctx.Request.Url!.AbsolutePath == "/GetVersionCode" ? "1.11" : "ok");
                ctx.Response.OutputStream.Write(reply);
                ctx.Response.Close();
            }
        });

        var mainId = Environment.CurrentManagedThreadId;
        int? completedOn = null;
        var post = Http.PostForm($"http://127.0.0.1:{port}/logIn",
            new Dictionary<string, string> { ["platform"] = "None", ["guid"] = "a b&c" },
            r => completedOn = Environment.CurrentManagedThreadId);
        WaitDone(post);
        Assert.Null(post.Error);
        Assert.Equal("ok", post.Text);
        Assert.Equal(mainId, completedOn);
        // Form encoding turns the space into "+" and the "&" inside the value into "%26", so it
        // cannot be taken for a separator.
        Assert.Equal("platform=None&guid=a+b%26c", body);
        Assert.StartsWith("application/x-www-form-urlencoded", contentType);

        var get = Http.Get($"http://127.0.0.1:{port}/GetVersionCode");
        WaitDone(get);
        Assert.Equal("1.11", get.Text);
        server.Wait(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void NoServerGivesAnErrorNotAnException()
    {
        var request = Http.Get($"http://127.0.0.1:{FreePort()}/GetVersionCode");
        WaitDone(request);
        Assert.NotNull(request.Error);
    }
}
