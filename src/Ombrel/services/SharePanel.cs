using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The promotional picture to share, from the settings: "分享图片" writes it and hands it to the
/// device's share sheet, then tells the player where the file is. The makers' page is offered only
/// where the device can open it (the desktop has no browser bridge).
/// </summary>
public sealed class SharePanel : Panel
{
    public const string Template = "UI/SharePanel";

    Widget m_SocialPage = null!;

    protected override void OnAwake()
    {
        OnClick("Card/Share", () => Share());
        m_SocialPage = OnClick("Card/SocialPage", GoToSocialPage);
        OnClick("Card/Close", HidePanel);
    }

    public override void Refresh() => m_SocialPage.Visible = Device.ShareLayer.CanOpenUrl;

    /// <summary>Shares the picture; the notice says where it was written, or that it could not be.</summary>
    public static DialogData Share()
    {
        var path = ShareManager.Instance.ShareMarketingPic();
        return path == null
            ? Dialog.Instance.ShowResultDialog(L.GetString("分享"), L.GetString("图片没能保存，请稍后重试"), Display.Immediately)
            : Dialog.Instance.ShowResultDialog(L.GetString("分享"), Utility.Text.Format(L.GetString("分享图片已保存到：{0}"), path), Display.Immediately);
    }

    public void GoToSocialPage() => ShareManager.Instance.GoToSocialPage();
}
