/*
 * Drives two separate pairs of mixer parameters. Music and sounds follow the on/off switch, which
 * lives in the save record and is applied on the first frame and after each change. The background
 * and overlay layers are moved only by the fades, so a fade leaves the switch's parameters alone.
 * Both fades run through CrossFade with their targets swapped.
 */
using Pellowyn.Abstract;
using Pellowyn.Audio.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Audio;

/// <summary>Applies the sound switch to the mixer and fades between the two layers of music.</summary>
public sealed class AudioController : Component, IAudioService
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundsVolume = "SoundsVolume";
    public const string BgmVolume = "bgmVolume";
    public const string OverlayVolume = "overlayVolume";
    public const float SilenceDecibels = AudioMixer.Silence;

    /// <summary>
    /// Above zero because SetVolume takes a logarithm, which is minus infinity at zero; 0.0001
    /// gives 20 * -4 = -80 decibels.
    /// </summary>
    private const float MinVolume = 0.0001f;
    private const float MaxVolume = 1;

    /// <summary>A mixer that has the four volume parameters named above.</summary>
    public required AudioMixer Mixer { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public bool IsSoundOn
    {
        get => SaveProvider.Get().Data.SoundsEnabled;
        set
        {
            var saveService = SaveProvider.Get();
            saveService.Data.SoundsEnabled = value;
            saveService.Save();
            ApplySettings();
        }
    }

    public void Initialize() => SingleComponent.KeepIfFirst(this);

    public ValueTask CrossFadeOverlay(float duration, CancellationToken token) =>
        CrossFade(duration, MinVolume, MaxVolume, token);

    public ValueTask CrossFadeBgm(float duration, CancellationToken token) => CrossFade(duration, MaxVolume, MinVolume, token);

    protected override void OnFirstFrame() => ApplySettings();

    private void ApplySettings()
    {
        var decibels = IsSoundOn ? 0 : SilenceDecibels;
        Mixer.SetParameter(MusicVolume, decibels);
        Mixer.SetParameter(SoundsVolume, decibels);
    }

    private async ValueTask CrossFade(float duration, float bgmValue, float overlayValue, CancellationToken token)
    {
        var startTime = Clock.RealTime;
        // Read once, before the loop writes to the same parameters; read anew each frame, the
        // blend would start from a moving point.
        var bgmStart = GetVolume(BgmVolume);
        var overlayStart = GetVolume(OverlayVolume);
        float progress;
        do
        {
            // With a duration of 2, half a second gives 0.25. A duration of zero or less gives 1
            // at once, so the first pass sets the targets. The cap at 1 makes the last pass land
            // exactly on them.
            progress = duration > 0 ? MathF.Min((float)(Clock.RealTime - startTime) / duration, 1) : 1;
            SetVolume(BgmVolume, float.Lerp(bgmStart, bgmValue, progress));
            SetVolume(OverlayVolume, float.Lerp(overlayStart, overlayValue, progress));
            await Wait.NextFrame(token);
        }
        while (progress < 1);
    }

    /// <summary>
    /// Zero decibels gives a ratio of 0 and so MaxVolume, and SilenceDecibels gives 1 and so
    /// MinVolume; the clamp holds readings beyond either end.
    /// </summary>
    private float GetVolume(string layer) =>
        float.Lerp(MaxVolume, MinVolume, Math.Clamp(Mixer.GetParameter(layer) / SilenceDecibels, 0, 1));

    private void SetVolume(string layer, float volume) => Mixer.SetParameter(layer, 20 * MathF.Log10(volume));
}
