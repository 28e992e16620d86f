using System.Runtime.CompilerServices;

namespace Pellowyn.Engine.Async;

/// <summary>
/// The stream operators that System.Linq lacks; <c>Where</c>, <c>Select</c>, <c>Skip</c>, <c>Take</c>,
/// <c>Chunk</c> and <c>FirstAsync</c> come from there. All deliver inside the publisher's call.
/// </summary>
public static class Streams
{
    /// <summary>Calls the action for each element until the result is disposed; an exception of the action is logged.</summary>
    public static IDisposable Subscribe<T>(this IAsyncEnumerable<T> source, Action<T> action)
    {
        var subscription = new Subscription();
        Follow(source, action, subscription.Token).Forget();
        return subscription;
    }

    /// <summary>Awaits the action for each element in turn; events that happen meanwhile are missed.</summary>
    public static IDisposable SubscribeAwait<T>(this IAsyncEnumerable<T> source, Func<T, ValueTask> action)
    {
        var subscription = new Subscription();
        FollowAwait(source, action, subscription.Token).Forget();
        return subscription;
    }

    /// <summary>The stream of one element.</summary>
    public static IAsyncEnumerable<T> Return<T>(T value) => AsyncEnumerable.Repeat(value, 1);

    /// <summary>The stream whose one element is the task's result.</summary>
    public static async IAsyncEnumerable<T> ToStream<T>(this ValueTask<T> task)
    {
        yield return await task;
    }

    /// <summary>Runs a side effect for each element and passes the element on.</summary>
    public static IAsyncEnumerable<T> Do<T>(this IAsyncEnumerable<T> source, Action<T> effect) =>
        source.Select(element =>
        {
            effect(element);
            return element;
        });

    /// <summary>Drops every element that equals the one before it.</summary>
    public static async IAsyncEnumerable<T> DistinctUntilChanged<T>(
        this IAsyncEnumerable<T> source, [EnumeratorCancellation] CancellationToken token = default)
    {
        var (isFirst, previous) = (true, default(T));
        await foreach (var element in source.WithCancellation(token))
        {
            if (isFirst || !EqualityComparer<T>.Default.Equals(previous, element))
            {
                (isFirst, previous) = (false, element);
                yield return element;
            }
        }
    }

    /// <summary>Once both streams have yielded, yields the combination of their latest values whenever either yields.</summary>
    public static IAsyncEnumerable<TResult> CombineLatest<TFirst, TSecond, TResult>(
        this IAsyncEnumerable<TFirst> first, IAsyncEnumerable<TSecond> second, Func<TFirst, TSecond, TResult> combine) =>
        new JoinedStream<TResult>((listener, token) =>
        {
            (bool IsKnown, TFirst Value) left = default;
            (bool IsKnown, TSecond Value) right = default;
            return Tasks.WhenAll(
                Follow(first, value => Update(ref left, value), token),
                Follow(second, value => Update(ref right, value), token));

            void Update<T>(ref (bool, T) side, T value)
            {
                side = (true, value);
                if (left.IsKnown && right.IsKnown)
                {
                    listener.PushLatest(combine(left.Value!, right.Value!));
                }
            }
        });

    /// <summary>The elements of all the streams as they come; a busy consumer gets the latest one it missed.</summary>
    public static IAsyncEnumerable<T> Merge<T>(params IEnumerable<IAsyncEnumerable<T>> sources) =>
        new JoinedStream<T>((listener, token) =>
            Tasks.WhenAll(sources.Select(source => Follow(source, listener.PushLatest, token))));

    private static async ValueTask Follow<T>(IAsyncEnumerable<T> source, Action<T> action, CancellationToken token)
    {
        await foreach (var element in source.WithCancellation(token))
        {
            if (token.IsCancellationRequested)
            {
                return;
            }

            try
            {
                action(element);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private static async ValueTask FollowAwait<T>(IAsyncEnumerable<T> source, Func<T, ValueTask> action, CancellationToken token)
    {
        await foreach (var element in source.WithCancellation(token))
        {
            try
            {
                await action(element);
            }
            catch (OperationCanceledException)
            {
                // One reaction was called off, not the subscription.
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
