using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The languages the game offers. A change cannot keep the running life (its tables and pools were read
/// in the old language), so it asks first, then switches, begins a new life and saves.
/// </summary>
public sealed class LanguagePanel : Panel
{
    public const string Template = "UI/LanguagePanel";
    public const string EntryTemplate = "UI/LanguageEntry";

    VerticalStackPanel m_Content = null!;
    bool m_HasChangeLanguage;

    protected override void OnAwake()
    {
        m_Content = Bind<VerticalStackPanel>("Card/ScrollRect/Content");
        OnClick("Card/Close", HidePanel);
        foreach (var language in Offered())
        {
            var entry = Templates.Instantiate(EntryTemplate);
            if (entry == null) return;  // the asset layer logged the missing template by name
            entry.Id = language.SystemLanguage.ToString();
            if (AppConfigure.MarketPlatform != MarketPlatform.AndroidForeign)
                Templates.Bind<Image>(entry, "Icon").Renderable = Pictures.Of(language.Icon);
            Templates.Bind<Label>(entry, "Text").Text = language.Name;
            Clicks.Bind((Button)entry, () => Ask(language));
            m_Content.Widgets.Add(entry);
        }
    }

    /// <summary>
    /// The languages of the table that this build can play, in the table's order: choosing one without
    /// content would only fall back to another.
    /// </summary>
    public static IReadOnlyList<Language> Offered() =>
        (Database.Instance.GetDatabaseNoLocalization<LanguageDatabase>()?.Languages ?? new List<Language>())
            .Where(l => l != null && ShippedLanguages.IsShipped(l.SystemLanguage))
            .ToList();

    /// <summary>Marks the current language; its entry cannot be chosen again.</summary>
    public override void Refresh()
    {
        var current = PlayerGuid.Instance.Language.ToString();
        foreach (var entry in m_Content.Widgets)
        {
            var isCurrent = entry.Id == current;
            entry.Enabled = !isCurrent;
            Templates.Bind<Widget>(entry, "Status").Visible = isCurrent;
        }
    }

    public DialogData Ask(Language language) =>
        Dialog.Instance.ShowConfirmDialog(L.GetString("更换语言"), L.GetString("确定要更换语言并开始新人生吗？"), () => Confirm(language), null);

    void Confirm(Language language)
    {
        if (!m_HasChangeLanguage)
        {
            ChangeLanguage(language);
            EndOmbrel.Instance.NewLifeStartNoAd();
        }
        else
        {
            EndOmbrel.Instance.NewLifeStartWithAd(() => ChangeLanguage(language));
        }
        m_HasChangeLanguage = !m_HasChangeLanguage;
        GameCanvas.Instance.Save();
    }

    public static void ChangeLanguage(Language language)
    {
        LocalizationManager.Instance.ChangeLanguage(language.SystemLanguage);
        LocalizationManager.Instance.DoLocalization();
        Blink.Show(GameCanvas.Instance.BlinkCanvas);
        HideAllPanel();
    }
}
