using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Ombrel;

/// <summary>
/// The localisation component of a widget with a fixed text, picture or sound: fills its
/// <see cref="Target"/> in the player's language when its scene starts (<see cref="Start"/>) and again
/// whenever <see cref="LocalizationManager.DoLocalization()"/> runs after a language change.
/// Creating one registers it with the <see cref="LocalizationManager"/>.
/// </summary>
public sealed class Localization
{
    public Localization()
    {
        LocalizationManager.Instance.AppendToLocalizationCollection(this);
    }

    /// <summary>A dictionary-translated text widget: <paramref name="description"/> is the Chinese source text.</summary>
    public Localization(ILocalizationTarget target, string description) : this()
    {
        Target = target;
        Description = description;
    }

    public ILocalizationTarget? Target { get; set; }

    public LocalizationType LocalizationType { get; set; } = LocalizationType.Dictionary;

    /// <summary>The Chinese source text of a <see cref="LocalizationType.Dictionary"/> component.</summary>
    public string Description { get; set; } = string.Empty;

    public List<Term> Terms { get; set; } = new();

    /// <summary>Runs when the widget's scene starts: fills the widget in the player's language.</summary>
    public void Start() => DoLocalization(LocalizationManager.PlayerLanguage);

    public void DoLocalization(SystemLanguage language)
    {
        if (Target == null) return;
        switch (LocalizationType)
        {
            case LocalizationType.Dictionary:
                if (Target is ILocalizedText text) text.Text = L.GetString(Description);
                break;
            case LocalizationType.Custom:
                var term = Terms.FirstOrDefault(t => t != null && t.Language == language);
                if (term == null) return;
                switch (Target)
                {
                    case ILocalizedText textTarget when term.Value is string value:
                        textTarget.Text = value;
                        break;
                    case ILocalizedImage image when term.Value is Texture2D picture:
                        image.Picture = picture;
                        break;
                    case ILocalizedAudio audio when term.Value != null:
                        // A value that is no sound clears the clip rather than keeping the old language's.
                        audio.Clip = term.Value as SoundEffect;
                        break;
                }
                break;
        }
    }
}
