/*
 * Subscribes to the static AudioManager.Played event until disposed; without Dispose it would go
 * on collecting during later tests.
 */
namespace Ombrel.Tests.Frame.Audio;

/// <summary>Collects the clips that start sounding while it is alive, as "group:clip".</summary>
public sealed class SoundLog : IDisposable
{
    public List<string> Lines { get; } = new();
    public List<AudioSource> Sources { get; } = new();

    public SoundLog() => AudioManager.Played += OnPlayed;

    void OnPlayed(SoundModuleType group, AudioClip clip, AudioSource source)
    {
        Lines.Add(group + ":" + clip.Name);
        Sources.Add(source);
    }

    /// <summary>
    /// The colon makes the whole clip name count, not just its ending.
    /// </summary>
    public int Count(string clip) => Lines.Count(l => l.EndsWith(":" + clip, StringComparison.Ordinal));

    public void Dispose() => AudioManager.Played -= OnPlayed;
}
