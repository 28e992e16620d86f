namespace Pellowyn.Vibration;

/// <summary>The game's haptic pulses.</summary>
public interface IVibrationService
{
    bool IsEnabled { set; }

    void VibrateSoft();

    void VibrateLight();

    void VibrateMedium();

    /// <summary>Whether a new player starts with vibration on.</summary>
    bool GetDefaultVibration();
}
