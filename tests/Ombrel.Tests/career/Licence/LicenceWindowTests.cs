/*
 * Plays the driving test and the renaming in the real window, from the activities menu to the
 * drawn label. Enter opens the menu and clicks an entry, OpenDialog waits for a dialog by its
 * title, and Press clicks one of its options. The renaming tests use a name full of label commands
 * and compare widths: the raw text as the font measures it against the label's text as it is
 * drawn. The two agree only if the commands come out as plain characters.
 */
using FontStashSharp.RichText;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Career.Licence;

[Collection("Screen")]
public sealed class LicenceWindowTests : ReturningPlayerScreenTest
{
    /// <summary>
    /// A label would read "/c[red]" as a colour and "/n" as a line break, so if shown unescaped
    /// this name would lose characters.
    /// </summary>
    const string Typed = "/c[red]红/n名";

    public LicenceWindowTests(GameHostFixture game) : base(game)
    {
        var me = m_Game.StartLife(43);
        me.Age = 25;
        me.LastName = "林";
        me.FirstName = "晓";
        me.BankAccount.Money = 10_000;
        // The name was set directly on the player, so its labels are refreshed by hand.
        PlayerInfo.Instance.UpdateNameUI();
    }

    void Press(DialogData dialog, string caption)
    {
        m_Game.Host.Click(Option(dialog, caption));
        m_Game.Step(12);
    }

    /// <summary>
    /// Steps before looking, so a dialog raised by the last click has time to open. The title check
    /// stops a test from going on with the wrong one.
    /// </summary>
    DialogData OpenDialog(string title)
    {
        m_Game.Step(15);
        var dialog = Dialog.Instance.DialogObj?.Dialog;
        Assert.True(dialog is { IsOpen: true }, "no dialog open, waiting for \"" + title + "\"");
        Assert.Equal(title, dialog!.Title);
        return dialog;
    }

    /// <summary>
    /// An empty sub means the entry is on the menu itself; otherwise that submenu is opened first.
    /// The entry is a full widget path.
    /// </summary>
    void Enter(string sub, string entry)
    {
        var menu = GameCanvas.Instance.ShowActivities()!;
        m_Game.Step(20);
        if (sub.Length > 0)
        {
            m_Game.Host.Click(menu.Entry(sub)!.Button);
            m_Game.Step(20);
        }
        // An entry further down the menu's list is scrolled into view first, as a player would.
        var button = m_Game.Find(entry)!;
        var list = menu.Widget.Find<ScrollViewer>("Card/Scroll View")!;
        // Only an entry of the main menu that is not wholly inside the list needs scrolling. The
        // list then jumps to its end, and two frames let the layout follow before the click.
        if (sub.Length == 0 && !Bounds(list).Contains(Bounds(button)))
        {
            list.ScrollPosition = new Microsoft.Xna.Framework.Point(0, list.ScrollMaximum.Y);
            m_Game.Step(2);
        }
        m_Game.Host.Click(button);
    }

    // What a label draws: its text read as the label reads it, commands and all.
    static float DrawnWidth(Label label) => new RichTextLayout { Font = label.Font, Text = label.Text }.Size.X;

    [WindowFact]
    public void TheDrivingTestFromTheMenuGrantsTheLicence()
    {
        Enter("", "Windows/ActivitiesPanel/Card/Scroll View/Viewport/Content/DrivingLicense");
        var offer = OpenDialog("驾照考试");
        Press(offer, "报名参加");
        // The fee of 2,000 is taken from 10,000 at the press, before the question is answered.
        Assert.Equal(8_000, UserInfo.Instance.Money);

        var test = OpenDialog("请看题");
        var question = Database.Instance.GetDatabase<QuestionDatabase>()!.DrivingLicenseQuestions.Single(q => q.Content == test.Rows[0].Text);
        Assert.Equal(question.Answer.Order(StringComparer.Ordinal), OptionButtons(test).Select(Caption).Order(StringComparer.Ordinal));
        var bounds = Bounds(FrameOf(test));
        // A long answer could push a button out of the frame, so each one's bounds are checked.
        Assert.All(OptionButtons(test), b => Assert.True(bounds.Contains(Bounds(b)), Caption(b) + " leaves the dialog"));
        m_Game.Showcase("driving-question");

        Press(test, question.Answer[0]);
        Assert.True(DrivingLicensePanel.HoldsLicence(UserInfo.Instance.Me!));
        var passed = OpenDialog("回答正确");
        m_Game.Showcase("driving-passed");
        passed.Tap();

        Enter("", "Windows/ActivitiesPanel/Card/Scroll View/Viewport/Content/DrivingLicense");
        // The same entry now leads to the holder's dialog, under a different title from the
        // offer's.
        Assert.Equal("你已经拿到驾照0年了", OpenDialog("驾照").Text);
    }

