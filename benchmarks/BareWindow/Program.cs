using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI;

namespace Ombrel.Benchmarks.BareWindow;

/// <summary>
/// A window of the game's stack and nothing more: MonoGame at 30 frames per second without vsync, one Myra
/// desktop with one label in the game's font, the game's window size. It prints the same first-frame line
/// as the game. Options: --frames N (quit after N updates, as the game's option counts them; without it, it runs until closed).
/// </summary>
public sealed class BareGame : Game
{
    readonly GraphicsDeviceManager m_Graphics;
    readonly long m_Frames;
    long m_Drawn;
    long m_Updated;
    Desktop? m_Desktop;

    public BareGame(long frames)
    {
        m_Frames = frames;
        m_Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 30.0);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
    }

    protected override void LoadContent()
    {
        MyraEnvironment.Game = this;
        var fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 });
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "NotoSansSC-Regular.ttf")));
        var label = new Label
        {
            Text = "人生模拟 Ombrel",
            Font = fonts.GetFont(26f),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        m_Desktop = new Desktop { Root = label };
    }

    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
        if (m_Frames > 0 && ++m_Updated >= m_Frames) Exit();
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

    public static void Main(string[] args)
    {
        long frames = 0;
        var i = Array.IndexOf(args, "--frames");
        if (i >= 0 && i + 1 < args.Length) long.TryParse(args[i + 1], out frames);
        using var game = new BareGame(frames);
        game.Run();
    }
}
