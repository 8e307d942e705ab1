using Ombrel.Engine;

namespace Ombrel.Desktop;

/// <summary>Plays one clip through the game's sound manager without a window, and waits until it has sounded.</summary>
public static class SoundCheck
{
    public static int PlayClip(string name, bool muted)
    {
        if (!Enum.TryParse<AudioEnum>(name, out var clip) || !Enum.IsDefined(clip) || clip == AudioEnum.None)
        {
            Logger.Error("Unknown clip \"" + name + "\"");
            return 2;
        }
        using var scene = HeadlessDialogPresenter.Install();
        AudioManager.IsMuted = muted;
        AudioManager.Instance.PlayUISound(clip);
        var source = AudioManager.Instance.Group(SoundModuleType.UISound)?.Helper?.Sources.FirstOrDefault();
        var length = source?.Clip?.Duration ?? 0;
        Logger.Info("Playing " + name + (muted ? " (muted)" : "") + ", " + AudioOutput.PlayedCount + " clip(s) handed to the device");
        // The device mixes on its own thread; give it the clip's length and a little more.
        Thread.Sleep(TimeSpan.FromSeconds(Math.Min(5, length) + 0.3));
        AudioOutput.StopAll();
        if (muted) return 0;
        return AudioOutput.PlayedCount > 0 ? 0 : 1;
    }
}
