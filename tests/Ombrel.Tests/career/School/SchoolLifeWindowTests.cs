using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Career.School;

/// <summary>A school life from 6 to 22 played through the real main screen and the real dialogs.</summary>
[Collection("Screen")]
public sealed class SchoolLifeWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    Button NextYearButton => Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/AgeGroup/Button"));
    Button StatusButton => Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/StatusGroup/Button"));

    /// <summary>The exam's dialogs seen in this life, by title, in order.</summary>
    readonly List<string> m_ExamTitles = new();
    readonly List<string> m_Screenshots = new();
    int m_QuestionsSeen;

    /// <summary>
    /// Clears the screen as a player would: an exam question is answered by clicking one of its drawn
    /// buttons (the right one for every other question), everything else with its last option or a tap.
    /// </summary>
    void AnswerTheYear()
    {
        for (var i = 0; i < 40 && Current is { } open; i++)
        {
            if (!open.IsOpen) { m_Game.Step(6); continue; }
            if (open.Style == DialogStyle.Exam && open.Title is "中考" or "高考" or "请看题" or "公布成绩") AnswerExamDialog(open);
            else if (open.Title == "人生的起点") ApplyToUniversity(open);
            else if (open.Options.Count > 0) open.Press(open.Options.Count - 1);
            else open.Tap();
            m_Game.Step(12);
        }
        Assert.Null(Current);
        // An answer may open a screen (an event's "see what's on" opens the activities menu): leave it, as a player would.
        if (Panel.Registered.Any(p => p.IsOpen))
        {
            Panel.HideAllPanel();
            m_Game.Step(20);
        }
        m_Game.Step(16);   // past the next-year button's rest
    }

    void AnswerExamDialog(DialogData dialog)
    {
        m_ExamTitles.Add(dialog.Title);
        var frame = Presenter.FrameOf(dialog)!;
        if (dialog.Title == "请看题")
        {
            var buttons = OptionButtons(frame);
            Assert.Equal(4, buttons.Count);
            var frameBox = Bounds(frame);
            Assert.All(buttons, b => Assert.True(frameBox.Contains(Bounds(b)), "an answer leaves the question's frame"));
            Assert.Equal(dialog.OptionTexts, buttons.Select(Caption));
            var question = ExamPlayer.Bank(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents)
                .Concat(ExamPlayer.Bank(ExamType.TheNationalCollegeEntranceExamination))
                .Single(q => q.Content == dialog.Text);
            if (m_QuestionsSeen++ == 0) m_Screenshots.Add(m_Game.Showcase("exam-question"));
            // Right, wrong, right, wrong, right in each exam: 60 points.
            var answer = (m_QuestionsSeen - 1) % 5 % 2 == 0 ? question.Answer[0] : question.Answer[3];
            m_Game.Host.Click(buttons.Single(b => Caption(b) == answer));
        }
        else if (dialog.Kind == DialogKind.TapToClose) m_Game.Host.Click(frame);
        else m_Game.Host.Click(OptionButtons(frame).Single());
    }

    const string University = "朔风工业学院";   // asks for 50 points and four years of study

    /// <summary>The offer after the college exam: the list, the university, a student loan for the course.</summary>
    void ApplyToUniversity(DialogData offer)
    {
        m_Game.Host.Click(Option(Presenter.FrameOf(offer)!, "填写志愿"));
        m_Game.Step(20);
        var panel = Panel.Registered.OfType<EducationPanel>().Single();
        Assert.True(panel.IsOpen);
        var row = panel.Widget.Find("Card/Scroll View/Content")!.GetChildren(false, null).OfType<Button>()
            .Single(r => r.Visible && r.Find<Label>("Name")!.Text == University);
        var scroll = panel.Widget.Find<ScrollViewer>("Card/Scroll View")!;
        // The row's place in the list: its own bounds are those of its cell, not of the whole list.
        var content = panel.Widget.Find("Card/Scroll View/Content")!;
        var y = row.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y - content.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
        scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, Math.Min(y, scroll.ScrollMaximum.Y));
        m_Game.Step(2);
        m_Game.Host.Click(row);
        m_Game.Step(15);
        var admission = Assert.IsType<DialogData>(Current);
        Assert.Equal(University, admission.Title);
        m_Game.Host.Click(Option(Presenter.FrameOf(admission)!, "申请助学贷款"));
        m_Game.Step(15);
        Assert.Equal(LifeStatus.Student, UserInfo.Instance.Me!.LifeStatus);
        Assert.Equal(University, UserInfo.Instance.UniversityName);
    }

    [WindowFact]
    public void ALifeFromSixToTwentyTwoShowsTheSchoolDialogAndTakesBothExams()
    {
        var me = m_Game.StartLife(20261231);
        // A sturdy child, so that the seeded years bring school and exams rather than an early grave.
        me.Health = 100;
        me.DeathProbability = 0;
        AnswerTheYear();
        me.Age = 5;

        for (var age = 6; age <= 22 && !me.IsDead; age++)
        {
            m_Game.Host.Click(NextYearButton);
            m_Game.Step(12);
            Assert.Equal(age, me.Age);
            if (age == 8)
            {
                Assert.Equal(LifeStatus.Student, me.LifeStatus);
                AnswerTheYear();
                m_Game.Host.Click(StatusButton);
                m_Game.Step(12);
                var school = Assert.IsType<DialogData>(Current);
                Assert.Equal(me.OtherSchoolName, school.Title);
                Assert.Equal("离毕业还剩：7年\n已完成学业：2年", school.Text);
                var frame = Presenter.FrameOf(school)!;
                Assert.Equal(new[] { "努力学习", "辍学", "我再想想" }, OptionButtons(frame).Select(Caption));
                m_Screenshots.Add(m_Game.Showcase("school-dialog"));
                m_Game.Host.Click(Option(frame, "努力学习"));
                m_Game.Step(12);
                Assert.True(school.IsDestroyed);
                Assert.True(UserInfo.Instance.isStardhard);
            }
            if (age >= 19) Assert.Equal(age == 22, UserInfo.Instance.isGraduate);
            if (age == 22) Assert.Equal("毕业了", Assert.IsType<DialogData>(Current).Title);
            if (age is 15 or 18)
            {
                var notice = Assert.IsType<DialogData>(Current);
                Assert.Equal(age == 15 ? "中考" : "高考", notice.Title);
            }
            AnswerTheYear();
        }

        Assert.False(me.IsDead, "the seeded life ended before 22");
        Assert.Equal(22, me.Age);
        // Each exam: its notice, five questions, the result, in that order on screen.
        var exam = new[] { "中考" }.Concat(Enumerable.Repeat("请看题", 5)).Append("公布成绩")
            .Concat(new[] { "高考" }).Concat(Enumerable.Repeat("请看题", 5)).Append("公布成绩");
        Assert.Equal(exam, m_ExamTitles.Where(t => t is "中考" or "高考" or "请看题" or "公布成绩"));
        var log = UserInfo.Instance.Records!;
        Assert.Contains("我中考考了60分", log);
        Assert.Contains("我开始上高中了", log);
        Assert.Contains("我高考考了60分", log);
        Assert.Equal(60, me.Score);
        // Admitted at 18 through the offer, four years of study, graduated in the turn that made the player 22.
        Assert.Contains(Utility.Text.Format("我选择了{0}{1}并且申请了助学贷款", University, UserInfo.Instance.Majorname), log);
        Assert.Contains("我从" + University + "毕业了", log);
        Assert.True(UserInfo.Instance.isGraduate);
        Assert.Contains(UserInfo.Instance.Majorname, me.Major);
        Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
        Assert.All(m_Screenshots, path => Assert.True(File.Exists(path)));
    }

    [WindowFact]
    public void TheWaterQuestionDrawsEverySubscriptSoNoTwoAnswersLookAlike()
    {
        m_Game.StartLife(20261229);
        var bank = Database.Instance.GetDatabase<QuestionDatabase>()!.TheAcademicTestForTheJuniorHighSchoolStudents;
        var shipped = bank.ToList();
        try
        {
            bank.RemoveAll(q => q.Content != "水的化学式是");
            Exam.Instance.ShowQuestionDialog(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
            Assert.True(m_Game.StepUntil(() => Current is { IsOpen: true, Title: "请看题" } d && Presenter.FrameOf(d) != null));
            m_Game.Step(10);
            var question = Current!;
            var buttons = OptionButtons(Presenter.FrameOf(question)!);
            Assert.Equal(new[] { "CO₂", "H₂O", "H₂O₂", "O₂" }, buttons.Select(Caption).Order(StringComparer.Ordinal));
            foreach (var caption in buttons.Select(Caption))
                Assert.All(caption.EnumerateRunes(), r => Assert.True(Fonts.HasGlyph(r.Value), "no glyph for " + r + " in " + caption));
            // Drawn, each answer has a width of its own: "H₂O" and "H₂O₂" no longer look alike.
            var widths = buttons.Select(b => b.Find<Label>("Text")!).Select(l => l.Font.MeasureString(l.Text).X).ToList();
            Assert.Equal(4, widths.Distinct().Count());
            m_Game.Showcase("water-question");
            question.Destroy();
            m_Game.Step(10);
        }
        finally
        {
            bank.Clear();
            bank.AddRange(shipped);
        }
    }
}
