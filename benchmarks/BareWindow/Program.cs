using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI;

namespace Ombrel.Benchmarks.BareWindow;

/// <summary>
/// A window of the game's stack and nothing more: MonoGame at 30 frames per second without vsync, one Myra
/// desktop with a label in each of the game's two faces (regular and bold), the game's window size and
/// runtime settings. It prints the same first-frame line as the game. Options: --frames N (quit after N
/// updates, as the game's option counts them; without it, it runs until closed); --on-change (draw only
/// when something changed, here only the first frames, and pace the frames with one sleep at the end of
/// each instead of the library's fixed step: the way the game's window idles).
/// </summary>
public sealed class BareGame : Game
{
    static readonly TimeSpan s_FrameTime = TimeSpan.FromSeconds(1.0 / 30.0);

    readonly GraphicsDeviceManager m_Graphics;
    readonly long m_Frames;
    readonly bool m_OnChange;
    readonly Stopwatch m_Clock = Stopwatch.StartNew();
    TimeSpan m_NextFrameDue;
    long m_Drawn;
    long m_Updated;
    Desktop? m_Desktop;

    public BareGame(long frames, bool onChange)
    {
        m_Frames = frames;
        m_OnChange = onChange;
        m_Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !onChange;
        TargetElapsedTime = s_FrameTime;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
    }

    protected override void LoadContent()
    {
        MyraEnvironment.Game = this;
        var settings = new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 };
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "NotoSansSC-Regular.ttf")));
        var bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "NotoSansSC-Bold.ttf")));
        var panel = new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
        panel.Widgets.Add(new Label { Text = "人生模拟 Ombrel", Font = bold.GetFont(30f) });
        panel.Widgets.Add(new Label { Text = "年龄：0岁", Font = regular.GetFont(26f) });
        m_Desktop = new Desktop { Root = panel };
    }

    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
        if (m_Frames > 0 && ++m_Updated >= m_Frames) Exit();
        // Nothing ever changes here after the first frames: drawn once, as the game draws an idle screen.
        if (m_OnChange && m_Drawn >= 2)
        {
            SuppressDraw();
            Pace();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.White);
        m_Desktop!.Render();
        base.Draw(gameTime);
        if (m_Drawn++ == 0)
        {
            var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine("First frame drawn " + Math.Round(ms) + " ms after process start");
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (m_OnChange) Pace();
    }

    void Pace()
    {
        var now = m_Clock.Elapsed;
        m_NextFrameDue += s_FrameTime;
        if (m_NextFrameDue < now) m_NextFrameDue = now;
        if (m_NextFrameDue > now) Thread.Sleep(m_NextFrameDue - now);
    }

    public static void Main(string[] args)
    {
        long frames = 0;
        var i = Array.IndexOf(args, "--frames");
        if (i >= 0 && i + 1 < args.Length) long.TryParse(args[i + 1], out frames);
        using var game = new BareGame(frames, args.Contains("--on-change"));
        game.Run();
    }
}
