namespace Pellowyn.Engine.Audio;

/// <summary>A gain that glides to each new target, because a jump would be heard as a click.</summary>
internal struct GainRamp(float gain)
{
    private const int RampFrames = AudioMixer.SampleRate / 50;

    private float _target = gain;
    private float _step;
    private int _framesLeft;

    public readonly float Value => _target - (_step * _framesLeft);

    public void GlideTo(float target)
    {
        if (target != _target)
        {
            _step = (target - Value) / RampFrames;
            _target = target;
            _framesLeft = RampFrames;
        }
    }

    /// <summary>Advances by one frame and returns the gain for it.</summary>
    public float Next()
    {
        _framesLeft = Math.Max(_framesLeft - 1, 0);
        return Value;
    }
}
