/*
 * Builds the Android vibration service around the given vibrator, so that callers need only
 * IVibrationService and no platform type.
 */
using Pellowyn.Abstract;
using Pellowyn.Outside.Haptics;
using Pellowyn.Platforms.Android;
using Pellowyn.Vibration;

namespace Pellowyn.PlatformProviders;

public sealed class VibrationProvider : CachedProvider<IVibrationService>
{
    public required IVibrator Vibrator { private get; init; }

    protected override IVibrationService Create() => new AndroidVibrationService(Vibrator);
}
