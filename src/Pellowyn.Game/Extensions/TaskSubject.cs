using Pellowyn.Engine.Async;

namespace Pellowyn.Extensions;

/// <summary>A stream of events that carry no value.</summary>
public sealed class TaskSubject : TaskSubject<Unit>
{
    public void OnNext() => OnNext(Unit.Default);
}
