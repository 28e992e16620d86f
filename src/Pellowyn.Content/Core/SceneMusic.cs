using Pellowyn.Content.Kit;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Core;

/// <summary>Plays the tune of the current scene; from one stage to the next the tune goes on.</summary>
internal sealed class SceneMusic(AudioSource source)
{
    public static SceneMusic Create()
    {
        var player = SceneObject.Create("Music");
        player.KeepAcrossScenes();
        return new SceneMusic(player.Add(new AudioSource { Group = Media.Current.SceneMusic, Loop = true }));
    }

    public void Play(string tune)
    {
        var clip = Media.Clip(tune);
        if (source.Clip != clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }
}
