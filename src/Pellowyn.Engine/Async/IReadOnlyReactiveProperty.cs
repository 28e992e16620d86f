namespace Pellowyn.Engine.Async;

/// <summary>A value that can be watched: as a stream it yields the present value and then every write.</summary>
public interface IReadOnlyReactiveProperty<out T> : IAsyncEnumerable<T>
{
    T Value { get; }

    /// <summary>The later writes, without the present value.</summary>
    IAsyncEnumerable<T> Changes { get; }
}
