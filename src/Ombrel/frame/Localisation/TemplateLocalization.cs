using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Texts written in templates are Chinese source texts like those in code: every label of a loaded
/// template whose text holds Chinese is bound to the dictionary, so it follows the language and every
/// language change. (The dictionary tool collects the same texts from the template files.)
/// </summary>
public static class TemplateLocalization
{
    /// <summary>A template text that goes through the dictionary: it holds at least one CJK character.</summary>
    public static bool IsSourceText(string? text) =>
        !string.IsNullOrEmpty(text) && text.Any(c => c >= '\u3000' && c <= '\u9FFF' || c >= '\uFF00' && c <= '\uFFEF');

    /// <summary>Binds every Chinese label under <paramref name="root"/> (the root included).</summary>
    public static void Bind(Widget? root)
    {
        if (root == null) return;
        var widgets = new List<Widget> { root };
        widgets.AddRange(root.GetChildren(true, null));
        foreach (var w in widgets)
        {
            if (w is Label label && IsSourceText(label.Text) && Scene.GetBehaviour<LocalizedLabel>(label) == null)
                Scene.AddBehaviour(label, new LocalizedLabel(label.Text));
        }
    }

    /// <summary>A fresh copy of a template with its Chinese labels bound; null when it cannot load.</summary>
    public static Widget? Instantiate(string templatePath, Widget? parent = null)
    {
        var widget = Scene.Instantiate(templatePath, parent);
        Bind(widget);
        return widget;
    }
}
