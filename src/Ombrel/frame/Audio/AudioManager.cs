using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The game's sound, a scene singleton: clips named by <see cref="AudioEnum"/> are loaded once and played on
/// every group of a kind, each group through its own pool of sources. Muting is the engine's global
/// audio pause (<see cref="IsMuted"/>): clips started while it is on do not sound.
/// </summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    /// <summary>The folder of every clip.</summary>
    public const string AssetPath = "Sound/";

    /// <summary>The groups, in order; the scene's default is one of each kind at full volume.</summary>
    public List<SoundGroup> SoundGroups { get; } = new()
    {
        new SoundGroup(SoundModuleType.Music), new SoundGroup(SoundModuleType.Sound), new SoundGroup(SoundModuleType.UISound),
    };

    /// <summary>Clips loaded by enumeration, by member name; a missing clip is kept as null.</summary>
    public Dictionary<string, AudioClip?> AudioClips { get; private set; } = new();

    /// <summary>Raised for every clip that starts sounding (group, clip, source); tests listen to it.</summary>
    public static event Action<SoundModuleType, AudioClip, AudioSource>? Played;

    internal static void RaisePlayed(SoundModuleType group, AudioClip clip, AudioSource source) => Played?.Invoke(group, clip, source);

    // The scene's sound ends with it; the next scene builds its own groups.
    protected override bool EndsWithScene => true;

    /// <summary>The global audio pause; the settings and the profile's mute flag switch it.</summary>
    public static bool IsMuted
    {
        get => AudioOutput.Muted;
        set => AudioOutput.Muted = value;
    }

    public override void Awake()
    {
        AudioClips = new Dictionary<string, AudioClip?>();
        foreach (var group in SoundGroups)
            group.m_helper = new SoundHelper(group.m_SoundModuleType, group.m_Volume);
    }

    public void PlayUISound(AudioEnum audioEnum) => PlaySound(SoundModuleType.UISound, audioEnum);

    /// <summary>Plays the clip on every group of that kind; <see cref="AudioEnum.None"/> plays and loads nothing.</summary>
    public void PlaySound(SoundModuleType group, AudioEnum audioEnum)
    {
        if (audioEnum == AudioEnum.None) return;
        foreach (var g in SoundGroups)
        {
            if (g.m_SoundModuleType != group || g.m_helper == null) continue;
            var name = audioEnum.ToString();
            if (!AudioClips.TryGetValue(name, out var clip))
            {
                var index = (int)audioEnum;
                clip = index >= 0 && index < AudioAsset.AssetPath.Length ? AudioClip.Load(AudioAsset.AssetPath[index]) : null;
                AudioClips[name] = clip;
            }
            g.m_helper.PlaySound(clip);
        }
    }

    /// <summary>Plays "Sound/" + <paramref name="assetName"/> on every group of that kind, loading it each time.</summary>
    public void PlaySound(SoundModuleType group, string assetName)
    {
        if (string.IsNullOrEmpty(assetName)) return;
        foreach (var g in SoundGroups)
            if (g.m_SoundModuleType == group) g.m_helper?.PlaySound(assetName);
    }

    /// <summary>Kept for content that names it; it plays nothing.</summary>
    public void Play(AudioEnum audioEnum) { }

    /// <summary>The first group of a kind, or null.</summary>
    public SoundGroup? Group(SoundModuleType type) => SoundGroups.FirstOrDefault(g => g.m_SoundModuleType == type);
}
