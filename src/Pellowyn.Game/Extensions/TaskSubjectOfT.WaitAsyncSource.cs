/*
 * Backs one WaitAsync call. Begin joins the subscriber list, the first value or a cancellation
 * settles the wait, and GetResult returns the object to the idle stack. The task can therefore be
 * awaited only once.
 */
using System.Threading.Tasks.Sources;

namespace Pellowyn.Extensions;

public partial class TaskSubject<T>
{
    /// <summary>One pending wait for a value; once its result is read it goes back to the subject to be used again.</summary>
    private sealed class WaitAsyncSource(TaskSubject<T> parent) : IValueTaskSource<T>, ISubscriber
    {
        private CancellationTokenRegistration _registration;
        private ManualResetValueTaskSourceCore<T> _core;

        public ValueTask<T> Begin(CancellationToken token)
        {
            parent._subscribers.Add(this);
            _registration = token.UnsafeRegister(static (state, cause) => ((WaitAsyncSource)state!).Cancel(cause), this);
            return new ValueTask<T>(this, _core.Version);
        }

        public void OnNext(T value)
        {
            // Leaves first, because SetResult may run the awaiter inline, and that can recycle
            // this object into a new wait which a later Leave would remove.
            Leave();
            _core.SetResult(value);
        }

        /// <summary>
        /// Unlike an enumeration, which just ends, a wait has no value to return and so is
        /// cancelled.
        /// </summary>
        public void OnCompleted() => Cancel(CancellationToken.None);

        public T GetResult(short token)
        {
            try
            {
                return _core.GetResult(token);
            }
            finally
            {
                // Reset advances the version, so the next wait's task has a different token from
                // this one.
                _core.Reset();
                (parent._idleWaits ??= []).Push(this);
            }
        }

        public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

        public void OnCompleted(
            Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
            _core.OnCompleted(continuation, state, token, flags);

        private void Cancel(CancellationToken cause)
        {
            Leave();
            _core.SetException(new OperationCanceledException(cause));
        }

        private void Leave()
        {
            _registration.Unregister();
            parent.Detach(this);
        }
    }
}
