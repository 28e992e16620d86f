namespace Pellowyn.Extensions;

/// <summary>A stream of momentary events that can be published to.</summary>
public interface ITaskSubject<T> : IAsyncEnumerable<T>
{
    /// <summary>Delivers the value, inside this call, to the subscribers that are waiting now.</summary>
    ITaskSubject<T> OnNext(T val);

    /// <summary>Waits for the next value.</summary>
    ValueTask<T> WaitAsync(CancellationToken cancellationToken = default);
}
