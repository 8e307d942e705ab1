using Microsoft.Xna.Framework;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// Draws dialogs in the window: a fresh copy of the dialog's template under the dialog layer, skinned with
/// its style, filled with its band text, title, content rows and option buttons. What the player does on
/// screen goes back into the dialog's data (option presses, taps, typed text, slider values).
/// </summary>
public sealed class WindowDialogPresenter : IDialogPresenter
{
    readonly Widget m_Layer;
    readonly Dictionary<DialogData, (Widget Root, Widget Frame)> m_Drawn = new();

    public WindowDialogPresenter(Widget layer) => m_Layer = layer;

    public Widget? Present(DialogData dialog, AnimType anim)
    {
        var (root, frame) = Build(dialog);
        Scene.AddChild(m_Layer, root);
        root.Visible = true;
        m_Drawn[dialog] = (root, frame);
        dialog.Closing += () => Scene.Destroy(root);
        Scene.AddBehaviour(root, new DrawnDialog(() =>
        {
            m_Drawn.Remove(dialog);
            dialog.DrawingDestroyed();
        }));
        return frame;
    }

    /// <summary>The whole drawn dialog (its dimmed cover included) while it is on screen, else null.</summary>
    public Widget? RootOf(DialogData dialog) => m_Drawn.TryGetValue(dialog, out var drawn) ? drawn.Root : null;

    /// <summary>The drawn frame (background, header, texts, options) while the dialog is on screen, else null.</summary>
    public Widget? FrameOf(DialogData dialog) => m_Drawn.TryGetValue(dialog, out var drawn) ? drawn.Frame : null;

    /// <summary>The drawn dialog, not yet on screen: its whole widget and the frame inside it.</summary>
    public static (Widget Root, Widget Frame) Build(DialogData dialog)
    {
        var root = DialogTemplates.Dialog(dialog.Kind);
        var frame = dialog.Kind == DialogKind.Fixed ? root : root.Find("Dialog") ?? root;
        if (dialog.Kind == DialogKind.Fixed) root = InputBlocker(frame);
        DialogStylePrefab.Skin(frame, dialog.Style);

        SetText(frame.Find<Label>("Header/Band/Text"), dialog.BandText, Theme.Band);
        SetText(frame.Find<Label>("Title"), dialog.Title, Theme.Title);
        if (frame.Find<Label>("Title") is { } title) title.Visible = dialog.Title.Length > 0;

        var content = frame.Find("Content") as Container;
        var options = frame.Find("OptionContainer") as Container;
        var rows = dialog.Rows.ToList();
        var optionList = dialog.Options.ToList();
        if (dialog.Kind == DialogKind.Fixed)
        {
            // The fixed frame comes with one text row and one button ready: they take the first of each.
            if (content?.Find<Label>("Text") is { } readyText)
            {
                var first = rows.FirstOrDefault(r => r.Kind == DialogRowKind.Text);
                readyText.Visible = first != null;
                if (first != null) { SetText(readyText, first.Text, Theme.Body); rows.Remove(first); }
            }
            if (options?.Find<Button>("Option") is { } readyButton)
            {
                readyButton.Visible = optionList.Count > 0;
                if (optionList.Count > 0) { FillOption(readyButton, dialog, optionList[0]); optionList.RemoveAt(0); }
            }
        }
        if (content != null)
            foreach (var row in rows)
                if (BuildRow(row) is { } w) content.Widgets.Add(w);
        if (options != null)
        {
            foreach (var option in optionList)
            {
                var button = DialogTemplates.NewOption();
                FillOption(button, dialog, option);
                options.Widgets.Add(button);
            }
            options.Visible = options.Widgets.Any(w => w.Visible);
        }
        if (dialog.Kind == DialogKind.TapToClose)
            root.TouchDown += (_, _) => { if (dialog.IsOpen) dialog.Tap(); };
        return (root, frame);
    }

    /// <summary>
    /// A fixed dialog is the frame alone, so the screen beneath it stays in view; it must still take every
    /// click meant for that screen (the minors' refusal may leave nothing to play). A container with a
    /// background, even a clear one, is what stops a click from falling through to the layers below.
    /// </summary>
    static Widget InputBlocker(Widget frame)
    {
        var blocker = new MyraPanel
        {
            Id = "FixedDialogBlocker",
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
            Background = new Myra.Graphics2D.Brushes.SolidBrush(Color.Transparent),
        };
        blocker.Widgets.Add(frame);
        return blocker;
    }

    /// <summary>Sits on a drawn dialog's root: its teardown, however it comes, is reported once.</summary>
    sealed class DrawnDialog(Action destroyed) : Behaviour
    {
        public override void OnDestroy() => destroyed();
    }

