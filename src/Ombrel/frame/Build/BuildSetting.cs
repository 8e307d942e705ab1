namespace MorvantBuild.Runtime;

/// <summary>The switches of one build, all off by default.</summary>
public class BuildSetting
{
    public bool BuildAppBundle;
    public bool CreateSymbolZip;
    public bool Development;
    public bool Profiler;
    public bool ShowSplash;

    /// <summary>Whether the engine's own splash logo is shown.</summary>
    public bool ShowEngineLogo;
}
