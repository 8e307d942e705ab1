/*
 * Checks when AudioOutput.Play gives back a playing sound and when it gives null, with PlayedCount
 * as the second witness. The output is static and shared, so each test lifts its mute or pause in
 * a finally block.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

public class AudioTests
{
    [Fact]
    public void PlayingWithoutDeviceOrClipNeverThrowsAndMuteSilences()
    {
        using var log = new TestLog();
        Assert.Null(AudioOutput.Play("Sound/NoSuchClip", AudioGroup.UISound));
        var before = AudioOutput.PlayedCount;
        AudioOutput.Muted = true;
        try
        {
            Assert.Null(AudioOutput.Play("Sound/NoSuchClip", AudioGroup.Sound));
            Assert.Equal(before, AudioOutput.PlayedCount);
        }
        finally { AudioOutput.Muted = false; }
    }

    [Fact]
    public void APauseHoldsBackNewClipsUntilResumedAndStopEndsEveryGroup()
    {
        using var log = new TestLog();
        const string clip = "Sound/提示音";
        var before = AudioOutput.PlayedCount;
        AudioOutput.PauseAll();
        try
        {
            Assert.Null(AudioOutput.Play(clip, AudioGroup.Sound));
            Assert.Equal(before, AudioOutput.PlayedCount);
        }
        finally { AudioOutput.ResumeAll(); }

        // Resumed, the clip reaches the device when there is one; without one it stays silent.
        var played = AudioOutput.Play(clip, AudioGroup.Sound, loop: true);
        // Both expectations follow IsAvailable, so the test also holds on a machine without a
        // sound device: there Play gives null and the count stays put.
        Assert.Equal(AudioOutput.IsAvailable, played != null);
        Assert.Equal(before + (AudioOutput.IsAvailable ? 1 : 0), AudioOutput.PlayedCount);
        // The clip loops and would not end by itself, so the silence checked next comes from
        // StopAll.
        AudioOutput.StopAll();
        Assert.All(Enum.GetValues<AudioGroup>(), g => Assert.False(AudioOutput.IsPlaying(g)));
        Assert.Empty(log.Errors);
    }
}
