/*
 * Keeps the chosen star's index and decides what follows from it. Rate sends the top index to the
 * review service and answers any other with FeedbackRequested, after which SendFeedback completes
 * the prompt. A successful review and sent feedback both end in Finish, which saves, tracks and
 * then raises RatingFinished. Apart from the prompt, a passed level resets the saved stage counter
 * and starts preparing a review.
 */
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.RateUs.Abstract;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Victory;

/// <summary>The rating prompt: full marks lead to the store's review, anything less to a feedback form.</summary>
public sealed class RateUsViewModel : Lifetime
{
    /// <summary>The index of the highest star.</summary>
    public const int MaxRating = 4;

    /// <summary>
    /// Starts at 0, which is also the index of the first star, so the value alone cannot tell "one
    /// star" from "nothing chosen".
    /// </summary>
    private readonly ReactiveProperty<int> _currentRating = new(0);
    private readonly TaskSubject _feedbackRequested = new();
    private readonly TaskSubject _ratingFinished = new();
    private readonly ISaveService _saveService;
    private readonly IRateUsService _rateUsService;

    public RateUsViewModel(ILevelStateService levelStateService, ISaveService saveService, IRateUsService rateUsService)
    {
        _saveService = saveService;
        _rateUsService = rateUsService;
        AddDisposeCallback(rateUsService.Reset);
        levelStateService.State.When(LevelStatus.Passed).Subscribe(OnPassed).AddTo(this);
    }

    /// <summary>The index of each star that is chosen from now on.</summary>
    public IAsyncEnumerable<int> CurrentRating => _currentRating.Changes;

    public IAsyncEnumerable<Unit> FeedbackRequested => _feedbackRequested;

    public IAsyncEnumerable<Unit> RatingFinished => _ratingFinished;

    public void SetRating(int rating) => _currentRating.Value = rating;

    /// <summary>Acts on the chosen rating; a store review that fails leaves the prompt open.</summary>
    public async ValueTask Rate()
    {
        if (_currentRating.Value != MaxRating)
        {
            _feedbackRequested.OnNext();
            return;
        }

        var failure = await _rateUsService.LaunchReview();
        // A null or empty string means success; other text is the reason for the failure, which is
        // logged and tracked without calling Finish, so the player can try again.
        if (string.IsNullOrEmpty(failure))
        {
            Finish(Constants.RatingSuccessful);
            return;
        }

        Log.Error(failure);
        AnalyticsController.Instance.TrackEvent(Constants.RatingFailed, new() { ["reason"] = failure });
    }

    /// <summary>
    /// The rating is stored as an index but reported as a number of stars: index 2 is sent as "3".
    /// </summary>
    public void SendFeedback(string text) =>
        Finish(Constants.FeedbackSent, new() { ["rating"] = (_currentRating.Value + 1).ToText(), ["feedback"] = text });

    private void OnPassed()
    {
        UpdateStageCounter();
        _rateUsService.PrepareReview().Forget();
    }

    private void UpdateStageCounter()
    {
        _saveService.Data.StagesSinceRateRequest = 0;
        _saveService.Save();
    }

    /// <summary>
    /// Marks the game as rated for feedback as well as for a review, and saves that before
    /// listeners of RatingFinished are told.
    /// </summary>
    private void Finish(string eventName, Dictionary<string, string>? parameters = null)
    {
        _saveService.Data.RatedGame = true;
        _saveService.Save();
        AnalyticsController.Instance.TrackEvent(eventName, parameters);
        _ratingFinished.OnNext();
    }
}
