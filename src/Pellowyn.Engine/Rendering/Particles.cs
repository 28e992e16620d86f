using System.Numerics;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// A swarm of sprites that start inside the object's rectangle, fly, turn and fade, in the object's own space.
/// Each particle is a function of the time and of a seed, so the swarm keeps no state but its clock.
/// </summary>
public sealed class Particles : Renderer
{
    private const float FadeInShare = 0.1f;

    private uint _seed;
    private bool _isPaused;

    public required Sprite Sprite { get; init; }

    /// <summary>How many particles there are in one round.</summary>
    public required int Count { get; init; }

    /// <summary>The width of a particle, in the object's units.</summary>
    public required Spread Size { get; init; }

    /// <summary>Seconds that each particle lives.</summary>
    public float Lifetime { get; init; } = 1;

    /// <summary>Seconds over which the particles of a burst are born; those of a loop are spread over a lifetime.</summary>
    public float EmissionTime { get; init; }

    public float StartDelay { get; set; }

    public bool Loops { get; init; }

    /// <summary>Whether a loop begins as if it had always been running.</summary>
    public bool StartsFull { get; init; }

    public bool PlaysOnEnabled { get; init; } = true;

    /// <summary>Whether the object is destroyed when its burst is over.</summary>
    public bool DestroysWhenDone { get; init; }

    public Spread Speed { get; init; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = new(0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly the starting speed dies away, for each second; 0 keeps it.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>How far a particle swings from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The scale of a particle over its life, which runs from 0 to 1.</summary>
    public Func<float, float> ScaleOverLife { get; init; } = static _ => 1;

    /// <summary>The last share of its life, over which a particle fades away.</summary>
    public float FadeOutShare { get; init; } = 0.35f;

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Seconds from the first birth to the last death of a burst.</summary>
    public float Duration => EmissionTime + Lifetime;

    /// <summary>Seconds since the first birth.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning, with new particles.</summary>
    public void Play()
    {
        _seed = (uint)Dice.Range(0, int.MaxValue);
        Time = StartsFull ? Lifetime : -StartDelay;
        (IsPlaying, _isPaused) = (true, false);
    }

    /// <summary>Freezes the particles where they are.</summary>
    public void Pause() => _isPaused = true;

    protected internal override void Draw(Painter painter)
    {
        var area = Transform.Rect;
        var rect = Rect.Around(Vector2.Zero, Sprite.Size * (Size.Max / Sprite.Size.X));
        for (var i = 0; IsPlaying && i < Count; i++)
        {
            var age = Time - ((Loops ? Lifetime : EmissionTime) * i / Count);
            var round = MathF.Floor(age / Lifetime);
            if (round == 0 || (Loops && round > 0))
            {
                DrawParticle(painter, rect, area, _seed + (uint)((round * Count) + i), age - (round * Lifetime));
            }
        }
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnabled)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || _isPaused)
        {
            return;
        }

        Time += Clock.Delta;
        IsPlaying = Loops || Time < Duration;
        if (!IsPlaying && DestroysWhenDone)
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>The next of a particle's own random numbers, from 0 to 1.</summary>
    private static float Next(ref uint state)
    {
        state = (state * 747796405u) + 2891336453u;
        var mixed = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737u;
        return (((mixed >> 22) ^ mixed) >> 8) / (float)(1 << 24);
    }

    private void DrawParticle(Painter painter, Rect rect, Rect area, uint random, float age)
    {
        var life = age / Lifetime;
        var start = area.Min + (area.Size * new Vector2(Next(ref random), Next(ref random)));
        var (sin, cos) = float.SinCosPi(Direction.At(Next(ref random)) / 180);
        var flight = Speed.At(Next(ref random)) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var sway = new Vector2(Sway * MathF.Sin((2 * age) + (MathF.Tau * Next(ref random))), 0);
        var position = start + (new Vector2(cos, sin) * flight) + (Gravity * (age * age / 2)) + sway;

        var angle = Spin == default ? 0 : (360 * Next(ref random)) + (Spin.At(Next(ref random)) * age);
        var scale = Size.At(Next(ref random)) / Size.Max * ScaleOverLife(life);
        var color = Colors[(int)(Next(ref random) * Colors.Count)];
        var alpha = Math.Clamp(MathF.Min(life / FadeInShare, (1 - life) / FadeOutShare), 0, 1);
        var pose = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        painter.DrawSprite(Sprite, rect, pose with { Translation = position }, color.WithAlpha(color.A * alpha));
    }
}
