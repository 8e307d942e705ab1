using Microsoft.Xna.Framework.Audio;

namespace Ombrel.Engine;

public enum AudioGroup { Music, Sound, UISound }

/// <summary>
/// Sound playback over MonoGame sound effects: clips by asset path in three groups and a global mute (the
/// game's sound sources set their own volume). A machine without a sound device is normal (servers, CI):
/// the first failure is logged once and every later call is silent.
/// </summary>
public static class AudioOutput
{
    static readonly Dictionary<AudioGroup, List<SoundEffectInstance>> s_Playing = new()
    {
        [AudioGroup.Music] = new(), [AudioGroup.Sound] = new(), [AudioGroup.UISound] = new(),
    };
    static bool s_Unavailable;
    static bool s_Muted;
    static bool s_Paused;

    public static bool IsAvailable => !s_Unavailable;

    static bool s_Probed;

    /// <summary>
    /// Opens the sound device on first use; false (logged once) when the machine has none. Loading a
    /// clip asks this first, so a missing device is one log line, not one per clip.
    /// </summary>
    public static bool EnsureDevice()
    {
        if (s_Probed) return !s_Unavailable;
        s_Probed = true;
        try
        {
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            Logger.Info("Sound device ready");
        }
        catch (Exception e)
        {
            s_Unavailable = true;
            Logger.Info("No sound device, playing silently: " + e.GetType().Name);
        }
        return !s_Unavailable;
    }

    /// <summary>Muting silences what plays and every later clip until unmuted.</summary>
    public static bool Muted
    {
        get => s_Muted;
        set
        {
            s_Muted = value;
            if (value) StopAll();
        }
    }

    /// <summary>Counts clips really handed to the device (tests read it).</summary>
    public static int PlayedCount { get; private set; }

    /// <summary>Plays a clip (asset path under "Sound/..."); returns its instance, or null when silent.</summary>
    public static SoundEffectInstance? Play(string clipPath, AudioGroup group, bool loop = false)
    {
        if (s_Muted || s_Paused || !EnsureDevice()) return null;
        try
        {
            var effect = Assets.LoadSound(clipPath);
            if (effect == null) return null;
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Play();
            Live(group).Add(instance);
            PlayedCount++;
            return instance;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException or InstancePlayLimitException)
        {
            if (e is InstancePlayLimitException) return null;
            s_Unavailable = true;
            Logger.Info("No sound device, playing silently: " + e.GetType().Name + " " + e.Message);
            return null;
        }
    }

    public static void StopGroup(AudioGroup group)
    {
        foreach (var i in s_Playing[group]) Safe(() => { i.Stop(); i.Dispose(); });
        s_Playing[group].Clear();
    }

    public static void StopAll()
    {
        foreach (var g in s_Playing.Keys) StopGroup(g);
    }

    /// <summary>Pauses every playing clip (the app lost focus); new clips wait for <see cref="ResumeAll"/>.</summary>
    public static void PauseAll()
    {
        s_Paused = true;
        foreach (var g in s_Playing.Keys)
            foreach (var i in Live(g)) Safe(i.Pause);
    }

    public static void ResumeAll()
    {
        s_Paused = false;
        if (s_Muted) return;
        foreach (var g in s_Playing.Keys)
            foreach (var i in Live(g)) Safe(i.Resume);
    }

    public static bool IsPlaying(AudioGroup group) => Live(group).Any(i => i.State == SoundState.Playing);

    static List<SoundEffectInstance> Live(AudioGroup group)
    {
        var list = s_Playing[group];
        list.RemoveAll(i =>
        {
            try
            {
                if (i.IsDisposed) return true;
                if (i.State != SoundState.Stopped) return false;
                i.Dispose();
                return true;
            }
            catch { return true; }
        });
        return list;
    }

    static void Safe(Action action)
    {
        try { action(); } catch (Exception e) { Logger.Error("Sound control failed: " + e.Message); }
    }
}
