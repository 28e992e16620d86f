using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.Figures;

/// <summary>Builds the animals and the pug: each is a <see cref="Figure"/>, facing left, with its animator.</summary>
public sealed class FigureTemplates(ArtLibrary art)
{
    /// <summary>The side of the square that a figure is drawn in.</summary>
    public const float Side = 256;

    /// <summary>How far the feet are above the bottom of a figure's square, as a share of its side.</summary>
    public const float GroundLevel = 24 / Side;

    private const int AnimalIdle = 0;

    private static readonly (PugPose Pose, string Look)[] PugLooks =
    [
        (PugPose.Barking, "standing"),
        (PugPose.Running, "running"),
        (PugPose.Sleeping, "sleeping"),
        (PugPose.Abducted, "beamed"),
    ];

    private readonly Dictionary<(string Character, string? Costume), Rig> _rigs = [];

    public static Vector2 ShadowSize => new(124, 22);

    /// <summary>Adds an animal that fills the object's rectangle, with the parameters "State", "Offset" and "Speed".</summary>
    /// <param name="species">A name such as <c>Rabbit</c>.</param>
    public Figure AddAnimal(SceneObject target, string species, SkinGroup group)
    {
        var rig = RigOf(species, group);
        var figure = target.Add(new Figure(rig));
        target.Add(new Animator()
            .Add(Loop("Idle", time => figure.Show(rig, time, runs: false)))
            .Add(Loop("Running", time => figure.Show(rig, time, runs: true)) with { SpeedParameter = AnimalView.Speed })
            .OnInteger(AnimalView.State, AnimalIdle, "Idle")
            .OnInteger(AnimalView.State, AnimalView.RunningState, "Running"));
        return figure;
    }

    /// <summary>An animal on either side of a wide picture, looking at its middle.</summary>
    public void AddOnlookers(SceneObject picture, string left, string right)
    {
        const float size = 288;
        foreach (var (species, side) in new[] { (left, -1), (right, 1) })
        {
            var box = picture.AddBox(species, Place.At(side * size, -60).Sized(size));
            box.Transform.IsMirrored = side < 0;
            AddAnimal(box, species, SkinGroup.Original);
        }
    }

    /// <summary>Adds the pug, filling the object's rectangle; its animator takes a <see cref="PugPose"/>.</summary>
    public Figure AddPug(SceneObject target)
    {
        var figure = target.Add(new Figure(RigOf("pug/standing")));
        var animator = new Animator();
        foreach (var (pose, look) in PugLooks)
        {
            var (rig, runs) = (RigOf($"pug/{look}"), pose == PugPose.Running);
            animator.Add(Loop(look, time => figure.Show(rig, time, runs))).OnInteger(PugView.State, (int)pose, look);
        }

        target.Add(animator);
        return figure;
    }

    /// <summary>A skin's picture for menus: a square whose children are the figure and the bounds of its shadow.</summary>
    public Template<SceneObject> UiPicture(string species, SkinGroup group) => new($"{species}{group}", root =>
    {
        root.Transform.Size = new Vector2(Side);

        var figure = root.AddChild("Figure");
        figure.Transform.AnchorMin = Vector2.Zero;
        figure.Transform.AnchorMax = Vector2.One;
        AddAnimal(figure, species, group);

        var shadow = root.AddChild("Shadow").Transform;
        shadow.AnchorMin = shadow.AnchorMax = new Vector2(0.5f, GroundLevel);
        shadow.Size = ShadowSize;
        return root;
    });

    /// <summary>Puts the rigs of these skins and of the pug together, which otherwise happens when each is first shown.</summary>
    internal void CheckRigs(IEnumerable<AnimalSkin> skins)
    {
        foreach (var skin in skins)
        {
            RigOf(skin.Animal.AssetName, skin.Group);
        }

        foreach (var (_, look) in PugLooks)
        {
            RigOf($"pug/{look}");
        }
    }

    private static AnimatorState Loop(string name, Action<float> pose) =>
        new(name, Motion.LoopLength, pose) { Loops = true, OffsetParameter = AnimalView.Offset };

    private Rig RigOf(string species, SkinGroup group)
    {
        var character = $"animals/{species}".ToLowerInvariant();
        return RigOf(character, group == SkinGroup.Original ? null : $"{character}-{group}".ToLowerInvariant());
    }

    private Rig RigOf(string character, string? costume = null)
    {
        if (!_rigs.TryGetValue((character, costume), out var rig))
        {
            _rigs[(character, costume)] = rig = new Rig(art[character], costume is null ? null : art[costume]);
        }

        return rig;
    }
}
