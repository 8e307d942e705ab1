using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The settings under the header's button, and the language choice and the leaderboards under the settings.
public sealed partial class GameCanvas
{
    public SettingPanel? SettingPanel => Panel.Registered.OfType<SettingPanel>().FirstOrDefault() ?? (Windows == null ? null : Panel.Create<SettingPanel>(Ombrel.SettingPanel.Template, Windows));

    public LanguagePanel? LanguagePanel => Panel.Registered.OfType<LanguagePanel>().FirstOrDefault() ?? (Windows == null ? null : Panel.Create<LanguagePanel>(Ombrel.LanguagePanel.Template, Windows));

    public RankPanel? RankPanel => Panel.Registered.OfType<RankPanel>().FirstOrDefault() ?? (Windows == null ? null : Panel.Create<RankPanel>(Ombrel.RankPanel.Template, Windows));

    public RankDetailPanel? RankDetailPanel => Panel.Registered.OfType<RankDetailPanel>().FirstOrDefault() ?? (Windows == null ? null : Panel.Create<RankDetailPanel>(Ombrel.RankDetailPanel.Template, Windows));

    void BindSettingsButton() =>
        Bind<Button>("MainScreen/Header/Settings").Click += (_, _) => SettingPanel?.ShowPanel();
}
