using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Menu;

[Collection("Screen")]
public sealed class ActivitiesWindowTests : ReturningPlayerScreenTest
{
    public ActivitiesWindowTests(GameHostFixture game) : base(game)
    {
        m_Game.StartLife(41);
    }

    Ombrel.Activities OpenMenu(int age)
    {
        UserInfo.Instance.Me!.Age = age;
        m_Game.Host.Click(GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        m_Game.Step(20);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Assert.True(menu.IsOpen);
        return menu;
    }

    static void AssertLook(MenuEntry entry, bool enabled)
    {
        Assert.Equal(enabled, entry.Button.Enabled);
        Assert.Equal(enabled ? MenuEntry.EnabledCaption : MenuEntry.DisabledCaption, entry.Caption.TextColor);
        Assert.Equal(enabled ? Color.White : GameCanvas.Gray(Color.White), entry.Icon.Color);
    }

    [WindowFact]
    public void AnAdultSeesEveryEntryOpenAndEachSubMenuShowsItsOwn()
    {
        var menu = OpenMenu(30);
        Assert.Equal(new[] { "娱乐", "相关部门", "驾照" }, menu.Content.GetChildren(false, null).Select(b => b.Find<Label>("Text")!.Text));
        Assert.All(menu.Entries, e => AssertLook(e, true));
        var card = Bounds(menu.Widget.Find("Card/Scroll View")!);
        Assert.All(menu.Content.GetChildren(false, null), b => Assert.True(card.Contains(Bounds(b)), b.Id + " leaves the card: " + Bounds(b) + " " + card));
        Assert.Same(menu.LicenseButton.Button, GameCanvas.Instance.DrivinglicensePanel);
        Assert.Same(menu.LicenseButton.Button, m_Game.Find("Windows/ActivitiesPanel/Card/Scroll View/Viewport/Content/DrivingLicense"));
        m_Game.Showcase("activities-menu");

        m_Game.Host.Click(menu.Entry(ActivityMenu.RelevantDepartment)!.Button);
        m_Game.Step(20);
        var departments = Panel.GetPanel<RelevantDepartmentPanel>()!;
        Assert.True(departments.IsOpen);
        Assert.Same(menu.RelevantDepartmentPanelContent, departments.Widget.Find("Card/Content"));
        m_Game.Showcase("activities-departments");
        m_Game.Host.Click(departments.Widget.Find("Card/Close")!);
        m_Game.Step(20);
        Assert.False(departments.IsOpen);

        m_Game.Host.Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        m_Game.Step(20);
        Assert.True(Panel.GetPanel<EntertainmentPanel>()!.IsOpen);
        Assert.Same(menu.Entry(ActivityMenu.SuperBrain)!.Button, menu.EntertainmenTransform!.Find("SuperBrain"));
    }

    [WindowFact]
    public void ANineYearOldSeesEveryGatedEntryRefusedAndPressingOneDoesNothing()
    {
        var menu = OpenMenu(9);
        // The police station's two changes have no age gate.
        Assert.All(menu.Entries.Where(e => e.Name is not (ActivityMenu.ChangeFirstName or ActivityMenu.ChangeLastName)), e => AssertLook(e, false));
        m_Game.Showcase("activities-menu-child");

        m_Game.Host.Click(menu.Entry(ActivityMenu.DrivingLicense)!.Button);
        m_Game.Host.Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        m_Game.Step(20);
        Assert.Empty(Dialog.Instance.Waiting);
        Assert.Null(Dialog.Instance.DialogObj?.Dialog is { IsOpen: true } open ? open : null);
        Assert.False(Panel.GetPanel<EntertainmentPanel>()!.IsOpen);
    }

    [WindowFact]
    public void AtSixtyOneOnlyTheLicenceIsRefused()
    {
        var menu = OpenMenu(61);
        Assert.All(menu.Entries, e => AssertLook(e, e.Name != ActivityMenu.DrivingLicense));
        menu.HidePanel();
        m_Game.Step(20);

        // Every showing decides again: a year younger in a reborn life, the licence is open.
        UserInfo.Instance.Me!.Age = 60;
        menu.ShowPanel();
        m_Game.Step(20);
        AssertLook(menu.LicenseButton, true);
    }

    [WindowFact]
    public void AnEventThatSendsThePlayerToTheActivitiesOpensTheMenu()
    {
        UserInfo.Instance.Me!.Age = 20;
        Influence.OpenActivityPanel();
        m_Game.Step(20);
        Assert.True(Panel.GetPanel<Ombrel.Activities>()!.IsOpen);
        Assert.Empty(Dialog.Instance.Waiting);
    }
}
