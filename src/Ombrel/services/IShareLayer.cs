namespace Ombrel;

/// <summary>The device's share sheet and browser.</summary>
public interface IShareLayer
{
    /// <summary>Offers the picture file at <paramref name="path"/> with a text to the share sheet.</summary>
    void ShareImage(string text, string path);

    /// <summary>Whether <see cref="OpenUrl"/> reaches a browser: a page that cannot open is not offered.</summary>
    bool CanOpenUrl { get; }

    void OpenUrl(string url);
}
