using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.Stars.Abstract;

namespace Pellowyn.Stars;

/// <summary>Credits a stage's stars inside the change to Passed, when the stage is not yet recorded as cleared.</summary>
public sealed class StarsService : Lifetime, IStarsService
{
    private readonly TaskSubject<Chest> _chestOpened = new();
    private readonly ChestConfig _chestConfig;
    private readonly CurrentLevel _currentLevel;
    private readonly ISaveService _saveService;
    private readonly ReactiveProperty<int> _chestProgress;

    public StarsService(
        ChestConfig config, CurrentLevel currentLevel, ISaveService saveService, ILevelStateService levelStateService)
    {
        _chestConfig = config;
        _currentLevel = currentLevel;
        _saveService = saveService;
        _chestProgress = new ReactiveProperty<int>(Data.ChestProgress);
        _chestProgress.Subscribe(progress => Data.ChestProgress = progress).AddTo(this);
        levelStateService.State.When(LevelStatus.Passed).Subscribe(RewardStars).AddTo(this);
    }

    public IReadOnlyReactiveProperty<int> ChestProgress => _chestProgress;

    public IAsyncEnumerable<Chest> ChestOpened => _chestOpened;

    private PlayerModel Data => _saveService.Data;

    public int GetNextGoal() => GetNextChest()?.StarsRequired ?? 0;

    public Chest? GetNextChest() => _chestConfig.Chests.ElementAtOrDefault(Data.OpenedChests);

    public int GetStarReward() => Data.IsStagePassed(_currentLevel.Index, _currentLevel.Mode) ? 0 : _currentLevel.Stage.Stars;

    public void GiveStars(int amount)
    {
        Counts.Add(Data.Stars, amount);
        _saveService.Save();
    }

    private void RewardStars()
    {
        var stars = GetStarReward();
        if (stars == 0)
        {
            return;
        }

        var level = Data.GetOrAddProgress(_currentLevel.Index.Level, _currentLevel.Mode);
        level.Stars = Counts.Sum(level.Stars, stars);
        Counts.Add(Data.Stars, stars);
        var report = _currentLevel.DescribeStageAndMode();
        report["starNumber"] = level.Stars.ToText();
        report["balanceOfStars"] = Data.Stars.Value.ToText();

        if (_currentLevel.Mode == LevelMode.Normal)
        {
            FillChest(stars);
        }

        _saveService.Save();
        AnalyticsController.Instance.TrackEvent(Constants.EventStarCollected, report);
    }

    private void FillChest(int stars)
    {
        Counts.Add(_chestProgress, stars);
        if (GetNextChest() is { StarsRequired: > 0 } chest && _chestProgress.Value >= chest.StarsRequired)
        {
            OpenChest(chest);
        }
    }

    private void OpenChest(Chest chest)
    {
        new RewardPack(chest.Contents).Receive();
        _chestProgress.Value -= chest.StarsRequired;
        Data.OpenedChests = Counts.Sum(Data.OpenedChests, 1);
        _chestOpened.OnNext(chest);
    }
}
