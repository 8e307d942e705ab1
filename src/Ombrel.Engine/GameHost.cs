using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;

namespace Ombrel.Engine;

/// <summary>
/// The game host: the window, 30 frames per second without vsync, one Myra desktop whose root is the
/// portrait logical canvas (540x960), fitted into the window with letterboxing. The canvas is drawn
/// straight into the window's letterboxed viewport at the window's real scale (so text is rasterised
/// sharp, not stretched). A frame is only drawn when something changed (see
/// <see cref="Redraw"/>); the update loop runs every frame either way. The frames are paced by one sleep
/// at the end of each, until the next is due (<see cref="PaceFrame"/>), so the window's events are read
/// right before the update that uses them and an idle window sleeps instead of polling the clock.
/// </summary>
public class GameHost : Game
{
    public const int DefaultWidth = CanvasFit.LogicalWidth;
    public const int DefaultHeight = CanvasFit.LogicalHeight;
    public const float DefaultFontSize = 26f;

    /// <summary>One frame of the game's clock: 30 frames per second.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 30.0);

    readonly GraphicsDeviceManager m_Graphics;
    readonly Action<GameHost> m_Ready;
    SpriteBatch? m_SpriteBatch;
    Texture2D? m_White;
    bool m_FitKnown;
    CanvasFit m_Fit;
    bool m_FirstFrameLogged;
    bool m_SteppedByHand;
    string? m_CapturePath;
    readonly Stopwatch m_SinceStart;
    readonly List<Action> m_AfterFirstFrame = new();
    int m_FramesToDraw = 2;
    int m_LastSignature;
    MouseInfo m_LastMouse;
    KeyboardState m_LastKeys;
    int m_ButtonsDown;
    readonly Queue<MouseButtonEvent> m_PendingButtons = new();
    MouseInfo? m_EventMouse;
    bool m_EventMouseHandedOver;
    readonly Queue<TypedInput> m_Typed = new();
    TimeSpan m_NextFrameDue;

    /// <summary>The longest step of the game's clock in one update: a frame after a long stall moves it on by this much at most.</summary>
    public static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(0.5);

    public Desktop Desktop { get; private set; } = null!;

    /// <summary>The logical canvas, the root of the scene.</summary>
    public Panel Canvas { get; private set; } = null!;

    public CanvasFit Fit => m_Fit;

    public Color LetterboxColor { get; set; } = new(34, 38, 46);

    /// <summary>Milliseconds from process start to the end of the first drawn frame.</summary>
    public double FirstFrameMilliseconds { get; private set; } = -1;

    /// <summary>Frames drawn since the window opened; an idle screen draws none.</summary>
    public long DrawnFrames { get; private set; }

    /// <summary>When the last drawn frame was handed to the screen, on <see cref="Clock"/>.</summary>
    public TimeSpan LastFrameShownAt { get; private set; }

    /// <summary>The host's clock: time since it was made.</summary>
    public TimeSpan Clock => m_SinceStart.Elapsed;

    /// <summary>The last screenshot written, for tests.</summary>
    public string? LastCapture { get; private set; }

    /// <summary>The window's title; the game names itself before it opens a window.</summary>
    public static string Title { get; set; } = "";

    /// <param name="ready">Builds the scene once the device, fonts and desktop exist.</param>
    public GameHost(Action<GameHost> ready, int width = DefaultWidth, int height = DefaultHeight)
    {
        m_SinceStart = Stopwatch.StartNew();
        m_Ready = ready;
        m_Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The frames are paced here (PaceFrame), not by the library's fixed step, which polls the clock
        // with short sleeps and reads the window's events before it waits.
        IsFixedTimeStep = false;
        TargetElapsedTime = FrameTime;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        Activated += (_, _) => { Redraw.Request(); Lifecycle.Resume(); };
        Deactivated += (_, _) => Lifecycle.Pause();
        Exiting += (_, _) =>
        {
            Logger.Info(DrawnFrames + " frames drawn in " + FrameClock.FrameCount + " updates");
            Lifecycle.Quit();
        };
    }

    /// <summary>
    /// Frames are stepped by hand (tests): each <c>RunOneFrame</c> moves the clock on by exactly one frame
    /// and returns at once. Otherwise each frame moves the clock on by the real time since the last one and
    /// ends sleeping until the next one is due, as the desktop loop needs.
    /// </summary>
    public bool SteppedByHand
    {
        get => m_SteppedByHand;
        set => m_SteppedByHand = value;
    }