    static void FillOption(Button button, DialogData dialog, DialogOption option)
    {
        DialogStylePrefab.SkinOption(button, dialog.Style);
        var label = button.Find<Label>("Text");
        SetText(label, option.Text, Theme.Option);
        option.TextChanged += () => SetText(label, option.Text, Theme.Option);
        option.Removed += () => button.Visible = false;
        button.Enabled = option.Interactable;
        if (option.ShowAdMark && Templates.Instantiate(DialogTemplates.AdImage) is { } mark && label != null)
        {
            var holder = new MyraPanel { HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Stretch };
            button.Content = holder;
            holder.Widgets.Add(label);
            holder.Widgets.Add(mark);
        }
        Scene.AddBehaviour(button, new ClickHandler(option.Sound.ToString()));
        button.Click += (_, _) => dialog.PressOption(option);
    }

    static Widget? BuildRow(DialogRow row)
    {
        var widget = DialogTemplates.NewRow(row.Kind);
        if (widget == null) return null;
        switch (row.Kind)
        {
            case DialogRowKind.Text:
                var label = widget as Label ?? widget.Find<Label>("Text");
                if (row.Marked && BoldText.Build(row.Text, label) is { } marked) return marked;
                SetText(label, row.Text, Theme.Body);
                row.TextChanged += () => SetText(label, row.Text, Theme.Body);
                break;
            case DialogRowKind.Image:
                if (!SetPicture(widget as Image ?? widget.Find<Image>("Image"), row.Picture)) return null;
                break;
            case DialogRowKind.SliderImage:
            case DialogRowKind.EasySlider:
                SetPicture(widget.Find<Image>("Image"), row.Picture);
                SetText(widget.Find<Label>("Text"), row.Text, Theme.Small);
                if (widget.Find<HorizontalProgressBar>("Slider") is { } bar)
                {
                    bar.Minimum = row.MinValue;
                    bar.Maximum = row.MaxValue;
                    bar.Value = Math.Clamp(row.Value, row.MinValue, row.MaxValue);
                }
                break;
            case DialogRowKind.Slider:
                SetText(widget.Find<Label>("Text"), row.Text, Theme.Small);
                if (widget.Find<HorizontalSlider>("Slider") is { } slider)
                {
                    slider.Minimum = row.MinValue;
                    slider.Maximum = row.MaxValue;
                    slider.Value = Math.Clamp(row.Value, row.MinValue, row.MaxValue);
                    slider.ValueChanged += (_, _) => row.Change(r => r.Value = slider.Value);
                }
                break;
            case DialogRowKind.Dropdown:
                if (widget is ComboView combo)
                {
                    foreach (var choice in row.Choices)
                        combo.Widgets.Add(new Label { Text = PlainText.ForLabel(choice), Font = Theme.Body ?? null!, TextColor = Theme.TextOnAccent, Padding = new Myra.Graphics2D.Thickness(8, 4) });
                    if (row.Choices.Count > 0) combo.SelectedIndex = Math.Clamp(row.Selected, 0, row.Choices.Count - 1);
                    combo.SelectedIndexChanged += (_, _) => row.Change(r => r.Selected = combo.SelectedIndex ?? 0);
                }
                break;
            case DialogRowKind.InputField:
            case DialogRowKind.BigInputField:
                if (widget is TextBox box)
                {
                    // The row's text is the box's label, shown while nothing is typed. The box takes a hint
                    // only while it holds no text at all: an empty entry (the template's Text="" too) is
                    // made null first.
                    box.Text = row.Input.Length > 0 ? row.Input : null;
                    box.HintText = row.Text;
                    if (Theme.Body is { } font) box.Font = font;
                    box.TextChanged += (_, _) => row.Change(r => r.Input = box.Text ?? "");
                }
                break;
            case DialogRowKind.Timer:
                Scene.AddBehaviour(widget, new DialogTimer(row, widget.Find<Label>("Text"), widget.Find<Widgets.FillImage>("Fill")));
                break;
            case DialogRowKind.RadarView:
                var radar = Scene.AddBehaviour(widget, new RadarView());
                if (radar.RadarMap != null) radar.RadarMap.MaxValue = 1f;
                radar.SetText(row.Axes.Select(a => a.Label).Concat(Enumerable.Repeat("", radar.Texts.Count)).ToList());
                radar.Inject(row.Axes.Select(a => new RadarData(a.Value)).ToList());
                break;
            case DialogRowKind.ScrollView:
                if (widget.Find("Content") is Container inner)
                    foreach (var child in row.Rows)
                        if (BuildRow(child) is { } w) inner.Widgets.Add(w);
                break;
        }
        return widget;
    }

    // A dialog's texts carry names and words the player typed: they are shown as they stand, never read as
    // label commands.
    static void SetText(Label? label, string text, FontStashSharp.SpriteFontBase? font)
    {
        if (label == null) return;
        label.Text = PlainText.ForLabel(text);
        if (font != null) label.Font = font;
    }

    static bool SetPicture(Image? image, string? path)
    {
        if (image == null || string.IsNullOrEmpty(path)) return false;
        var texture = Assets.LoadTexture(path);
        if (texture == null) return false;
        image.Renderable = new TextureRegion(texture, new Rectangle(0, 0, texture.Width, texture.Height));
        return true;
    }
}
