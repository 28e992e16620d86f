using Pellowyn.Desktop;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly ManualClock _clock = new(new DateTime(2026, 5, 4, 12, 0, 0));

    [Fact]
    public void OversleepingDoesNotSlowTheRate()
    {
        var start = _clock.GetTimestamp();
        var pacer = new FramePacer(_clock);
        for (var frame = 0; frame < 600; frame++)
        {
            _clock.Advance(TimeSpan.FromMilliseconds(frame % 7));
            _clock.Advance(pacer.EndFrame(60) + TimeSpan.FromMilliseconds(1));
        }

        Assert.Equal(10, _clock.GetElapsedTime(start).TotalSeconds, tolerance: 0.01);
    }

    [Fact]
    public void AStallIsReportedWholeAndNotMadeUpWithABurst()
    {
        var pacer = new FramePacer(_clock);
        _clock.Advance(TimeSpan.FromSeconds(30));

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
        _clock.Advance(TimeSpan.FromSeconds(5));
        for (var frame = 0; frame < 121; frame++)
        {
            pacer.BeginFrame();
            _clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
        }

        Assert.Equal(121, pacer.Frames);
        Assert.Equal(60, pacer.FrameRate, tolerance: 0.01);
    }

    [Fact]
    public void TheRecentRateLeavesASlowStartOut()
    {
        var pacer = new FramePacer(_clock);
        foreach (var (frames, rate) in ((int, int)[])[(100, 10), (FramePacer.RecentFrames + 50, 60)])
        {
            for (var frame = 0; frame < frames; frame++)
            {
                pacer.BeginFrame();
                _clock.Advance(TimeSpan.FromSeconds(1.0 / rate));
            }
        }

        Assert.InRange(pacer.FrameRate, 10, 50);
        Assert.Equal(60, pacer.RecentFrameRate, tolerance: 0.01);
    }
}
