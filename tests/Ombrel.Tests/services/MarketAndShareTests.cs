/*
 * Covers the market plug-in, the platform flags and the sharing of a picture, using desktop
 * classes that record what they are asked to do. The market manager is a singleton that takes its
 * plug-in from the static Binder, so the constructor disposes of an existing instance, and a test
 * sets Binder before it touches Instance. The share tests likewise set Device.ShareLayer first,
 * then compare the layer's list with the files in the scope's folder.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Services;

public sealed class MarketAndShareTests : IDisposable
{
    readonly ServiceTestScope m_Scope = new();
    public MarketAndShareTests()
    {
        // The headless game's start-up binds the market plug-in; these tests bind their own.
        if (MorvantMarketsManager.HasInstance) MorvantMarketsManager.Instance.Dispose();
        // Quit requests are still counted in AppQuit.Requests, while the empty handler keeps the
        // test run going.
        AppQuit.Handler = () => { };
    }

    public void Dispose() => m_Scope.Dispose();

    sealed class RecordingPlugin : IMarketPlugin
    {
        public List<(string Method, object[] Args)> Calls { get; } = new();
        public void CallStatic(string method, params object[] args) => Calls.Add((method, args));
    }

    [Fact]
    public void WithoutThePluginEveryCallLogsAnErrorAndDoesNothing()
    {
        MorvantMarketsManager.Binder = new DesktopMarketPluginBinder();
        var market = MorvantMarketsManager.Instance;
        Assert.False(market.IsBound);
        // Exit goes to the plug-in and not straight to the game, so without one nothing quits.
        // Exit and Jump account for one each of the two errors counted below.
        market.Exit();
        market.Jump();
        Assert.Equal(0, AppQuit.Requests);
        Assert.Equal(2, m_Scope.LogLines.Count(l => l.StartsWith("MarketManager: the plug-in class handle is missing")));
    }

    [Fact]
    public void TheSimulatedPluginsExitQuitsTheGame()
    {
        MorvantMarketsManager.Binder = DesktopMarketPluginBinder.Simulate();
        MorvantMarketsManager.Instance.Exit();
        Assert.Equal(1, AppQuit.Requests);
    }

    [Theory]
    [InlineData(MarketPlatform.Mi, true)]
    [InlineData(MarketPlatform.Vivo, true)]
    [InlineData(MarketPlatform.OppoSuperCasual, true)]
    [InlineData(MarketPlatform.AndroidDomestic, false)]
    [InlineData(MarketPlatform.HUAWEI, false)]
    public void ThePluginStartsOnlyOnItsMarketsWithTheCredentialAndTheBlankKey(MarketPlatform platform, bool started)
    {
        var plugin = new RecordingPlugin();
        MorvantMarketsManager.Binder = new DesktopMarketPluginBinder(plugin);
        // The returned flag and the recorded calls must agree: on a market that is not the
        // plug-in's own, the answer is false and the plug-in is not called at all.
        Assert.Equal(started, MorvantMarketsManager.Instance.InitForMarket(platform));
        if (!started) { Assert.Empty(plugin.Calls); return; }
        var (method, args) = Assert.Single(plugin.Calls);
        Assert.Equal("Init", method);
        Assert.Equal(platform.ToString(), args[0]);
        Assert.Equal(" ", args[2]);
        // Checks the shape of the credential alone: 19 digits for Mi, 32 lower-case hexadecimal
        // digits for the other two markets that start.
        if (platform == MarketPlatform.Mi) Assert.Matches("^[0-9]{19}$", (string)args[1]);
        else Assert.Matches("^[0-9a-f]{32}$", (string)args[1]);
        // Starting the plug-in must not write the credential to the log, not even inside a longer
        // line.
        Assert.DoesNotContain(m_Scope.LogLines, l => l.Contains((string)args[1]));
    }

    [Fact]
    public void TheBuildIsExactlyOnePlatformAndItsAnswerHooksAreSilent()
    {
        // Callers branch on these flags one after another: two true at once would run both branches.
        Assert.Equal(1, new[] { Platform.IsAndroid, Platform.IsiOS, Platform.IsDesktop }.Count(f => f));
        // An implication: a standalone Windows build must also count as desktop, but a desktop
        // build need not be Windows.
        Assert.True(!Platform.IsStandaloneWin || Platform.IsDesktop);
        Assert.InRange(Platform.TopInset, 0, CanvasFit.LogicalHeight / 4);
        // Taken after the flags have been read, so that a difference at the end can come from the
        // two hooks alone.
        var lines = m_Scope.LogLines.Count;
        Platform.CorrectAnswer();
        Platform.WrongAnswer();
        Assert.Equal(lines, m_Scope.LogLines.Count);
    }

    [Fact]
    public void SharingWritesThePictureAsPngIntoTheDataFolderAndOverwritesIt()
    {
        var layer = new DesktopShareLayer();
        Device.ShareLayer = layer;
        var path = ShareManager.Instance.ShareMarketingPic();
        Assert.Equal(Path.Combine(m_Scope.Folder, "ShareImage.png"), path);
        var bytes = File.ReadAllBytes(path!);
        // These four bytes open the PNG signature. The next check is stricter: the file must equal
        // the Share asset byte for byte, so the picture may not be encoded anew.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, bytes[..4]);
        Assert.Equal(Assets.LoadBytes("Share", ".png"), bytes);
        Assert.Contains("ShareImage: " + path, m_Scope.LogLines);

        // The second share gives the same path, so the layer lists it twice while the folder still
        // holds a single file.
        Assert.Equal(path, ShareManager.Instance.ShareMarketingPic());
        Assert.Equal(new[] { path, path }, layer.Shared);
        Assert.Single(Directory.GetFiles(m_Scope.Folder, "ShareImage*"));
    }

    [Fact]
    public void APictureThatIsNoPngIsNotShared()
    {
        var layer = new DesktopShareLayer();
        Device.ShareLayer = layer;
        // Three bytes without the PNG signature and a null picture are treated alike: the path
        // comes back null and the layer hears nothing.
        Assert.Null(Device.Share.ShareImage(new byte[] { 1, 2, 3 }));
        Assert.Null(Device.Share.ShareImage(null));
        Assert.Empty(layer.Shared);
    }
}
