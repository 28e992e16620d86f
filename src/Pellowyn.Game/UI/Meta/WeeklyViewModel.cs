using Pellowyn.Challenge.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The current weekly series; making the model starts a new series if one is due.</summary>
public sealed class WeeklyViewModel : SeriesViewModel
{
    public WeeklyViewModel(
        IDailyService dailyService, ISaveService saveService, ILoadingService loadingService, IOverlayService overlayService)
        : base(saveService, loadingService, overlayService)
    {
        dailyService.UpdateCurrentWeeklyProgress();
        CurrentStreak = Player.Weekly.Streak;
        IsRewardReceived = Player.IsLevelPassed(dailyService.WeeklyLevels.Count - 1, LevelMode.Weekly);
        (StartDate, EndDate) = (Player.Weekly.StartDate, Player.Weekly.EndDate);
        AddLevels(dailyService.WeeklyLevels, LevelMode.Weekly);
    }

    public DateTime StartDate { get; }

    public DateTime EndDate { get; }

    public override bool IsRewardReceived { get; }

    public override IReadOnlyList<DateTime> Dates => [StartDate, EndDate];
}
