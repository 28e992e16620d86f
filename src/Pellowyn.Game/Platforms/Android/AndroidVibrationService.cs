using Pellowyn.Outside.Haptics;
using Pellowyn.Vibration;

namespace Pellowyn.Platforms.Android;

/// <summary>Gives the game's three pulses at full strength; they differ in length only.</summary>
public sealed class AndroidVibrationService : IVibrationService
{
    private const int SoftMilliseconds = 50;
    private const int LightMilliseconds = 150;
    private const int MediumMilliseconds = 200;

    private readonly AndroidVibrator _vibrator;

    public AndroidVibrationService(IVibrator vibrator)
    {
        _vibrator = new AndroidVibrator(vibrator);
        _vibrator.Initialize();
    }

    public bool IsEnabled { get; set; }

    public void VibrateSoft() => Pulse(SoftMilliseconds);

    public void VibrateLight() => Pulse(LightMilliseconds);

    public void VibrateMedium() => Pulse(MediumMilliseconds);

    public bool GetDefaultVibration() => _vibrator.GetApiLevel() >= AndroidVibrator.EffectsApiLevel;

    private void Pulse(int milliseconds)
    {
        if (IsEnabled)
        {
            _vibrator.Vibrate(milliseconds, AndroidVibrator.Strongest, cancel: false);
        }
    }
}
