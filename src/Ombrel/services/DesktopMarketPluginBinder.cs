namespace Ombrel;

/// <summary>
/// The desktop's binder: the plug-in class is there only when asked for (<see cref="Simulate"/>);
/// otherwise nothing binds and every plug-in call takes its error path.
/// </summary>
public sealed class DesktopMarketPluginBinder : IMarketPluginBinder
{
    readonly IMarketPlugin? m_Plugin;

    public DesktopMarketPluginBinder(IMarketPlugin? plugin = null) => m_Plugin = plugin;

    public static DesktopMarketPluginBinder Simulate() => new(new DesktopMarketPlugin());

    public IMarketPlugin? Bind(string className) =>
        className == MorvantMarketsManager.JavaClassName ? m_Plugin : null;
}
