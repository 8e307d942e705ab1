/*
 * Plays one working life through the real screen: finding a job, asking for a raise and a
 * promotion, looking elsewhere and resigning. Each step clicks a widget or presses a dialog
 * option, lets the game run some frames, and then compares the header and dialogs with the
 * person's own state. The stages build on each other, so the person, the job and the Occupation
 * window carry over from one to the next. What the listings hold is left to chance, so rows are
 * picked by asking JobMarket.Accepts.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Career.Jobs;

/// <summary>
/// Test classes that share a collection name do not run in parallel with each other, which matters
/// because they drive one game.
/// </summary>
[Collection("Screen")]
public sealed class JobWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// Looks the label up on each read, so it shows the text of the moment.
    /// </summary>
    string Header => Assert.IsAssignableFrom<Label>(m_Game.Find("Header/Occupation/Text")).Text;

    /// <summary>An adult of this test's own life, out of school and without work.</summary>
    Person UnemployedAdult()
    {
        var me = m_Game.StartLife(4104);
        me.Age = 22;
        // The full name is needed because plain Career would mean the namespace
        // Ombrel.Tests.Career here.
        me.Career = new Ombrel.Career();
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
        // The fields above were changed behind the screen's back, so it is redrawn and stepped
        // before a test reads the header.
        ShownScreens.Redraw();
        m_Game.Step();
        return me;
    }

    void ClickStatus()
    {
        m_Game.Host.Click(m_Game.Find("MainScreen/StatusGroup/Button")!);
        m_Game.Step(30);
    }

    /// <summary>Scrolls the listings until the row is in view, as a player would, and taps it.</summary>
    void Tap(Occupation occupation, Widget row)
    {
        var scroll = occupation.Widget.Find<ScrollViewer>("Card/JobPanel/Scroll View")!;
        var content = scroll.Find("Content")!;
        // Subtracting the content's position cancels any scrolling already done: a row at 900 with
        // the content at 200 lies at 700, and after scrolling by 100 it is 800 − 100, still 700.
        var y = row.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y - content.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
        // Rows near the end cannot reach the top of the view, so the position stops at the scroll
        // maximum.
        scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, Math.Min(y, scroll.ScrollMaximum.Y));
        // The click goes to a place on the screen, so the new scroll position has to take effect
        // first.
        m_Game.Step(2);
        m_Game.Host.Click(row.Find("Button")!);
    }

    DialogData OpenDialog()
    {
        m_Game.Step(15);
        // A missing or closed dialog becomes null, which fails the type check at once.
        return Assert.IsType<DialogData>(Dialog.Instance.DialogObj?.Dialog is { IsOpen: true } d ? d : null);
    }

    [WindowFact]
    public void AnUnemployedAdultFindsAJobAndWorksItFromTheStatusButton()
    {
        var me = UnemployedAdult();
        Assert.Equal("失业", Header);

        ClickStatus();
        var occupation = Panel.GetPanel<Occupation>()!;
        Assert.True(occupation.IsOpen);
        var rows = occupation.JobPanel.JobInstances;
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.True(r.Transform.Visible));
        Assert.Equal(rows.Select(r => r.Salary).OrderDescending(), rows.Select(r => r.Salary));
        var first = rows[0].Transform;
        var offer = occupation.JobPanel.OfferOf(first)!;
        Assert.Equal(offer.Job.Name + "(" + offer.Company + ")", first.Find<Label>("Name")!.Text);
        Assert.Equal("年薪：¥" + Utility.Text.FormatNumber(offer.Salary), first.Find<Label>("Salary")!.Text);
        m_Game.Showcase("job-list");

        // A refusal first, where the listings hold a job this beginner cannot have.
        var closed = rows.Select(r => r.Transform).FirstOrDefault(r => !JobMarket.Accepts(me, occupation.JobPanel.OfferOf(r)!.Job));
        // The listings may hold nothing this beginner is refused, and then this stage is skipped.
        if (closed != null)
        {
            Tap(occupation, closed);
            var refused = OpenDialog();
            refused.Press("申请职位");
            Assert.Equal("可惜", OpenDialog().Title);
            m_Game.AnswerOpenDialogs();
            Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
        }

        // First throws if no listed job accepts the person, so the test relies on at least one
        // open offer.
        var open = rows.Select(r => r.Transform).First(r => JobMarket.Accepts(me, occupation.JobPanel.OfferOf(r)!.Job));
        var taken = occupation.JobPanel.OfferOf(open)!;
        Tap(occupation, open);
        var dialog = OpenDialog();
        Assert.Equal(taken.Job.Name, dialog.Title);
        Assert.Equal(new[] { "申请职位" }, dialog.OptionTexts);
        m_Game.Showcase("job-offer");
        dialog.Press("申请职位");
        var hired = OpenDialog();
        Assert.Equal("恭喜入职", hired.Title);
        m_Game.AnswerOpenDialogs();
        m_Game.Step(30);
        Assert.False(occupation.IsOpen);
        Assert.Equal(LifeStatus.Employed, me.LifeStatus);
        Assert.Equal(taken.Job.Name, Header);
        // The cast to long gives both tuples the same types, since the annual income is a long and
        // the offer's salary is not.
        Assert.Equal(((long)taken.Salary, taken.Company), (me.Career.AnnualIncome(), me.Career.CurrentJob!.Employer));

        // The work dialog: a raise, then a promotion, each answered by a notice.
        ClickStatus();
        var work = OpenDialog();
        Assert.Equal(new[] { "申请加薪", "申请升职", "辞职", "跳槽" }, work.OptionTexts);
        m_Game.Showcase("work-dialog");
        work.Press("申请加薪");
        Assert.Equal("申请加薪", OpenDialog().Title);
        m_Game.AnswerOpenDialogs();
        // False here means the year's data already has a raise request on record.
        Assert.False(UserInfo.Instance.YearData!.CheckFirstDoSomething(Status.AskRaiseMoneyKey));

        ClickStatus();
        OpenDialog().Press("申请升职");
        // The promotion may be granted or refused, so either title passes. The job is read
        // afterwards and the header compared with that, not with the job first taken.
        Assert.Contains(OpenDialog().Title, new[] { "申请升职", "升职" });
        m_Game.AnswerOpenDialogs();
        var job = me.Career.CurrentJob!;
        Assert.Equal(me.Career.GetCurrentJob<Job>()!.Name, Header);

        // Changing company: the listings open again and the job stays until another is taken.
        ClickStatus();
        OpenDialog().Press("跳槽");
        m_Game.Step(30);
        Assert.True(occupation.IsOpen);
        // The same object must still be there, so opening the listings neither ends nor replaces
        // the job.
        Assert.Same(job, me.Career.CurrentJob);
        m_Game.Host.Click(occupation.Widget.Find("Card/Close")!);
        m_Game.Step(30);
        Assert.False(occupation.IsOpen);

        // Resigning asks first; thinking again keeps the job.
        ClickStatus();
        OpenDialog().Press("辞职");
        var question = OpenDialog();
        Assert.Equal("是否确定真的要辞职", question.Text);
        question.Press("我再想想");
        m_Game.Step(15);
        Assert.Equal(LifeStatus.Employed, me.LifeStatus);
        ClickStatus();
        OpenDialog().Press("辞职");
        OpenDialog().Press("确定");
        Assert.Equal("自由了", OpenDialog().Title);
        m_Game.AnswerOpenDialogs();
        Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
        Assert.Null(me.Career.CurrentJob);
        Assert.Equal("失业", Header);
    }
}
