using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// Draws dialogs in the window: a fresh copy of the dialog's template under the dialog layer, skinned with
/// its style, filled with its band text, title, content rows and option buttons. What the player does on
/// screen goes back into the dialog's data (option presses, taps, typed text, slider values), and what a
/// rule changes in the data while the dialog shows is drawn again. A hidden dialog loses its widgets and
/// is drawn anew from its data when it shows again. Every drawing has one cover (<see cref="RootOf"/>)
/// behind its frame, the place where input around the frame arrives.
/// </summary>
public sealed class WindowDialogPresenter : IDialogPresenter
{
    readonly Widget m_Layer;
    readonly Dictionary<DialogData, Drawing> m_Drawn = new();
    Desktop? m_Listening;
    long m_MenuClosedFrame = -1;

    public WindowDialogPresenter(Widget layer) => m_Layer = layer;

    public Widget? Present(DialogData dialog, AnimType anim)
    {
        if (m_Drawn.TryGetValue(dialog, out var old)) TearDown(dialog, old, dialogLives: true);
        var drawing = new Drawing();
        var (root, frame) = Build(dialog, drawing);
        drawing.Root = root;
        drawing.Frame = frame;
        Scene.AddChild(m_Layer, root);
        root.Visible = true;
        ListenTo(root.Desktop);
        m_Drawn[dialog] = drawing;
        drawing.Listen(h => dialog.Closing += h, h => dialog.Closing -= h, () => TearDown(dialog, drawing, dialogLives: false));
        drawing.Listen(h => dialog.Hiding += h, h => dialog.Hiding -= h, () => TearDown(dialog, drawing, dialogLives: true));
        Scene.AddBehaviour(root, new DrawnDialog(() =>
        {
            drawing.Detach();
            if (m_Drawn.TryGetValue(dialog, out var current) && ReferenceEquals(current, drawing)) m_Drawn.Remove(dialog);
            // Widgets torn down by anything else than the dialog itself (its scene ended) take the dialog along.
            if (!drawing.DialogLives) dialog.DrawingDestroyed();
        }));
        return frame;
    }

    /// <summary>The whole drawn dialog (its cover included) while it is on screen, else null.</summary>
    public Widget? RootOf(DialogData dialog) => m_Drawn.TryGetValue(dialog, out var drawn) ? drawn.Root : null;

    /// <summary>The drawn frame (background, header, texts, options) while the dialog is on screen, else null.</summary>
    public Widget? FrameOf(DialogData dialog) => m_Drawn.TryGetValue(dialog, out var drawn) ? drawn.Frame : null;

    /// <summary>
    /// The dialog in front: the last one drawn on the layer that the player can answer, or null.
    /// </summary>
    public DialogData? Front()
    {
        var roots = m_Layer.GetChildren(false, null).ToList();
        for (var i = roots.Count - 1; i >= 0; i--)
            foreach (var (dialog, drawn) in m_Drawn)
                if (ReferenceEquals(drawn.Root, roots[i]) && roots[i].Visible && dialog.IsOpen) return dialog;
        return null;
    }

    // Escape and the closing of an open drop-down list come from the desktop; its listeners go with the
    // layer's scene.
    void ListenTo(Desktop? desktop)
    {
        if (desktop == null || ReferenceEquals(desktop, m_Listening)) return;
        StopListening();
        m_Listening = desktop;
        desktop.KeyDown += OnKeyDown;
        desktop.ContextMenuClosing += OnMenuClosing;
        if (Scene.GetBehaviour<DesktopListener>(m_Layer) == null) Scene.AddBehaviour(m_Layer, new DesktopListener(StopListening, PlaceOpenList));
    }

    void StopListening()
    {
        if (m_Listening == null) return;
        m_Listening.KeyDown -= OnKeyDown;
        m_Listening.ContextMenuClosing -= OnMenuClosing;
        m_Listening = null;
    }

    /// <summary>Escape does what a click on the front dialog's background does; with a drop-down list open, it only closes the list.</summary>
    void OnKeyDown(object? sender, Myra.Events.GenericEventArgs<Keys> e)
    {
        if (e.Data != Keys.Escape || m_Listening?.ContextMenu != null) return;
        if (Front() is { LeavesOnBackground: true } front) front.PressBackground();
    }

    // A touch beside an open drop-down list closes the list, and only the list.
    void OnMenuClosing(object? sender, Myra.Events.CancellableEventArgs<Widget> e) => m_MenuClosedFrame = FrameClock.FrameCount;

    /// <summary>A touch on the cover around a closable dialog's frame: its background.</summary>
    void TouchBeside(DialogData dialog, Widget frame)
    {
        if (!dialog.IsOpen || frame.IsTouchInside || m_MenuClosedFrame == FrameClock.FrameCount) return;
        if (dialog.Kind == DialogKind.Closable) dialog.PressBackground();
    }

