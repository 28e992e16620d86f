using Pellowyn.Engine.Audio;

namespace Pellowyn.Tests.Engine.Audio;

public sealed class AudioSourceTests : AudioRig
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASourceKeepsRealTimeWithOrWithoutADevice(bool hasDevice)
    {
        var source = Place(new AudioSource { Clip = Tone(0.5) });
        bool IsPlayingAfter(float seconds)
        {
            Mixer.Mix(new float[hasDevice ? 4 * AudioMixer.SampleRate : 0]);
            Step(seconds);
            return source.IsPlaying;
        }

        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(IsPlayingAfter(0.4f));
        source.PlayOnce(Tone(0.3));
        Assert.True(IsPlayingAfter(0.29f));
        Assert.False(IsPlayingAfter(0.02f));

        source.Loop = true;
        source.Play();
        Assert.True(IsPlayingAfter(60));
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayRestartsTheClipWhileOneShotsPileUp()
    {
        var source = Place(new AudioSource { Clip = Tone(1, level: 0.2), PlayOnEnabled = true });
        Record(0.1);
        source.PlayOnce(Tone(1, level: 0.1));
        source.Play();
        Record(0.1);

        Assert.InRange(Peak(Record(0.1)), 0.28f, 0.32f);
    }

    [Fact]
    public void AnInactiveSourceIsSilentAndStartsAgainWhenActivated()
    {
        var source = Place(new AudioSource { Clip = Tone(1), PlayOnEnabled = true });
        source.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Peak(Record(0.1)));

        source.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(1f, false)]
    public void ASoundWaitsBrieflyForABusyDeviceButIsNeverPlayedLongAfter(float delay, bool isHeard)
    {
        Place(new AudioSource()).PlayOnce(Tone(0.05));
        Step(delay);

        Assert.Equal(isHeard, Peak(Record(0.1)) > 0);
    }
}
