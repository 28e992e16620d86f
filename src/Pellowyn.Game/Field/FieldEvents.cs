using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Field;

/// <summary>Relays the end of the run home from whichever board is current.</summary>
public sealed class FieldEvents : LifetimeAsset
{
    private readonly TaskSubject _animalsFinishedRunning = new();

    /// <summary>Comes once for a passed stage, when the last animal is home.</summary>
    public IAsyncEnumerable<Unit> AnimalsFinishedRunning => _animalsFinishedRunning;

    public void SetEvents(IAsyncEnumerable<Unit> runningComplete)
    {
        Reset();
        runningComplete.Subscribe(value => _animalsFinishedRunning.OnNext(value)).AddTo(this);
    }
}
