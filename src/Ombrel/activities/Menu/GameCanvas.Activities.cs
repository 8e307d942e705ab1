using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The activities button and the menu behind it, made under the window layer on first use.
public sealed partial class GameCanvas
{
    public Activities? Activities => Panel.Of<Activities>(Ombrel.Activities.Template);

    /// <summary>The menu's driving-licence entry once the menu was made, else null.</summary>
    public Widget? DrivinglicensePanel => Panel.Registered.OfType<Activities>().FirstOrDefault()?.LicenseButton.Button;

    void BindActivitiesButton()
    {
        if (ActivitiesGroup != null) Clicks.Bind(Templates.Bind<Button>(ActivitiesGroup, "Button"), () => ShowActivities());
    }

    public Activities? ShowActivities()
    {
        var menu = Activities;
        menu?.ShowPanel();
        return menu;
    }
}
