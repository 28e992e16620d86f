using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Content.Field;

/// <summary>A species' home on the board, which bounces, puffs and calls as its animals come in.</summary>
public static class HomeTemplate
{
    private const float HomeScale = 1.02f;

    /// <summary>The height in a home's picture, as a share of it, at which the home stands on the ground.</summary>
    private const float HomeGroundLevel = 0.12f;

    private const float CallCooldown = 0.6f;
    private const string HomeAtRest = "Rest";

    public static Template<HomeView> Create(string species, Color color) => new($"{species}Home", root =>
    {
        var name = species.ToLowerInvariant();
        root.Standing(Layers.Objects);
        var house = root.AddBoardImage($"homes/{name}", HomeScale).Transform;
        house.Pivot = new Vector2(0.5f, HomeGroundLevel);
        house.LocalPosition = new Vector2(0, ((HomeGroundLevel - 0.5f) * house.Size.Y) + 0.08f);

        return root.Add(new HomeView
        {
            Animator = root.Add(new Animator())
                .Add(new AnimatorState(HomeAtRest, 0))
                .Add(Bounce(HomeView.PingState, house, strength: 0.12f, length: 0.45f))
                .Add(Bounce(HomeView.BigPingState, house, strength: 0.26f, length: 0.65f))
                .Add(Bounce(HomeView.ReachedState, house, strength: -0.24f, length: 0.55f)),
            ReachEffect = BoardEffects.AddPuff(root),
            ReachEffectFinal = BoardEffects.AddStars(root, color),
            SleepEffect = BoardEffects.AddSleep(root.AddBox("Roof", Place.At(0.4f, 0.55f))),
            AudioSource = root.AddSound(),
            AnimalSound = Media.Clip($"calls/{name}"),
            AnimalSoundCooldown = CallCooldown,
            PathCompleteSound = Media.Clip("effects/pop"),
            EatingSound = Media.Clip("effects/eating"),
        });
    });

    /// <summary>A stretch upwards, or for a negative strength a squash, that swings out.</summary>
    private static AnimatorState Bounce(string name, Transform house, float strength, float length) => new(name, length, time =>
    {
        var stretch = strength * float.SinPi(3 * time / length) * Ease.InQuad(1 - (time / length));
        house.Scale = new Vector2(1 - (stretch / 2), 1 + stretch);
    })
    {
        Next = HomeAtRest,
    };
}
