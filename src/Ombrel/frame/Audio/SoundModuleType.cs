namespace Ombrel;

/// <summary>The sound groups, each with its own volume and pool of sources.</summary>
public enum SoundModuleType
{
    Music = 0,
    Sound = 1,
    UISound = 2,
}
