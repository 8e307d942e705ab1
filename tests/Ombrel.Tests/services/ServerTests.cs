/*
 * Checks what the client puts on the wire for its server calls and what the player is told
 * afterwards. A test creates the loopback server first, then a scope with its address, and the
 * using declarations dispose of them in reverse. A call hands back its request before it is done;
 * Finish pumps until it is, and callback results and dialogs are read after that. A scope without
 * an address means no server, and a request must then end with an error and not hang.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Services;

public class ServerTests
{
    /// <summary>
    /// Asserts instead of returning the outcome, so a request that never ends fails here with its
    /// own message and not at a later check.
    /// </summary>
    static void Finish(HttpRequest request) => Assert.True(ServiceTestScope.PumpUntil(() => request.IsDone), "request did not finish");

    [Fact]
    public void LogInAndLogOutPostThePlatformNameAndTheGuid()
    {
        using var server = new LoopbackHttpServer();
        using var scope = new ServiceTestScope(server.BaseAddress);
        var guid = PlayerGuid.Instance.PlayerId.ToString();

        // Finished before the log-out is sent, so that index 0 in the server's list is surely the
        // log-in.
        Finish(Server.Instance.LogIn(MarketPlatform.Mi));
        Finish(Server.Instance.LogOut(MarketPlatform.NGame));

        Assert.True(server.WaitForRequests(2));
        var (logIn, logOut) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(("POST", "/logIn"), (logIn.Method, logIn.Path));
        Assert.StartsWith("application/x-www-form-urlencoded", logIn.ContentType);
        // The whole form is compared, so an extra field fails too; the platform travels as its
        // enum name, not as a number.
        Assert.Equal(new Dictionary<string, string> { ["platform"] = "Mi", ["guid"] = guid }, logIn.Form);
        Assert.Equal(("POST", "/logOut"), (logOut.Method, logOut.Path));
        Assert.Equal(new Dictionary<string, string> { ["platform"] = "NGame", ["guid"] = guid }, logOut.Form);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", guid);
    }

    [Fact]
    public void EveryOtherRequestSendsItsFieldsPercentEncoded()
    {
        using var server = new LoopbackHttpServer();
        using var scope = new ServiceTestScope(server.BaseAddress);
        server.Reply("/getRankInfo", "{\"ID\":[],\"Name\":[],\"Score\":[]}");
        server.Reply("/getTombInfo", "{}");
        string? rankBack = null, keyBack = null, rankText = null;

        // Sent raw, the & would end the field early on the server, which splits the body there,
        // and the rest would count as another field.
        Finish(Server.Instance.UploadInfo("{\"Name\":\"张三 & 李四=\"}"));
        Finish(Server.Instance.GetRankInfo("Money", (r, rank) => { rankBack = rank; rankText = r.Text; }));
        // The plus sign tests the encoding: unencoded, the server's form decoding would turn it
        // into a blank and give "k 1".
        Finish(Server.Instance.GetTombInfo("k+1", (_, key) => keyBack = key));
        Finish(Server.Instance.Comment("存档", "好"));
        Finish(Server.Instance.Lottery("王五", 42));

        Assert.True(server.WaitForRequests(5));
        // ToDictionary throws on a repeated key, so this also shows that none of the five paths
        // was requested twice.
        var byPath = server.Requests.ToDictionary(r => r.Path, r => r.Form);
        Assert.Equal("{\"Name\":\"张三 & 李四=\"}", byPath["/uploadInfo"]["tombInfo"]);
        Assert.Equal("Money", byPath["/getRankInfo"]["rankType"]);
        Assert.Equal("k+1", byPath["/getTombInfo"]["key"]);
        Assert.Equal(new Dictionary<string, string> { ["saveName"] = "存档", ["comment"] = "好" }, byPath["/comment"]);
        Assert.Equal(new Dictionary<string, string> { ["playerName"] = "王五", ["age"] = "42", ["guid"] = PlayerGuid.Instance.PlayerId.ToString() }, byPath["/lottery"]);
        // The callbacks get the rank type and the key back as they were passed in, before any
        // encoding.
        Assert.Equal(("Money", "k+1"), (rankBack, keyBack));
        Assert.StartsWith("{\"ID\"", rankText);
        var commented = scope.Dialogs.Next();
        Assert.Equal(("评论", "评论成功"), (commented.Title, commented.Text));
    }

    [Theory]
    // how the server takes the comment, and what the player reads
    [InlineData(200, "评论成功")]
    [InlineData(500, "评论失败，请稍后重试")]
    [InlineData(403, "评论失败，请稍后重试")]
    [InlineData(0, "评论失败，请稍后重试")]     // no server at all
    public void ACommentIsReportedSentOnlyWhenTheServerTookIt(int status, string told)
    {
        using var server = new LoopbackHttpServer();
        // Status 0 means no server: the loopback server still runs, but the scope gets no address,
        // so the scripted reply is not used.
        using var scope = new ServiceTestScope(status == 0 ? null : server.BaseAddress);
        server.Reply("/comment", "", status);
        Finish(Server.Instance.Comment("存档", "好"));
        var result = scope.Dialogs.Next();
        Assert.Equal(("评论", told), (result.Title, result.Text));
        // A comment has one outcome, so a failure may not bring the success message along, nor a
        // second dialog.
        Assert.Single(scope.AllDialogs);
    }

    [Fact]
    public void WithNoServerTheFireAndForgetRequestsFailQuietly()
    {
        using var scope = new ServiceTestScope();
        var request = Server.Instance.LogIn(MarketPlatform.None);
        Finish(request);
        // The failure stays on the request for a caller that wants it, while the log holds the
        // attempt alone.
        Assert.NotNull(request.Error);
        // The attempt is logged; its failure is not reported.
        Assert.Equal(new[] { "Server request /logIn" }, scope.LogLines.Where(l => l.Contains("logIn")));
        Assert.DoesNotContain(scope.LogLines, l => l.Contains(request.Error!));
    }
}
