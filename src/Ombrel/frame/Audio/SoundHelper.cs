using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The pool of sources of one sound group. A clip takes the first idle source; when all are busy a new
/// one is added ("UISound3" for the third of the interface group). Sources are never removed, so the
/// pool grows to the most clips that ever sounded at once and is reused from then on.
/// </summary>
public sealed class SoundHelper
{
    internal readonly List<AudioSource> m_AudioSourceList = new();
    internal SoundModuleType m_SoundModuleType;
    internal float m_Volume = 1f;

    public SoundHelper(SoundModuleType type, float volume)
    {
        m_SoundModuleType = type;
        m_Volume = volume;
    }

    public IReadOnlyList<AudioSource> Sources => m_AudioSourceList;
    public SoundModuleType SoundModuleType => m_SoundModuleType;
    public float Volume => m_Volume;

    /// <summary>Plays a clip on an idle source; null plays nothing. Returns the source used, or null.</summary>
    public AudioSource? PlaySound(AudioClip? clip)
    {
        if (clip == null) return null;
        var source = m_AudioSourceList.FirstOrDefault(s => !s.IsPlaying);
        if (source == null)
        {
            source = new AudioSource(m_SoundModuleType.ToString() + (m_AudioSourceList.Count + 1), m_SoundModuleType) { Volume = m_Volume };
            m_AudioSourceList.Add(source);
        }
        source.Clip = clip;
        if (!source.Play()) return null;
        AudioManager.RaisePlayed(m_SoundModuleType, clip, source);
        return source;
    }

    /// <summary>Plays "Sound/" + <paramref name="assetName"/>, loading it for this call only.</summary>
    public AudioSource? PlaySound(string assetName) => PlaySound(AudioClip.Load(AudioManager.AssetPath + assetName));

    public void OnVolumeValueChange(float volume)
    {
        m_Volume = Math.Clamp(volume, 0f, 1f);
        foreach (var s in m_AudioSourceList) s.Volume = m_Volume;
    }
}
