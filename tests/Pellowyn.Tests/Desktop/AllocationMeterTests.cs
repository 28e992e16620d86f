using Pellowyn.Desktop;

namespace Pellowyn.Tests.Desktop;

public sealed class AllocationMeterTests
{
    [Fact]
    public void TheQuietestStretchIsReportedOnceOneHasEnded()
    {
        long allocated = 1000;
        var meter = new AllocationMeter(() => allocated, framesPerStretch: 2);
        long[] frames = [500, 700, 0, 0, 10, 90];
        long?[] reported = [null, 600, 600, 0, 0, 0];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            allocated += frames[frame];
            meter.EndFrame();
            Assert.Equal(reported[frame], meter.Quietest);
        }
    }
}
