using Pellowyn.Engine.Async;

namespace Pellowyn.Tests;

/// <summary>Follows a task, so that a synchronous test can step the game and then ask how it ended.</summary>
internal sealed class Outcome<T>
{
    public Outcome(ValueTask<T> task) => Follow(task).Forget();

    public bool HasEnded { get; private set; }

    public bool WasCancelled { get; private set; }

    public T Result
    {
        get => HasEnded ? field : throw new InvalidOperationException("The task has no result.");
        private set;
    } = default!;

    private async ValueTask Follow(ValueTask<T> task)
    {
        try
        {
            Result = await task;
            HasEnded = true;
        }
        catch (OperationCanceledException)
        {
            WasCancelled = true;
        }
    }
}
