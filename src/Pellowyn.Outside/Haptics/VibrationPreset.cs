namespace Pellowyn.Outside.Haptics;

/// <summary>The vibrations that a device has ready-made.</summary>
public enum VibrationPreset
{
    Click,
    DoubleClick,
    HeavyClick,
    Tick,
}
