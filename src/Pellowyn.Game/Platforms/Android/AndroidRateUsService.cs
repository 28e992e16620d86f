/*
 * Runs a review in two steps: a request yields a ticket, and the launch uses it. PrepareReview can
 * make the request early; LaunchReview takes that one over or makes its own, and answers with the
 * error's name if a step fails. Reset allows use after Dispose.
 */
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Outside.Reviews;
using Pellowyn.RateUs.Abstract;

namespace Pellowyn.Platforms.Android;

/// <summary>Runs the store's review flow.</summary>
public sealed class AndroidRateUsService(IStoreReview reviewManager) : IRateUsService
{
    private CancellationTokenSource _cts = new();
    private ReviewOperation? _requestReviewOperation;
    private bool _isDisposed;

    public async ValueTask PrepareReview()
    {
        var request = _requestReviewOperation = reviewManager.Request();
        await WaitFor(request);
        if (request.Error != ReviewError.None)
        {
            Log.Error(request.Error.ToString());
        }
    }

    public async ValueTask<string> LaunchReview()
    {
        // Kept in a local, as PrepareReview may replace the field during the wait.
        var request = _requestReviewOperation ??= reviewManager.Request();
        if (!request.IsDone)
        {
            // The source is disposed by now, and asking it for a token would throw.
            if (_isDisposed)
            {
                return "Operation canceled";
            }

            await WaitFor(request);
        }

        if (request is not { IsSuccessful: true, Ticket: { } ticket })
        {
            return request.Error.ToString();
        }

        var launch = reviewManager.Launch(ticket);
        await WaitFor(launch);
        return launch.IsSuccessful ? "" : launch.Error.ToString();
    }

    public void Reset()
    {
        Dispose();
        _cts = new CancellationTokenSource();
        _isDisposed = false;
    }

    public void Dispose()
    {
        // Reset also comes through here, and cancelling a source that is already disposed throws.
        if (!_isDisposed)
        {
            _isDisposed = true;
            _cts.Cancel();
            _cts.Dispose();
        }
    }

    private ValueTask WaitFor(ReviewOperation operation) => Wait.Until(() => operation.IsDone, _cts.Token);
}
