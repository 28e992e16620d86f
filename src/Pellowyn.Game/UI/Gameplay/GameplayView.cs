/*
 * Runs the in-level screen: its heading, boosters, intro plates, tip and speed-up button.
 * OnFirstFrame prepares them once, and subscriptions to the level state, the field and the ads
 * drive the later changes. A stage with a timer or length goals first plays the plates under an
 * input lock and starts the timer when they have gone; a time rush starts it as soon as the level
 * starts. Popups cover the screen through Hide, bring it back through Show, and read CoverCount to
 * learn whether another screen already lies over it.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Challenge;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Shop;

namespace Pellowyn.UI.Gameplay;

/// <summary>The screen that lies over the board while a stage is played.</summary>
public sealed class GameplayView : View
{
    private const float LoadingFadeTime = 0.5f;
    private const float BoostersFadeTime = 0.3f;
    private const float BoostersEntranceTime = 0.25f;
    private const float SpeedUpFadeTime = 0.5f;
    private const float TipDelay = 0.8f;
    private const float TipFadeTime = 1;

    private readonly TaskSubject<int> _requestShop = new();
    /// <summary>
    /// Holds the input lock of the intro plates: reset when they have gone, and tied to the view in
    /// OnFirstFrame so that leaving midway ends it too.
    /// </summary>
    private readonly Lifetime _lockLifetime = new();

    public required CurrentLevel CurrentLevel { private get; init; }

    public required FieldEvents FieldEvents { private get; init; }

    public required AdsConfig AdsConfig { private get; init; }

    public required DailyConfig DailyConfig { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    public required IProvider<ILevelTimerService> TimerProvider { private get; init; }

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    public required IProvider<IFieldService> FieldProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required OpacityGroup CanvasGroup { private get; init; }

    public required OpacityGroup Boosters { private get; init; }

    public required Button PauseButton { get; init; }

    public required Button NoAds { private get; init; }

    public required OpacityGroup TimerCanvasGroup { private get; init; }

    public required TimerView Timer { get; init; }

    public required Button SpeedUpButton { private get; init; }

    public required OpacityGroup SpeedUpImage { private get; init; }

    public required float SpeedUpAppearDelay { private get; init; }

    /// <summary>The level's name; its text takes the level's number as its one argument.</summary>
    public required LocalizedText Label { private get; init; }

    public required OpacityGroup AllCellsTip { private get; init; }

    /// <summary>How many reminders of unused cells it takes to bring up the tip.</summary>
    public required int CellPingsBeforeTip { private get; init; }

    /// <summary>The seconds for which the tip is fully visible.</summary>
    public required float StayTime { private get; init; }

    public required IntroPlates Plates { private get; init; }

    public required StageProgressBar Progress { private get; init; }

    public required SceneObject DailyTitle { private get; init; }

    public required SceneObject TimeRushTitle { private get; init; }

    /// <summary>The shop tab that the screen asks for.</summary>
    public IAsyncEnumerable<int> RequestShop => _requestShop;

    /// <summary>How many screens have hidden this one since it was last asked back.</summary>
    public int CoverCount { get; private set; }

    private ILevelStateService LevelState => LevelStateProvider.Get();

    public override ValueTask Show()
    {
        // One Show undoes any number of Hides. LevelPopup hides this screen only at a count of 0,
        // and PauseView uncovers it only at 1.
        CoverCount = 0;
        return base.Show();
    }

    public override ValueTask Hide()
    {
        CoverCount++;
        // Touches stop before the view has gone, and OnShown allows them again only at the end of
        // the way back.
        CanvasGroup.IsInteractable = false;
        return base.Hide();
    }

    public ValueTask HideElementsForLoading()
    {
        // A tip sequence still running would go on changing the same opacity as the fade below.
        AllCellsTip.SceneObject.KillTweens();
        return FadeTogether(0, TimerCanvasGroup, SpeedUpImage, AllCellsTip);
    }

    public ValueTask ShowElementsAfterLoading()
    {
        TimerCanvasGroup.Alpha = 0;
        Boosters.Alpha = 0;
        return FadeTogether(1, TimerCanvasGroup, Boosters);
    }

    protected override ValueTask OnShown()
    {
        CanvasGroup.IsInteractable = true;
        return base.OnShown();
    }

    protected override void OnFirstFrame()
    {
        MarkShown();
        _lockLifetime.AddTo(this);
        // Has to come before ShowPlates, which works out the plates' bottom edge from the offset
        // set here.
        SetBannerOffset();
        SpeedUpButton.SetActive(false);
        SpeedUpButton.Clicks.Take(1).Subscribe(SpeedUp).AddTo(this);
        FollowLevelState();
        SetLevelName();
        SetHeading();
        ShowPlates();
        // Chunk gathers the reminders into groups: with a setting of 3, the third brings up the
        // tip and the sixth brings it up again.
        FieldProvider.Get().UnusedCellsRemain.Chunk(CellPingsBeforeTip).Subscribe(_ => DisplayTip()).AddTo(this);
        OfferNoAds();
    }

    private static ValueTask FadeTogether(float alpha, params IEnumerable<OpacityGroup> groups) =>
        Tasks.WhenAll(groups.Select(group => group.FadeTo(alpha, LoadingFadeTime).WaitAsync()));

    private void SetBannerOffset() => Transform.OffsetMin = Transform.OffsetMin with { Y = AdsProvider.Get().GetBannerOffset() };

    private void FollowLevelState()
    {
        LevelState.State.When(LevelStatus.Passed).Subscribe(() => ProcessEndingSequence().Forget()).AddTo(this);
        LevelState.State.When(LevelStatus.Passed).Subscribe(() => OfferHelp(false)).AddTo(this);
        LevelState.State.When(LevelStatus.Failed).Subscribe(() => OfferHelp(false)).AddTo(this);
        LevelState.State.When(LevelStatus.Recovered).Subscribe(() => OfferHelp(true)).AddTo(this);
        FieldEvents.AnimalsFinishedRunning.Subscribe(DisableButtons).AddTo(this);
    }

    private void DisableButtons()
    {
        PauseButton.IsInteractable = false;
        SpeedUpButton.IsInteractable = false;
    }

    private void OfferHelp(bool isOffered)
    {
        // Touches change over at once while the opacity takes 0.3 seconds, so boosters that are
        // fading out no longer catch them.
        Boosters.BlocksTouches = isOffered;
        Boosters.FadeTo(isOffered ? 1 : 0, BoostersFadeTime);
        NoAds.IsInteractable = isOffered;
    }

    private void SetLevelName()
    {
        var number = CurrentLevel.Index.ConvertToHuman();
        // Level 2 of 3 in a daily challenge reads 2/3, and stage 4 of 5 in a time rush reads 4/5;
        // other modes show the bare level number.
        Label.SetArguments(CurrentLevel.Mode switch
        {
            LevelMode.Daily => $"{number.Level}/{DailyConfig.LevelsPerDay}",
            LevelMode.TimeRush => $"{number.Stage}/{CurrentLevel.Level.Stages.Count}",
            _ => number.Level.ToText(),
        });
    }

    private void SetHeading()
    {
        var hasProgress = CurrentLevel.Mode is LevelMode.Normal or LevelMode.Weekly;
        Progress.SetActive(hasProgress);
        DailyTitle.SetActive(CurrentLevel.Mode == LevelMode.Daily);
        TimeRushTitle.SetActive(CurrentLevel.Mode == LevelMode.TimeRush);
        if (hasProgress)
        {
            Progress.SetLevelProgress();
        }
    }

    private void ShowPlates()
    {
        var stage = CurrentLevel.Stage;
        // The plates stay hidden unless Present activates them. Outside a time rush, a stage with
        // neither a timer nor length goals gets no plates and no call to StartTimer.
        Plates.SetActive(false);
        if (CurrentLevel.Mode == LevelMode.TimeRush)
        {
            LevelState.State.When(LevelStatus.Started).Subscribe(StartTimer).AddTo(this);
        }
        else if (stage.UseTimer || stage.UseAnimalsGoals)
        {
            PlayPlates();
        }
    }

    private void PlayPlates()
    {
        Boosters.IsInteractable = false;
        // Half the canvas height below the middle, less the view's own bottom offset: a height of
        // 1920 and an offset of 100 give -960 - 100 = -1060.
        var bottomEdge = (-UIProvider.Get().Canvas.Transform.Size.Y / 2) - Transform.OffsetMin.Y;
        // The order matters: input is unlocked and the timer started only after the plates have
        // left, so that watching them costs no playing time. The boosters take touches last, once
        // they have faded in.
        var plates = Plates.Present(CurrentLevel.Stage, bottomEdge)
            .Append(_lockLifetime.Reset)
            .Append(StartTimer)
            .Append(Boosters.FadeTo(1, BoostersEntranceTime))
            .Append(() => Boosters.IsInteractable = true);

        // Without this the plates would play on under the pause popup and start the timer during
        // the pause.
        PauseProvider.Get().IsGamePaused.DoWhenTrue(plates.Pause).DoWhenFalse(plates.Play).Subscribe().AddTo(this);
        // The lock begins with the level and lasts until the sequence above resets the lifetime.
        LevelState.State.When(LevelStatus.Started)
            .Subscribe(() => InteractionProvider.Get().LockDuring(_lockLifetime))
            .AddTo(this);
    }

    // The plates go on while the player leaves, and the timer asked for then would be the next stage's.
    private void StartTimer()
    {
        if (LevelState.State.Value != LevelStatus.None)
        {
            TimerProvider.Get().StartTimer();
        }
    }

    private void DisplayTip()
    {
        // The last step of an earlier tip would otherwise hide the new one midway. A whole run
        // takes 0.8 + 1 + StayTime + 1 seconds, so 4.8 with a StayTime of 2.
        AllCellsTip.SceneObject.KillTweens();
        AllCellsTip.Alpha = 0;
        AllCellsTip.SetActive(true);
        new Sequence(AllCellsTip.SceneObject)
            .AppendPause(TipDelay)
            .Append(AllCellsTip.FadeTo(1, TipFadeTime))
            .AppendPause(StayTime)
            .Append(AllCellsTip.FadeTo(0, TipFadeTime))
            .Append(() => AllCellsTip.SetActive(false));
    }

    private void OfferNoAds()
    {
        NoAds.SetActive(AdsConfig.HasBanner(CurrentLevel));
        NoAds.Clicks.Subscribe(() => _requestShop.OnNext(ShopTab.Specials)).AddTo(this);
        // Subscribed after the button's first SetActive, so that a report of ads being off is not
        // undone by the banner check.
        AdsProvider.Get().NoAds.When(true).Subscribe(() => NoAds.SetActive(false)).AddTo(this);
    }

    private async ValueTask ProcessEndingSequence()
    {
        await Wait.Seconds(SpeedUpAppearDelay, DestroyToken);
        // Cleared before the button is activated, so that it fades in instead of flashing up.
        SpeedUpImage.Alpha = 0;
        SpeedUpButton.SetActive(true);
        FadeSpeedUpButton(1);
    }

    private void SpeedUp()
    {
        FieldProvider.Get().GetView().Animals.SpeedUp();
        FadeSpeedUpButton(0).OnFinished(() => SpeedUpImage.SetActive(false));
    }

    private Tween FadeSpeedUpButton(float alpha)
    {
        // A click can come while the button is still fading in; stopping that fade keeps the two
        // from pulling the same opacity both ways.
        SpeedUpImage.SceneObject.KillTweens();
        return SpeedUpImage.FadeTo(alpha, SpeedUpFadeTime).Eased(Ease.Linear);
    }
}
