/*
 * Follows the log-in and log-out requests of a session through the game's life. Attach gives the
 * session its market and save action; the tests then call StartUp and FinishStartUp, raise pause,
 * resume and quit through Lifecycle, and compare the request paths in order of arrival. StartUp
 * logs in, pause and resume have an effect once FinishStartUp has run, and a quit leaves the
 * player logged out in either case.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Services;

public sealed class ServerSessionTests : IDisposable
{
    readonly LoopbackHttpServer m_Server = new();
    /// <summary>
    /// Created in the constructor because it needs the address of the server, whose field
    /// initializer has run by then.
    /// </summary>
    readonly ServiceTestScope m_Scope;
    readonly DesktopAntiAddictionSdk m_Sdk = new();
    int m_Saves;

    public ServerSessionTests()
    {
        m_Scope = new ServiceTestScope(m_Server.BaseAddress);
        AntiAddiction.Sdk = m_Sdk;
        ServerSession.Attach(() => MarketPlatform.Vivo, () => m_Saves++);
    }

    public void Dispose()
    {
        // The scope goes before the server it points to, the reverse of the order in which they
        // were made.
        m_Scope.Dispose();
        m_Server.Dispose();
    }

    /// <summary>
    /// Waits for a total since the test began, not for that many new requests, then lets the main
    /// thread work off its queue. It returns all paths so far, so a surplus request that has
    /// arrived makes the comparison fail.
    /// </summary>
    string[] Paths(int count)
    {
        Assert.True(m_Server.WaitForRequests(count), "expected " + count + " requests");
        ServiceTestScope.PumpUntil(() => MainThread.PendingCount == 0);
        return m_Server.Requests.Select(r => r.Path).ToArray();
    }

    [Fact]
    public void StartUpLogsInPauseLogsOutAndResumeLogsIn()
    {
        ServerSession.StartUp();
        ServerSession.FinishStartUp();
        Assert.Equal(new[] { "/logIn" }, Paths(1));
        var guid = PlayerGuid.Instance.PlayerId.ToString();
        Assert.Equal(new Dictionary<string, string> { ["platform"] = "Vivo", ["guid"] = guid }, m_Server.Requests[0].Form);

        Lifecycle.Pause();
        Assert.Equal(new[] { "/logIn", "/logOut" }, Paths(2));
        Assert.Equal(1, m_Saves);
        Lifecycle.Resume();
        Assert.Equal(new[] { "/logIn", "/logOut", "/logIn" }, Paths(3));
        Assert.All(m_Server.Requests, r => Assert.Equal(guid, r.Form["guid"]));
    }

    [Fact]
    public void APauseBeforeStartUpHasFinishedSendsNothing()
    {
        ServerSession.StartUp();
        Lifecycle.Pause();
        Lifecycle.Resume();
        Assert.Equal(new[] { "/logIn" }, Paths(1));
        // Gives an unwanted second request half a second to turn up; the time-out, and so false,
        // is the expected result.
        Assert.False(m_Server.WaitForRequests(2, 0.5));
        Assert.Equal(0, m_Saves);
    }

    [Fact]
    public void ClosingTheWindowSavesOnceAndLogsOutOnce()
    {
        ServerSession.StartUp();
        ServerSession.FinishStartUp();
        Assert.Equal(new[] { "/logIn" }, Paths(1));
        Lifecycle.Quit(); // the window's close: the pause saves and logs out, the quit adds no second log-out
        Assert.Equal(new[] { "/logIn", "/logOut" }, Paths(2));
        Assert.Equal(1, m_Saves);
        Assert.Equal(1, m_Sdk.QuitCalls);
    }

    [Theory]
    // what happens before the window closes, then the requests in all
    [InlineData("", new[] { "/logIn", "/logOut" })]
    [InlineData("pause", new[] { "/logIn", "/logOut" })]
    [InlineData("pause resume", new[] { "/logIn", "/logOut", "/logIn", "/logOut" })]
    public void AQuitAfterAnyPauseAndResumeEndsLoggedOutOnce(string before, string[] all)
    {
        ServerSession.StartUp();
        ServerSession.FinishStartUp();
        var sent = Paths(1).Length;
        // Each step's request is awaited before the next: requests on separate connections may overtake.
        foreach (var step in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "pause") Lifecycle.Pause();
            else Lifecycle.Resume();
            // One more in total than before: for "pause resume" it goes 1, 2, 3, and the quit then
            // brings the fourth.
            sent = Paths(sent + 1).Length;
        }
        // After a lone pause the player is already logged out, so the quit adds nothing and the
        // total stays at 2.
        Lifecycle.Quit();
        Assert.Equal(all, Paths(all.Length));
    }

    [Fact]
    public void QuittingBeforeStartUpHasFinishedStillLogsOut()
    {
        ServerSession.StartUp();
        Assert.Equal(new[] { "/logIn" }, Paths(1));
        Lifecycle.Quit();   // the pause sends nothing yet
        Assert.Equal(new[] { "/logIn", "/logOut" }, Paths(2));
        // The log-out goes out without a save, unlike a quit after FinishStartUp, which saves
        // once.
        Assert.Equal(0, m_Saves);
    }
}
