namespace Pellowyn.Outside.Haptics;

/// <summary>The device's vibrator. Durations are milliseconds, amplitudes run from 1 to 255.</summary>
public interface IVibrator
{
    /// <summary>The generation of the system's interface, which decides the operations it has.</summary>
    int ApiLevel { get; }

    /// <summary>Whether there is anything to vibrate right now.</summary>
    bool IsPresent { get; }

    bool HasAmplitudeControl { get; }

    int DefaultAmplitude { get; }

    /// <summary>Vibrates at the one strength that every device has.</summary>
    void Buzz(long duration);

    /// <summary>Rests and vibrates in turn, then starts over at index <paramref name="repeat"/> unless that is -1.</summary>
    void Buzz(long[] pattern, int repeat);

    /// <summary>From level 26.</summary>
    void PlayPulse(long duration, int amplitude);

    /// <summary>From level 26. Without amplitudes the pattern rests and vibrates in turn.</summary>
    void PlayWaveform(long[] pattern, int[]? amplitudes, int repeat);

    /// <summary>From level 29.</summary>
    int GetPresetId(VibrationPreset preset);

    /// <summary>From level 29.</summary>
    void PlayPreset(int presetId);

    void Cancel();
}
