using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tutorial;

/// <summary>Gives the player a booster, keeps the board locked until it is used, and then starts another tutorial.</summary>
public sealed class BoosterTutorial : TutorialBase
{
    private TutorialView _view = null!;

    public required LocalizedString LocalizedText { private get; init; }

    public required BoosterType BoosterType { private get; init; }

    /// <summary>Whether the hand comes from above.</summary>
    public bool FlipHand { private get; init; }

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IBoostersService> BoostersProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public bool SendAnalytics { private get; init; }

    /// <summary>Runs after the press; its text takes the place of this tutorial's from the first frame on.</summary>
    public required ITemplate<TutorialBase> InnerTutorial { private get; init; }

    private TutorialBase InnerTutorialInstance => field ??= InnerTutorial.Instantiate();

    private BoosterButtonView? BoosterButton =>
        UIProvider.Get().GetAllViews<BoosterButtonView>().Find(button => button.BoosterType == BoosterType);

    public override void SetView(TutorialView view)
    {
        _view = view;
        view.SetText(LocalizedText);
        view.MoveTextToCenter();
    }

    public override async ValueTask Run()
    {
        LevelStateProvider.Get().State.When(LevelStatus.Passed).Subscribe(Complete).AddTo(this);
        using var boardLock = new Lifetime().AddTo(this);
        InteractionProvider.Get().LockDuring(boardLock);
        if (BoosterButton is { } button)
        {
            await PointUntilPressed(button);
        }

        InnerTutorialInstance.Run().Forget();
    }

    protected override void OnFirstFrame()
    {
        if (BoosterButton is { } button)
        {
            var boosters = BoostersProvider.Get();
            if (boosters.BoosterCounts[BoosterType].Value == 0)
            {
                boosters.AddBooster(BoosterType, 1, saveChanges: true);
            }

            button.SetActive(true);
            _view.SetActive(false);
        }

        InnerTutorialInstance.SetView(_view);
    }

    private async ValueTask PointUntilPressed(BoosterButtonView button)
    {
        // A button that the first frame has yet to bring out has no place in its row before that frame has ended.
        await Wait.Frames(2, DestroyToken);

        // The intro plates hold the button, and pass where the text stands.
        await Wait.Until(() => button.Button.AcceptsClicks, DestroyToken);
        _view.SetActive(true);
        _view.Show().Forget();
        TurnHand(returnToOriginal: false);
        _view.PointAt(button.Transform);
        await button.Button.WaitForClick(DestroyToken);
        _view.HidePointer();
        TurnHand(returnToOriginal: true);

        // The text lies over the middle of the board, which the player is about to need.
        _view.SetText(null);
    }

    private void TurnHand(bool returnToOriginal)
    {
        if (FlipHand)
        {
            _view.FlipPointer(returnToOriginal);
        }
    }

    private void Complete()
    {
        if (SendAnalytics)
        {
            AnalyticsController.Instance.TrackEvent(Constants.EventTutorCompleted);
        }

        _view.SetActive(false);
        SceneObject.Destroy();
    }
}
