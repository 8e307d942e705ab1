using Ombrel.Engine;

namespace Ombrel.Tests.Services;

public class VersionCheckTests
{
    const string TooOld = "您当前版本过低";
    const string NoNetwork = "您当前网络未连接，请连接网络后再次进入，谢谢";

    [Theory]
    [InlineData("1.11", true, false)]
    [InlineData("1.12", false, false)]  // minor lead 1
    [InlineData("1.15", false, false)]  // minor lead 4
    [InlineData("1.16", false, true)]   // minor lead 5
    [InlineData("3.11", false, false)]  // major lead 2
    [InlineData("4.0", false, true)]    // major lead 3, although 11 is not below 0
    [InlineData("0.12", false, false)]  // each part on its own
    [InlineData("1.10", true, false)]
    [InlineData("1.11.7", true, false)]
    [InlineData("1.11\n", true, false)]
    public void TheReplyDecidesTheLeaderboardsAndTheNotice(string reply, bool canSeeRank, bool notice)
    {
        using var scope = new ServiceTestScope();
        var state = new VersionState { isCanSeeRank = !canSeeRank };
        VersionCheck.Apply(state, "1.11", null, reply);
        Assert.Equal(canSeeRank, state.isCanSeeRank);
        Assert.Equal(reply.Split('.'), state.ServerCode);
        Assert.Equal(notice ? new[] { TooOld } : Array.Empty<string>(), scope.AllDialogs.Select(n => n.Text));
    }

    [Theory]
    [InlineData("false")]
    [InlineData("")]
    [InlineData("<html>oops</html>")]
    [InlineData("1")]
    [InlineData("a.b")]
    [InlineData("99999999999.1")]
    [InlineData("-3.20")]
    public void AReplyThatIsNoVersionChangesNothingButTheServerCode(string reply)
    {
        using var scope = new ServiceTestScope();
        foreach (var before in new[] { true, false })
        {
            var state = new VersionState { isCanSeeRank = before };
            VersionCheck.Apply(state, "1.11", null, reply);
            Assert.Equal(before, state.isCanSeeRank);
            Assert.Equal(reply.Split('.'), state.ServerCode);
        }
        Assert.Empty(scope.AllDialogs);
    }

    [Fact]
    public void AFarNewerServerVersionQueuesTheTooOldNotice()
    {
        using var server = new LoopbackHttpServer();
        using var scope = new ServiceTestScope(server.BaseAddress);
        server.Reply("/GetVersionCode", "1.20");
        var state = new VersionState();

        var check = Routines.Start(VersionCheck.GetVersionCode(state, "1.11"));
        Assert.True(ServiceTestScope.PumpUntil(() => !check.IsRunning));

        Assert.Equal("GET", Assert.Single(server.Requests).Method);
        Assert.Equal("/GetVersionCode", server.Requests[0].Path);
        Assert.False(state.isCanSeeRank);
        Assert.Equal(new[] { "1", "20" }, state.ServerCode);
        var notice = scope.Dialogs.Next();
        Assert.Equal((DialogKind.Fixed, DialogStyle.General, AnimType.Scale), (notice.Kind, notice.Style, notice.ShownWith));
        Assert.Equal(("通知", "抱歉", TooOld), (notice.BandText, notice.Title, notice.Text));
        Assert.Equal(new[] { "确定" }, notice.OptionTexts);
        scope.Dialogs.Press("确定");
        Assert.False(notice.IsOpen);
        Assert.False(VersionCheck.isNoConnectInter);
    }

    [Fact]
    public void WithNoServerTheNoNetworkNoticeShowsAndTheLeaderboardsStayAllowed()
    {
        using var scope = new ServiceTestScope();
        var state = new VersionState();
        var check = Routines.Start(VersionCheck.GetVersionCode(state, "1.11"));
        Assert.True(ServiceTestScope.PumpUntil(() => !check.IsRunning, 20));

        Assert.True(VersionCheck.isNoConnectInter);
        Assert.True(state.isCanSeeRank);
        Assert.Null(state.ServerCode);
        Assert.Equal(NoNetwork, scope.Dialogs.Next().Text);
        var error = Assert.Single(scope.LogLines, l => l.StartsWith("error is :"));
        Assert.DoesNotContain("127.0.0.1", error);
    }

    [Fact]
    public void AnErrorReplyOfTheServerCountsAsNoConnection()
    {
        using var server = new LoopbackHttpServer();
        using var scope = new ServiceTestScope(server.BaseAddress);
        server.Reply("/GetVersionCode", "broken", 500);
        var state = new VersionState();
        var check = Routines.Start(VersionCheck.GetVersionCode(state, "1.11"));
        Assert.True(ServiceTestScope.PumpUntil(() => !check.IsRunning));
        Assert.True(VersionCheck.isNoConnectInter);
        Assert.Equal(NoNetwork, scope.Dialogs.Next().Text);
    }
}
