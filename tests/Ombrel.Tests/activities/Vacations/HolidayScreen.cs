using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Vacations;

/// <summary>The holiday screen as the window tests reach it: opened from the activities menu, its plans' drop-downs chosen with clicks.</summary>
public static class HolidayScreen
{
    /// <summary>A click and the frames of the animation it starts.</summary>
    public static void Click(GameHostFixture game, Widget widget)
    {
        game.Host.Click(widget);
        game.Step(20);
    }

    /// <summary>The activities button, then the holiday row of the menu: the open holiday screen.</summary>
    public static VacationPanel Open(GameHostFixture game)
    {
        Click(game, GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Click(game, menu.Entry(ActivityMenu.Vacation)!.Button);
        var panel = Panel.GetPanel<VacationPanel>()!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    public static List<Button> Rows(VacationPanel panel) =>
        panel.Widget.Find("Card/Scroll View/Content")!.GetChildren(false, null).OfType<Button>().ToList();

    /// <summary>The drop-downs of a drawn plan, in their order.</summary>
    public static List<ComboView> Lists(DialogData plan) => FrameOf(plan).Find("OptionContainer")!.GetChildren(false, null).OfType<ComboView>().ToList();

    /// <summary>Opens a drop-down with a click and clicks the entry of that caption in the list it shows.</summary>
    public static void Choose(GameHostFixture game, ComboView list, string caption)
    {
        Click(game, list);
        var entry = game.Host.Desktop.Widgets.SelectMany(w => w.GetChildren(true, null).Prepend(w)).OfType<Label>()
            .Last(l => l.Visible && l.Text == caption && !ReferenceEquals(l.Parent, list));
        Click(game, entry);
    }

    /// <summary>The caption a drop-down shows.</summary>
    public static string Shown(ComboView list) => ((Label)list.SelectedItem!).Text;
}
