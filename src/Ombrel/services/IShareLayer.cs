namespace Ombrel;

/// <summary>The device's share sheet and browser.</summary>
public interface IShareLayer
{
    /// <summary>Offers the picture file at <paramref name="path"/> with a text to the share sheet.</summary>
    void ShareImage(string text, string path);

    void OpenUrl(string url);
}