    // The drop-downs drawn, to find the one whose list is open; a drop-down taken off the screen drops out.
    readonly List<WeakReference<ComboView>> m_Combos = new();
    ListView? m_PlacedList;

    void Remember(ComboView combo)
    {
        m_Combos.RemoveAll(w => !w.TryGetTarget(out var c) || Scene.IsDestroyed(c));
        m_Combos.Add(new WeakReference<ComboView>(combo));
    }

    ComboView? Opening(ListView list)
    {
        foreach (var weak in m_Combos)
            if (weak.TryGetTarget(out var combo) && ReferenceEquals(combo.ListView, list) && combo.Desktop != null) return combo;
        return null;
    }

    /// <summary>
    /// An open drop-down list lies above its field, over the text it belongs with, so it never covers the
    /// dialog's buttons below; below the field only where there is no room above. Placed in the canvas's
    /// own units, whatever the window's scale.
    /// </summary>
    void PlaceOpenList()
    {
        if (m_Listening?.ContextMenu is not ListView list)
        {
            m_PlacedList = null;
            return;
        }
        if (ReferenceEquals(list, m_PlacedList) || Opening(list) is not { } combo) return;
        m_PlacedList = list;
        var scale = m_Listening.Scale;
        if (scale.X <= 0 || scale.Y <= 0) scale = Vector2.One;
        var corner = combo.ToGlobal(Point.Zero);
        var left = (int)(corner.X / scale.X);
        var top = (int)(corner.Y / scale.Y);
        var height = list.Measure(new Point(combo.Bounds.Width, CanvasFit.LogicalHeight)).Y;
        list.Left = left;
        list.Top = top - height >= 0 ? top - height : Math.Min(top + combo.Bounds.Height, CanvasFit.LogicalHeight - height);
    }

    sealed class DesktopListener(Action stop, Action tick) : Behaviour
    {
        public override void Update(float deltaTime) => tick();

        public override void OnDestroy() => stop();
    }

    void TearDown(DialogData dialog, Drawing drawing, bool dialogLives)
    {
        drawing.DialogLives |= dialogLives;
        drawing.Detach();
        // A hidden dialog leaves the screen at once; its widgets go at the end of the frame.
        if (dialogLives) drawing.Root.Visible = false;
        if (m_Drawn.TryGetValue(dialog, out var current) && ReferenceEquals(current, drawing)) m_Drawn.Remove(dialog);
        Scene.Destroy(drawing.Root);
    }