    /// <summary>
    /// The one sleep of a frame, at its very end: until the next frame is due, 1/30 s after this one was.
    /// A frame that ran late starts the count again from now rather than hurrying the next ones.
    /// </summary>
    void PaceFrame()
    {
        if (m_SteppedByHand) return;
        var now = m_SinceStart.Elapsed;
        m_NextFrameDue += FrameTime;
        if (m_NextFrameDue < now) m_NextFrameDue = now;
        var wait = m_NextFrameDue - now;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        LastFrameShownAt = m_SinceStart.Elapsed;
        PaceFrame();
    }

    /// <summary>
    /// A frame stepped by hand first takes the window's queued events, as the desktop loop does before
    /// each frame: keys and typed text that a test queued reach the window the same way a player's do.
    /// </summary>
    protected override void BeginRun()
    {
        base.BeginRun();
        if (m_SteppedByHand) PumpWindowEvents();
    }

    static System.Reflection.FieldInfo? s_PlatformField;
    static System.Reflection.MethodInfo? s_PumpMethod;
    static bool s_PumpLooked;

    void PumpWindowEvents()
    {
        if (!s_PumpLooked)
        {
            s_PumpLooked = true;
            const System.Reflection.BindingFlags inside = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
            s_PlatformField = typeof(Game).GetField("Platform", inside);
            s_PumpMethod = s_PlatformField?.FieldType.Assembly.GetType("Microsoft.Xna.Framework.SdlGamePlatform")?.GetMethod("SdlRunLoop", inside);
            if (s_PumpMethod == null) Logger.Info("The window's event loop cannot be stepped by hand: keys queued for a stepped frame are not read");
        }
        if (s_PumpMethod == null || s_PlatformField?.GetValue(this) is not { } platform || !s_PumpMethod.DeclaringType!.IsInstanceOfType(platform)) return;
        try { s_PumpMethod.Invoke(platform, null); }
        catch (Exception e) { Logger.Exception(e, "Reading the window's events failed"); }
    }

    protected override void LoadContent()
    {
        Assets.GraphicsDevice = GraphicsDevice;
        m_SpriteBatch = new SpriteBatch(GraphicsDevice);
        m_White = new Texture2D(GraphicsDevice, 1, 1);
        m_White.SetData(new[] { Color.White });
        MyraEnvironment.Game = this;
        Fonts.Load();
        Fonts.ApplyTo(Stylesheet.Current, DefaultFontSize);

        Desktop = new Desktop { HasExternalTextInput = true };
        // Keys and characters reach the widgets from the window's events, each press on its own, however
        // quick: Myra's own reading of the keyboard once a frame misses a key pressed and released between
        // two frames. It still reads the keys held (for Shift and Control), but no longer presses them.
        Desktop.KeyDownHandler = _ => { };
        Window.TextInput += (_, e) => Type(new TypedInput(default, e.Character));
        Window.KeyDown += (_, e) => Type(new TypedInput(e.Key, null));
        Window.ClientSizeChanged += (_, _) => Redraw.Request();
        WindowEvents.Install();
        WindowEvents.Clear();
        Desktop.BoundsFetcher = () => new Rectangle(0, 0, CanvasFit.LogicalWidth, CanvasFit.LogicalHeight);
        MyraEnvironment.MouseInfoGetter = WindowMouseToCanvas;
        Canvas = new Panel { Id = "Canvas", Width = CanvasFit.LogicalWidth, Height = CanvasFit.LogicalHeight };
        Desktop.Root = Canvas;
        UpdateFit();
        try { m_Ready(this); }
        catch (Exception e) { Logger.Exception(e, "Building the scene failed"); }
    }

    MouseInfo WindowMouseToCanvas()
    {
        var info = MyraEnvironment.DefaultMouseInfoGetter();
        if (m_EventMouse is { } fromEvent) return fromEvent with { Wheel = info.Wheel };
        // Myra undoes the desktop's scale itself; only the letterbox offset is ours to remove.
        info.Position = new Point(info.Position.X - m_Fit.OffsetX, info.Position.Y - m_Fit.OffsetY);
        return info;
    }

