using Pellowyn.Engine.Async;

namespace Pellowyn.Extensions;

/// <summary>Short ways to say "on each element, do this". The DoWhen family does nothing until it is subscribed.</summary>
public static class TaskStreamExtensions
{
    public static IAsyncEnumerable<T> DoWhen<T>(
        this IAsyncEnumerable<T> source, Func<T, bool> predicate, Action<T> onTrue, Action<T> onFalse)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(predicate);
        ArgumentNullException.ThrowIfNull(onTrue);
        ArgumentNullException.ThrowIfNull(onFalse);
        return source.Do(element => (predicate(element) ? onTrue : onFalse)(element));
    }

    public static IAsyncEnumerable<bool> DoWhenTrue(this IAsyncEnumerable<bool> source, Action onNext) =>
        DoWhenEqual(source, true, onNext);

    public static IAsyncEnumerable<bool> DoWhenFalse(this IAsyncEnumerable<bool> source, Action onNext) =>
        DoWhenEqual(source, false, onNext);

    /// <summary>An event for each element that equals <paramref name="wanted"/>.</summary>
    public static IAsyncEnumerable<Unit> When<T>(this IAsyncEnumerable<T> source, T wanted) =>
        source.Where(element => EqualityComparer<T>.Default.Equals(element, wanted)).Select(static _ => Unit.Default);

    /// <summary>Runs the stream for its side effects until the result is disposed.</summary>
    public static IDisposable Subscribe<T>(this IAsyncEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.Subscribe(static _ => { });
    }

    public static IDisposable Subscribe(this IAsyncEnumerable<Unit> source, Action action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        return source.Subscribe(_ => action());
    }

    /// <summary>Calls the action once, with the task's result, unless the subscription is disposed first.</summary>
    public static IDisposable Subscribe<T>(this ValueTask<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return source.ToStream().Subscribe(action);
    }

    private static IAsyncEnumerable<bool> DoWhenEqual(IAsyncEnumerable<bool> source, bool wanted, Action onNext)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(onNext);
        return source.DoWhen(element => element == wanted, _ => onNext(), static _ => { });
    }
}
