using Pellowyn.Engine;
using Pellowyn.Engine.Platform;

namespace Pellowyn.Tests.Engine.Animation;

/// <summary>A bare run, stepped in hundredths of a second, in which anything logged fails the test.</summary>
public abstract class AnimationRig : IDisposable, ILog
{
    private const float FrameTime = 0.01f;

    protected AnimationRig() => _ = new Runtime(new RuntimeOptions(Device: null!, Log: this, TimeProvider.System, Seed: 0));

    public void Dispose() => Runtime.Current.Dispose();

    void ILog.Write(LogLevel level, string message) => Assert.Fail(message);

    protected static void Step() => Runtime.Current.Step(FrameTime);

    protected static void Pass(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / FrameTime); frame++)
        {
            Step();
        }
    }
}
