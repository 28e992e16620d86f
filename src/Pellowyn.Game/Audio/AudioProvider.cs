/*
 * Supplies the audio service by instantiating the controller prefab whenever the base class calls
 * for a new one.
 */
using Pellowyn.Abstract;
using Pellowyn.Audio.Abstract;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Audio;

public sealed class AudioProvider : CachedProvider<IAudioService>
{
    public required ITemplate<AudioController> ControllerPrefab { private get; init; }

    protected override IAudioService Create() => ControllerPrefab.Instantiate();
}
