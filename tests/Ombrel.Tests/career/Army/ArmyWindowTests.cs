/*
 * Drives the army screens through clicks on the real widgets, stepping frames after each click so
 * that the next panel or dialog can appear. The long test is one continuous life: enlistment, four
 * year turns, a transfer, a fifth turn and discharge, where each stage relies on the rank and
 * service years left by the one before. The short test covers the refusal of a minor.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Career.Army;

/// <summary>A soldier's career on the main screen, played with real clicks and year turns.</summary>
[Collection("Screen")]
public sealed class ArmyWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// The bounds are checked before the click because the click may close the dialog and take its
    /// frame away.
    /// </summary>
    void Press(Widget frame, string option)
    {
        var button = Option(frame, option);
        Assert.True(Bounds(frame).Contains(Bounds(button)), "\"" + option + "\" leaves its dialog");
        m_Game.Host.Click(button);
        m_Game.Step(12);
    }

    /// <summary>
    /// Only direct children of the scroll content are taken, so buttons nested inside a row would
    /// not be counted as rows.
    /// </summary>
    static List<Button> Rows(ArmyListPanel panel) =>
        panel.Widget.Find("Card/Scroll View/Content")!.GetChildren(false, null).OfType<Button>().ToList();

    static string RowName(Button row) => row.Find<Label>("Text")!.Text;

    /// <summary>
    /// Dialogs are answered first so that none stands in front of the age button; those the new
    /// year brings are left open for the caller.
    /// </summary>
    void NextYear()
    {
        m_Game.AnswerOpenDialogs();
        m_Game.Step(16);   // past the button's rest
        m_Game.Host.Click(Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/AgeGroup/Button")));
        m_Game.Step(12);
    }

    /// <summary>
    /// Clears waiting dialogs, then clicks the status button. While the player serves, the dialog
    /// this opens is titled with the current rank, which is how the test finds it.
    /// </summary>
    void OpenMilitaryDialog()
    {
        m_Game.AnswerOpenDialogs();
        m_Game.Host.Click(Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/StatusGroup/Button")));
        m_Game.Step(12);
    }

    /// <summary>
    /// Reads the current job, so it is usable only while the player serves: after discharge that
    /// job is null.
    /// </summary>
    string RankName => UserInfo.Instance.Me!.Career.GetCurrentJob<MilitaryRank>()!.Name;

    [WindowFact]
    public void AnAdultEnlistsRisesInRankTransfersAndIsDischargedAfterThreeYears()
    {
        var me = m_Game.StartLife(20261230);
        // Above the limit of 18 that the other test meets, so the list opens.
        me.Age = 19;
        me.Health = me.Happiness = 100;
        // Five year turns follow, and the player has to live through them all.
        me.DeathProbability = 0;
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
        // No event of the age pools stands between the years: the career is what this test plays.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity))
            .ToList();

        // The enlistment list: every army with its icon.
        var list = GameCanvas.ShowMilitaryPanel()!;
        m_Game.Step(30);
        Assert.True(list.IsOpen);
        var rows = Rows(list);
        Assert.Equal(new[] { "陆军", "海军", "空军" }, rows.Select(RowName));
        Assert.All(rows, r => Assert.NotNull(r.Find<Image>("Icon")!.Renderable));
        m_Game.Showcase("army-list");

        m_Game.Host.Click(rows[0]);
        m_Game.Step(12);
        var (application, frame) = OpenDialog("陆军");
        Assert.Equal("军队", frame.Find<Label>("Header/Band/Text")!.Text);
        var salary = frame.Find("Content")!.GetChildren(false, null).OfType<HorizontalStackPanel>().Single().Widgets.OfType<Label>().ToList();
        Assert.Equal(new[] { "入伍薪水：¥", "30000" }, salary.Select(l => l.Text));
        Assert.NotSame(salary[0].Font, salary[1].Font);
        m_Game.Showcase("army-application");
        // Applying closes both the dialog and the list behind it, and service begins at 列兵.
        Press(frame, "申请");
        Assert.False(application.IsOpen);
        Assert.False(list.IsOpen);
        Assert.Equal(LifeStatus.MilitaryService, me.LifeStatus);
        Assert.Equal("列兵", RankName);

        // Two years in each rank for the first ranks, one rank at a time.
        var ranks = new List<string>();
        // Each rank is read after its turn: the first turn leaves 列兵, the second brings 上等兵, the
        // third changes nothing and the fourth brings 下士, the rank from which a transfer is
        // allowed.
        for (var year = 0; year < 4; year++)
        {
            NextYear();
            ranks.Add(RankName);
        }
        Assert.Equal(new[] { "列兵", "上等兵", "上等兵", "下士" }, ranks);
        Assert.Contains("我的军衔从上等兵上升到下士", UserInfo.Instance.Records!);

        // The military dialog; from the third rank the transfer list opens, without the own army.
        OpenMilitaryDialog();
        (_, frame) = OpenDialog("下士");
        Assert.Equal(new[] { "转调", "退伍", "继续服役" }, OptionButtons(frame).Select(Caption));
        m_Game.Showcase("military-dialog");
        Press(frame, "转调");
        var transfer = GameCanvas.Instance.TransferMilitaryPanel!;
        m_Game.Step(30);
        Assert.True(transfer.IsOpen);
        Assert.Equal(new[] { "海军", "空军" }, Rows(transfer).Select(RowName));
        // With the player's own 陆军 left out, the first row is 海军.
        m_Game.Host.Click(Rows(transfer)[0]);
        m_Game.Step(12);
        (_, frame) = OpenDialog("海军");
        Assert.Equal("转伍", frame.Find<Label>("Header/Band/Text")!.Text);
        Press(frame, "递交申请书");
        // A transfer costs the rank: 下士 in the old army becomes 列兵 in the new one.
        Assert.Equal("海军的列兵", me.Career.JobDesc());
        // The service years survive the change of army: four turns, four years.
        Assert.Equal(4, me.Career.TotalTime(JobType.Military));

        // The lowest rank of the new army cannot transfer again.
        OpenMilitaryDialog();
        (_, frame) = OpenDialog("列兵");
        Press(frame, "转调");
        Assert.Equal("下士及以上才可以转调", OpenDialog("提示").Dialog.Text);

        // Discharge: the years of the first army count.
        NextYear();
        OpenMilitaryDialog();
        (_, frame) = OpenDialog("列兵");
        Press(frame, "退伍");
        (_, frame) = OpenDialog("退役");
        Press(frame, "确定");
        Assert.Equal("你退役了", OpenDialog("退役").Dialog.Text);
        Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
        Assert.Null(me.Career.CurrentJob);
        // Four years in the first army and one in the second make 5, still counted once there is
        // no current job.
        Assert.Equal(5, me.Career.TotalTime(JobType.Military));
    }

    [WindowFact]
    public void AMinorIsToldWhyThereIsNoList()
    {
        // Uses the player already present instead of starting a life, since only the age matters
        // here.
        var me = UserInfo.Instance.Me!;
        me.Age = 16;
        Assert.Null(GameCanvas.ShowMilitaryPanel());
        m_Game.Step(12);
        var (_, frame) = OpenDialog("提示");
        Assert.Equal("年满18岁才可以参军", frame.Find("Content")!.GetChildren(false, null).OfType<Label>().First().Text);
        Assert.Null(Panel.Registered.OfType<MilitaryPanel>().FirstOrDefault(p => p.IsOpen));
    }
}
