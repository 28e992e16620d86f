/*
 * Decides when advertisements may appear and reports their outcome to callers. Initialize starts
 * the mediation, and its Ready event sets up the three placements, the reward signals and the
 * first cooldown. Interstitials then pass through the NoAds and cooldown checks, while rewarded
 * ones combine two separate signals, reward and close, into one result. The banner follows the
 * level status and NoAds through subscriptions that are dropped and rebuilt whenever NoAds
 * changes.
 */
using Pellowyn.Ads.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Outside.Advertising;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.Ads;

/// <summary>Owns the three placements, paces the interstitials and ties the banner to the stage in play.</summary>
public sealed class AdsService : Lifetime, IAdsService
{
    private const string InterstitialAdUnitId = "1a7e25717a100001";
    private const string RewardedAdUnitId = "2e3a2ded00000002";
    private const string BannerAdUnitId = "ba22e20000000003";
    private const int LateRewardFrames = 5;
    private const float OffsetWithoutAds = 50;
    private const float WholeScreenWidth = -1;

    private readonly TaskSubject _rewardReceived = new();
    private readonly TaskSubject _rewardedHidden = new();
    /// <summary>
    /// Holds the subscriptions that steer the banner, while _bannerLifetime covers just the delay
    /// before it is shown; a stage can therefore cancel the delay and still leave the steering in
    /// place.
    /// </summary>
    private readonly Lifetime _bannerSubscriptions = new();
    private readonly Lifetime _bannerLifetime = new();
    private readonly Lifetime _cooldownLifetime = new();
    private readonly IAdFormat _interstitial;
    private readonly IAdFormat _rewarded;
    private readonly IAdFormat _banner;
    private readonly AdsConfig _adsConfig;
    private readonly ILevelStateService _stateService;
    private readonly FieldEvents _fieldEvents;
    private readonly IUIService _uiService;
    private readonly ISaveService _saveService;
    private readonly CurrentLevel _currentLevel;
    private readonly IAdMediation _mediation;
    /// <summary>
    /// True from the start, so until the first delay set in OnMediationReady has run out, only
    /// callers that ignore the cooldown get as far as the placement.
    /// </summary>
    private bool _interstitialOnCooldown = true;

    public AdsService(
        AdsConfig adsConfig,
        ILevelStateService stateService,
        FieldEvents fieldEvents,
        IUIService uiService,
        ISaveService saveService,
        CurrentLevel currentLevel,
        IAdMediation mediation)
    {
        _adsConfig = adsConfig;
        _stateService = stateService;
        _fieldEvents = fieldEvents;
        _uiService = uiService;
        _saveService = saveService;
        _currentLevel = currentLevel;
        _mediation = mediation;
        _interstitial = new InterstitialAd(mediation.Interstitials).AddTo(this);
        _rewarded = new RewardedAd(mediation.Rewarded).AddTo(this);
        _banner = new BannerAd(mediation.Banners).AddTo(this);
        _bannerSubscriptions.AddTo(this);
        _bannerLifetime.AddTo(this);
        _cooldownLifetime.AddTo(this);

        NoAds = new(saveService.Data.NoAds);
        if (NoAds.Value && saveService.Data.NoAdsExpirationDate != default)
        {
            // A date already past gives a negative span, for which ExpireNoAds skips its wait and
            // clears NoAds before this constructor returns.
            ExpireNoAds(saveService.Data.NoAdsExpirationDate - Clock.Now).Forget();
        }
    }

    public ReactiveProperty<bool> NoAds { get; }

    public void Initialize()
    {
        // Attached before Start, so that Ready cannot be raised unheard.
        _mediation.Ready += OnMediationReady;
        _mediation.SetKey(_adsConfig.AdSdkKey);
        _mediation.Start();
    }

    public async ValueTask TryShowInterstitial(bool ignoreCooldown)
    {
        // TryShow comes last because it has effects: it shows the advertisement or reports that
        // none was ready. A blocked request therefore does neither.
        if (NoAds.Value || (_interstitialOnCooldown && !ignoreCooldown) || !await _interstitial.TryShow())
        {
            return;
        }

        AnalyticsController.Instance.TrackEvent(Constants.InterstitialShown, _currentLevel.DescribeStage());
        // TryShow answers after the close, so time spent watching does not count towards the
        // cooldown. SeenFirstAd must be read before it is set below, or the first advertisement
        // would get the later ones' cooldown.
        StartCooldown(_saveService.Data.SeenFirstAd ? _adsConfig.InterCooldown : _adsConfig.FirstInterCooldown);
        if (!_saveService.Data.SeenFirstAd)
        {
            _saveService.Data.SeenFirstAd = true;
            _saveService.Save();
        }
    }

