using Microsoft.Xna.Framework.Audio;

namespace Ombrel;

/// <summary>An audio source whose clip a localisation component sets.</summary>
public interface ILocalizedAudio : ILocalizationTarget
{
    SoundEffect? Clip { get; set; }
}
