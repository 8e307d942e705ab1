using Ombrel.Engine;

namespace Ombrel;

/// <summary>The desktop has no share sheet: it logs what it was handed.</summary>
public sealed class DesktopShareLayer : IShareLayer
{
    public List<string> Shared { get; } = new();
    public List<string> Opened { get; } = new();

    public void ShareImage(string text, string path)
    {
        Shared.Add(path);
        Logger.Info("ShareImage: " + path);
    }

    /// <summary>No browser is opened from here.</summary>
    public bool CanOpenUrl => false;

    public void OpenUrl(string url)
    {
        Opened.Add(url);
        Logger.Info("Open the makers' page in a browser");
    }
}
