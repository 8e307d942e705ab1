using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Services;

/// <summary>The version check from the game's start-up to the player record, and what a refused build sees.</summary>
[Collection("Screen")]
public sealed class VersionWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    public override void Dispose()
    {
        m_Game.Server.Reply("/GetVersionCode", "1.11");   // the fixture's answer for every other test
        base.Dispose();
    }

    [WindowTheory]
    // the server's version, whether the leaderboards stay open, whether the player is told the build is too old
    [InlineData("1.11", true, false)]
    [InlineData("1.12", false, false)]
    [InlineData("1.16", false, true)]
    public void TheStartUpsVersionCheckReachesThePlayerRecordAndLastsThroughANewLife(string reply, bool canSeeRank, bool notice)
    {
        m_Game.Server.Reply("/GetVersionCode", reply);
        m_Game.ResetScene();   // the game starting again, asking the server
        Assert.True(m_Game.StepUntil(() => UserInfo.Instance.ServerCode != null), "no version reached the player record");
        Assert.Equal(reply.Split('.'), UserInfo.Instance.ServerCode);
        Assert.Equal(canSeeRank, UserInfo.Instance.isCanSeeRank);
        m_Game.Step(20);
        Assert.Equal(notice, Dialog.Instance.List.Any(d => d.Dialog?.Text == "您当前版本过低"));

        m_Game.AnswerOpenDialogs();
        m_Game.StartLife(20270511);
        Assert.Equal(canSeeRank, UserInfo.Instance.isCanSeeRank);
        var requests = m_Game.Server.Requests.Count(r => r.Path == "/getRankInfo");
        var detail = GameCanvas.Instance.RankDetailPanel!;
        detail.GetRankInfo("AgeRank", "寿命榜", "年龄");
        m_Game.Step(2);
        Assert.Equal(canSeeRank, detail.IsOpen);
        if (!canSeeRank) Assert.Equal(requests, m_Game.Server.Requests.Count(r => r.Path == "/getRankInfo"));
    }

    [WindowFact]
    public void TheLeaderboardsRefusalClosesOnAClickAndTheGameGoesOn()
    {
        m_Game.StartLife(20270512);
        UserInfo.Instance.isCanSeeRank = false;
        var kinds = GameCanvas.Instance.RankPanel!;
        kinds.ShowPanel();
        m_Game.Step(20);
        m_Game.Host.Click(kinds.Widget.Find("Card/RankTypeScrollRect/Content/寿命榜")!);
        m_Game.Step(12);
        var refusal = Assert.IsType<DialogData>(Current);
        Assert.Equal(("抱歉", "当前版本无法获取排行榜数据，请更新后查看，谢谢"), (refusal.Title, refusal.Text));
        Assert.Equal(DialogKind.TapToClose, refusal.Kind);
        Assert.False(GameCanvas.Instance.RankDetailPanel!.IsOpen);
        m_Game.Showcase("51-leaderboard-refusal");

        m_Game.Host.Click(FrameOf(refusal));
        m_Game.Step(12);
        Assert.True(refusal.IsDestroyed);
        Assert.Null(Presenter.RootOf(refusal));
        // Nothing stays over the screen: the kinds' list takes the next click.
        m_Game.Host.Click(kinds.Widget.Find("Card/Close")!);
        m_Game.Step(20);
        Assert.False(kinds.IsOpen);
        WaysOut.AssertNextYearPlays(m_Game, "the refusal closed");
    }
}
