namespace Ombrel;

/// <summary>One sound group of the manager: its kind, its volume (0 to 1) and, once built, its pool.</summary>
public sealed class SoundGroup
{
    internal SoundModuleType m_SoundModuleType;
    internal float m_Volume;
    internal SoundHelper? m_helper;

    public SoundGroup(SoundModuleType type, float volume = 1f)
    {
        m_SoundModuleType = type;
        m_Volume = Math.Clamp(volume, 0f, 1f);
    }

    public SoundModuleType SoundModuleType => m_SoundModuleType;
    public float Volume => m_Volume;
    public SoundHelper? Helper => m_helper;

    /// <summary>Sets the group's volume and that of every source of its pool.</summary>
    public void OnValueChanged(float value)
    {
        m_Volume = Math.Clamp(value, 0f, 1f);
        m_helper?.OnVolumeValueChange(m_Volume);
    }
}
