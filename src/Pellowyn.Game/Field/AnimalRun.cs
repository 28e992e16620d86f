using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Field;

/// <summary>Makes a running animal's body hop and wobble, in small steps on two timers.</summary>
public sealed class AnimalRun : Component
{
    private Vector2 _initialPosition;
    private float _speedModifier = 1;
    private bool _isUnderWay;
    private float _hopTime;
    private float _wobbleTime;

    /// <summary>Whether it hops.</summary>
    public bool Running { private get; init; } = true;

    public float TimeStepUp { private get; init; } = 0.025f;

    public float TimeStepDown { private get; init; } = 0.0375f;

    public float CountStepUp { private get; init; } = 4;

    public float CountStepDown { private get; init; } = 4;

    /// <summary>The height of one step of a hop, in local units.</summary>
    public float StepDistance { private get; init; } = 0.0325f;

    /// <summary>Whether it wobbles.</summary>
    public bool Rotating { private get; init; } = true;

    public float TimeRotate { private get; init; } = 0.03f;

    /// <summary>The steps of the wobble to either side.</summary>
    public int CountStepRotate { private get; init; } = 4;

    /// <summary>What one step of the wobble adds to the sine of half the tilt; the default is about 0.9 degrees.</summary>
    public float StepDistanceRotate { private get; init; } = 0.008f;

    /// <summary>Starts hopping and wobbling, until the component is disabled.</summary>
    public void Run() => (_isUnderWay, _hopTime, _wobbleTime) = (IsRunning, 0, 0);

    /// <summary>Speeds up the hop; the wobble keeps its pace.</summary>
    public void SetSpeed(float speed) => _speedModifier = speed;

    protected override void OnCreated() => _initialPosition = Transform.LocalPosition;

    protected override void OnDisabled() => _isUnderWay = false;

    protected override void OnFrame()
    {
        if (_isUnderWay && Running)
        {
            Hop();
        }

        if (_isUnderWay && Rotating)
        {
            Wobble();
        }
    }

    private void Hop()
    {
        var riseTime = CountStepUp * TimeStepUp;
        _hopTime = (_hopTime + (Clock.Delta * _speedModifier)) % (riseTime + (CountStepDown * TimeStepDown));
        var steps = _hopTime < riseTime
            ? MathF.Floor(_hopTime / TimeStepUp)
            : CountStepUp - MathF.Floor((_hopTime - riseTime) / TimeStepDown);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _initialPosition.Y + (steps * StepDistance) };
    }

    private void Wobble()
    {
        _wobbleTime += Clock.Delta;

        // A triangle wave: up to the full count first, then to and fro between that and its opposite.
        var phase = ((int)(_wobbleTime / TimeRotate) + (3 * CountStepRotate)) % (4 * CountStepRotate);
        var steps = Math.Abs(phase - (2 * CountStepRotate)) - CountStepRotate;
        Transform.Rotation = float.RadiansToDegrees(2 * MathF.Asin(steps * StepDistanceRotate));
    }
}
