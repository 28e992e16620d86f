using Pellowyn.Engine.Audio;

namespace Pellowyn.Tests.Engine.Audio;

public sealed class AudioMixerTests : AudioRig
{
    private const float Click = 0.02f;

    [Theory]
    [InlineData(0, 0, 0.5)]
    [InlineData(-6.02, 0, 0.25)]
    [InlineData(-6.02, -6.02, 0.125)]
    [InlineData(-80, 0, 0)]
    [InlineData(0, -80, 0)]
    public void TheVolumesOfNestedGroupsMultiply(float outer, float inner, float peak)
    {
        var group = Mixer.AddGroup("inner", Mixer.AddGroup("outer"));
        Place(new AudioSource { Clip = Tone(0.5), Group = group, PlayOnEnabled = true });
        Mixer.SetParameter("outer", outer);
        Mixer.SetParameter("inner", inner);

        Assert.InRange(Peak(Record(0.3)), peak * 0.95f, peak * 1.05f);
        Assert.Equal(inner, Mixer.GetParameter("inner"));
    }

    [Theory]
    [InlineData("fader")]
    [InlineData("mute")]
    [InlineData("stop")]
    [InlineData("destroy")]
    public void SoundEndsInTrueSilenceWithoutAClick(string way)
    {
        var source = Place(new AudioSource { Clip = Tone(1), Group = Mixer.AddGroup("fader"), PlayOnEnabled = true });
        var untilACrest = Record(0.1025);
        Action silence = way switch
        {
            "fader" => () => Mixer.SetParameter("fader", AudioMixer.Silence),
            "mute" => () => Mixer.IsMuted = true,
            "stop" => source.Stop,
            _ => source.SceneObject.Destroy,
        };

        silence();

        Assert.InRange(LargestStep([.. untilACrest, .. Record(0.01), .. Record(0.01), .. Record(0.02)]), 0, Click);
        Assert.Equal(0, Peak(Record(0.1)));
    }

    [Fact]
    public void UnmutingBringsTheSoundBack()
    {
        Place(new AudioSource { Clip = Tone(1), PlayOnEnabled = true });
        Mixer.IsMuted = true;
        Assert.Equal(0, Peak(Record(0.1)));

        Mixer.IsMuted = false;
        Assert.InRange(Peak(Record(0.1)), 0.48f, 0.52f);
    }

    [Fact]
    public void ALoudSumIsTurnedDownAndNotFlattened()
    {
        var (source, clip) = (Place(new AudioSource()), Tone(1));
        for (var i = 0; i < 8; i++)
        {
            source.PlayOnce(clip);
        }

        var sum = Record(0.5);

        Assert.InRange(Peak(sum), 0.9f, 0.99f);
        Assert.InRange(Math.Sqrt(sum.Average(sample => sample * sample)), 0.6, 0.75);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(3.2)]
    public void ALoopRepeatsSampleForSampleWhetherKeptDecodedOrStreamed(double seconds)
    {
        Place(new AudioSource { Clip = Tone(seconds), Loop = true, PlayOnEnabled = true });

        var first = Record(seconds);

        Assert.InRange(Peak(first[^1000..]), 0.45f, 0.55f);
        Assert.Equal(first, Record(seconds));
        Assert.Equal(first, Record(seconds));
    }

    [Fact]
    public void MixingDecodedClipsAllocatesNothing()
    {
        Place(new AudioSource { Clip = Tone(0.2), Loop = true, PlayOnEnabled = true });
        var buffer = new float[AudioMixer.SampleRate];
        Record(0.1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Mixer.Mix(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheMusicPlaysOnFromAnotherThreadAndHearsOnlyOfWholeSteps()
    {
        Place(new AudioSource { Clip = Tone(0.2), Loop = true, PlayOnEnabled = true });
        Step();
        Mixer.IsMuted = true;
        var buffer = new float[2 * AudioMixer.SampleRate];

        var mixer = Mixer;
        var device = new Thread(() => mixer.Mix(buffer));
        device.Start();
        device.Join();

        Assert.InRange(Peak(buffer[^2000..]), 0.45f, 0.55f);
    }
}
