using Ombrel.Engine;

namespace Ombrel;

/// <summary>The bridge to the device's own services.</summary>
public static class Device
{
    /// <summary>The share sheet and browser of this device; the desktop's logging stand-in by default.</summary>
    public static IShareLayer ShareLayer { get; set; } = new DesktopShareLayer();

    public static class Share
    {
        public const string FileName = "ShareImage.png";

        static readonly byte[] s_PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

        /// <summary>
        /// Writes the picture (PNG data) to the data folder as "ShareImage.png", replacing an earlier one,
        /// and hands its full path to the share sheet with an empty text. Null (logged) when it is no
        /// PNG or cannot be written.
        /// </summary>
        public static string? ShareImage(byte[]? png)
        {
            if (png == null || png.Length < s_PngSignature.Length || !png.AsSpan(0, s_PngSignature.Length).SequenceEqual(s_PngSignature))
            {
                Logger.Error("The picture to share is not a PNG");
                return null;
            }
            var path = DataPaths.Combine(FileName);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, png);
            }
            catch (Exception e)
            {
                Logger.Error("The picture to share cannot be written: " + e.Message);
                return null;
            }
            ShareLayer.ShareImage("", path);
            return path;
        }
    }
}