    /// <summary>The drawn dialog, not yet on screen: its whole widget and the frame inside it.</summary>
    (Widget Root, Widget Frame) Build(DialogData dialog, Drawing drawing)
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
        var contentRows = dialog.Rows.Where(r => r.OptionPlace == null).ToList();
        Button? readyButton = null;
        var aboveReadyText = new List<DialogRow>();
        Label? readyLabel = null;
        if (dialog.Kind == DialogKind.Fixed)
        {
            // The fixed frame comes with one text row and one button ready: they take the first of each.
            if (content?.Find<Label>("Text") is { } readyText)
            {
                var first = contentRows.FirstOrDefault(r => r.Kind == DialogRowKind.Text && !r.Marked);
                readyText.Visible = first != null;
                if (first != null)
                {
                    DrawText(readyText, first, drawing);
                    // Rows put before that text (a portrait heading a death notice) stay above it.
                    var at = contentRows.IndexOf(first);
                    aboveReadyText = contentRows.GetRange(0, at);
                    contentRows.RemoveRange(0, at + 1);
                    readyLabel = readyText;
                }
            }
            readyButton = options?.Find<Button>("Option");
            if (readyButton != null) options!.Widgets.Remove(readyButton);
        }
        if (content != null)
        {
            var above = readyLabel != null ? System.Math.Max(0, content.Widgets.IndexOf(readyLabel)) : 0;
            foreach (var row in aboveReadyText)
                if (BuildRow(row, dialog, drawing) is { } w) content.Widgets.Insert(above++, w);
            foreach (var row in contentRows)
                if (BuildRow(row, dialog, drawing) is { } w) content.Widgets.Add(w);
        }
        if (options != null)
        {
            // The option area in its order: the rows placed before each option, then the option.
            for (var i = 0; i <= dialog.Options.Count; i++)
            {
                foreach (var row in dialog.Rows.Where(r => r.OptionPlace == i || (i == dialog.Options.Count && r.OptionPlace > i)))
                    if (BuildRow(row, dialog, drawing) is { } w) options.Widgets.Add(w);
                if (i == dialog.Options.Count) break;
                var button = i == 0 && readyButton != null ? readyButton : DialogTemplates.NewOption();
                FillOption(button, dialog, dialog.Options[i], drawing);
                options.Widgets.Add(button);
            }
            options.Visible = options.Widgets.Any(w => w.Visible);
        }
        root.TouchDown += (_, _) => EndEditBeside(root);
        if (dialog.Kind == DialogKind.TapToClose)
            root.TouchDown += (_, _) => { if (dialog.IsOpen && m_MenuClosedFrame != FrameClock.FrameCount) dialog.Tap(); };
        else if (dialog.Kind == DialogKind.Closable)
            root.TouchDown += (_, _) => TouchBeside(dialog, frame);
        return (root, frame);
    }

    /// <summary>
    /// A field keeps the focus when the player taps beside it, in or around the dialog: the tap ends its
    /// edit, as closing the keyboard does on a phone, before any button under it is pressed.
    /// </summary>
    static void EndEditBeside(Widget root)
    {
        if (root.Desktop is not { FocusedKeyboardWidget: TextBox { IsTouchInside: false } box } desktop) return;
        for (var w = box.Parent; w != null; w = w.Parent)
            if (ReferenceEquals(w, root))
            {
                desktop.FocusedKeyboardWidget = null;
                return;
            }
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

    /// <summary>
    /// One drawing of a dialog: its widgets and what they listen to in the dialog's data, let go when the
    /// drawing goes, so a dialog drawn again after being hidden is not also drawn into its old widgets.
    /// </summary>
    sealed class Drawing
    {
        readonly List<Action> m_Detach = new();

        public Widget Root = null!;
        public Widget Frame = null!;

        /// <summary>The widgets go and the dialog lives on (hidden, or drawn anew).</summary>
        public bool DialogLives;

        public void Listen(Action<Action> subscribe, Action<Action> unsubscribe, Action handler)
        {
            subscribe(handler);
            m_Detach.Add(() => unsubscribe(handler));
        }

        public void Detach()
        {
            foreach (var detach in m_Detach) detach();
            m_Detach.Clear();
        }
    }

    static void FillOption(Button button, DialogData dialog, DialogOption option, Drawing drawing)
    {
        DialogStylePrefab.SkinOption(button, dialog.Style);
        var label = button.Find<Label>("Text");
        SetText(label, option.Text, Theme.Option);
        drawing.Listen(h => option.TextChanged += h, h => option.TextChanged -= h, () => SetText(label, option.Text, Theme.Option));
        // A refused way goes from the list, and the buttons below close up behind it.
        drawing.Listen(h => option.Removed += h, h => option.Removed -= h, () =>
        {
            if (button.Parent is Container holder) holder.Widgets.Remove(button);
            else button.Visible = false;
        });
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

    Widget? BuildRow(DialogRow row, DialogData dialog, Drawing drawing)
    {
        var widget = DialogTemplates.NewRow(row.Kind);
        if (widget == null) return null;
        // A rule's change of the row is drawn; the guard keeps the widget's own events from taking the
        // drawn value for the player's.
        var applying = false;
        Action? draw = null;
        switch (row.Kind)
        {
            case DialogRowKind.Text:
                var label = widget as Label ?? widget.Find<Label>("Text");
                if (row.Marked && BoldText.Build(row.Text, label) is { } marked) return Greyed(marked, row);
                if (label == null) break;
                DrawText(label, row, drawing);
                return widget;
            case DialogRowKind.Image:
                if (!SetPicture(widget as Image ?? widget.Find<Image>("Image"), row.Picture)) return null;
                break;
            case DialogRowKind.SliderImage:
            case DialogRowKind.EasySlider:
                SetPicture(widget.Find<Image>("Image"), row.Picture);
                var barLabel = widget.Find<Label>("Text");
                var bar = widget.Find<HorizontalProgressBar>("Slider");
                draw = () =>
                {
                    SetText(barLabel, row.Text, Theme.Small);
                    if (bar == null) return;
                    bar.Minimum = row.MinValue;
                    bar.Maximum = row.MaxValue;
                    bar.Value = Math.Clamp(row.Value, row.MinValue, row.MaxValue);
                };
                break;
            case DialogRowKind.Slider:
                var sliderLabel = widget.Find<Label>("Text");
                var slider = widget.Find<HorizontalSlider>("Slider");
                draw = () =>
                {
                    SetText(sliderLabel, row.Text, Theme.Small);
                    if (slider == null) return;
                    slider.Minimum = row.MinValue;
                    slider.Maximum = row.MaxValue;
                    var value = Math.Clamp(row.Value, row.MinValue, row.MaxValue);
                    if (slider.Value != value) slider.Value = value;
                };
                if (slider != null)
                    slider.ValueChanged += (_, _) => { if (!applying) row.Change(r => r.Value = slider.Value); };
                break;
            case DialogRowKind.Dropdown:
                if (widget is ComboView combo)
                {
                    LightStyles.Apply(combo);
                    Remember(combo);
                    foreach (var choice in row.Choices)
                        combo.Widgets.Add(new Label { Text = PlainText.ForLabel(choice), Font = Theme.Body ?? null!, TextColor = Theme.TextPrimary, Padding = new Myra.Graphics2D.Thickness(8, 4) });
                    draw = () =>
                    {
                        if (row.Choices.Count == 0) return;
                        var index = Math.Clamp(row.Selected, 0, row.Choices.Count - 1);
                        if (combo.SelectedIndex != index) combo.SelectedIndex = index;
                    };
                    combo.SelectedIndexChanged += (_, _) => { if (!applying) row.Change(r => r.Selected = combo.SelectedIndex ?? 0); };
                }
                break;
            case DialogRowKind.InputField:
            case DialogRowKind.BigInputField:
                if (widget is TextBox box)
                {
                    if (Theme.Body is { } font) box.Font = font;
                    // The row's text is the box's label, shown while nothing is typed. The box takes a hint
                    // only while it holds no text at all: an empty entry (the template's Text="" too) is
                    // made null first.
                    draw = () =>
                    {
                        if ((box.Text ?? "") != row.Input || (row.Input.Length == 0 && box.Text != null))
                            box.Text = row.Input.Length > 0 ? row.Input : null;
                        box.HintText = row.Text;
                    };
                    box.TextChanged += (_, _) => { if (!applying) row.Change(r => r.Input = box.Text ?? ""); };
                    // An edit ends when the field loses the focus, or with Enter in a one-line field.
                    box.KeyboardFocusChanged += (_, _) => { if (!box.IsKeyboardFocused && dialog.IsOpen) row.EndEdit(); };
                    if (!box.Multiline)
                        box.KeyDown += (_, e) => { if (e.Data == Keys.Enter && dialog.IsOpen) row.EndEdit(); };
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
                        if (BuildRow(child, dialog, drawing) is { } w) inner.Widgets.Add(w);
                break;
            case DialogRowKind.RectButton:
                if (!FillButtonRow(widget, row, dialog, drawing)) return null;
                break;
        }
        var greyed = row.Gray;
        if (greyed) GraphicHelper.SetGray(widget, true);
        void Redraw()
        {
            applying = true;
            try
            {
                if (greyed) GraphicHelper.SetGray(widget, false);
                draw?.Invoke();
                if (row.Kind == DialogRowKind.Image) SetPicture(widget as Image ?? widget.Find<Image>("Image"), row.Picture);
                greyed = row.Gray;
                if (greyed) GraphicHelper.SetGray(widget, true);
            }
            finally { applying = false; }
        }
        if (draw != null)
        {
            applying = true;
            try { draw(); }
            finally { applying = false; }
        }
        drawing.Listen(h => row.Changed += h, h => row.Changed -= h, Redraw);
        return widget;
    }

    /// <summary>A text row's label, drawn from the row now and again whenever a rule changes it.</summary>
    static void DrawText(Label label, DialogRow row, Drawing drawing)
    {
        var ownColour = label.TextColor;
        var greyed = false;
        void Draw()
        {
            if (greyed) GraphicHelper.SetGray(label, false);
            label.TextColor = row.Colour is { } colour ? Palette.Get(colour) : ownColour;
            SetText(label, row.Text, row.FontSize is { } size ? Fonts.Regular(size) : Theme.Body);
            greyed = row.Gray;
            if (greyed) GraphicHelper.SetGray(label, true);
        }
        Draw();
        drawing.Listen(h => row.Changed += h, h => row.Changed -= h, Draw);
    }

    static Widget Greyed(Widget widget, DialogRow row)
    {
        if (row.Gray) GraphicHelper.SetGray(widget, true);
        return widget;
    }

    /// <summary>
    /// The buttons of a button row, side by side in the template's row: its one button "Button" is used
    /// for the first and copied for every other. False when the template has no button.
    /// </summary>
    static bool FillButtonRow(Widget widget, DialogRow row, DialogData dialog, Drawing drawing)
    {
        if (widget is not Container holder || holder.Find<Button>("Button") is not { } first) return false;
        holder.Widgets.Remove(first);
        for (var i = 0; i < row.Buttons.Count; i++)
        {
            var button = i == 0 ? first : CopyRowButton();
            if (button == null) break;
            var option = row.Buttons[i];
            option.Closes = false;
            FillOption(button, dialog, option, drawing);
            holder.Widgets.Add(button);
        }
        return true;
    }

    static Button? CopyRowButton()
    {
        if (DialogTemplates.NewRow(DialogRowKind.RectButton) is not Container copy || copy.Find<Button>("Button") is not { } button)
            return null;
        copy.Widgets.Remove(button);
        return button;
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
