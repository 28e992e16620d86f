/*
 * Brings the defeat popup up when the level state turns to Failed and takes it away when it turns
 * to Recovered. OnFirstFrame subscribes to both and picks a layout: a time rush leaves only the
 * way home, while the other modes offer a booster or, with none left, an advertisement. The
 * recovery handlers do not close the popup themselves; that follows from the level state. IsOpen,
 * shared with the base class, gates the buttons and tells StopAudio whether to silence the music.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Gameplay;

/// <summary>The popup of a stage lost to the timer: recover with a booster or an advertisement, start again, or leave.</summary>
public sealed class DefeatView : LevelPopup
{
    public required IProvider<IBoostersService> BoosterProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    public required IProvider<ILevelTimerService> LevelTimerProvider { private get; init; }

    /// <summary>The seconds that an advertisement wins back.</summary>
    public required int RecoverSeconds { private get; init; }

    public required Button RecoverBtn { private get; init; }

    public required Button RecoverAdBtn { private get; init; }

    public required Label RecoverCounter { private get; init; }

    /// <summary>What stands in place of the recovery buttons in a time rush.</summary>
    public required SceneObject Hourglass { private get; init; }

    protected override bool MenuWaitsForMusic => false;

    public override ValueTask Show()
    {
        CoverLevel();
        Pug.PlayAbductionAnimation();
        return base.Show();
    }

    public override ValueTask Hide()
    {
        // Cleared before StopAudio, which silences the popup after its fade only if IsOpen is
        // still false.
        IsOpen = false;
        StopAudio().Forget();
        return base.Hide();
    }

    protected override ValueTask OnHidden()
    {
        Panel.SetActive(false);
        return base.OnHidden();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var levelState = LevelStateProvider.Get();
        levelState.State.When(LevelStatus.Failed).Subscribe(() => Show().Forget()).AddTo(this);
        levelState.State.When(LevelStatus.Recovered).Subscribe(() => RecoveryHide().Forget()).AddTo(this);

        var isTimeRush = CurrentLevel.Mode == LevelMode.TimeRush;
        Hourglass.SetActive(isTimeRush);
        if (isTimeRush)
        {
            OfferOnlyHome();
        }
        else
        {
            OfferRecovery();
        }
    }

    protected override async ValueTask Restart()
    {
        var (loading, ads) = (LoadingProvider.Get(), AdsProvider.Get());
        // Tied to the ads service and made before the restart, so that the subscription can
        // outlive this popup and catch the coming load; Take(1) ends it there.
        loading.SceneLoaded.Take(1).Subscribe(() => ads.TryShowInterstitial(ignoreCooldown: true).Forget()).AddTo(ads);
        await Hide();
        OverlayProvider.Get().HideBackground();
        loading.Restart();
    }

    private void OfferOnlyHome()
    {
        // The home button moves to the place of the levels button, which is hidden below. The
        // pivot goes along because the position is that of the pivot.
        HomeBtn.Transform.Pivot = LevelsBtn.Transform.Pivot;
        HomeBtn.Transform.LocalPosition = LevelsBtn.Transform.LocalPosition;
        foreach (var button in (Button[])[LevelsBtn, RestartBtn, RecoverBtn, RecoverAdBtn])
        {
            button.SetActive(false);
        }
    }

    private void OfferRecovery()
    {
        BoosterProvider.Get().BoosterCounts[BoosterType.Recover].Subscribe(ShowRecoveries).AddTo(this);
        OnChoice(RecoverBtn, RecoverBooster);
        RecoverAdBtn.Clicks.Where(_ => IsOpen).SubscribeAwait(_ => RecoverAd()).AddTo(this);
    }

    /// <summary>
    /// One recovery button is active at a time: 2 boosters show the booster button with the text 2,
    /// and 0 show the advertisement button.
    /// </summary>
    private void ShowRecoveries(int count)
    {
        RecoverBtn.SetActive(count > 0);
        RecoverAdBtn.SetActive(count <= 0);
        RecoverCounter.Text = count.ToText();
    }

    private void RecoverBooster() => BoosterProvider.Get().UseBooster(BoosterType.Recover).Forget();

    private async ValueTask RecoverAd()
    {
        // IsOpen is asked again because the popup may have closed during the await, and a level
        // being left must not be recovered.
        if (await AdsProvider.Get().TryShowRewarded() == AdResult.Success && IsOpen)
        {
            LevelStateProvider.Get().Recover();
            LevelTimerProvider.Get().Recover(RecoverSeconds);
        }
    }

    private ValueTask RecoveryHide()
    {
        // Hide alone leaves the level covered, so the way back to play has to uncover it here.
        UncoverLevel();
        return Hide();
    }
}
