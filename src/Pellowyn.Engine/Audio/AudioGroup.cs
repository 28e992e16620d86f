namespace Pellowyn.Engine.Audio;

/// <summary>A fader of the mixer, which turns down the sources routed to it and the groups nested in it.</summary>
public sealed class AudioGroup
{
    private readonly AudioGroup? _parent;
    private float _ownGain = 1f;

    internal AudioGroup(AudioGroup? parent) => _parent = parent;

    internal float Decibels
    {
        get;
        set
        {
            field = value;
            _ownGain = value > AudioMixer.Silence ? MathF.Pow(10f, value / 20f) : 0f;
        }
    }

    internal float Gain => _ownGain * (_parent?.Gain ?? 1f);
}
