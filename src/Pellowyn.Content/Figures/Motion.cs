namespace Pellowyn.Content.Figures;

/// <summary>A way for a layer to move: its pose for a time in seconds, at rest and, where that differs, on the run.</summary>
internal sealed record Motion(Func<float, Pose> Resting, Func<float, Pose>? Running = null)
{
    /// <summary>Every period here divides this many seconds, so that the loop has no seam.</summary>
    public const float LoopLength = 12;

    private const float Breath = 2;
    private const float Stride = 0.25f;
    private const float Bark = 0.4f;
    private const float Snore = 3;

    public static Motion Still { get; } = new(_ => Pose.AsDrawn);

    /// <summary>The motion that a layer's <c>data-motion</c> names, if there is one.</summary>
    public static Motion? Named(string name) => name switch
    {
        "breathe" => new(
            time => Swell(0.025f * Wave(time, Breath)),
            time => Swell(0.03f * Wave(time, Stride)) with { Turn = -5 }),
        "nod" => new(time => new(Turn: 2.5f * Wave(time, 2 * Breath)), time => new(Turn: 2 + (2 * Wave(time, Stride)))),
        "blink" => new(time => new(Height: 1 - Closure(time), Alpha: AreEyesShut(time) ? 0 : 1)),
        "lids" => new(time => new(Alpha: AreEyesShut(time) ? 1 : 0)),
        "twitch" => Ear(side: -1, period: 6),
        "countertwitch" => Ear(side: 1, period: 4),
        "wag" => Sway(degrees: 6, period: Breath),
        "wag-fast" => Sway(degrees: 12, period: Stride),
        "flutter" => Sway(degrees: 2, period: Breath),
        "step" => Leg(side: 1),
        "counterstep" => Leg(side: -1),
        "swing" => Arm(side: -1),
        "counterswing" => Arm(side: 1),
        "twinkle" => new(time => new(Rise: 3 * Wave(time, 2 * Breath), Alpha: MathF.Min(1, 1 + (0.7f * Wave(time, Breath))))),
        "gallop" => new(time => new(Turn: 4 * Wave(time, Stride), Rise: 9 * Hump(time, Stride))),
        "bark" => new(time => new(Turn: 8 * Hump(time, Bark), Rise: 4 * Hump(time, Bark))),
        "yap" => new(time => Grown(0.6f + (0.4f * Hump(time, Bark))) with { Alpha = Hump(time, Bark) }),
        "slumber" => new(time => Swell(0.035f * Wave(time, Snore)) with { Rise = Wave(time, Snore) }),
        "drift" => new(time => new(Turn: 8 * Wave(time, Snore), Rise: 20 * (time / Snore % 1), Alpha: Flare(time, Snore))),
        "hover" => new(time => new(Turn: 3 * Wave(time, Breath))),
        "shimmer" => new(time => new(Width: 1 + (0.03f * Wave(time, 1)), Alpha: 0.9f + (0.1f * Wave(time, 2 * Stride)))),
        "lift" => new(time => new(Turn: 12 * Wave(time, Snore), Rise: (48 * Hump(time, 2 * Snore)) - 28)),
        _ => null,
    };

    public Pose At(float time, bool isRunning) => (isRunning ? Running ?? Resting : Resting)(time);

    private static Motion Ear(int side, float period) => new(
        time => new(Turn: side * 9 * Flick(time, period, length: 0.3f)),
        time => new(Turn: 6 + (5 * Wave(time, Stride))));

    private static Motion Sway(float degrees, float period) => new(
        time => new(Turn: degrees * Wave(time, period)),
        time => new(Turn: (6 + degrees) * Wave(time, Stride)));

    private static Motion Leg(int side) => new(
        Still.Resting,
        time => new(Turn: side * 32 * Wave(time, Stride), Rise: MathF.Max(0, side * 4 * Wave(time, Stride))));

    private static Motion Arm(int side) => new(
        time => new(Turn: side * 3 * Wave(time, Breath)),
        time => new(Turn: side * 14 * Wave(time, Stride)));

    /// <summary>From 0 for open eyes to 1 for shut ones; the loop's last blink is a double one.</summary>
    private static float Closure(float time) =>
        MathF.Max(Flick(time, period: 4, length: 0.22f), Flick(time + 0.35f, LoopLength, length: 0.22f));

    private static bool AreEyesShut(float time) => Closure(time) > 0.6f;

    private static Pose Swell(float amount) => new(Width: 1 - (amount / 2), Height: 1 + amount);

    private static Pose Grown(float scale) => new(Width: scale, Height: scale);

    private static float Wave(float time, float period) => float.SinPi(2 * time / period);

    /// <summary>From 0 to 1 and back, once a period.</summary>
    private static float Hump(float time, float period) => MathF.Abs(float.SinPi(time / period));

    /// <summary>A hump that stays at 1 for most of its period.</summary>
    private static float Flare(float time, float period) => MathF.Min(1, 2 * Hump(time, period));

    /// <summary>One short hump at the end of each period, and 0 until then.</summary>
    private static float Flick(float time, float period, float length) =>
        Hump(MathF.Max(0, (time % period) - (period - length)), length);
}
