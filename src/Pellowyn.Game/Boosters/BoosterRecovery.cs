/*
 * Brings a lost stage back in one synchronous step, the level state first and then the timer with
 * its extra seconds, leaving the caller nothing to await.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LevelTimer.Abstract;

namespace Pellowyn.Boosters;

/// <summary>Revives a stage that was lost to the timer.</summary>
public sealed class BoosterRecovery : Booster
{
    public required IProvider<ILevelStateService> StateProvider { private get; init; }

    public required IProvider<ILevelTimerService> LevelTimerProvider { private get; init; }

    public required int RecoveredSeconds { private get; init; }

    public override ValueTask Use(ref Sequence? sequence)
    {
        // There is no animation here, and null drops an earlier booster's, which the caller would
        // otherwise still pause.
        sequence = null;
        StateProvider.Get().Recover();
        LevelTimerProvider.Get().Recover(RecoveredSeconds);
        return default;
    }
}
