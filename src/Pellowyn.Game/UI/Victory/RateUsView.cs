/*
 * Turns clicks into calls on the view model and shows what the model reports back. A click on a
 * star enables the rate button and stores the star's index; the rate button then makes the model
 * either ask for feedback, which swaps the two layouts, or try a store review. A finished rating
 * or sent feedback closes the popup. Initialize must run before a star, the rate button or the
 * send button is clicked, because their handlers use the model.
 */
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.UI;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Victory;

/// <summary>The popup that asks for one to five stars, and for a few words when they are fewer than five.</summary>
public sealed class RateUsView : View
{
    private const float DisabledTextAlpha = 0.5f;

    private RateUsViewModel? _viewModel;

    /// <summary>The layout with the stars.</summary>
    public required OpacityGroup MainContent { private get; init; }

    /// <summary>The layout with the text field.</summary>
    public required OpacityGroup Feedback { private get; init; }

    public required Button RateBtn { private get; init; }

    public required Button LaterBtn { private get; init; }

    public required IReadOnlyList<RatingElement> Stars { private get; init; }

    public required TextInput FeedbackInput { private get; init; }

    public required Button SendBtn { private get; init; }

    public required OpacityGroup CanvasGroup { private get; init; }

    /// <summary>Seconds of each of the popup's fades.</summary>
    public required float AppearDuration { private get; init; }

    public required Label RateText { private get; init; }

    private RateUsViewModel ViewModel => _viewModel ?? throw NotInitialized();

    public void Initialize(RateUsViewModel viewModel)
    {
        _viewModel = viewModel;
        viewModel.CurrentRating.Subscribe(RatingChanged).AddTo(this);
        viewModel.RatingFinished.Subscribe(_ => Close().Forget()).AddTo(this);
        viewModel.FeedbackRequested.Subscribe(_ => SwitchLayout()).AddTo(this);
    }

    public override async ValueTask Show()
    {
        // The popup must be transparent before its fade starts, and the base show begins only once
        // it is fully opaque.
        CanvasGroup.Alpha = 0;
        await CanvasGroup.FadeTo(1, AppearDuration).WaitAsync();
        await base.Show();
    }

    public override async ValueTask Hide()
    {
        // A second click on the fading send button would report the feedback twice.
        CanvasGroup.IsInteractable = false;
        await CanvasGroup.FadeTo(0, AppearDuration).WaitAsync();
        await base.Hide();
    }

    protected override void OnFirstFrame()
    {
        Feedback.SetActive(false);
        // Nothing is chosen yet, but the model's rating already stands at 0, the index of the
        // first star, so an enabled button would act on a rating that the player never gave.
        SetCanRate(false);
        foreach (var (index, star) in Stars.Index())
        {
            star.SetEnabled(false);
            star.OnClick.Subscribe(_ => Choose(index)).AddTo(this);
        }

        RateBtn.Clicks.SubscribeAwait(_ => ViewModel.Rate()).AddTo(this);
        LaterBtn.Clicks.Subscribe(_ => Close().Forget()).AddTo(this);
        SendBtn.Clicks.Subscribe(_ => ViewModel.SendFeedback(FeedbackInput.Text)).AddTo(this);
    }

    private void Choose(int rating)
    {
        SetCanRate(true);
        ViewModel.SetRating(rating);
    }

    private void SetCanRate(bool canRate)
    {
        RateBtn.IsInteractable = canRate;
        RateText.Alpha = canRate ? 1 : DisabledTextAlpha;
    }

    private void RatingChanged(int currentRating)
    {
        foreach (var (index, star) in Stars.Index())
        {
            // Lights the chosen star and those before it: a rating of 2 lights indexes 0, 1 and 2,
            // which makes three stars.
            star.SetEnabled(index <= currentRating);
        }
    }

    private void SwitchLayout()
    {
        // Cleared before activation, so that the layout does not appear at full opacity; the two
        // fades then run side by side.
        Feedback.Alpha = 0;
        Feedback.SetActive(true);
        MainContent.FadeTo(0, AppearDuration);
        Feedback.FadeTo(1, AppearDuration);
    }
}
