using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

public sealed partial class GameCanvas
{
    /// <summary>The assets button opens the assets screen, made under the window layer on first use.</summary>
    void BindAssetsButton()
    {
        if (AssetsGroup != null) Clicks.Bind(Templates.Bind<Button>(AssetsGroup, "Button"), ShowAssets);
    }

    public void ShowAssets() => Panel.Of<Asset>(Asset.Template)?.ShowPanel();
}
