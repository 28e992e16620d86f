/*
 * Adds a fixed number of seconds to the level timer, then waits for the timer's ping animation,
 * which the caller can pause through the sequence.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Boosters;

/// <summary>Puts seconds on the stage's timer.</summary>
public sealed class BoosterAddTime : Booster
{
    public required IProvider<ILevelTimerService> LevelTimerProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required int SecondsToAdd { private get; init; }

    public override ValueTask Use(ref Sequence? sequence)
    {
        sequence = UIProvider.Get().GetView<GameplayView>()!.Timer.Ping();
        // Added before the animation is awaited, so the seconds count even if a reset cuts the
        // wait short.
        LevelTimerProvider.Get().AddTime(SecondsToAdd);
        sequence.Play();
        return sequence.WaitAsync(GetLifetimeToken());
    }
}
