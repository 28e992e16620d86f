/*
 * Fills the daily page from the daily service and the player's saved daily record. The constructor
 * reads completion and date once, so a model kept past midnight still shows the day on which it
 * was made.
 */
using Pellowyn.Challenge.Abstract;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The current daily series; making the model starts a new series if one is due.</summary>
public sealed class DailyViewModel : SeriesViewModel
{
    public DailyViewModel(
        IDailyService dailyService, ISaveService saveService, ILoadingService loadingService, IOverlayService overlayService)
        : base(saveService, loadingService, overlayService)
    {
        // Has to come first, as the lines below read the record and the levels that it brings up
        // to date.
        dailyService.UpdateCurrentDailyProgress();
        CurrentStreak = Player.Daily.Streak;
        IsCompleted = Player.Daily.Complete;
        Dates = [Clock.Today];
        AddLevels(dailyService.DailyLevels, LevelMode.Daily);
    }

    public bool IsCompleted { get; }

    public override bool IsRewardReceived => IsCompleted;

    public override IReadOnlyList<DateTime> Dates { get; }
}
