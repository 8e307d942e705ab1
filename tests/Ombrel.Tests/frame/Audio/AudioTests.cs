/*
 * Checks AudioManager without needing a sound device. PlayUISound and PlaySound pass a clip to the
 * groups of one kind, each group plays it on a source from its helper's pool, and the Played event
 * reports it to the SoundLog that the tests read. The tests count on an empty pool and clip cache
 * at the start, so each one installs its own HeadlessDialogPresenter. Dispose undoes this and
 * turns muting off.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Audio;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Field initializers run in written order, so the presenter is installed before m_Sounds
    /// subscribes. Dispose goes the other way round.
    /// </summary>
    readonly HeadlessDialogPresenter m_Scene = HeadlessDialogPresenter.Install();
    readonly SoundLog m_Sounds = new();

    public void Dispose()
    {
        // The switch is static and would otherwise keep later tests silent.
        AudioManager.IsMuted = false;
        m_Sounds.Dispose();
        m_Scene.Dispose();
    }

    static SoundHelper UiPool => AudioManager.Instance.Group(SoundModuleType.UISound)!.Helper!;

    [Fact]
    public void EveryClipOfTheEnumerationIsShippedAndNoneHasNoPath()
    {
        // AssetPath is indexed by the number of the AudioEnum member, so both must keep the same
        // order; entry 0 belongs to None and is empty.
        Assert.Equal(33, AudioAsset.AssetPath.Length);
        Assert.Equal("", AudioAsset.AssetPath[0]);
        foreach (var clip in Enum.GetValues<AudioEnum>().Where(c => c != AudioEnum.None))
        {
            Assert.Equal("Sound/" + clip, AudioAsset.AssetPath[(int)clip]);
            var loaded = AudioClip.Load(AudioAsset.AssetPath[(int)clip]);
            Assert.NotNull(loaded);
            // The lower limit catches a clip that loads but holds next to no sound. FutureSounds
            // may be longer than the rest.
            Assert.InRange(loaded!.Duration, 0.03, clip == AudioEnum.FutureSounds ? 5.0 : 1.0);
        }
    }

    [Fact]
    public void NonePlaysAndLoadsNothing()
    {
        AudioManager.Instance.PlayUISound(AudioEnum.None);
        Assert.Empty(m_Sounds.Lines);
        Assert.Empty(AudioManager.Instance.AudioClips);
        Assert.Empty(UiPool.Sources);
    }

    [Fact]
    public void ThreeSoundsAtOnceTakeThreeSourcesAndALaterOneReusesTheFirstIdleSource()
    {
        var audio = AudioManager.Instance;
        // No frame passes between these three calls, so the earlier sources are still playing and
        // each call has to add one.
        audio.PlayUISound(AudioEnum.轻按);
        audio.PlayUISound(AudioEnum.选项声1);
        audio.PlayUISound(AudioEnum.选项声2);
        Assert.Equal(new[] { "UISound1", "UISound2", "UISound3" }, UiPool.Sources.Select(s => s.Name));
        Assert.Equal(new[] { "UISound1", "UISound2", "UISound3" }, m_Sounds.Sources.Select(s => s.Name));

        WaitUntilIdle();
        audio.PlayUISound(AudioEnum.提示音);

        Assert.Equal(3, UiPool.Sources.Count);
        // All three are idle by now, and the first in the pool is taken, so the pool stays at
        // three.
        Assert.Equal("UISound1", m_Sounds.Sources.Last().Name);
        Assert.Single(audio.AudioClips, c => c.Key == "提示音");
    }

    [Fact]
    public void ASoundPlaysOnEveryGroupOfItsKindOnly()
    {
        var audio = AudioManager.Instance;
        // A second group of the same kind. Awake is called after adding it, and by the end the
        // group has a Helper with one source at its own volume.
        audio.SoundGroups.Add(new SoundGroup(SoundModuleType.Sound, 0.5f));
        audio.Awake();
        audio.PlaySound(SoundModuleType.Sound, AudioEnum.海浪声);
        // One line comes from the group that was there before and one from the added group; the
        // UISound group adds none.
        Assert.Equal(new[] { "Sound:海浪声", "Sound:海浪声" }, m_Sounds.Lines);
        Assert.Equal(0.5f, audio.SoundGroups.Last().Helper!.Sources.Single().Volume);
    }

    [Fact]
    public void AMissingClipPlaysNothingEveryTimeAndIsLoggedOnce()
    {
        using (var log = new TestLog())
        {
            for (int i = 0; i < 3; i++) AudioManager.Instance.PlaySound(SoundModuleType.UISound, "不存在");
            // Three attempts, one log line: the failed lookup is not reported again.
            Assert.Single(log.All, l => l.Contains("不存在"));
        }
        Assert.Empty(m_Sounds.Lines);
    }

    [Fact]
    public void WhileMutedStartedSoundsDoNotSound()
    {
        AudioManager.IsMuted = true;
        AudioManager.Instance.PlayUISound(AudioEnum.提示音);
        Assert.Empty(m_Sounds.Lines);
        Assert.DoesNotContain(UiPool.Sources, s => s.IsPlaying);

        AudioManager.IsMuted = false;
        AudioManager.Instance.PlayUISound(AudioEnum.提示音);
        // One line only: the sound started while muted is not made up for afterwards.
        Assert.Single(m_Sounds.Lines);
    }

    [Fact]
    public void AGroupVolumeChangeReachesEverySourceOfItsPool()
    {
        AudioManager.Instance.PlayUISound(AudioEnum.轻按);
        // The second call puts a second source in the pool, so the volume change has more than one
        // to reach.
        AudioManager.Instance.PlayUISound(AudioEnum.轻按);
        AudioManager.Instance.Group(SoundModuleType.UISound)!.OnValueChanged(0.25f);
        Assert.All(UiPool.Sources, s => Assert.Equal(0.25f, s.Volume));
    }

    /// <summary>
    /// Feedback depends on the text not being empty, the sound on the clip it names. "None"
    /// therefore gives feedback but no sound.
    /// </summary>
    [Theory]
    [InlineData("", true, 0, 0)]
    [InlineData("轻按", true, 1, 1)]
    [InlineData("轻按", false, 1, 0)]
    [InlineData("None", true, 0, 1)]
    public void AClickHandlerPlaysItsSoundAndGivesFeedbackOnlyWhenItNamesASound(string audio, bool feedback, int sounds, int feedbacks)
    {
        var widget = new Myra.Graphics2D.UI.Panel();
        var handler = Scene.AddBehaviour(widget, new ClickHandler(audio, feedback));
        handler.OnClick();
        Assert.Equal(sounds, m_Sounds.Lines.Count);
        Assert.Equal(feedbacks, handler.FeedbackCount);
    }

    // Sources count as playing for their clip's length; without a device that length is frame time.
    void WaitUntilIdle()
    {
        // The time limit turns a source that never stops into a failed assertion below instead of
        // an endless loop.
        var until = DateTime.UtcNow.AddSeconds(3);
        while (UiPool.Sources.Any(s => s.IsPlaying) && DateTime.UtcNow < until)
        {
            m_Scene.Step();
            // With a device, playback takes real time, which stepping frames does not shorten, so
            // the loop pauses briefly.
            if (AudioOutput.IsAvailable && UiPool.Sources.Any(s => s.IsPlaying)) Thread.Sleep(10);
        }
        Assert.DoesNotContain(UiPool.Sources, s => s.IsPlaying);
    }
}
