using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.Settings;

/// <summary>The settings' entries that reach beyond the game: sharing, the log switch and the exit.</summary>
[Collection("Screen")]
public sealed class SettingsEntriesWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    SettingPanel Open()
    {
        m_Game.Host.Click(m_Game.Find("MainScreen/Header/Settings")!);
        m_Game.Step(20);
        var panel = GameCanvas.Instance.SettingPanel!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    void Click(SettingPanel panel, string entry)
    {
        m_Game.Host.Click(panel.Widget.Find("Card/Scroll View/Content/" + entry)!);
        m_Game.Step(20);
    }

    [WindowFact]
    public void TheShareEntryWritesThePictureThroughTheShareLayerAndSaysWhere()
    {
        m_Game.StartLife(20270531);
        var layer = new DesktopShareLayer();
        Device.ShareLayer = layer;
        Click(Open(), "Share");
        var share = GameCanvas.Instance.SharePanel!;
        Assert.True(share.IsOpen);
        Assert.False(share.Widget.Find("Card/SocialPage")!.Visible);   // the desktop opens no page: no button that does nothing
        m_Game.Showcase("51-share-panel");

        m_Game.Host.Click(share.Widget.Find("Card/Share")!);
        m_Game.Step(15);
        var path = Path.Combine(DataPaths.DataFolder, Device.Share.FileName);
        Assert.Equal(new[] { path }, layer.Shared);
        Assert.Equal(File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "Share.png")), File.ReadAllBytes(path));
        var told = Assert.IsType<DialogData>(Current);
        Assert.Equal(("分享", "分享图片已保存到：" + path), (told.Title, told.Text));
        // Drawn as written: each "/" of the path doubled for the label, which shows it as one.
        Assert.Contains(FrameOf(told).Find("Content")!.GetChildren(true, null).OfType<Label>(), l => l.Text.EndsWith(path.Replace("/", "//"), StringComparison.Ordinal));
        m_Game.Showcase("51-share-told-where");
        m_Game.Host.Click(FrameOf(told));
        m_Game.Step(15);
        Assert.True(told.IsDestroyed);
    }

    [WindowFact]
    public void ThePictureThatCannotBeWrittenIsSaidSo()
    {
        m_Game.StartLife(20270532);
        // A folder where the picture's file should be: the write fails.
        Directory.CreateDirectory(Path.Combine(DataPaths.DataFolder, Device.Share.FileName));
        var told = SharePanel.Share();
        Assert.Equal("图片没能保存，请稍后重试", told.Text);
    }

    [WindowFact]
    public void TheLogSwitchMirrorsAnErrorIntoTheLifeLogInRedWithoutItsMarkup()
    {
        m_Game.StartLife(20270533);
        var panel = Open();
        Assert.True(Logger.Enabled);   // the build switches it on, without the mirror
        Click(panel, "LogEnable");
        Click(panel, "LogEnable");     // off and on again: now mirrored
        Assert.True(Logger.Enabled && LogHelper.IsAttached);
        Assert.True(panel.Widget.Find("Card/Scroll View/Content/LogEnable/Icon")!.Visible);
        m_Game.Host.Click(panel.Widget.Find("Card/Close")!);
        m_Game.Step(20);

        Logger.Error("存档写入失败：磁盘已满");
        m_Game.Step(3);
        var stored = UserInfo.Instance.Records![^1];
        Assert.StartsWith("<color=red>", stored);
        Assert.EndsWith("</color>", stored);
        var row = HistoryRecord.Instance.Rows[^1];
        Assert.Contains("存档写入失败：磁盘已满", row.Text);
        Assert.DoesNotContain("color", row.Text);
        Assert.Equal(LogLine.Parse("<color=red>x</color>").Color, row.TextColor);
        Assert.NotEqual(Palette.Get("TextBody"), row.TextColor);
        m_Game.Showcase("51-log-line-in-the-life-log");

        Logger.Info("只是一条消息");
        Click(Open(), "LogEnable");   // off: nothing more is mirrored
        Logger.Enabled = true;        // the test's own log again, still without the mirror
        var count = UserInfo.Instance.Records!.Count;
        Logger.Error("再一次失败");
        m_Game.Step(3);
        Assert.Equal(count, UserInfo.Instance.Records!.Count);
    }

    [WindowTheory]
    // the market, whether its plug-in is there, the saves and log-outs the exit makes, whether the game quits by itself
    [InlineData(MarketPlatform.None, false, 1, 1, true)]
    [InlineData(MarketPlatform.Mi, false, 1, 1, true)]      // the plug-in's market without the plug-in: a plain exit
    [InlineData(MarketPlatform.Mi, true, 1, 0, false)]      // the plug-in's own exit flow, which quits later
    public void TheExitSavesOnceAndLogsOutOnce(MarketPlatform market, bool plugin, int saves, int logOuts, bool quits)
    {
        m_Game.StartLife(20270534);
        AppConfigure.SetMarketForTests(market);
        var recorder = new RecordingPlugin();
        MorvantMarketsManager.Instance.Dispose();
        MorvantMarketsManager.Binder = plugin ? new DesktopMarketPluginBinder(recorder) : new DesktopMarketPluginBinder();
        var saved = 0;
        ServerSession.Attach(() => AppConfigure.MarketPlatform, () => { saved++; GameCanvas.Instance.Save(); });
        // The quit closes the window: its pause and its quit follow, as on the desktop.
        AppQuit.Handler = Lifecycle.Quit;
        var before = m_Game.Server.Requests.Count(r => r.Path == "/logOut");
        var panel = Open();

        Click(panel, "Exit");

        Assert.Equal(quits ? 1 : 0, AppQuit.Requests);
        Assert.Equal(quits, Lifecycle.HasQuit);
        Assert.Equal(plugin ? new[] { "Exit" } : Array.Empty<string>(), recorder.Calls.ToArray());
        Assert.Equal(saves, saved);
        Assert.True(m_Game.StepUntil(() => m_Game.Server.Requests.Count(r => r.Path == "/logOut") >= before + logOuts, 5));
        Thread.Sleep(200);
        m_Game.Step(2);
        Assert.Equal(before + logOuts, m_Game.Server.Requests.Count(r => r.Path == "/logOut"));
    }

    [WindowTheory]
    [InlineData(MarketPlatform.None, true)]
    [InlineData(MarketPlatform.AndroidForeign, false)]
    public void TheLanguageEntriesShowTheirIconsButOnTheForeignMarket(MarketPlatform market, bool icons)
    {
        AppConfigure.SetMarketForTests(market);
        Click(Open(), "Language");
        var languages = GameCanvas.Instance.LanguagePanel!;
        Assert.True(languages.IsOpen);
        var entries = languages.Widget.Find("Card/ScrollRect/Content")!.GetChildren(false, null).ToList();
        Assert.Equal(new[] { "ChineseSimplified", "English" }, entries.Select(e => e.Id));
        Assert.All(entries, e => Assert.Equal(icons, e.Find<Image>("Icon")!.Renderable != null));
        if (icons) m_Game.Showcase("51-language-icons");
    }

    sealed class RecordingPlugin : IMarketPlugin
    {
        public List<string> Calls { get; } = new();
        public void CallStatic(string method, params object[] args) => Calls.Add(method);
    }
}
