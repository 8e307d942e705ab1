/*
 * Checks how panels register, open, close and unregister, without a window. A headless presenter
 * supplies the scene, and two logs collect the sounds and errors that the assertions read. Make
 * attaches a panel to an empty widget under Windows; the test then shows, hides or destroys it and
 * moves time on by stepping the presenter.
 */
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.MainScreen;

public sealed class PanelTests : IDisposable
{
    readonly HeadlessDialogPresenter m_Scene = HeadlessDialogPresenter.Install();
    readonly SoundLog m_Sounds = new();
    readonly TestLog m_Log = new();

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created, so the scene goes
        // last.
        m_Log.Dispose();
        m_Sounds.Dispose();
        m_Scene.Dispose();
    }

    /// <summary>
    /// Panels are registered by type, one for each, so three panels open together need three types,
    /// even empty ones.
    /// </summary>
    sealed class BankPanel : Panel { }
    sealed class JobPanel : Panel { }
    sealed class PetPanel : Panel { }
    sealed class OpenedPanel : Panel
    {
        /// <summary>
        /// Stays 0 on a panel that was refused, because its OnAwake is not run.
        /// </summary>
        public int Created;
        protected override void OnAwake() => Created++;
    }

    static T Make<T>(string id, bool withTween = true) where T : Panel, new()
    {
        var widget = new MyraPanel { Id = id, Visible = false };
        Scene.AddChild(Scene.Current!.Find("Windows")!, widget);
        // Added before the panel, so the animation is already on the widget when the panel awakes.
        if (withTween) Scene.AddBehaviour(widget, new PanelTween());
        return Scene.AddBehaviour(widget, new T());
    }

    [Fact]
    public void HideAllClosesTheOpenPanelsWithTheirSoundAndLeavesClosedOnesAlone()
    {
        var bank = Make<BankPanel>("Bank");
        var job = Make<JobPanel>("Job");
        var pet = Make<PetPanel>("Pet");
        var closed = Make<OpenedPanel>("Closed");
        foreach (var p in new Panel[] { bank, job, pet }) p.ShowPanel();
        // Half a second of scene time lets the opening finish before IsOpen is read.
        m_Scene.StepSeconds(0.5);
        Assert.All(new Panel[] { bank, job, pet }, p => Assert.True(p.IsOpen));
        Assert.Equal(3, m_Sounds.Count("显示界面"));

        Panel.HideAllPanel();
        Panel.HideAllPanel(); // a second call while they close adds no sound
        Assert.Equal(3, m_Sounds.Count("隐藏界面"));
        m_Scene.StepSeconds(0.5);

        Assert.All(new Panel[] { bank, job, pet, closed }, p => Assert.False(p.Widget.Visible));
        Assert.Equal(3, m_Sounds.Count("隐藏界面"));
    }

    [Fact]
    public void APanelWithoutItsOpenCloseAnimationNeitherOpensNorPlaysASound()
    {
        var bank = Make<BankPanel>("Bank", withTween: false);
        bank.ShowPanel();
        Assert.False(bank.Widget.Visible);
        Assert.Empty(m_Sounds.Lines);
    }

    [Fact]
    public void ASecondPanelOfATypeIsRefusedAndDestroyingItKeepsTheFirstRegistered()
    {
        var first = Make<OpenedPanel>("First");
        var second = Make<OpenedPanel>("Second");
        Assert.Contains(m_Log.Errors, e => e.Contains(typeof(OpenedPanel).FullName!));
        Assert.Equal((1, 0), (first.Created, second.Created));

        // The flush carries out the destruction now, without a step. Removing the refused panel
        // must not clear the type's entry, which belongs to the first.
        Scene.Destroy(second.Widget);
        Scene.FlushDestroyed();

        Assert.Same(first, Panel.GetPanel<OpenedPanel>());
    }

    [Fact]
    public void DestroyingAPanelUnregistersItsType()
    {
        var bank = Make<BankPanel>("Bank");
        Assert.Same(bank, Panel.GetPanel<BankPanel>());

        Scene.Destroy(bank.Widget);
        m_Scene.Step();

        // A lookup that finds no panel returns null and also logs the error checked next.
        Assert.Null(Panel.GetPanel<BankPanel>());
        Assert.Contains("Not found panel", m_Log.Errors);
    }
}
