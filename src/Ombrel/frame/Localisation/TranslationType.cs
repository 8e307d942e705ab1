namespace Ombrel;

/// <summary>The kind of value a <see cref="Term"/> carries.</summary>
public enum TranslationType
{
    Text = 0,
    Sprite = 1,
    AudioClip = 2,
}
