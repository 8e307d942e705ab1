/*
 * Plays through the leaderboard windows of a running game against a scripted server: picking a
 * kind of board, filling its rows, opening the tomb behind a row, and failing. A test scripts its
 * replies first, because the click in OpenBoard leads to the request. It then steps the game
 * itself and waits until the panel's Loading sign is hidden, as the rows are not settled before
 * that. Widgets are found by their path in the panel and compared by the text they show.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Services.Rank;

/// <summary>
/// xUnit does not run tests of one collection in parallel, and these work on shared objects such as
/// GameCanvas.Instance and UserInfo.Instance.
/// </summary>
[Collection("Screen")]
public sealed class LeaderboardWindowTests(GameHostFixture game) : ScreenTest(game)
{
    /// <summary>
    /// Three arrays joined by index. The player's own id is in the middle, so row 1 must be the
    /// highlighted one; the names try text markup, a double suffix and no suffix, and the last
    /// score is not a number.
    /// </summary>
    string Board() =>
        "{\"ID\":[\"other\",\"" + PlayerGuid.Instance.PlayerId + "\",\"third\"]," +
        "\"Name\":[\"/c[red]Mallory#abc\",\"林晓#1#2\",\"NoSuffix\"],\"Score\":[\"1234567\",\"98\",\"many\"]}";


    /// <summary>
    /// Rows of an earlier, longer board stay in the content but hidden, so the visible ones alone
    /// count as shown.
    /// </summary>
    static List<Widget> Rows(RankDetailPanel panel) =>
        panel.Widget.Find("Card/RankDetailScrollView/Content")!.GetChildren(false, null).Where(r => r.Visible).ToList();

    /// <summary>
    /// Steps the game after opening the kinds so that the button can be clicked. On return the
    /// reply may still be on its way: the caller has to wait for Loading to be hidden.
    /// </summary>
    RankDetailPanel OpenBoard(string title)
    {
        var kinds = GameCanvas.Instance.RankPanel!;
        kinds.ShowPanel();
        m_Game.Step(20);
        m_Game.Host.Click(kinds.Widget.Find("Card/RankTypeScrollRect/Content/" + title)!);
        m_Game.Step(2);
        return GameCanvas.Instance.RankDetailPanel!;
    }

    [WindowFact]
    public void TheKindsFollowTheMarketAndTheAdultSwitch()
    {
        var kinds = GameCanvas.Instance.RankPanel!;
        Assert.Equal(new[] { "AgeRank", "WorthRank", "SickRank", "DonationRank", "SeaFishingRank", "AchievementPointRank", "SweetersRank" }, kinds.RankTypes.Keys);
        kinds.ShowPanel();
        m_Game.Step(20);
        Assert.Equal(7, kinds.Widget.Find("Card/RankTypeScrollRect/Content")!.GetChildren(false, null).Count());
        m_Game.Showcase("leaderboard-kinds");
    }

    [WindowFact]
    public void ABoardShowsPlainNamesFormattedMoneyAndThePlayersOwnRowAndOpensATomb()
    {
        m_Game.Server.Reply("/getRankInfo", Board());
        // The trophy counts 0 and 500 must show as a single trophy, and the one history line is
        // enough to make the history button visible.
        var tomb = new TombInfo { Name = "/c[red]Mallory", DeadAge = 90, DeathPanelInstanceId = 1, TrophyCollection = { 0, 500 }, HistoryRecord = { "/c[red]line" } };
        // Puts the marker "(MISSING)" into the name as the server sends it; the card must show
        // "Mallory" without it.
        m_Game.Server.Reply("/getTombInfo", Serialize.SerializeObject(tomb).Replace("Mallory", "Mal(MISSING)lory"));
        var panel = OpenBoard("财富榜");
        Assert.True(m_Game.StepUntil(() => !panel.Loading.Visible));
        var rows = Rows(panel);
        Assert.Equal(new[] { "1", "2", "3" }, rows.Select(r => r.Find<Label>("Rank")!.Text));
        // The text from the last # on is cut, so "林晓#1#2" keeps "#1" and a name without one stays
        // whole. The slash that opens markup is doubled, which makes the label show the code as
        // text instead of colouring the name.
        Assert.Equal(new[] { "//c[red]Mallory", "林晓#1", "NoSuffix" }, rows.Select(r => r.Find<Label>("Name")!.Text));
        // The score "many" gives the parse error in its own row and leaves the others intact. The
        // expected texts go through ForLabel too, to match what the labels hold.
        Assert.Equal(new[] { "¥1,234,567", "¥98", "解析出错" }.Select(PlainText.ForLabel), rows.Select(r => r.Find<Label>("Score")!.Text));
        Assert.Equal(RankDetailPanel.OwnRowColour, ((SolidBrush)((Button)rows[1]).Background).Color);
        Assert.Equal(Color.White, ((SolidBrush)((Button)rows[0]).Background).Color);
        m_Game.Step(10);
        m_Game.Showcase("leaderboard");

        m_Game.Host.Click(rows[0]);
        Assert.True(m_Game.StepUntil(() => Panel.Registered.OfType<DeathPanel>().FirstOrDefault() is { IsOpen: true }));
        // The tomb is asked for by the full name with its suffix, not by the shortened one on
        // screen.
        Assert.Equal("/c[red]Mallory#abc", m_Game.Server.Requests.Last(r => r.Path == "/getTombInfo").Form["key"]);
        var card = Panel.Registered.OfType<DeathPanel>().Single();
        Assert.Equal("//c[red]Mallory", card.Widget.Find<Label>("Card/Name")!.Text);
        Assert.True(card.Widget.Find("Card/HistoryButton")!.Visible);
        Assert.False(card.Widget.Find("Card/TombSkinButton")!.Visible);
        Assert.Equal(1, card.Widget.Find("Card/TrophyCollection")!.GetChildren(false, null).Count(t => t.Visible));
    }

    [WindowFact]
    public void AnotherBoardReusesTheRowsAndHidesTheOnesItDoesNotFill()
    {
        m_Game.Server.Reply("/getRankInfo", Board());
        var panel = OpenBoard("寿命榜");
        Assert.True(m_Game.StepUntil(() => !panel.Loading.Visible));
        Assert.Equal(3, Rows(panel).Count);
        // One entry against three rows already filled: the second and third must vanish instead of
        // keeping old names.
        m_Game.Server.Reply("/getRankInfo", "{\"ID\":[\"a\"],\"Name\":[\"Only#1\"],\"Score\":[\"7\"]}");
        panel.GetRankInfo("SickRank", "疾病榜", "得病次数");
        Assert.True(m_Game.StepUntil(() => !panel.Loading.Visible));
        Assert.Equal("Only", Assert.Single(Rows(panel)).Find<Label>("Name")!.Text);
        Assert.Equal("SickRank", panel.RankType);
    }

    [WindowFact]
    public void AFailedRequestShowsTheServerErrorAndARefusedBuildTheRefusal()
    {
        m_Game.Server.Reply("/getRankInfo", "down", status: 500);
        var panel = OpenBoard("寿命榜");
        Assert.True(m_Game.StepUntil(() => !panel.Loading.Visible));
        Assert.Contains(Dialog.Instance.List, d => d.Dialog?.Rows.Any(r => r.Text == "服务器无响应，请稍后重试") == true);

        UserInfo.Instance.isCanSeeRank = false;
        // Closed first and given time to go, so that IsOpen being false below shows that the
        // refused call did not open it.
        panel.HidePanel();
        m_Game.Step(30);
        // Counted just before the call, as the refusal has to come without a request to the
        // server.
        var requests = m_Game.Server.Requests.Count;
        panel.GetRankInfo("AgeRank", "寿命榜", "年龄");
        Assert.False(panel.IsOpen);
        Assert.Equal(requests, m_Game.Server.Requests.Count);
        Assert.Contains(Dialog.Instance.List, d => d.Dialog?.Rows.Any(r => r.Text == "当前版本无法获取排行榜数据，请更新后查看，谢谢") == true);
    }
}
