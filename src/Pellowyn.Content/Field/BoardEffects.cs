/*
 * Attaches particle effects to animals and homes, and hands back the component so that its owner
 * can switch it on. The methods go through Add, which puts the particles on an inactive child of
 * the given object. Effects that must show in front of the board's figures also pass through
 * AddInFront.
 */
using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Field;

/// <summary>The particles of the board, in world units. Each starts inactive.</summary>
internal static class BoardEffects
{
    /// <summary>Kicked up behind an animal that runs to the left.</summary>
    public static Particles AddDust(SceneObject feet) => Add(feet, "Dust", new Particles
    {
        Sprite = Media.Sprite("effects/dust"),
        Count = 5,
        Size = new(0.6f, 0.9f),
        Lifetime = 0.45f,
        Loops = true,
        Speed = new(1.6f, 2.6f),
        Direction = new(0, 28),
        Spin = new(-90, 90),
        ScaleOverLife = static life => 0.5f + (life / 2),
        FadeOutShare = 0.6f,
        Colors = [Color.White, Theme.Cream],
    });

    /// <summary>The puff in which an animal slips into its home.</summary>
    public static Particles AddPuff(SceneObject home) => AddInFront(home, "Puff", new Particles
    {
        Sprite = Media.Sprite("effects/dust"),
        Count = 12,
        Size = new(0.8f, 1.3f),
        Lifetime = 0.5f,
        Speed = new(3.5f, 6),
        Drag = 5,
        Spin = new(-120, 120),
        ScaleOverLife = static life => 1 - (life / 2),
        FadeOutShare = 0.6f,
    });

    /// <summary>The stars for the last animal of a species, together with a puff.</summary>
    public static Particles AddStars(SceneObject home, Color species)
    {
        // The stars' object is the parent of a puff, so activating the stars shows both.
        var stars = home.AddChild("Stars").Inactive();
        // AddPuff leaves its object inactive, and without this the puff would stay hidden when the
        // stars are switched on. It still doesn't show before then, as its parent is inactive.
        AddPuff(stars).SetActive(true);
        stars.Standing(Layers.Effects);
        // The directions fan out evenly around straight up, 90 degrees, and gravity then bends the
        // stars back down.
        return stars.Add(new Particles
        {
            Sprite = Media.Sprite("effects/star"),
            Count = 16,
            Size = new(0.4f, 0.75f),
            Lifetime = 0.95f,
            Speed = new(4, 9),
            Direction = new(15, 165),
            Gravity = new Vector2(0, -4),
            Drag = 3,
            Spin = new(-240, 240),
            Colors = [Theme.Gold, Theme.Gold, species, Color.White],
        });
    }

    /// <summary>
    /// Each z grows from 0.4 of its size to the whole of it as it rises to the right.
    /// </summary>
    public static Particles AddSleep(SceneObject roof) => AddInFront(roof, "Sleep", new Particles
    {
        Sprite = Media.Sprite("effects/zzz"),
        Count = 3,
        Size = 0.8f,
        Lifetime = 2.1f,
        StartDelay = 0.35f,
        Loops = true,
        Speed = 0.65f,
        Direction = 65,
        Sway = 0.06f,
        ScaleOverLife = static life => 0.4f + (0.6f * life),
    });

    /// <summary>
    /// Gives the effect a sorting group of its own in the effects layer. Dust skips this step and
    /// so is sorted with the animal it belongs to.
    /// </summary>
    private static Particles AddInFront(SceneObject parent, string name, Particles particles) =>
        Add(parent, name, particles).With(it => it.SceneObject.Standing(Layers.Effects));

    /// <summary>
    /// The child is made inactive before the particles are added, so they don't begin to play while
    /// the template is being built.
    /// </summary>
    private static Particles Add(SceneObject parent, string name, Particles particles) =>
        parent.AddChild(name).Inactive().Add(particles);
}
