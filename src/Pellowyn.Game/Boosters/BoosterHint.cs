/*
 * Draws part of one unsolved species' solution on the board as a finger would. Use picks a species
 * at random, locks input for the life of a HintFinger, chooses the section to draw and returns a
 * wait on the sequence from DrawPath. In that sequence the pug runs in, the marker appears, and
 * the finger follows it cell by cell, so the board changes in step with what is seen. The last
 * step disposes the finger.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Boosters;

/// <summary>Calls the pug and draws the next stretch of one species' solution.</summary>
public sealed class BoosterHint : Booster
{
    private const float SoundDelay = 0.25f;
    private const float PressDelay = 0.2f;
    private const float MarkerExitTime = 0.2f;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    public required IProvider<IPositionService> PositionProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IFieldService> FieldProvider { private get; init; }

    /// <summary>Cells a second.</summary>
    public required float Speed { private get; init; }

    /// <summary>The seconds the marker rests on the first cell.</summary>
    public required float MovementDelay { private get; init; }

    /// <summary>The marker that leads the path over the board.</summary>
    public required ITemplate<SceneObject> Effect { private get; init; }

    /// <summary>A source that plays as soon as it is made.</summary>
    public required ITemplate<AudioSource> AudioEffect { private get; init; }

    public required ITemplate<PugView> Pug { private get; init; }

    /// <summary>Whether a hint draws the whole solution, and not only as far as the next animal.</summary>
    public bool DrawFullPath { private get; init; }

    /// <summary>
    /// An async method cannot take a ref parameter, so this one sets the sequence before it returns
    /// the wait, and the caller can pause the animation while awaiting it.
    /// </summary>
    public override ValueTask Use(ref Sequence? sequence)
    {
        var field = FieldProvider.Get();
        var board = field.GetViewModel()!;
        // Species without a solution, or whose path already matches it, have nothing to hint at.
        var unsolved = CurrentLevel.Stage.Animals.FindAll(
            animal => animal.Solution.Count > 0 && !board.IsAnimalPathSame(animal.Animal, animal.Solution));
        if (unsolved.Count == 0)
        {
            // Clears the animation of an earlier booster, so that the caller does not go on
            // pausing and playing it.
            sequence = null;
            return default;
        }

        var chosen = Dice.Pick(unsolved);
        // Tied to the booster as well, so that a reset in mid-drawing still disposes the finger on
        // which the input lock depends.
        var finger = new HintFinger(chosen, field, LevelStateProvider.Get()).AddTo(this);
        InteractionProvider.Get().LockDuring(finger);

        var section = GetPathSection(chosen, board);
        // A section from the first cell starts the path over, so the old one goes before the pug
        // runs in. With a later start it stays on the board until the finger presses.
        if (section.Start == 0)
        {
            field.ResetAnimalPath(chosen.Animal);
        }

        // Not awaited: the sound keeps its own time beside the animation, and the hint does not
        // wait for it to end.
        PlaySound(GetLifetimeToken()).Forget();
        sequence = DrawPath(chosen, section, finger);
        return sequence.WaitAsync(GetLifetimeToken());
    }

    private HintSection GetPathSection(LevelAnimal animal, FieldViewModel board) =>
        DrawFullPath ? HintSection.Whole(animal) : HintSection.After(board.GetCurrentAnimalPath(animal.Animal), animal);

    private Sequence DrawPath(LevelAnimal animal, HintSection section, HintFinger finger)
    {
        var screen = UIProvider.Get().GetView<GameplayView>()!.SceneObject;
        var marker = PlaceMarker(animal.Solution[section.Start]);
        var drawing = new Sequence(screen)
            .Append(Pug.Instantiate(screen).RunIntoScreen())
            .AppendPause(PressDelay)
            .Append(() => marker.SetActive(true))
            .Append(() => finger.Press(section))
            .AppendPause(MovementDelay);

        // Starts one past the section's first cell, which the press has covered. A section from 2
        // to 5 adds steps to cells 3, 4 and 5.
        for (var i = section.Start + 1; i <= section.End; i++)
        {
            // A fresh variable in each pass, so that each callback keeps its own cell; one that
            // read the loop counter would see its final value when the sequence plays.
            var cell = animal.Solution[i];
            AppendStep(drawing, marker.Transform, animal.Solution[i - 1], cell);
            drawing.Append(() => finger.MoveOnto(cell));
        }

        // The finger goes last, after the marker, since input is locked for as long as it lives.
        drawing.Append(marker.Transform.ScaleTo(0, MarkerExitTime)).Append(marker.Destroy).Append(finger.Dispose);
        drawing.Eased(Ease.InOutSine);
        return drawing;
    }

    private SceneObject PlaceMarker(Int2 cell)
    {
        // Made hidden, and shown by the sequence only after the pug's run and the press delay.
        var marker = Effect.Instantiate(FieldProvider.Get().GetFieldTransform()?.SceneObject, root => root.SetActive(false));
        marker.Transform.Position = PositionProvider.Get().GetPosition(cell);
        return marker;
    }

    private void AppendStep(Sequence drawing, Transform marker, Int2 from, Int2 to)
    {
        // Speed has to be above zero; at 4 cells a second a step takes 0.25 seconds.
        var (target, stepTime) = (PositionProvider.Get().GetPosition(to), 1 / Speed);
        // A side neighbour has a squared distance of 1 and is reached by sliding. Anything
        // farther, such as three cells along (9), is a jump: the marker shrinks, moves while its
        // scale is 0 and grows again, which takes two step times.
        if ((to - from).LengthSquared <= 1)
        {
            drawing.Append(marker.MoveTo(target, stepTime).Eased(Ease.Linear));
        }
        else
        {
            drawing
                .Append(marker.ScaleTo(0, stepTime))
                .Append(() => marker.Position = target)
                .Append(marker.ScaleTo(1, stepTime));
        }
    }

    private async ValueTask PlaySound(CancellationToken token)
    {
        await Wait.Seconds(SoundDelay, token);
        var sound = AudioEffect.Instantiate();
        // Rounded up so that the source outlasts its clip: 1.3 seconds waits 2. A source without a
        // clip waits for none.
        await Wait.Seconds(Math.Ceiling(sound.Clip?.Length ?? 0), token);
        sound.SceneObject.Destroy();
    }
}