    void UpdateFit()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var fit = CanvasFit.For(pp.BackBufferWidth, pp.BackBufferHeight);
        if (m_FitKnown && fit == m_Fit) return;
        m_FitKnown = true;
        m_Fit = fit;
        ApplyCanvasView();
    }

    /// <summary>
    /// The canvas's place in the window, the one place it is applied: the viewport is the letterboxed
    /// canvas, and the desktop scales the logical canvas into it. Myra draws straight into the window at
    /// the window's own scale, so text is rasterised for the pixels it lands on (at 1x and 2x exactly as
    /// an offscreen canvas copied in would give). Mouse positions are mapped back in
    /// <see cref="WindowMouseToCanvas"/>.
    /// </summary>
    void ApplyCanvasView()
    {
        Desktop.Scale = new Vector2(m_Fit.Scale, m_Fit.Scale);
        Desktop.TransformOrigin = Vector2.Zero;
        GraphicsDevice.Viewport = new Viewport(m_Fit.CanvasInWindow);
    }

    /// <summary>
    /// Runs <paramref name="action"/> at the start of the first update after the first frame is on screen
    /// (at once when it already is): work the player need not wait for before seeing the window.
    /// </summary>
    public void AfterFirstFrame(Action action)
    {
        if (m_FirstFrameLogged) action();
        else m_AfterFirstFrame.Add(action);
    }

    protected override void Update(GameTime gameTime)
    {
        if (m_FirstFrameLogged && m_AfterFirstFrame.Count > 0)
        {
            var due = m_AfterFirstFrame.ToArray();
            m_AfterFirstFrame.Clear();
            foreach (var action in due)
            {
                try { action(); }
                catch (Exception e) { Logger.Exception(e, "Start-up after the first frame failed"); }
            }
        }
        var (buttons, seen) = WindowEvents.Take();
        TakeButtonEvent(buttons);
        var elapsed = m_SteppedByHand ? FrameTime : gameTime.ElapsedGameTime < LongestStep ? gameTime.ElapsedGameTime : LongestStep;
        FrameClock.Advance((float)elapsed.TotalSeconds);
        Scene.Tick();
        base.Update(gameTime);

        var signature = Redraw.Signature(Desktop);
        var changed = signature != m_LastSignature;
        m_LastSignature = signature;
        changed |= Redraw.TakeRequest() | seen | m_EventMouse != null | InputChanged() | Tween.Count > 0 | m_CapturePath != null;
        // A focused text box blinks its caret.
        changed |= Desktop.FocusedKeyboardWidget is TextBox;
        // Myra handles input while it draws: one more frame shows what a handler changed at the end.
        if (changed) m_FramesToDraw = 2;
        if (m_FramesToDraw > 0) m_FramesToDraw--;
        else
        {
            SuppressDraw();
            PaceFrame();
        }
    }

    bool InputChanged()
    {
        var mouse = MyraEnvironment.MouseInfoGetter?.Invoke() ?? default;
        var keys = Keyboard.GetState();
        var changed = mouse.Position != m_LastMouse.Position || mouse.IsLeftButtonDown != m_LastMouse.IsLeftButtonDown ||
            mouse.IsRightButtonDown != m_LastMouse.IsRightButtonDown || mouse.IsMiddleButtonDown != m_LastMouse.IsMiddleButtonDown ||
            mouse.Wheel != m_LastMouse.Wheel || keys != m_LastKeys;
        m_LastMouse = mouse;
        m_LastKeys = keys;
        return changed;
    }

    /// <summary>
    /// The mouse as this frame hands it to the widgets. Myra reads the mouse once per frame, so a press and
    /// release queued between two frames (a touchpad tap) would cancel out: the window's button events are
    /// handed over one per frame instead, in order, each with the place it happened; with none waiting,
    /// the mouse is read as it is now.
    /// </summary>
    void TakeButtonEvent(List<MouseButtonEvent> arrived)
    {
        foreach (var e in arrived)
            if (e.Button is 1 or 2 or 3) m_PendingButtons.Enqueue(e);
        // A frame that catches up after a slow one is not drawn: its event waits for the next drawn one.
        if (m_EventMouse != null && !m_EventMouseHandedOver) return;
        m_EventMouse = null;
        if (!m_PendingButtons.TryDequeue(out var next))
        {
            // Nothing waiting: the buttons are as the mouse has them now (a release outside the window).
            var now = MyraEnvironment.DefaultMouseInfoGetter();
            m_ButtonsDown = (now.IsLeftButtonDown ? 1 : 0) | (now.IsRightButtonDown ? 2 : 0) | (now.IsMiddleButtonDown ? 4 : 0);
            return;
        }
        var bit = next.Button switch { 1 => 1, 2 => 4, _ => 2 };
        m_ButtonsDown = next.Pressed ? m_ButtonsDown | bit : m_ButtonsDown & ~bit;
        m_EventMouseHandedOver = false;
        m_EventMouse = new MouseInfo
        {
            Position = new Point(next.Position.X - m_Fit.OffsetX, next.Position.Y - m_Fit.OffsetY),
            IsLeftButtonDown = (m_ButtonsDown & 1) != 0,
            IsRightButtonDown = (m_ButtonsDown & 2) != 0,
            IsMiddleButtonDown = (m_ButtonsDown & 4) != 0,
        };
    }

    /// <summary>A key going down (a held key repeats) or a typed character, as the window reported it.</summary>
    readonly record struct TypedInput(Keys Key, char? Character);

    void Type(TypedInput input)
    {
        m_Typed.Enqueue(input);
        Redraw.Request();
    }

    /// <summary>
    /// The keys and characters typed since the last frame, in order, after the frame's mouse event: a
    /// click on a field and the text typed right after it land in that field.
    /// </summary>
    void HandOverTyped()
    {
        while (m_Typed.TryDequeue(out var input))
        {
            try
            {
                if (input.Character is { } c) Desktop.OnChar(c);
                else Desktop.OnKeyDown(input.Key);
            }
            catch (Exception e) { Logger.Exception(e, "Handling the key " + (input.Character?.ToString() ?? input.Key.ToString()) + " failed"); }
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        DrawnFrames++;
        UpdateFit();
        var pp = GraphicsDevice.PresentationParameters;
        var capture = m_CapturePath == null ? null : new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.SetRenderTarget(capture);
        var window = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Viewport = window;
        GraphicsDevice.Clear(LetterboxColor);
        ApplyCanvasView();
        m_SpriteBatch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        m_SpriteBatch.Draw(m_White!, new Rectangle(0, 0, m_Fit.CanvasInWindow.Width, m_Fit.CanvasInWindow.Height), Color.White);
        m_SpriteBatch.End();
        try { Desktop.Render(); }
        catch (Exception e) { Logger.Exception(e, "Drawing the canvas failed"); }
        m_EventMouseHandedOver = true;
        HandOverTyped();
        GraphicsDevice.Viewport = window;
        if (capture != null)
        {
            SaveCapture(capture, m_CapturePath!);
            m_CapturePath = null;
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Viewport = window;
            m_SpriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
            m_SpriteBatch.Draw(capture, Vector2.Zero, Color.White);
            m_SpriteBatch.End();
            capture.Dispose();
        }
        base.Draw(gameTime);

        if (!m_FirstFrameLogged)
        {
            m_FirstFrameLogged = true;
            double sinceProcess;
            try { sinceProcess = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
            catch { sinceProcess = m_SinceStart.Elapsed.TotalMilliseconds; }
            FirstFrameMilliseconds = sinceProcess;
            Logger.Info("First frame drawn " + Math.Round(sinceProcess) + " ms after process start");
        }
    }

    void SaveCapture(RenderTarget2D target, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var stream = File.Create(path);
            target.SaveAsPng(stream, target.Width, target.Height);
            LastCapture = path;
            Logger.Info("Screenshot written to " + path);
        }
        catch (Exception e) { Logger.Error("Screenshot " + path + " failed: " + e.Message); }
    }

    /// <summary>Writes the next drawn frame of the whole window as a PNG.</summary>
    public void RequestScreenshot(string path) => m_CapturePath = path;

    /// <summary>A requested screenshot waits for its frame to be drawn (afterwards <see cref="LastCapture"/> names it, unless writing failed).</summary>
    public bool ScreenshotPending => m_CapturePath != null;

    /// <summary>Draws one frame now and writes it as a PNG (tests and the --screenshot option).</summary>
    public void Screenshot(string path)
    {
        m_CapturePath = path;
        RunOneFrame();
    }

    /// <summary>Changes the window size (tests and the command line).</summary>
    public void Resize(int width, int height)
    {
        m_Graphics.PreferredBackBufferWidth = width;
        m_Graphics.PreferredBackBufferHeight = height;
        m_Graphics.ApplyChanges();
        UpdateFit();
        Redraw.Request();
    }

    /// <summary>
    /// Presses a widget as a player would: the mouse goes down and up on the widget's centre, through
    /// Myra's own input handling, over the frames that a real click takes.
    /// </summary>
    public void Click(Widget widget) =>
        // ToGlobal already applies the desktop's scale: the point is in canvas-target pixels, which is
        // what our mouse getter hands Myra (window pixels less the letterbox offset).
        Click(widget.ToGlobal(new Point(widget.ActualBounds.Width / 2, widget.ActualBounds.Height / 2)));

    /// <summary>Presses a point of the canvas (in canvas-target pixels, as <c>Widget.ToGlobal</c> gives them) as a player would.</summary>
    public void Click(Point point)
    {
        var previous = MyraEnvironment.MouseInfoGetter;
        try
        {
            MyraEnvironment.MouseInfoGetter = () => new MouseInfo { Position = point };
            RunOneFrame();
            MyraEnvironment.MouseInfoGetter = () => new MouseInfo { Position = point, IsLeftButtonDown = true };
            RunOneFrame();
            MyraEnvironment.MouseInfoGetter = () => new MouseInfo { Position = point };
            RunOneFrame();
        }
        finally { MyraEnvironment.MouseInfoGetter = previous; }
    }

}
