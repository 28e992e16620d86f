using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.GameRuntime.Abstract;

/// <summary>Builds the stage in play and owns its status.</summary>
public interface ILevelStateService : ILifetime
{
    IReadOnlyReactiveProperty<LevelStatus> State { get; }

    /// <summary>Builds the current stage with its screens and ends by setting <see cref="LevelStatus.Started"/>.</summary>
    ValueTask Start();

    /// <summary>Passes or fails a running stage; does nothing once the stage has ended.</summary>
    void FinishLevel(bool isSuccess);

    bool AllCellsAreFilled();

    /// <summary>Lets play go on after a failure.</summary>
    void Recover();
}
