namespace Ombrel;

/// <summary>
/// A widget that a <see cref="Localization"/> component fills. Kinds: <see cref="ILocalizedText"/>,
/// <see cref="ILocalizedImage"/>, <see cref="ILocalizedAudio"/>; adapters wrap the real widgets, so the
/// logic runs without a window.
/// </summary>
public interface ILocalizationTarget
{
    /// <summary>True once the widget was destroyed; it is then skipped.</summary>
    bool IsGone => false;

    /// <summary>True while the widget is shown.</summary>
    bool IsActive => true;
}
