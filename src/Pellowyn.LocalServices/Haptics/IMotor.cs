namespace Pellowyn.LocalServices.Haptics;

/// <summary>Something that can shake, such as a gamepad.</summary>
public interface IMotor
{
    bool IsConnected { get; }

    /// <summary>Runs at a strength from 0 to 1, in place of whatever it was doing.</summary>
    void Run(float strength, TimeSpan duration);
}
