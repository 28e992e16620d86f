using Pellowyn.Outside.Haptics;
using Pellowyn.Platforms.Android;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Platforms.Android;

public sealed class VibrationTests
{
    [Theory]
    [InlineData(25, false, "buzz 50|buzz 150|buzz 200")]
    [InlineData(26, true, "pulse 50 at 255|pulse 150 at 255|pulse 200 at 255")]
    public void ThePulsesSuitTheDeviceAndComeOnlyWhileEnabled(int apiLevel, bool isOnByDefault, string expected)
    {
        var device = new NotingVibrator(apiLevel);
        var service = new AndroidVibrationService(device);
        service.VibrateSoft();
        service.IsEnabled = true;
        service.VibrateSoft();
        service.VibrateLight();
        service.VibrateMedium();

        Assert.Equal(expected, device.Notes);
        Assert.Equal(isOnByDefault, service.GetDefaultVibration());
    }

    [Theory]
    [InlineData(100, true, 100)]
    [InlineData(0, true, 1)]
    [InlineData(300, true, 255)]
    [InlineData(100, false, 255)]
    public void AnAmplitudeBecomesOneTheDeviceCanPlay(int asked, bool hasControl, int played)
    {
        var device = new NotingVibrator(26) { HasAmplitudeControl = hasControl };
        Probe(device).Vibrate(10, asked, cancel: true);

        Assert.Equal($"cancel|pulse 10 at {played}", device.Notes);
    }

    [Theory]
    [InlineData(26, true, new[] { 0, 999 }, "waveform 10,20 at 1,255 from 1")]
    [InlineData(26, true, new[] { 80 }, "waveform 10,20 at  from 1")]
    [InlineData(26, false, new[] { 80, 90 }, "waveform 10,20 at  from 1")]
    [InlineData(25, true, new[] { 80, 90 }, "buzz 10,20 from 1")]
    public void AWaveformKeepsOnlyAmplitudesThatFit(int apiLevel, bool hasControl, int[] amplitudes, string expected)
    {
        var device = new NotingVibrator(apiLevel) { HasAmplitudeControl = hasControl };
        Probe(device).Vibrate([10, 20], amplitudes, repeat: 1, cancel: false);

        Assert.Equal(expected, device.Notes);
    }

    [Theory]
    [InlineData(29, true, "preset 13", "VibratePredefined (13): Predefined effect called")]
    [InlineData(28, true, "", "VibratePredefined (0): Device doesn't support Predefined Effects (Api Level >= 29)")]
    [InlineData(29, false, "", "VibratePredefined (13): Device doesn't have Vibrator")]
    public void APredefinedEffectPlaysOrTheLogSaysWhyNot(int apiLevel, bool isPresent, string played, string logged)
    {
        using var host = new HeadlessHost();
        var device = new NotingVibrator(apiLevel) { IsPresent = isPresent };
        var vibrator = Probe(device);
        vibrator.LogLevel = VibrationLogLevel.Warning;
        vibrator.VibratePredefined(vibrator.PredefinedEffect.EffectTick, cancel: false);

        Assert.Equal(played, device.Notes);
        Assert.Equal([logged], host.Log.Lines);
    }

    [Fact]
    public void APatternIsReadLeniently()
    {
        Assert.Equal([10, 0, 0, 30], AndroidVibrator.ParsePattern(" 10, x ,-5 ,  30 "));
        Assert.Empty(AndroidVibrator.ParsePattern(null));
        Assert.Empty(AndroidVibrator.ParsePattern(""));
    }

    private static AndroidVibrator Probe(IVibrator device)
    {
        var vibrator = new AndroidVibrator(device);
        vibrator.Initialize();
        return vibrator;
    }

    private sealed class NotingVibrator(int apiLevel) : IVibrator
    {
        private readonly List<string> _notes = [];

        public string Notes => string.Join('|', _notes);

        public int ApiLevel => apiLevel;

        public bool IsPresent { get; init; } = true;

        public bool HasAmplitudeControl { get; init; }

        public int DefaultAmplitude => -1;

        public void Buzz(long duration) => _notes.Add($"buzz {duration}");

        public void Buzz(long[] pattern, int repeat) => _notes.Add($"buzz {string.Join(',', pattern)} from {repeat}");

        public void PlayPulse(long duration, int amplitude) => _notes.Add($"pulse {duration} at {amplitude}");

        public void PlayWaveform(long[] pattern, int[]? amplitudes, int repeat) =>
            _notes.Add($"waveform {string.Join(',', pattern)} at {string.Join(',', amplitudes ?? [])} from {repeat}");

        public int GetPresetId(VibrationPreset preset) => 10 + (int)preset;

        public void PlayPreset(int presetId) => _notes.Add($"preset {presetId}");

        public void Cancel() => _notes.Add("cancel");
    }
}