    public async ValueTask<AdResult> TryShowRewarded()
    {
        if (!_mediation.Rewarded.IsReady(RewardedAdUnitId))
        {
            return AdResult.NotLoaded;
        }

        var isRewarded = false;
        using var reward = _rewardReceived.Subscribe(_ => isRewarded = true);
        // The wait begins before the show, so a close or failure raised during the call is not
        // missed.
        var hidden = _rewardedHidden.WaitAsync(GetLifetimeToken());
        _rewarded.TryShow().Forget();
        await hidden;
        // The reward may be granted just after the close, so the subscription stays open a few
        // frames longer before isRewarded is read.
        await Wait.Frames(LateRewardFrames, GetLifetimeToken());
        return isRewarded ? AdResult.Success : AdResult.Fail;
    }

    /// <summary>
    /// The height is multiplied by the density and divided by the canvas scale: a height of 50 at
    /// density 3 and scale 2 keeps 75 canvas units free.
    /// </summary>
    public float GetBannerOffset() => NoAds.Value
        ? OffsetWithoutAds
        : _mediation.Banners.GetHeightForWidth(WholeScreenWidth) * _mediation.ScreenDensity / _uiService.CanvasScale;

    private async ValueTask ExpireNoAds(TimeSpan remaining)
    {
        if (remaining >= TimeSpan.Zero)
        {
            await Wait.Seconds(remaining.TotalSeconds);
        }

        _saveService.Data.NoAds = false;
        _saveService.Save();
        NoAds.Value = false;
    }

    private void OnMediationReady()
    {
        _rewarded.Initialize(RewardedAdUnitId);
        _interstitial.Initialize(InterstitialAdUnitId);
        _banner.Initialize(BannerAdUnitId);
        // The handler shows or hides the banner by its unit id, which Initialize has to set first.
        NoAds.Subscribe(OnNoAdsSet).AddTo(this);

        _mediation.Rewarded.RewardGranted += (_, _, _) => _rewardReceived.OnNext(Unit.Default);
        _mediation.Rewarded.Closed += (_, _) => _rewardedHidden.OnNext(Unit.Default);
        // An advertisement that never appeared is never closed, and its caller would wait for ever.
        _mediation.Rewarded.DisplayFailed += (_, _) => _rewardedHidden.OnNext(Unit.Default);

        StartCooldown(_saveService.Data.SeenFirstAd ? _adsConfig.InterDelay : _adsConfig.FirstInterDelay);
    }

    private void StartCooldown(int minutes)
    {
        // The end of an earlier cooldown must not cut this one short.
        _cooldownLifetime.Reset();
        _interstitialOnCooldown = true;
        Wait.Seconds(TimeSpan.FromMinutes(minutes).TotalSeconds, _cooldownLifetime.GetLifetimeToken())
            .Then(() => _interstitialOnCooldown = false)
            .Forget();
    }

    private void OnNoAdsSet(bool noAds)
    {
        // Without these resets, switching NoAds off again would add a second set of handlers, and
        // a delayed show could still follow the hiding.
        _bannerSubscriptions.Reset();
        _bannerLifetime.Reset();
        if (noAds)
        {
            _banner.Hide();
            return;
        }

        _stateService.State.Subscribe(UpdateBanner).AddTo(_bannerSubscriptions);
        _fieldEvents.AnimalsFinishedRunning.Subscribe(_ => _banner.Hide()).AddTo(_bannerSubscriptions);
    }

    private void UpdateBanner(LevelStatus status)
    {
        switch (status)
        {
            case LevelStatus.Started when _adsConfig.HasBanner(_currentLevel):
                ShowBannerAfterDelay().Forget();
                break;
            case LevelStatus.Passed:
                // Cancels a show that is still waiting out its delay; a banner already on screen
                // is not hidden by this case.
                _bannerLifetime.Reset();
                break;
            case LevelStatus.None:
                _bannerLifetime.Reset();
                _banner.Hide();
                break;
        }
    }

    private async ValueTask ShowBannerAfterDelay()
    {
        // The token ties the delay to _bannerLifetime, which is reset when the stage is passed,
        // when the status returns to None and when NoAds changes.
        await Wait.Seconds(_adsConfig.BannerDelay, _bannerLifetime.GetLifetimeToken());
        await _banner.TryShow();
    }
}
