using Ombrel.Engine;

namespace Ombrel;

/// <summary>Shares the game's promotional picture through the device.</summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    public const string PicturePath = "Share";

    ShareManager()
    {
    }

    /// <summary>Loads the picture asset "Share" and hands it to the share sheet; the written file, or null.</summary>
    public string? ShareMarketingPic()
    {
        var png = Assets.LoadBytes(PicturePath, ".png");
        return png == null ? null : Device.Share.ShareImage(png);
    }

    /// <summary>Opens the makers' page on the social network (the share panel's second button).</summary>
    public void GoToSocialPage()
    {
        var url = ServiceSettings.SocialPageUrl;
        if (!ServiceSettings.IsHttpAddress(url))
        {
            Logger.Error("The setting SocialPageUrl is not an http address");
            return;
        }
        Device.ShareLayer.OpenUrl(url);
    }
}
