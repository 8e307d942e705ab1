using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The settings under the header's button, and the language choice, the leaderboards and sharing under the settings.
public sealed partial class GameCanvas
{
    public SettingPanel? SettingPanel => Panel.Of<SettingPanel>(Ombrel.SettingPanel.Template);

    public LanguagePanel? LanguagePanel => Panel.Of<LanguagePanel>(Ombrel.LanguagePanel.Template);

    public RankPanel? RankPanel => Panel.Of<RankPanel>(Ombrel.RankPanel.Template);

    public RankDetailPanel? RankDetailPanel => Panel.Of<RankDetailPanel>(Ombrel.RankDetailPanel.Template);

    public SharePanel? SharePanel => Panel.Of<SharePanel>(Ombrel.SharePanel.Template);

    void BindSettingsButton() =>
        Clicks.Bind(Bind<Button>("MainScreen/Header/Settings"), () => SettingPanel?.ShowPanel());
}
