using Pellowyn.Abstract;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.TimeUtil;

/// <summary>Provides the play-time service.</summary>
public sealed class TimeProvider : CachedProvider<ITimeService>
{
    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    /// <summary>The minutes in the background beyond which a new session begins.</summary>
    public float SessionBreakTime { private get; init; } = 10;

    protected override ITimeService Create() => new TimeService(SaveProvider.Get(), PauseProvider.Get(), SessionBreakTime);
}
