using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Career.University;

[Collection("Screen")]
public sealed class UniversityWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>The drawn option buttons of a dialog on screen that a player can see, by caption.</summary>
    static Dictionary<string, Button> Buttons(DialogData dialog) => OptionButtons(dialog).ToDictionary(Caption);

    /// <summary>The dialog the queue shows now, after the frames its entry takes.</summary>
    DialogData Current()
    {
        m_Game.Step(15);
        return DialogFrames.Current ?? throw new InvalidOperationException("no dialog on screen");
    }

    /// <summary>Opens the list, clicks the row of the named university, and returns its admission dialog.</summary>
    DialogData ChooseUniversity(string name)
    {
        GameCanvas.ShowEducationPanel();
        m_Game.Step(20);
        var panel = Panel.Registered.OfType<EducationPanel>().Single();
        Assert.True(panel.IsOpen);
        var row = RowsOf(panel).Single(r => r.Find<Label>("Name")!.Text == name);
        // A player scrolls the row into view before tapping it.
        var scroll = panel.Widget.Find<ScrollViewer>("Card/Scroll View")!;
        // The row's place in the list: its own bounds are those of its cell, not of the whole list.
        var content = panel.Widget.Find("Card/Scroll View/Content")!;
        var y = row.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y - content.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
        scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, Math.Min(y, scroll.ScrollMaximum.Y));
        m_Game.Step(2);
        m_Game.Host.Click(row);
        var dialog = Current();
        Assert.Equal(name, dialog.Title);
        return dialog;
    }

    static List<Button> RowsOf(EducationPanel panel) =>
        panel.Widget.Find("Card/Scroll View/Content")!.GetChildren(false, null).OfType<Button>().Where(b => b.Visible).ToList();

    void Admitted(string name)
    {
        Assert.Equal(LifeStatus.Student, UserInfo.Instance.Me!.LifeStatus);
        Assert.Equal(name, UserInfo.Instance.UniversityName);
        var congratulation = Current();
        Assert.Equal("恭喜", congratulation.Title);
        congratulation.Tap();
        Assert.False(Panel.Registered.OfType<EducationPanel>().Single().IsOpen);
    }

    [WindowFact]
    public void AfterTheCollegeExamThePlayerEntersByEachWayAndGraduatesAtTwentyTwo()
    {
        var me = m_Game.StartLife(91);
        me.Age = 18;
        me.OtherSchoolName = "北京第三中学";
        me.University = null;
        me.Major.Clear();
        UserInfo.Instance.Score = 100;
        var catalogue = Database.Instance.GetDatabase<UniversityDatabase>()!.Universities;
        var noScholarshipRule = catalogue.First(u => string.IsNullOrEmpty(u.ScholarshipCondition));

        // The offer after the exam opens the list; every university shows its required score.
        var offer = Status.ShowGoToUniversityDialog();
        Assert.Same(offer, Current());
        m_Game.Showcase("university-offer");
        m_Game.Host.Click(Buttons(offer)["填写志愿"]);
        m_Game.Step(20);
        var panel = Panel.Registered.OfType<EducationPanel>().Single();
        Assert.True(panel.IsOpen);
        var rows = RowsOf(panel);
        Assert.Equal(catalogue.Count, rows.Count);
        Assert.All(rows, r => Assert.StartsWith("分数线：", r.Find<Label>("RequiredScore")!.Text));
        Assert.Equal("你的高考分数：100分", panel.Widget.Find<Label>("Card/Score")!.Text);
        m_Game.Showcase("university-list");

        // The parents refuse in this year's draw: their button goes, and a scholarship admits.
        foreach (var parent in EducationPanel.LivingParents(me)) parent.Relationship = 0;
        Utility.RandomSequence.Sqeuence[EducationPanel.ParentsDrawIndex] = 0.9f;
        var admission = ChooseUniversity(noScholarshipRule.Name);
        m_Game.Showcase("university-admission");
        var majors = Presenter.FrameOf(admission)!.Find("Content")!.GetChildren(true, null).OfType<ComboView>().Single();
        m_Game.Host.Click(majors);
        m_Game.Step(3);
        m_Game.Showcase("university-majors");
        m_Game.Host.Click(majors);
        m_Game.Step(3);
        m_Game.Host.Click(Buttons(admission)["希望父母出钱"]);
        var refusal = Current();
        Assert.Equal(("好吧", "你的父母拒绝帮你支付上学的费用"), (refusal.Title, refusal.Text));
        refusal.Tap();
        m_Game.Step(5);
        Assert.Equal(new[] { "申请奖学金", "申请助学贷款" }, Buttons(admission).Keys);
        m_Game.Host.Click(Buttons(admission)["申请奖学金"]);
        Admitted(noScholarshipRule.Name);

        // Another year's draw: the parents pay.
        Utility.RandomSequence.Sqeuence[EducationPanel.ParentsDrawIndex] = 0.1f;
        var second = catalogue.First(u => u != noScholarshipRule && u.Years == 4);
        m_Game.Host.Click(Buttons(ChooseUniversity(second.Name))["希望父母出钱"]);
        Admitted(second.Name);

        // The student loan always admits, for the whole course.
        var third = catalogue.First(u => u != noScholarshipRule && u != second && u.Years == 4);
        m_Game.Host.Click(Buttons(ChooseUniversity(third.Name))["申请助学贷款"]);
        Admitted(third.Name);
        var loan = me.BankAccount.Loans.Single();
        Assert.Equal((long)third.AnnualTuition * third.Years, loan.Value);

        // Four year turns: the graduation comes in the one that makes the player 22.
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.False(UserInfo.Instance.isGraduate);
            UserInfo.Instance.UpdateAge();
            if (turn < 3) m_Game.AnswerOpenDialogs();
        }
        Assert.Equal(22, me.Age);
        var graduation = Current();
        Assert.Equal(("毕业了", "你从" + third.Name + "毕业了"), (graduation.Title, graduation.Text));
        Assert.Contains("我从" + third.Name + "毕业了", UserInfo.Instance.Records!);
        m_Game.Showcase("university-graduation");
        m_Game.Host.Click(Buttons(graduation)["休息一段时间"]);
        m_Game.Step(5);
        Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
        Assert.Contains(UserInfo.Instance.Majorname, me.Major);
    }
}
