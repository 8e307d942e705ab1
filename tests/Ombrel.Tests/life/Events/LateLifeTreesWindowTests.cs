using Myra.Graphics2D.UI;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Life.Events;

/// <summary>
/// Two trees of the late bands as a player of 85 meets them, in both languages: the old chess partner's
/// call, whose first option leaves a consequence waiting for a later year, and the bus map an earlier tree's
/// tag leads to. Each dialog's texts and buttons sit inside its frame.
/// </summary>
[Collection("Screen")]
public sealed class LateLifeTreesWindowTests(GameHostFixture game) : ScreenTest(game)
{
    [WindowTheory]
    [InlineData(SystemLanguage.ChineseSimplified, "LastOfTheGang", "老伙计们")]
    [InlineData(SystemLanguage.English, "LastOfTheGang", "The Old Gang")]
    [InlineData(SystemLanguage.English, "BusMapFame", "The Bus-Map Elder")]
    public void ALateTreeShowsInsideItsFrameAndItsFirstChoiceWaitsForALaterYear(SystemLanguage language, string name, string title)
    {
        var me = m_Game.StartLife(44);
        // The pools are read in the language shown: switching reloads them.
        LocalizationManager.Instance.ChangeLanguage(language);
        me.Age = 85;
        UserInfo.Instance.Tags = new List<string> { "坐遍公交" };
        EventTimeline.Instance.SetMe(me);
        var pool = EventPools.AgePools().Single(p => p.Key == (80, 89)).Value;
        var tree = Enumerable.Range(0, pool.TreeCount).Select(pool.GetTree).Single(t => t.Name == name);
        ShownScreens.Act(() => EventTimeline.Instance.ProgressEvent(null, tree.Root, AnimType.UpDown, null));
        m_Game.Step(20);
        var dialog = Assert.IsType<DialogData>(Current);
        Assert.Equal(title, dialog.Title);
        var frame = FrameOf(dialog);
        foreach (var widget in frame.GetChildren(true, null).Where(w => w.Visible && (w is Label || w is Button)))
            Assert.True(Bounds(frame).Contains(Bounds(widget)), widget.Id + " leaves the frame");
        Assert.Equal(2, OptionButtons(frame).Count);
        m_Game.Showcase("late-tree-" + name + "-" + language);
        var waiting = EventTimeline.Instance.WaitingNodes.Count;
        var first = tree.Root!.Children[0];
        m_Game.Host.Click(Option(frame, first.Data.Title));
        m_Game.Step(20);
        // The chess partner's first option leaves his board waiting for the player's late eighties.
        Assert.Equal(waiting + first.Children.Count(c => c.Data.How == How.Until), EventTimeline.Instance.WaitingNodes.Count);
    }
}
