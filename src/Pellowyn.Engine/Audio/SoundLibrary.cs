namespace Pellowyn.Engine.Audio;

/// <summary>The clips under a folder, each named by its path there without the extension: "effects/tap".</summary>
public sealed class SoundLibrary(string folder)
{
    private readonly Dictionary<string, AudioClip> _clips = [];

    /// <exception cref="ContentException">There is no such clip, or its file is broken.</exception>
    public AudioClip Get(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = AudioClip.Load(Path.Combine(folder, name + ".ogg"));
            _clips.Add(name, clip);
        }

        return clip;
    }
}
