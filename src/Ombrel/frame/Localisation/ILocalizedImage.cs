using Microsoft.Xna.Framework.Graphics;

namespace Ombrel;

/// <summary>An image widget filled by a localisation component.</summary>
public interface ILocalizedImage : ILocalizationTarget
{
    Texture2D? Picture { get; set; }
}
