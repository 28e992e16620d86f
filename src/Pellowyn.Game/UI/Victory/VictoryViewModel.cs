using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameResources;
using Pellowyn.GameResources.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.RateUs.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.Stars.Abstract;

namespace Pellowyn.UI.Victory;

/// <summary>
/// The plan of what winning the current stage will show and hand out. It is made before the first move and holds the
/// coming rewards back from its counters, so that they show the old balances until the victory screen flies them in.
/// </summary>
public sealed class VictoryViewModel : Lifetime
{
    /// <summary>The saved stage count of a player who has never been asked for a rating.</summary>
    private const int NeverAsked = -1;

    private readonly ISaveService _saveService;
    private readonly RateUsConfig _rateUsConfig;
    private readonly CurrentLevel _currentLevel;
    private readonly PendingRewards _pendingRewards;
    private readonly List<CachedRewardViewModel> _resourceViewModels;

    public VictoryViewModel(
        CurrentLevel currentLevel,
        RateUsConfig rateUsConfig,
        IStarsService starsService,
        ILevelStateService stateService,
        ISaveService saveService,
        int currentStars,
        Animal? newAnimal,
        IDailyService dailyService,
        ITimeRushService timeRushService,
        IRateUsService rateUsService,
        IGameResourceService gameResourceService)
    {
        _saveService = saveService;
        _rateUsConfig = rateUsConfig;
        _currentLevel = currentLevel;
        _pendingRewards = new PendingRewards(saveService, gameResourceService);

        StarCounter = CachedRewardViewModel.OfBalance(gameResourceService.Star);
        KeySilverCounter = CachedRewardViewModel.OfBalance(gameResourceService.SilverKey);
        KeyGoldCounter = CachedRewardViewModel.OfBalance(gameResourceService.GoldKey);
        _resourceViewModels = [StarCounter, KeySilverCounter, KeyGoldCounter];

        OriginalStars = currentStars;
        StarReward = starsService.GetStarReward();
        StarCounter.AddToCache(StarReward);
        if (currentLevel.Mode == LevelMode.Normal)
        {
            NewAnimalVm = newAnimal is null ? null : new NewAnimalViewModel(newAnimal);
            PlanChest(starsService);
        }

        RateUsViewModel = ShouldRequestRate() ? new RateUsViewModel(stateService, saveService, rateUsService).AddTo(this) : null;
        ModeReward = ChooseModeReward(dailyService, timeRushService);
        PrepareReward(ModeReward, addToCache: false);
        if (ModeReward is { } reward)
        {
            stateService.State.When(LevelStatus.Passed).Subscribe(() => _pendingRewards.Note(reward)).AddTo(this);
        }
    }

    public NewAnimalViewModel? NewAnimalVm { get; }

    /// <summary>The progress towards the next star chest; none outside normal mode and after the last chest.</summary>
    public StarChestViewModel? ChestViewModel { get; private set; }

    /// <summary>Present when the rating prompt is due.</summary>
    public RateUsViewModel? RateUsViewModel { get; }

    /// <summary>The stars this win grants.</summary>
    public int StarReward { get; }

    /// <summary>The stars the level had before this stage.</summary>
    public int OriginalStars { get; }

    /// <summary>The daily, weekly or time-rush reward that this win completes.</summary>
    public Reward? ModeReward { get; }

    public CachedRewardViewModel StarCounter { get; }

    public CachedRewardViewModel KeySilverCounter { get; }

    public CachedRewardViewModel KeyGoldCounter { get; }

    /// <summary>The counters of stars and keys, then one for each further resource that the win hands out.</summary>
    public IReadOnlyList<CachedRewardViewModel> ResourceViewModels => _resourceViewModels;

    /// <summary>Whether the win opens the next star chest.</summary>
    public bool ChestOpen { get; private set; }

    /// <summary>Makes sure that the reward's resource has a counter, and holds the amount back from it if asked.</summary>
    public void PrepareReward(Reward? reward, bool addToCache)
    {
        if (reward is null)
        {
            return;
        }

        var counter = _resourceViewModels.Find(candidate => candidate.Gift == reward.Gift);
        if (counter is null)
        {
            counter = CachedRewardViewModel.OfBalance(reward.Gift);
            _resourceViewModels.Add(counter);
        }

        if (addToCache)
        {
            counter.AddToCache(reward.Amount);
        }
    }

    public bool ShouldRequestRate()
    {
        var (player, firstStage) = (_saveService.Data, _rateUsConfig.LevelAndStage);
        var isReached = player.IsStagePassed(firstStage, LevelMode.Normal)
            || (_currentLevel.Mode == LevelMode.Normal && _currentLevel.Index == firstStage);
        var isDue = player.StagesSinceRateRequest == NeverAsked
            || player.StagesSinceRateRequest >= _rateUsConfig.RepeatInterval - 1;
        return isReached && isDue && !player.RatedGame;
    }

    public OpenChestViewModel GetModeReward() => new(ModeReward is null ? [] : [ModeReward]);

    /// <summary>Gives the reward that the pass has earned, once.</summary>
    public void GiveModeReward()
    {
        if (ModeReward is not null)
        {
            _pendingRewards.Give(ModeReward);
        }
    }

    private void PlanChest(IStarsService starsService)
    {
        if (starsService.GetNextChest() is not { } chest)
        {
            return;
        }

        ChestViewModel = new StarChestViewModel(starsService).AddTo(this);
        ChestViewModel.AddToCache(StarReward);
        ChestOpen = StarReward > 0 && chest.StarsRequired > 0
            && starsService.ChestProgress.Value + StarReward >= chest.StarsRequired;
        foreach (var content in ChestOpen ? chest.Contents : [])
        {
            PrepareReward(content, addToCache: true);
        }
    }

    private Reward? ChooseModeReward(IDailyService dailyService, ITimeRushService timeRushService)
    {
        var (level, mode) = (_currentLevel.Index.Level, _currentLevel.Mode);
        return mode switch
        {
            LevelMode.TimeRush => timeRushService.GetReward(),
            _ when _saveService.Data.IsLevelPassed(level, mode) => null,
            LevelMode.Weekly when dailyService.IsLastWeeklyLevel(level) => dailyService.WeeklyReward,
            LevelMode.Daily when dailyService.IsLastDailyLevel(level) => dailyService.DailyReward,
            _ => null,
        };
    }
}
