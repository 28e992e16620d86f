/*
 * Serves one enumeration of the subject, which joins the subscriber list as soon as it is created.
 * MoveNextAsync arms the completion slot, and then a value, the subject's completion or Leave
 * settles it. A value that comes while no step is pending completes nothing, so the next step
 * waits for a later one.
 */
using System.Threading.Tasks.Sources;

namespace Pellowyn.Extensions;

public partial class TaskSubject<T>
{
    /// <summary>One enumeration; it uses the same completion slot for all its steps.</summary>
    private sealed class Enumerator : IAsyncEnumerator<T>, IValueTaskSource<bool>, ISubscriber
    {
        private readonly TaskSubject<T> _parent;
        private readonly CancellationToken _token;
        private readonly CancellationTokenRegistration _registration;
        private ManualResetValueTaskSourceCore<bool> _core;
        private bool _isWaiting;
        private bool _hasEnded;

        public Enumerator(TaskSubject<T> parent, CancellationToken token)
        {
            _parent = parent;
            _token = token;
            // Joins before registering, because a token that is already cancelled runs Leave at
            // once, and Leave must find the entry to remove it.
            parent._subscribers.Add(this);
            _registration = token.UnsafeRegister(static state => ((Enumerator)state!).Leave(), this);
        }

        public T Current { get; private set; } = default!;

        public ValueTask<bool> MoveNextAsync()
        {
            if (_hasEnded)
            {
                return _token.IsCancellationRequested ? ValueTask.FromCanceled<bool>(_token) : new ValueTask<bool>(false);
            }

            _core.Reset();
            _isWaiting = true;
            return new ValueTask<bool>(this, _core.Version);
        }

        public ValueTask DisposeAsync()
        {
            Leave();
            return default;
        }

        public void OnNext(T value)
        {
            Current = value;
            // The flag is cleared before the result is set, since the continuation may run inside
            // SetResult and arm the next step there.
            if (StopWaiting())
            {
                _core.SetResult(true);
            }
        }

        public void OnCompleted()
        {
            // A reader that is busy now gets false from its next step instead of waiting forever.
            _hasEnded = true;
            if (StopWaiting())
            {
                _core.SetResult(false);
            }
        }

        public bool GetResult(short token) => _core.GetResult(token);

        public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

        public void OnCompleted(
            Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
            _core.OnCompleted(continuation, state, token, flags);

        private void Leave()
        {
            _hasEnded = true;
            _registration.Unregister();
            _parent.Detach(this);
            // A step still pending ends with a cancellation exception, so its awaiter is not left
            // hanging.
            if (StopWaiting())
            {
                _core.SetException(new OperationCanceledException(_token));
            }
        }

        private bool StopWaiting()
        {
            var wasWaiting = _isWaiting;
            _isWaiting = false;
            return wasWaiting;
        }
    }
}
