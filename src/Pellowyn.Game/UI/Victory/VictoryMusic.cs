/*
 * Runs the tune as an overlay and times the return of the board's music to the end of the clip.
 * PlayAudio, StopAudio and disabling share one cancellation source, so each of them cancels a
 * playback sequence still in progress.
 */
using Pellowyn.Abstract;
using Pellowyn.Audio.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI.Victory;

/// <summary>Plays the victory tune in place of the board's music, and brings that back afterwards.</summary>
public sealed class VictoryMusic : Component
{
    private const float StopDuration = 0.5f;

    private CancellationTokenSource? _cts;

    public required IProvider<IAudioService> AudioProvider { private get; init; }

    public required AudioSource AudioSource { private get; init; }

    public required float FadeInDuration { private get; init; }

    public required float FadeOutDuration { private get; init; }

    public async ValueTask PlayAudio()
    {
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        var (audio, token) = (AudioProvider.Get(), _cts.Token);
        AudioSource.Play();
        await audio.CrossFadeOverlay(FadeInDuration, token);
        // The fade back should end together with the clip: 8 seconds with fades of 1 and 2 leave 5
        // to wait.
        await Wait.Seconds((AudioSource.Clip?.Length ?? 0) - FadeInDuration - FadeOutDuration, token);
        await audio.CrossFadeBgm(FadeOutDuration, token);
    }

    /// <summary>Fades back to the board's music now.</summary>
    public async ValueTask StopAudio()
    {
        _cts?.Cancel();
        // Uses the destroy token because the playback token has just been cancelled; the tune
        // stops only after the fade.
        await AudioProvider.Get().CrossFadeBgm(StopDuration, DestroyToken);
        AudioSource.Stop();
    }

    protected override void OnDisabled() => _cts?.Cancel();
}
