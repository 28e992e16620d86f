using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Content.Field;

/// <summary>An animal of a species on the board, in one of its skins.</summary>
public static class AnimalTemplate
{
    private const float FigureSide = 2.05f;
    private const float Feet = (FigureTemplates.GroundLevel - 0.5f) * FigureSide;

    /// <summary>One step of the run's hop, in local units, and of its wobble, as a sine of half the tilt.</summary>
    private const float HopStep = 0.055f;
    private const float WobbleStep = 0.012f;

    /// <param name="getAnimal">Gives the species, which can only be made after its skins.</param>
    public static Template<AnimalView> Create(FigureTemplates figures, string species, SkinGroup group, Func<Animal> getAnimal) =>
        new($"{species}{group}", root =>
        {
            var dust = BoardEffects.AddDust(root.AddBox("Feet", Place.At(0.3f, Feet + 0.15f)));
            var body = root.AddBox("Body", Place.Middle.Sized(FigureSide));
            var figure = figures.AddAnimal(body, species, group);

            // Mirrored along with the animal, and so back again: emojis always read the right way round.
            var emojiRoot = root.AddBox("Emojis", Place.At(0, 1.1f)).Standing(Layers.Effects).SceneObject;
            emojiRoot.Looping(1, _ => emojiRoot.Transform.IsMirrored = root.Transform.IsMirrored);

            return root.Add(new AnimalView
            {
                Animal = getAnimal(),
                Animator = body.Get<Animator>(),
                Run = body.Add(new AnimalRun { StepDistance = HopStep, StepDistanceRotate = WobbleStep }),
                EmojiRoot = emojiRoot,
                Dust = dust,
                SortingGroup = root.Standing(Layers.Animals),
                Sprites = [figure, dust],
                BodyAnchor = root.AddBox("Middle", Place.At(0, -0.15f)).Transform,
            });
        });
}
