using Ombrel.Engine;

namespace Ombrel.Tests.Services;

public sealed class SettingsSecrecyTests : IDisposable
{
    const string AppKey = "feedfacefeedfacefeedfacefeedf00d";
    const string Password = "9137";
    const string Contact = "contact-marker@ombrel.invalid";
    const string VivoId = "0badc0de0badc0de0badc0de0badc0de";
    readonly int m_Port = LoopbackHttpServer.FreePort();
    readonly Dictionary<string, string?> m_OldVariables = new();
    readonly ServiceTestScope m_Scope;

    public SettingsSecrecyTests()
    {
        Set(ServiceSettings.AdAppKeyVariable, AppKey);
        Set(ServiceSettings.AntiAddictionPasswordVariable, Password);
        Set(ServiceSettings.AntiAddictionContactVariable, Contact);
        Set(ServiceSettings.VivoAppIdVariable, VivoId);
        Set(ServiceSettings.ServerUrlVariable, "http://marker-user:marker-pass@127.0.0.1:" + m_Port);
        m_Scope = new ServiceTestScope();
        Server.Domain = null!; // read the address from the settings again
    }

    void Set(string name, string value)
    {
        m_OldVariables[name] = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    public void Dispose()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        if (MorvantMarketsManager.HasInstance) MorvantMarketsManager.Instance.Dispose();
        m_Scope.Dispose();
        foreach (var (name, value) in m_OldVariables) Environment.SetEnvironmentVariable(name, value);
    }

    [Fact]
    public void NoSettingValueReachesTheLogOrASaveFile()
    {
        Assert.Equal("http://marker-user:marker-pass@127.0.0.1:" + m_Port, Server.Domain);
        Assert.Equal(AppKey, ServiceSettings.AdAppKey);

        Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(1, new ScriptedVideoPresenter()) { LoadDelay = TimeSpan.FromMilliseconds(5) });
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.Instance.Init();
        int paid = 0;
        ServiceTestScope.PumpUntil(() => Advertisement.Instance.AdsPlatform!.IsRewardVideoReady(""));
        Advertisement.Instance.ShowRewardVideo(() => paid++);
        Assert.True(ServiceTestScope.PumpUntil(() => paid == 1));

        AntiAddiction.Sdk = new DesktopAntiAddictionSdk();
        AntiAddiction.ShowAntiAddiction();
        AntiAddiction.OnQuit();

        MorvantMarketsManager.Binder = new DesktopMarketPluginBinder(new DesktopMarketPlugin());
        if (MorvantMarketsManager.HasInstance) MorvantMarketsManager.Instance.Dispose();
        Assert.True(MorvantMarketsManager.Instance.InitForMarket(MarketPlatform.Vivo));

        var login = Server.Instance.LogIn(MarketPlatform.Vivo);
        var check = Routines.Start(VersionCheck.GetVersionCode(new VersionState(), "1.11"));
        Assert.True(ServiceTestScope.PumpUntil(() => login.IsDone && !check.IsRunning, 20));
        Assert.NotNull(login.Error);
        Assert.Contains(m_Scope.LogLines, l => l.StartsWith("error is :"));
        PlayerGuid.Instance.IdCode = "110101199003071233";
        Assert.True(PlayerGuid.Save());

        var secrets = new[] { AppKey, Password, Contact, VivoId, "marker-user", "marker-pass", "127.0.0.1:" + m_Port };
        foreach (var line in m_Scope.LogLines)
            foreach (var secret in secrets)
                Assert.False(line.Contains(secret), "the log line \"" + line + "\" holds a setting");
        foreach (var file in Directory.GetFiles(m_Scope.Folder, "*", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            foreach (var secret in secrets) Assert.False(text.Contains(secret), file + " holds a setting");
        }
    }
}
