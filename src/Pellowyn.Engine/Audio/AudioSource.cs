using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Audio;

/// <summary>Plays clips while its object is active. It keeps real time whether or not anything is listening.</summary>
public sealed class AudioSource : Component
{
    private Voice? _clipVoice;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The group whose volume applies to this source, if any.</summary>
    public AudioGroup? Group { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnabled { get; set; }

    /// <summary>Whether anything of this source is sounding.</summary>
    public bool IsPlaying => Mixer.IsPlaying(this);

    private static AudioMixer Mixer => Runtime.Current.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start, also when it is playing already.</summary>
    public void Play()
    {
        _clipVoice?.Stop();
        _clipVoice = Clip is null ? null : Start(Clip, Loop);
    }

    /// <summary>Plays a clip once, over whatever this source is playing.</summary>
    public void PlayOnce(AudioClip clip) => Start(clip, loops: false);

    /// <summary>Stops everything this source plays.</summary>
    public void Stop() => Mixer.Stop(this);

    protected override void OnEnabled()
    {
        if (PlayOnEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private Voice? Start(AudioClip clip, bool loops) =>
        IsEnabled && SceneObject.IsActiveInHierarchy ? Mixer.Start(this, clip, loops) : null;
}
