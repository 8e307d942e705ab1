using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One button of the activities menu and its sub-menus, with its caption (the button's child "Text") and its
/// icon (most often the button's child "Image"). An allowed entry takes presses and is drawn in its colours; a refused one ignores presses,
/// its caption dimmed and its icon greyed.
/// </summary>
public sealed class MenuEntry
{
    public static readonly Color EnabledCaption = new(59, 78, 97, 255);
    public static readonly Color DisabledCaption = new(170, 170, 170, 255);

    MenuEntry(string name, Button button, Label caption, Image icon)
    {
        Name = name;
        Button = button;
        Caption = caption;
        Icon = icon;
    }

    public string Name { get; }
    public Button Button { get; }
    public Label Caption { get; }
    public Image Icon { get; }

    public bool IsEnabled => Button.Enabled;

    /// <summary>
    /// The entry named <paramref name="name"/> under <paramref name="container"/>, its icon at
    /// <paramref name="icon"/> under the container; pressing it runs <paramref name="press"/>.
    /// </summary>
    public static MenuEntry Bind(Widget container, string name, string icon, Action press)
    {
        var button = Templates.Bind<Button>(container, name);
        var entry = new MenuEntry(name, button, Templates.Bind<Label>(button, "Text"), Templates.Bind<Image>(container, icon));
        Clicks.Bind(button, () => { if (button.Enabled) press(); });
        return entry;
    }

    public void SetEnabled(bool enabled)
    {
        Button.Enabled = enabled;
        Caption.TextColor = enabled ? EnabledCaption : DisabledCaption;
        Caption.DisabledTextColor = Caption.TextColor;
        Icon.Color = enabled ? Color.White : GameCanvas.Gray(Color.White);
        Icon.Opacity = enabled ? 1f : 0.5f;
    }

    /// <summary>Switches the entry off for good: the build leaves it out. It leaves its list too, so no gap stays where it stood.</summary>
    public void Hide()
    {
        Button.Visible = false;
        Icon.Visible = false;
        if (Button.Parent is Container list) list.Widgets.Remove(Button);
    }

    public bool IsHidden => !Button.Visible;
}
