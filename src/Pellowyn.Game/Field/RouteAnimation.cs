/*
 * Assembles the sequence of tweens and callbacks that plays an animal's run. MoveAlongPath goes
 * through the route once and appends a portal jump or a walking step for each cell, followed by
 * the arrival callback. A step is a linear move, joined by the effects of the bridge it leaves and
 * the one it enters. Layer switches, turns and reparenting are queued as callbacks, so they take
 * effect during playback and not while the run is being built.
 */
using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Field.Abstract;

namespace Pellowyn.Field;

/// <summary>Builds one animal's run along a route: its steps and turns, over and under bridges and through portals.</summary>
internal sealed class RouteAnimation(
    AnimalView animal,
    FieldViewModel field,
    IPositionService positionService,
    AnimalSettings settings,
    float moveDuration)
{
    private const float LayerChangeDelay = 0.15f;
    private const float DeckLift = 0.4f;
    private const float DeckLiftDuration = 0.2f;
    /// <summary>
    /// Degrees turned while vanishing; the return adds the remaining 360 - 225 = 135, so the animal
    /// ends upright.
    /// </summary>
    private const float VanishingSpin = 225;
    private const float VanishingScale = 0.2f;

    /// <summary>The share of the reappearance in which the spin completes its turn.</summary>
    private const float ReturnSpinShare = 0.375f;

    public required Action<Int2> OnReachedCell { private get; init; }

    public required Action OnEnteredPortal { private get; init; }

    public Sequence MoveAlongPath(Int2 start, List<Int2> route)
    {
        var run = NewSequence();
        var previous = start;
        for (var i = 0; i < route.Count; i++)
        {
            var cell = route[i];
            // A jump needs the partner portal to be the previous cell. With P and Q linked, the
            // route A, P, Q walks to P and jumps to Q.
            if (field.TryGetConnectedPortal(cell, out var partner) && partner == previous)
            {
                run.Append(GetTeleportationSequence(previous, cell));
            }
            else
            {
                AppendStep(run, previous, cell, route[^1]);
            }

            // The callback captures the loop's own cell, so each arrival reports its own position
            // even though it runs later.
            run.Append(() => OnReachedCell(cell));
            previous = cell;
        }

        return run;
    }

    private void AppendStep(Sequence run, Int2 from, Int2 to, Int2 home)
    {
        var direction = to - from;
        var isVertical = Math.Abs(direction.X) < Math.Abs(direction.Y);
        var (leaving, entering) = (GetPassage(from, isVertical), GetPassage(to, isVertical));
        // A final step towards negative Y from a cell without a bridge goes behind objects before
        // moving, and nothing later in that step shows the animal again.
        if (to == home && direction.Y < 0 && leaving == Passage.None)
        {
            run.Append(Hide);
        }

        // The move is relative, so height gained on a deck stays until LeaveBridge takes it off.
        var offset = positionService.GetPosition(to) - positionService.GetPosition(from);
        run.Append(() => animal.LookInDirection(direction, home - to));
        run.Append(animal.Transform.MoveBy(offset, moveDuration).Eased(Ease.Linear));
        if (leaving != Passage.None)
        {
            run.Join(LeaveBridge(leaving, entering, isVertical));
        }

        if (entering != Passage.None)
        {
            run.Join(EnterBridge(leaving, entering, isVertical));
        }
    }

    /// <summary>
    /// The deck's axis decides: a vertical step passes over a vertical deck but under a horizontal
    /// one.
    /// </summary>
    private Passage GetPassage(Int2 cell, bool isVertical) =>
        !field.TryGetBridge(cell, out var deckIsVertical) ? Passage.None
        : deckIsVertical == isVertical ? Passage.Over
        : Passage.Under;

    /// <summary>
    /// The resize ends with the move: at a BridgeDistance of 0.25 it waits for 0.75 of the duration
    /// and lasts the other 0.25.
    /// </summary>
    private Sequence EnterBridge(Passage leaving, Passage entering, bool isVertical)
    {
        var step = NewSequence();
        var isUnder = entering == Passage.Under;
        if (leaving == Passage.None && isUnder)
        {
            step.Append(Hide);
        }
        else if (leaving != Passage.None && leaving != entering)
        {
            // Between bridges passed differently, the layer switch waits briefly; if both are
            // passed the same way, the layer is already right.
            step.Append(NewSequence().AppendPause(LayerChangeDelay).Append(isUnder ? Hide : Show));
        }

        // Only horizontal crossings are raised. LeaveBridge lowers under the same condition, so a
        // straight crossing ends at its starting height; change both together.
        if (!isUnder && !isVertical)
        {
            step.Join(Lift(DeckLift));
        }

        // However the animal came, it is behind the deck by the time it starts to shrink under it.
        var resize = NewSequence().AppendPause(moveDuration * (1 - settings.BridgeDistance));
        if (isUnder)
        {
            resize.Append(Hide);
        }

        return step.Join(resize.Append(Resize(grows: !isUnder)));
    }

    private Sequence LeaveBridge(Passage leaving, Passage entering, bool isVertical)
    {
        var isUnder = leaving == Passage.Under;
        // At a BridgeDistance of 0.5 the descent starts after 0.75 of the move, while the resize
        // starts at once.
        var descent = NewSequence().AppendPause(moveDuration * (1 - (settings.BridgeDistance / 2)));
        if (!isUnder && !isVertical)
        {
            descent.Append(Lift(-DeckLift));
        }

        var step = NewSequence().Join(descent).Join(Resize(grows: isUnder));
        // The animal is shown again only on reaching open ground; if another bridge follows,
        // EnterBridge chooses the layer.
        return isUnder && entering == Passage.None ? step.Append(Show) : step;
    }

    private Tween Lift(float height) => animal.Transform.MoveBy(new Vector2(0, height), DeckLiftDuration);

    /// <summary>
    /// The amount is signed, so leaving a bridge undoes the scaling that entering it applied.
    /// </summary>
    private Tween Resize(bool grows) =>
        animal.Transform.ScaleBy(grows ? settings.BridgeScale : -settings.BridgeScale, moveDuration * settings.BridgeDistance);

    private Sequence GetTeleportationSequence(Int2 from, Int2 to)
    {
        // The animal stands on its feet but spins about its body, so a wrapper at the body carries it through.
        var board = animal.SceneObject.Parent!;
        var wrapper = board.AddChild("Portal jump").Transform;
        // A difference of two current positions, so the offset measured while building still fits
        // when the jump plays elsewhere.
        var toBody = new Vector2(0, settings.AnimalVerticalOffset) + animal.GetBodyAnchor() - animal.Transform.Position;
        var time = settings.TeleportationTime;
        wrapper.Position = positionService.GetPosition(from) + toBody;

        // The wrapper must hold the animal before the spin and release it before being destroyed,
        // or the animal would go with it. The change of place falls between the spins, at alpha 0,
        // so it is not seen.
        return NewSequence()
            .Append(() => animal.SceneObject.SetParent(wrapper.SceneObject, keepWorldPlacement: true))
            .Append(animal.FadeEmoji)
            .Append(OnEnteredPortal)
            .Append(Spin(VanishingSpin, time, VanishingScale, alpha: 0))
            .Append(() => wrapper.Position = positionService.GetPosition(to) + toBody)
            .Append(Spin(360 - VanishingSpin, ReturnSpinShare * time, scale: 1, alpha: 1))
            .Append(() => animal.SceneObject.SetParent(board, keepWorldPlacement: true))
            .Append(wrapper.SceneObject.Destroy)
            .Append(animal.ClearEmojis);

        // Only the rotation uses spinTime; scaling and fading take the full time, so on return the
        // turn finishes first.
        Sequence Spin(float degrees, float spinTime, float scale, float alpha)
        {
            var half = NewSequence()
                .Join(wrapper.RotateBy(degrees, spinTime).Eased(Ease.Linear))
                .Join(wrapper.ScaleTo(scale, time));
            foreach (var sprite in animal.GetAllSprites())
            {
                half.Join(sprite.FadeTo(alpha, time));
            }

            return half;
        }
    }

    private void Hide() => animal.SwitchSortingLayer(isHiddenBehindObjects: true);

    private void Show() => animal.SwitchSortingLayer(isHiddenBehindObjects: false);

    private Sequence NewSequence() => new(animal.SceneObject);

    /// <summary>How a step passes a cell's bridge.</summary>
    private enum Passage
    {
        None,
        Over,
        Under,
    }
}
