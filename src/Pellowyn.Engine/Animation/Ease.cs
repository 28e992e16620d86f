namespace Pellowyn.Engine.Animation;

/// <summary>Easing curves: each maps a share of the time, 0 to 1, to a share of the way.</summary>
public static class Ease
{
    /// <summary>The overshoot that carries a back ease about a tenth past its end.</summary>
    private const float DefaultOvershoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutCubic(float t) => t < 0.5f ? 4 * InCubic(t) : 1 - (4 * InCubic(1 - t));

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    public static float InBack(float t, float overshoot) => t * t * (t + (overshoot * (t - 1)));

    public static float OutBack(float t) => OutBack(t, DefaultOvershoot);

    public static float OutBack(float t, float overshoot) => 1 - InBack(1 - t, overshoot);
}
