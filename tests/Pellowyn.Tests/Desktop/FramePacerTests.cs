using Pellowyn.Desktop;

namespace Pellowyn.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly Stopwatch _clock = new();

    [Fact]
    public void OversleepingDoesNotSlowTheRate()
    {
        var pacer = new FramePacer(_clock);
        for (var frame = 0; frame < 600; frame++)
        {
            _clock.Elapsed += TimeSpan.FromMilliseconds(frame % 7);
            _clock.Elapsed += pacer.EndFrame(60) + TimeSpan.FromMilliseconds(1);
        }

        Assert.Equal(10, _clock.Elapsed.TotalSeconds, tolerance: 0.01);
    }

    [Fact]
    public void AStallIsReportedWholeAndNotMadeUpWithABurst()
    {
        var pacer = new FramePacer(_clock);
        _clock.Elapsed += TimeSpan.FromSeconds(30);

        Assert.Equal(30, pacer.BeginFrame());
        Assert.Equal(TimeSpan.Zero, pacer.EndFrame(50));
        Assert.Equal(TimeSpan.FromMilliseconds(20), pacer.EndFrame(50));
    }

    [Fact]
    public void TheRateCountsFromTheFirstFrameOn()
    {
        var pacer = new FramePacer(_clock);
        Assert.Equal(0, pacer.FrameRate);

        // The time before the first frame, the start-up, doesn't lower the rate.
        _clock.Elapsed += TimeSpan.FromSeconds(5);
        for (var frame = 0; frame < 121; frame++)
        {
            pacer.BeginFrame();
            _clock.Elapsed += TimeSpan.FromSeconds(1.0 / 60);
        }

        Assert.Equal(121, pacer.Frames);
        Assert.Equal(60, pacer.FrameRate, tolerance: 0.01);
    }

    private sealed class Stopwatch : System.TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;
    }
}
