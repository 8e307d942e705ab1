namespace Ombrel;

/// <summary>A text widget filled by a localisation component.</summary>
public interface ILocalizedText : ILocalizationTarget
{
    string? Text { get; set; }
}
