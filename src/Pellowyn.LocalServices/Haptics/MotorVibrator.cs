using Pellowyn.Engine.Async;
using Pellowyn.Outside.Haptics;

namespace Pellowyn.LocalServices.Haptics;

/// <summary>A vibrator of the newest generation, played on a plain motor; with no motor it is a device without one.</summary>
public sealed class MotorVibrator(IMotor? motor) : IVibrator
{
    private const int FullAmplitude = 255;
    private const int NoRepeat = -1;

    private int _vibrationNumber;

    public int ApiLevel => 29;

    public bool IsPresent => motor is { IsConnected: true };

    public bool HasAmplitudeControl => true;

    public int DefaultAmplitude => FullAmplitude;

    public void Buzz(long duration) => PlayPulse(duration, FullAmplitude);

    public void Buzz(long[] pattern, int repeat) => PlayWaveform(pattern, null, repeat);

    public void PlayPulse(long duration, int amplitude)
    {
        _vibrationNumber++;
        Run(duration, amplitude);
    }

    public void PlayWaveform(long[] pattern, int[]? amplitudes, int repeat) => Play(pattern, amplitudes, repeat).Forget();

    public int GetPresetId(VibrationPreset preset) => (int)preset;

    public void PlayPreset(int presetId) => Buzz(
        (VibrationPreset)presetId switch
        {
            VibrationPreset.DoubleClick => [0, 30, 100, 30],
            VibrationPreset.HeavyClick => [0, 60],
            VibrationPreset.Tick => [0, 15],
            _ => [0, 30],
        },
        NoRepeat);

    public void Cancel() => PlayPulse(0, 0);

    private async ValueTask Play(long[] pattern, int[]? amplitudes, int repeat)
    {
        var number = ++_vibrationNumber;
        var step = 0;
        while (number == _vibrationNumber && step >= 0 && step < pattern.Length)
        {
            Run(pattern[step], amplitudes?[step] ?? step % 2 * FullAmplitude);
            // Even an empty step waits, so that a repeating pattern can't hang the frame.
            await Wait.RealSeconds(Math.Max(pattern[step], 1) / 1000.0);
            step = step + 1 < pattern.Length ? step + 1 : repeat;
        }
    }

    private void Run(long milliseconds, int amplitude) =>
        motor?.Run((float)amplitude / FullAmplitude, TimeSpan.FromMilliseconds(milliseconds));
}
