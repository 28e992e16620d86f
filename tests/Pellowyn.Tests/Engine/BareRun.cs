using Pellowyn.Engine;
using Pellowyn.Engine.Platform;

namespace Pellowyn.Tests.Engine;

/// <summary>A run with no game, stepped in hundredths of a second unless told, in which anything logged fails the test.</summary>
public abstract class BareRun : IDisposable, ILog
{
    private const float FrameTime = 0.01f;

    protected BareRun() => _ = new Runtime(new RuntimeOptions(Device: null!, Log: this, TimeProvider.System, Seed: 0));

    public void Dispose() => Runtime.Current.Dispose();

    void ILog.Write(LogLevel level, string message) => Assert.Fail(message);

    protected static void Step(float seconds = FrameTime) => Runtime.Current.Step(seconds);

    protected static void Pass(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / FrameTime); frame++)
        {
            Step();
        }
    }
}
