using Microsoft.Xna.Framework.Audio;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One source of a sound group's pool: plays one clip at a time. On a machine without a sound device the
/// source still counts as playing for the clip's length of frame time, so the pool behaves the same there.
/// </summary>
public sealed class AudioSource
{
    readonly AudioGroup m_Group;
    SoundEffectInstance? m_Instance;
    double m_SilentUntil = -1;
    float m_Volume = 1f;

    internal AudioSource(string name, SoundModuleType group)
    {
        Name = name;
        m_Group = (AudioGroup)(int)group;
    }

    public string Name { get; }
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => m_Volume;
        set
        {
            m_Volume = Math.Clamp(value, 0f, 1f);
            try { if (m_Instance is { IsDisposed: false }) m_Instance.Volume = m_Volume; }
            catch (Exception e) { Logger.Error("Sound volume failed: " + e.Message); }
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (m_Instance != null)
            {
                try { return !m_Instance.IsDisposed && m_Instance.State == SoundState.Playing; }
                catch { return false; }
            }
            return FrameClock.RealTime < m_SilentUntil;
        }
    }

    /// <summary>Starts the clip; false when nothing sounds (no clip, or the audio is paused by mute).</summary>
    public bool Play()
    {
        m_Instance = null;
        m_SilentUntil = -1;
        if (Clip == null || AudioOutput.Muted) return false;
        m_Instance = AudioOutput.Play(Clip.AssetPath, m_Group);
        if (m_Instance != null)
        {
            Volume = m_Volume;
            return true;
        }
        m_SilentUntil = FrameClock.RealTime + Clip.Duration;
        return true;
    }
}
