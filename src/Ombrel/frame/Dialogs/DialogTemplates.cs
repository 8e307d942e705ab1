using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// The template asset of each dialog and content row, and copies of them. A template that is missing or
/// broken is logged by the asset layer once; dialogs then fall back to a layout of the same shape made here,
/// so they still show.
/// </summary>
public static class DialogTemplates
{
    public const string CustomDialog = "Dialog/CustomDialog";
    public const string CustomDialogTapDestroy = "Dialog/CustomDialogTapDestroy";
    public const string CustomDialogNoDestroy = "Dialog/Dialog";
    public const string ContentFolder = "Dialog/ContentUI/";
    public const string Option = ContentFolder + "Option";
    public const string AdImage = ContentFolder + "AdImage";

    /// <summary>The seventeen templates, in the order the main screen loads them.</summary>
    public static readonly string[] All =
    {
        CustomDialog, CustomDialogTapDestroy, CustomDialogNoDestroy,
        Option, ContentFolder + "SliderImage", ContentFolder + "EasySlider", ContentFolder + "Text",
        ContentFolder + "Dropdown", ContentFolder + "Image", ContentFolder + "InputField", ContentFolder + "Timer",
        ContentFolder + "Slider", ContentFolder + "BigInputField", AdImage, ContentFolder + "RadarView",
        ContentFolder + "ScrollView", ContentFolder + "RectButton",
    };

    /// <summary>The template of each dialog kind; tests point one at a missing asset.</summary>
    internal static readonly Dictionary<DialogKind, string> KindPaths = new()
    {
        [DialogKind.Closable] = CustomDialog,
        [DialogKind.TapToClose] = CustomDialogTapDestroy,
        [DialogKind.Fixed] = CustomDialogNoDestroy,
    };

    public static string PathOf(DialogKind kind) => KindPaths[kind];

    public static string PathOf(DialogRowKind kind) => ContentFolder + kind;

    /// <summary>A fresh copy of a dialog template; never null.</summary>
    public static Widget Dialog(DialogKind kind)
    {
        // A template's own Chinese texts (such as the tap hint) are fixed texts: they follow the language.
        var copy = TemplateLocalization.Instantiate(PathOf(kind));
        if (copy != null && (kind == DialogKind.Fixed || copy.Find("Dialog") != null)) return copy;
        if (copy != null) Logger.Error("Template " + PathOf(kind) + " has no child \"Dialog\"; using the built-in layout");
        return FallbackDialog(kind);
    }

    /// <summary>A fresh option button; never null.</summary>
    public static Button NewOption()
    {
        if (Templates.Instantiate(Option) is Button button && button.Find<Label>("Text") != null) return button;
        return new Button
        {
            Id = "Option", Height = Theme.OptionHeight, HorizontalAlignment = HorizontalAlignment.Stretch,
            Content = new Label { Id = "Text", HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center, TextColor = Theme.TextOnAccent, Wrap = true },
        };
    }

    /// <summary>A fresh content row of a kind, or null when its template is missing (a text row never is).</summary>
    public static Widget? NewRow(DialogRowKind kind)
    {
        var copy = Templates.Instantiate(PathOf(kind));
        if (copy == null && kind == DialogRowKind.Text)
            copy = new TextLabel { Id = "Text", Wrap = true, HorizontalAlignment = HorizontalAlignment.Stretch, TextColor = Theme.TextPrimary };
        return copy;
    }

    static Widget FallbackDialog(DialogKind kind)
    {
        var frame = new MyraPanel
        {
            Id = "Dialog", Width = Theme.DialogWidth, HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center, Background = new Myra.Graphics2D.Brushes.SolidBrush(Theme.Surface),
        };
        var stack = new VerticalStackPanel { Spacing = Theme.Gap, Padding = new Myra.Graphics2D.Thickness(Theme.Padding, 12, Theme.Padding, Theme.Padding) };
        var header = new MyraPanel { Id = "Header", Height = 80 };
        var band = new MyraPanel { Id = "Band", Height = 56, Top = 12, Background = new Myra.Graphics2D.Brushes.SolidBrush(Theme.Accent) };
        band.Widgets.Add(new Label { Id = "Text", HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center, TextColor = Theme.TextOnAccent });
        header.Widgets.Add(band);
        header.Widgets.Add(new Image { Id = "Icon", Width = Theme.IconSize, Height = Theme.IconSize, Left = -6, Top = 4 });
        stack.Widgets.Add(header);
        stack.Widgets.Add(new Label { Id = "Title", Wrap = true, TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center, HorizontalAlignment = HorizontalAlignment.Stretch, TextColor = Theme.TextPrimary });
        stack.Widgets.Add(new VerticalStackPanel { Id = "Content", Spacing = Theme.Gap });
        stack.Widgets.Add(new VerticalStackPanel { Id = "OptionContainer", Spacing = Theme.Gap });
        frame.Widgets.Add(stack);
        if (kind == DialogKind.Fixed) return frame;
        var root = new MyraPanel { Id = "CustomDialog", Background = new Myra.Graphics2D.Brushes.SolidBrush(Theme.Dim) };
        root.Widgets.Add(frame);
        return root;
    }
}
