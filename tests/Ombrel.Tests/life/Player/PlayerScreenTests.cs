/*
 * Drives the real main screen through the shared game fixture and compares what the widgets show
 * with the player's data. Tests act by clicking, calling panels or changing the state, then step
 * the game so the screen can catch up before its labels are read by path. ResetScene stands for
 * closing and reopening the game, so whatever must survive it has to be saved first. The bar
 * helpers turn the six attributes and the six labels into lists that are compared position by
 * position.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Life.Player;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// they share one game and its static instances.
/// </summary>
[Collection("Screen")]
public sealed class PlayerScreenTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// Fails the test when the path finds nothing or finds a widget that is not a label.
    /// </summary>
    string Text(string path) => Assert.IsAssignableFrom<Label>(m_Game.Find(path)).Text;

    /// <summary>
    /// The order must match the paths in ShownBarTexts, as the two arrays are compared index by
    /// index.
    /// </summary>
    static string[] BarTexts(Person me) =>
        new[] { me.Happiness, me.Health, me.Iq, me.Looks, me.Eq, me.Moral }.Select(v => v + "%").ToArray();

    string[] ShownBarTexts() =>
        new[] { "Happiness/Ha", "Health/He", "IQ/Iq", "Looks/Lo", "EQ/Eq", "Moral/Mo" }.Select(p => Text("Property/" + p + "/Text")).ToArray();

    [WindowFact]
    public void StartBeginsALifeThatTheMainScreenShows()
    {
        var greeting = Screens.Open<StartLifeCanvas>(GameCanvas.StartLifeCanvasAsset, m_Game.Find("Overlays")!)!;
        m_Game.Step();
        m_Game.Host.Click(greeting.Widget.Find<Button>("Background/Start")!);
        m_Game.Step(90);   // past the new life's blink

        var me = UserInfo.Instance.Me!;
        // Rows hold the text as shown, without the colour and bold tags that the first entry of
        // Records carries.
        var rows = HistoryRecord.Instance.Rows.Select(r => r.Text).ToList();
        Assert.Equal(UserInfo.Instance.Records!.Count, rows.Count);
        Assert.Equal(new[] { "年龄：0岁", "我是一个出生在" + me.Location + "的" + (me.Gender == Gender.Female ? "女孩" : "男孩") }, rows.Take(2));
        // Row 4 is the father's line; the rows between hold the name and a blank line.
        Assert.StartsWith("我的爸爸叫", rows[4]);
        Assert.Equal(me.Name, Text("Header/Name"));
        Assert.Equal("年龄：0岁", Text("Header/Age"));
        Assert.Equal("¥" + Utility.Text.FormatNumber(me.BankAccount.Money), Text("Header/Money"));
        Assert.Equal("婴儿", Text("Header/Occupation/Text"));
        Assert.Equal(BarTexts(me), ShownBarTexts());
        // The bar's width is the attribute's percentage of BarWidth, so a happiness of 50 fills
        // half of it.
        Assert.Equal(me.Happiness * GameCanvas.BarWidth / 100, m_Game.Find("Property/Happiness/Ha")!.Width);
        m_Game.Showcase("main-screen-life");

        Panel.GetPanel<ProfilePanel>()!.ShowPanel();
        m_Game.Step(60);
        Assert.Equal(me.Gender == Gender.Female ? "性别：女" : "性别：男", Text("Windows/ProfilePanel/Dialog/Content/Gender"));
        Assert.Equal("年龄：0岁", Text("Windows/ProfilePanel/Dialog/Content/Age"));
        Assert.Equal("出生地：" + me.Location, Text("Windows/ProfilePanel/Dialog/Content/Location"));
        Assert.Equal("职业：婴儿", Text("Windows/ProfilePanel/Dialog/Content/Occupation"));
        Assert.Equal("教育程度：无", Text("Windows/ProfilePanel/Dialog/Content/Education"));
        // The row is hidden for a newborn.
        Assert.False(m_Game.Find("Windows/ProfilePanel/Dialog/Content/SexualityRow")!.Visible);
        m_Game.Showcase("profile-panel");
    }

    [WindowFact]
    public void ReopeningTheGameShowsTheSameLife()
    {
        var me = UserInfo.Instance.Me!;
        // Puts the balance below zero, so the reload also has to bring back a debt and its colour.
        UserInfo.Instance.UpdateMoney(-50_000L);
        // Rows, name and bars are copied before the reset, because afterwards the screen is
        // rebuilt from the save.
        var rows = HistoryRecord.Instance.Rows.Select(r => r.Text).ToList();
        var name = me.Name;
        var bars = BarTexts(me);
        GameCanvas.Instance.Save();

        m_Game.ResetScene();

        Assert.Equal(rows, HistoryRecord.Instance.Rows.Select(r => r.Text));
        Assert.Equal(name, Text("Header/Name"));
        Assert.Equal(bars, ShownBarTexts());
        // UserInfo.Instance is read again here, so the label is compared with the balance after
        // the reload.
        Assert.Equal("¥" + Utility.Text.FormatNumber(UserInfo.Instance.Money), Text("Header/Money"));
        Assert.True(UserInfo.Instance.Money < 0);
        Assert.Equal(PlayerInfo.DebtColor, ((Label)m_Game.Find("Header/Money")!).TextColor);
    }

    [WindowFact]
    public void AnUnreadableSaveStartsANewLifeAndSaysSoOnce()
    {
        GameCanvas.Instance.Save();
        var old = UserInfo.Instance.Me!.Name + UserInfo.Instance.Me.InstanceID;
        // Written after Save and before ResetScene; in the other order the good save would
        // overwrite the broken text.
        File.WriteAllText(Path.Combine(LocalSave.Dirpath, "UserInfo.json"), "not a save");

        m_Game.ResetScene();
        m_Game.Step(3);

        Assert.NotNull(UserInfo.Instance.Me);
        // The log opens with the line for age 0, which shows that a new life has begun.
        Assert.Equal("<color=#125FC3><b>年龄：0岁</b></color>", UserInfo.Instance.Records![0]);
        // List entries without a dialog are passed over by the null check. The notice must be
        // there once, neither missing nor repeated.
        var notices = Dialog.Instance.List.Select(o => o.Dialog).Where(d => d?.Title == "存档无法读取").ToList();
        Assert.Single(notices);
    }

    [WindowFact]
    public void DeathGreysTheBarsAndShowsTheWaysOn()
    {
        ShownScreens.Act(() => Status.SwitchLifeStatues(LifeStatus.Death));
        m_Game.Step(2);
        var canvas = GameCanvas.Instance;
        Assert.False(canvas.StatusGroup!.Visible);
        Assert.False(canvas.AgeGroup!.Visible);
        Assert.True(canvas.NewlifeGroup!.Visible && canvas.DeadGroup!.Visible);
        // The cast needs the bar's background to be a solid brush; another kind of brush would
        // fail the test here.
        Assert.Equal(GameCanvas.DeadBarColor, ((Myra.Graphics2D.Brushes.SolidBrush)canvas.m_HaImage!.Background).Color);
        Assert.Equal("死亡", Text("Header/Occupation/Text"));
        m_Game.Showcase("dead-mode");

        // Death is final: a later switch to another stage leaves the status as it was.
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
        Assert.Equal(LifeStatus.Death, UserInfo.Instance.Me!.LifeStatus);
    }
}
