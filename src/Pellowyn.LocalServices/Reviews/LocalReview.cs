using Pellowyn.Outside.Looks;
using Pellowyn.Outside.Reviews;

namespace Pellowyn.LocalServices.Reviews;

/// <summary>Shows a small sheet in the window where a store would ask for a review.</summary>
public sealed class LocalReview : IStoreReview
{
    private bool _isOpen;

    /// <summary>While set, every request is refused.</summary>
    public bool RefusesRequests { get; set; }

    public ReviewOperation Request()
    {
        var request = new ReviewOperation();
        if (RefusesRequests)
        {
            request.Fail(ReviewError.RequestRefused);
        }
        else
        {
            request.Succeed(new ReviewTicket());
        }

        return request;
    }

    public ReviewOperation Launch(ReviewTicket ticket)
    {
        var launch = new ReviewOperation();
        if (_isOpen)
        {
            launch.Fail(ReviewError.SheetUnavailable);
            return launch;
        }

        _isOpen = true;
        Overlay.Open(ServiceLooks.Current.ReviewSheet.Instantiate(), closed: () =>
        {
            _isOpen = false;
            launch.Succeed();
        });
        return launch;
    }
}
