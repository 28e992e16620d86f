using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.TimeUtil;

/// <summary>Counts play time in game time, so that a stay in the background doesn't count.</summary>
/// <param name="sessionBreakTime">The minutes in the background beyond which a new session begins.</param>
public sealed class TimeService(ISaveService saveService, IPauseService pauseService, float sessionBreakTime)
    : Lifetime, ITimeService
{
    private const int SecondsPerMinute = 60;

    private readonly ReactiveProperty<int> _sessionMinutes = new(0);
    private readonly ReactiveProperty<int> _totalMinutes = new(0);
    private DateTime _pauseTime;
    private int _seconds;
    private IDisposable? _secondsTracker;

    public IReadOnlyReactiveProperty<int> SessionMinutes => _sessionMinutes;

    public IReadOnlyReactiveProperty<int> TotalMinutes => _totalMinutes;

    public void Start()
    {
        _totalMinutes.Value = saveService.Data.TotalMinutes;
        _sessionMinutes.Value = 0;
        Every.Seconds(SecondsPerMinute).Subscribe(TrackMinute).AddTo(this);

        // The first value only says that the app started in the foreground.
        pauseService.IsApplicationPaused.Skip(1).Subscribe(TrackApplicationPause).AddTo(this);
    }

    public void StartTrackingSeconds()
    {
        StopTrackingSeconds();
        _seconds = 0;
        _secondsTracker = Every.Seconds(1).Subscribe(() => _seconds++);
    }

    public int StopTrackingSeconds()
    {
        _secondsTracker?.Dispose();
        return _seconds;
    }

    public override void Dispose()
    {
        StopTrackingSeconds();
        base.Dispose();
    }

    private static void ReportResumed() => AnalyticsController.Instance.TrackEvent(Constants.EventAppResumed);

    private void TrackMinute()
    {
        Counts.Add(_totalMinutes, 1);
        saveService.Data.TotalMinutes = _totalMinutes.Value;
        saveService.Save();
        _sessionMinutes.Value++;
    }

    private void TrackApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            _pauseTime = Clock.Now;
            AnalyticsController.Instance.TrackEvent(Constants.EventAppPaused);
            return;
        }

        if ((Clock.Now - _pauseTime).TotalMinutes > sessionBreakTime)
        {
            _sessionMinutes.Value = 0;
        }

        Wait.NextFrame(GetLifetimeToken()).Then(ReportResumed).Forget();
    }
}
