namespace Pellowyn.Engine.Async;

/// <summary>Something that happens once and that any number of tasks may wait for, before or after.</summary>
public sealed class Completion
{
    private readonly ReactiveProperty<bool> _isComplete = new(false);

    public bool IsComplete => _isComplete.Value;

    /// <summary>Resumes the waiters inside this call, in the order they came; later calls do nothing.</summary>
    public void Complete()
    {
        if (!IsComplete)
        {
            _isComplete.Value = true;
        }
    }

    public async ValueTask WaitAsync(CancellationToken token = default) => await _isComplete.FirstAsync(isDone => isDone, token);
}
