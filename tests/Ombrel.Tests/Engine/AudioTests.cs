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
        AudioOutput.PauseAll();
        AudioOutput.ResumeAll();
        AudioOutput.StopAll();
    }
}
