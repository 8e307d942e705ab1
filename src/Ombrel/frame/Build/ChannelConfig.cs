namespace MorvantBuild.Runtime;

/// <summary>How the app is built for one distribution channel.</summary>
public class ChannelConfig
{
    public string Name = "";

    /// <summary>The app's package id in this channel.</summary>
    public string ApplicationIdentifier = "";

    public BuildSetting Settings = new();
}
