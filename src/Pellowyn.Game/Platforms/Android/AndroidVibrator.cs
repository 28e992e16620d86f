using System.Globalization;
using Pellowyn.Engine;
using Pellowyn.Outside.Haptics;

namespace Pellowyn.Platforms.Android;

/// <summary>Plays each vibration as well as the device's API level and hardware allow.</summary>
public sealed class AndroidVibrator(IVibrator vibrator)
{
    /// <summary>The amplitude that asks for the strongest vibration.</summary>
    public const int Strongest = -1;

    /// <summary>The first API level at which a vibration has an amplitude.</summary>
    public const int EffectsApiLevel = 26;

    private const int PredefinedApiLevel = 29;
    private const int MaxAmplitude = 255;

    private int _apiLevel = 1;
    private int _defaultAmplitude = MaxAmplitude;
    private bool _isInitialized;

    public VibrationLogLevel LogLevel { get; set; }

    public PredefinedEffect PredefinedEffect { get; private set; }

    /// <summary>Reads numbers separated by commas; a negative or unreadable one counts as 0.</summary>
    public static long[] ParsePattern(string? pattern) => string.IsNullOrEmpty(pattern) ? [] : [.. pattern.Split(',').Select(ParseDuration)];

    /// <summary>Finds out, once, what the device can do.</summary>
    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _apiLevel = vibrator.ApiLevel;
        if (_apiLevel >= EffectsApiLevel)
        {
            _defaultAmplitude = ClampAmplitude(vibrator.DefaultAmplitude);
        }

        if (_apiLevel >= PredefinedApiLevel)
        {
            PredefinedEffect = new(
                vibrator.GetPresetId(VibrationPreset.Click),
                vibrator.GetPresetId(VibrationPreset.DoubleClick),
                vibrator.GetPresetId(VibrationPreset.HeavyClick),
                vibrator.GetPresetId(VibrationPreset.Tick));
        }

        Inform("Vibration component initialized");
        _isInitialized = true;
    }

    public int GetApiLevel() => _apiLevel;

    public int GetDefaultAmplitude() => _defaultAmplitude;

    public bool HasVibrator() => _isInitialized && vibrator.IsPresent;

    public bool HasAmplitudeControl() => HasVibrator() && _apiLevel >= EffectsApiLevel && vibrator.HasAmplitudeControl;

    /// <summary>Gives one pulse; an amplitude of 0 asks for the device's default.</summary>
    public void Vibrate(long milliseconds, int amplitude, bool cancel)
    {
        var call = Describe(amplitude);
        if (!CanVibrate(call))
        {
            return;
        }

        CancelIf(cancel);
        if (_apiLevel < EffectsApiLevel)
        {
            vibrator.Buzz(milliseconds);
            Inform(call, ": Legacy called");
            return;
        }

        var used = ResolveAmplitude(amplitude, call);
        vibrator.PlayPulse(milliseconds, used);
        Inform(Describe(used), ": Effect called");

        // Pulses come at every cell of a path, so no text is built unless it will be logged.
        string Describe(int value) => LogLevel == VibrationLogLevel.Disabled ? "" : DescribePulse(milliseconds, value, cancel);
    }

    /// <summary>Plays a waveform, which starts over at index <paramref name="repeat"/> unless that is -1.</summary>
    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat, bool cancel)
    {
        var call = $"Vibrate (({Join(pattern)}), ({Join(amplitudes)}), {repeat}, {cancel})";
        if (!CanVibrate(call))
        {
            return;
        }

        if (amplitudes is not null && amplitudes.Length != pattern.Length)
        {
            Warn(call, ": Length of Amplitudes array is not equal to Pattern array. Amplitudes will be ignored.");
            amplitudes = null;
        }

        CancelIf(cancel);
        if (_apiLevel < EffectsApiLevel)
        {
            vibrator.Buzz(pattern, repeat);
            Inform(call, ": Legacy called");
            return;
        }

        if (amplitudes is not null && !HasAmplitudeControl())
        {
            Warn(call, ": Device doesn't have Amplitude Control, but Amplitudes was set");
            amplitudes = null;
        }

        vibrator.PlayWaveform(pattern, amplitudes?.Select(ClampAmplitude).ToArray(), repeat);
        Inform(call, amplitudes is null ? ": Effect called" : ": Effect with amplitudes called");
    }

    public void VibratePredefined(int effectId, bool cancel)
    {
        var call = $"VibratePredefined ({effectId})";
        if (!CanVibrate(call))
        {
            return;
        }

        if (_apiLevel < PredefinedApiLevel)
        {
            Warn(call, ": Device doesn't support Predefined Effects (Api Level >= 29)");
            return;
        }

        CancelIf(cancel);
        vibrator.PlayPreset(effectId);
        Inform(call, ": Predefined effect called");
    }

    public void Cancel()
    {
        if (HasVibrator())
        {
            vibrator.Cancel();
            Inform("Cancel (): Called");
        }
    }

    private static long ParseDuration(string piece) =>
        int.TryParse(piece, CultureInfo.InvariantCulture, out var milliseconds) ? Math.Max(milliseconds, 0) : 0;

    private static int ClampAmplitude(int amplitude) => Math.Clamp(amplitude, 1, MaxAmplitude);

    private static string DescribePulse(long milliseconds, int amplitude, bool cancel) =>
        $"Vibrate ({milliseconds}, {amplitude}, {cancel})";

    private static string Join<T>(T[]? values) => values is null ? "null" : string.Join(", ", values);

    private int ResolveAmplitude(int amplitude, string call)
    {
        if (amplitude is < 0 or >= MaxAmplitude)
        {
            return MaxAmplitude;
        }

        if (!HasAmplitudeControl())
        {
            Warn(call, ": Device doesn't have Amplitude Control, but Amplitude was set");
            return MaxAmplitude;
        }

        return amplitude == 0 ? _defaultAmplitude : amplitude;
    }

    private bool CanVibrate(string call)
    {
        if (HasVibrator())
        {
            return true;
        }

        Warn(call, _isInitialized ? ": Device doesn't have Vibrator" : ": Not initialized");
        return false;
    }

    private void CancelIf(bool cancel)
    {
        if (cancel)
        {
            Cancel();
        }
    }

    private void Inform(string call, string outcome = "")
    {
        if (LogLevel > VibrationLogLevel.Disabled)
        {
            Log.Info(call + outcome);
        }
    }

    private void Warn(string call, string problem)
    {
        if (LogLevel == VibrationLogLevel.Warning)
        {
            Log.Warning(call + problem);
        }
    }
}
