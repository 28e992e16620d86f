using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Kit;

/// <summary>What makes a moment festive: rays, sparkles, bursts and confetti.</summary>
public static class Festivities
{
    private static readonly Color[] ConfettiColors =
        [Theme.Gold, Theme.Red, Theme.Green, Theme.Blue, Theme.Orange, Color.FromRgb(0xA67BE8), Color.FromRgb(0xFF8FB8)];

    private static readonly Color[] SparkColors = [Color.White, Theme.Gold, Theme.Cream];

    /// <summary>Rays that turn slowly around a sparkling halo; they run off the screen unless their length is given.</summary>
    public static SceneObject AddRays(this SceneObject parent, Place place, float haloRadius, float length = Screen.Height)
    {
        var halo = parent.AddBox("Halo", place);
        AddSunburst(halo, haloRadius, length);
        halo.AddSparkles(Place.Middle.Sized(2 * haloRadius));
        return halo;
    }

    /// <summary>An evening sky with bare rays, over the whole parent; it keeps touches from what lies behind.</summary>
    public static void AddEveningSky(this SceneObject parent) =>
        AddSunburst(parent.AddShade().Tinted(Theme.Twilight).SceneObject, haloRadius: 0, Screen.Height);

    /// <summary>Sparkles that twinkle here and there in the place, without end.</summary>
    public static Particles AddSparkles(this SceneObject parent, Place place) =>
        parent.AddBox("Sparkles", place).Add(new Particles
        {
            Sprite = Media.Sprite("effects/sparkle"),
            Count = 10,
            Size = new Spread(32, 76),
            Lifetime = 1.5f,
            Loops = true,
            StartsFull = true,
            ScaleOverLife = float.SinPi,
            Colors = SparkColors,
        });

    /// <summary>Little stars that shoot out about <paramref name="reach"/> from the place whenever they are played.</summary>
    public static Particles AddBurst(this SceneObject parent, Place place, float reach) =>
        parent.AddBox("Burst", place).Add(new Particles
        {
            Sprite = Media.Sprite("effects/star"),
            Count = (int)(reach / 14),
            Size = new Spread(24, 28 + (reach / 12)),
            Lifetime = 0.9f,
            PlaysOnEnabled = false,
            Speed = new Spread(2.2f * reach, 4.4f * reach),
            Drag = 4,
            Gravity = new Vector2(0, -reach / 2),
            Spin = new Spread(-240, 240),
            Colors = SparkColors,
        });

    /// <summary>Confetti that is shot up from the place and flutters down whenever it is played.</summary>
    public static Particles AddConfetti(this SceneObject parent, Place place) =>
        parent.AddBox("Confetti", place).Add(new Particles
        {
            Sprite = Media.Sprite("effects/confetti"),
            Count = 70,
            Size = new Spread(24, 44),
            Lifetime = 3.2f,
            EmissionTime = 0.15f,
            PlaysOnEnabled = false,
            Speed = new Spread(700, 2600),
            Direction = new Spread(15, 165),
            Drag = 3.2f,
            Gravity = new Vector2(0, -230),
            Spin = new Spread(-360, 360),
            Sway = 28,
            Colors = ConfettiColors,
        });

    /// <summary>A light confetti fall over a whole screen, without end.</summary>
    public static Particles AddConfettiFall(this SceneObject screen) =>
        screen.AddBox("ConfettiFall", Place.Top(-40).Sized(Screen.Size.X, 0)).Add(new Particles
        {
            Sprite = Media.Sprite("effects/confetti"),
            Count = 36,
            Size = new Spread(20, 36),
            Lifetime = 7,
            Loops = true,
            Speed = new Spread(170, 300),
            Direction = new Spread(262, 278),
            Spin = new Spread(-200, 200),
            Sway = 36,
            Colors = ConfettiColors,
        });

    private static void AddSunburst(SceneObject parent, float haloRadius, float length)
    {
        if (haloRadius > 0)
        {
            parent.AddBox("Sun", Place.Middle.Sized(2 * haloRadius)).Add(new Halo { Radius = haloRadius });
        }

        parent.AddBox("Rays", Place.Middle.Sized(2 * length)).Spinning(period: 36).Add(new Sunburst());
    }
}
