namespace Pellowyn.Audio.Abstract;

/// <summary>The sound switch, and the fades between the scene's music and a popup's.</summary>
public interface IAudioService
{
    bool IsSoundOn { get; set; }

    void Initialize();

    /// <summary>Fades the popup music in and the scene's music out.</summary>
    ValueTask CrossFadeOverlay(float duration, CancellationToken token);

    /// <summary>Fades the scene's music in and the popup music out.</summary>
    ValueTask CrossFadeBgm(float duration, CancellationToken token);
}
