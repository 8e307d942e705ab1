using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The settings under the header's button, and the language choice and the leaderboards under the settings.
public sealed partial class GameCanvas
{
    public SettingPanel? SettingPanel => PanelOf<SettingPanel>(Ombrel.SettingPanel.Template);

    public LanguagePanel? LanguagePanel => PanelOf<LanguagePanel>(Ombrel.LanguagePanel.Template);

    public RankPanel? RankPanel => PanelOf<RankPanel>(Ombrel.RankPanel.Template);

    public RankDetailPanel? RankDetailPanel => PanelOf<RankDetailPanel>(Ombrel.RankDetailPanel.Template);

    void BindSettingsButton() =>
        Bind<Button>("MainScreen/Header/Settings").Click += (_, _) => SettingPanel?.ShowPanel();
}