    [WindowFact]
    public void RenamingWorksOnceAYearForItsFeeAndTheNameShowsAsTyped()
    {
        Enter(ActivityMenu.RelevantDepartment, "Windows/RelevantDepartmentPanel/Card/Content/ChangeFirstName");
        var rename = OpenDialog("改名");
        var box = FrameOf(rename).Find("Content")!.GetChildren(true, null).OfType<TextBox>().Single();
        Assert.Equal("晓", box.Text);
        m_Game.Host.Click(box);
        box.Text = "";
        // The click gives the box the focus and the characters go in one by one, so the name takes
        // the path of real typing.
        foreach (var c in Typed) m_Game.Host.Desktop.OnChar(c);
        m_Game.Step();
        // Both the dialog's row and the box keep the raw text; escaping belongs to labels only.
        Assert.Equal(Typed, rename.Row(DialogRowKind.InputField).Input);
        Assert.Equal(Typed, box.Text);
        m_Game.Showcase("rename-dialog");

        Press(rename, "决定好了");
        var me = UserInfo.Instance.Me!;
        Assert.Equal(("林" + Typed, 9_000L), (me.Name, UserInfo.Instance.Money));

        var header = (Label)m_Game.Find("MainScreen/Header/Name")!;
        // The label holds the escaped form, so its text differs from the name while its drawn
        // width must match it.
        Assert.Equal(PlainText.ForLabel("林" + Typed), header.Text);
        Assert.Equal(header.Font.MeasureString("林" + Typed).X, DrawnWidth(header), 0.5f);
        var profile = GameCanvas.Instance.ProfilePanel!.Find<Label>("Dialog/Content/Name")!;
        Assert.Equal(profile.Font.MeasureString("姓名：林" + Typed).X, DrawnWidth(profile), 0.5f);
        Panel.HideAllPanel();
        m_Game.Step(20);
        m_Game.Showcase("renamed-header");
        Enter(ActivityMenu.RelevantDepartment, "Windows/RelevantDepartmentPanel/Card/Content/ChangeFirstName");

        var again = OpenDialog("改名");
        Press(again, "决定好了");
        var refused = OpenDialog("抱歉");
        Assert.Equal("每年只能修改一次", refused.Text);
        // The second try is refused after the press and takes no fee, so the 9,000 from the first
        // renaming stay.
        Assert.Equal(9_000, UserInfo.Instance.Money);
    }

    [WindowFact]
    public void ADialogShowsANameAsTyped()
    {
        UserInfo.Instance.Me!.FirstName = Typed;
        var dialog = Dialog.Instance.ShowResultDialog("改名", Utility.Text.Format("我把自己的名字改成了{0}", UserInfo.Instance.Me!.Name), Display.AddLast);
        m_Game.Step(15);
        // Single demands exactly one visible label with text, so the measured one is surely the
        // body.
        var body = FrameOf(dialog).Find("Content")!.GetChildren(true, null).OfType<Label>().Single(l => l.Visible && l.Text.Length > 0);
        Assert.Equal(body.Font.MeasureString(dialog.Text).X, DrawnWidth(body), 0.5f);
        dialog.Tap();
        m_Game.Step(3);

        // The will lists the heirs by name in its choice.
        UserInfo.Instance.Me!.Father!.FirstName = Typed;
        var will = Ombrel.Asset.Testament();
        m_Game.Step(15);
        var choices = FrameOf(will).GetChildren(true, null).OfType<ComboView>().Single().Widgets.OfType<Label>().ToList();
        // The father is the only relative given this name, so exactly one choice may contain it.
        var typedChoice = Assert.Single(will.Row(DialogRowKind.Dropdown).Choices, c => c.Contains(Typed, StringComparison.Ordinal));
        // Labels carry escaped text, so the choice is escaped to find its label and then measured
        // raw.
        var label = choices.Single(l => l.Text == PlainText.ForLabel(typedChoice));
        Assert.Equal(label.Font.MeasureString(typedChoice).X, DrawnWidth(label), 0.5f);
    }
}
