using Pellowyn.Authoring.Sounds;
using Pellowyn.Authoring.Sounds.Synthesis;
using Pellowyn.Engine.Audio;
using Pellowyn.Tests.Engine.Audio;

namespace Pellowyn.Tests.Authoring.Sounds;

public sealed class ShippedSoundsTests : AudioRig
{
    // What a full-scale sample comes to after the limiter is well above this.
    private const float HighestPeak = 0.8f;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "audio");

    private readonly SoundLibrary _library = new(Folder);

    [Theory]
    [InlineData("music/menu", 45)]
    [InlineData("music/board", 45)]
    [InlineData("music/pause", 15)]
    public void ALoopIsLongEvenAndSeamless(string name, float leastSeconds)
    {
        var clip = _library.Get(name);
        Place(new AudioSource { Clip = clip, Loop = true, PlayOnEnabled = true });

        var body = Record(clip.Length - 0.005);
        var seam = Record(0.01);

        Assert.True(clip.Length >= leastSeconds);
        Assert.InRange(Peak(body), 0.15f, HighestPeak);
        Assert.All(body.Chunk(10 * Signal.Rate), passage => Assert.InRange(Decibels(passage), -32, -20));
        Assert.InRange(LargestStep(seam[200..240]), 0, 0.004f);
    }

    [Fact]
    public void EveryOtherSoundIsAudibleUnclippedAndDiesAway()
    {
        var source = Place(new AudioSource());
        Assert.All(SoundCatalog.Recipes.Keys.Except(["music/menu", "music/board", "music/pause"]), name =>
        {
            var clip = _library.Get(name);
            source.PlayOnce(clip);
            var samples = Record(clip.Length);

            Assert.InRange(Peak(samples), 0.15f, HighestPeak);
            Assert.InRange(Math.Abs(samples[0]), 0, 0.02f);
            Assert.InRange(Peak(samples[^40..]), 0, 0.002f);
        });
    }

    [Theory]
    [InlineData("effects/tap", 0.03, 0.12)]
    [InlineData("music/victory", 3.5, 5)]
    public void SoundsThatTheGameWaitsForKeepTheirLength(string name, float least, float most) =>
        Assert.InRange(_library.Get(name).Length, least, most);

    [Theory]
    [InlineData("calls/pig")]
    [InlineData("music/victory")]
    public void TheShippedFileIsWhatItsRecipeMakes(string name)
    {
        var made = SoundCatalog.Recipes[name]().Left;
        var clip = _library.Get(name);
        Place(new AudioSource()).PlayOnce(clip);

        var heard = Record(clip.Length);

        Assert.Equal(made.Length, heard.Length);
        Assert.InRange(Decibels([.. made.Zip(heard, (a, b) => a - b)]) - Decibels(made), -100, -15);
    }

    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));
}
