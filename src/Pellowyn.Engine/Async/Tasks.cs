using System.Runtime.ExceptionServices;

namespace Pellowyn.Engine.Async;

/// <summary>Ways to leave, combine and share tasks without leaving the game thread.</summary>
public static class Tasks
{
    /// <summary>Lets the task run on by itself: its exception is logged, its cancellation swallowed.</summary>
    public static void Forget(this ValueTask task)
    {
        if (!task.IsCompleted)
        {
            ForgetPending(task);
            return;
        }

        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            // Nobody waits for the task, so nobody needs to hear that it was called off.
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <inheritdoc cref="Forget(ValueTask)"/>
    public static void Forget<T>(this ValueTask<T> task) => WithoutResult(task).Forget();

    public static async ValueTask WithoutResult<T>(this ValueTask<T> task) => await task;

    /// <summary>Runs the action when the task has succeeded.</summary>
    public static async ValueTask Then(this ValueTask task, Action action)
    {
        await task;
        action();
    }

    /// <summary>Ends when all the tasks have ended, with the first of their failures if there is one.</summary>
    public static async ValueTask WhenAll(params IEnumerable<ValueTask> tasks)
    {
        ExceptionDispatchInfo? failure = null;

        // Copied first, so that a lazy sequence starts all its tasks now and not one after another.
        foreach (var task in tasks.ToArray())
        {
            try
            {
                await task;
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }

        failure?.Throw();
    }

    /// <summary>Ends as soon as one of the tasks has ended, however it ended; the others are forgotten.</summary>
    public static ValueTask WhenAny(params ReadOnlySpan<ValueTask> tasks)
    {
        var first = new Completion();
        foreach (var task in tasks)
        {
            CompleteAfter(task, first).Forget();
        }

        return first.WaitAsync();
    }

    /// <summary>Forgets the task and returns a completion, for any number of waiters, of its end, however it ends.</summary>
    public static Completion Share(this ValueTask task)
    {
        var completion = new Completion();
        CompleteAfter(task, completion).Forget();
        return completion;
    }

    /// <summary>Cancels the source; a callback that throws is logged and doesn't keep the others from running.</summary>
    internal static void CancelAndLog(this CancellationTokenSource source)
    {
        try
        {
            source.Cancel();
        }
        catch (AggregateException exception)
        {
            Log.Error(exception);
        }
    }

    // Apart from Forget, so that forgetting a finished task allocates no closure.
    private static void ForgetPending(ValueTask task) => task.GetAwaiter().UnsafeOnCompleted(() => task.Forget());

    private static async ValueTask CompleteAfter(ValueTask task, Completion completion)
    {
        try
        {
            await task;
        }
        finally
        {
            completion.Complete();
        }
    }
}
