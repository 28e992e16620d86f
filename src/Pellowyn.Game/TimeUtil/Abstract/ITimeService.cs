using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.TimeUtil.Abstract;

/// <summary>Counts play time: the minutes of this session and of all sessions, and the seconds of a stage.</summary>
public interface ITimeService : ILifetime
{
    IReadOnlyReactiveProperty<int> SessionMinutes { get; }

    IReadOnlyReactiveProperty<int> TotalMinutes { get; }

    /// <summary>Starts counting minutes; called once.</summary>
    void Start();

    void StartTrackingSeconds();

    /// <summary>Stops the count and answers the whole seconds since it was started.</summary>
    int StopTrackingSeconds();
}
