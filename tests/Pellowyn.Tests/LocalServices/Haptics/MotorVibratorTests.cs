using Pellowyn.LocalServices.Haptics;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.LocalServices.Haptics;

public sealed class MotorVibratorTests : IMotor
{
    private readonly List<(float Strength, int Milliseconds)> _runs = [];

    bool IMotor.IsConnected => true;

    void IMotor.Run(float strength, TimeSpan duration) => _runs.Add((strength, duration.Milliseconds));

    [Fact]
    public void APatternRestsAndRunsInTurnAndRepeatsUntilItIsCancelled()
    {
        using var host = new HeadlessHost();
        var vibrator = new MotorVibrator(this);
        vibrator.Buzz([90, 190, 290], repeat: 1);
        host.Wait(0.7);
        vibrator.Cancel();
        host.Wait(2);

        Assert.Equal([(0, 90), (1, 190), (0, 290), (1, 190), (0, 0)], _runs);
    }
}
