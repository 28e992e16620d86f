/*
 * Keeps the label and the bar in step with the level timer. On the first frame the view either
 * hides itself, if the stage has no timer, or starts the timer service and redraws on each change
 * of its time. Ping is a separate pulse of the icon, bar and highlight, which leaves the figures
 * alone and is handed to the caller paused.
 */
using System.Globalization;
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Gameplay;

/// <summary>The time left of a timed stage, in figures and as a bar.</summary>
public sealed class TimerView : Component
{
    private const float PingScale = 1.2f;
    private const float PingStroke = 0.2f;
    private const float PingRest = 0.08f;

    public required IProvider<ILevelTimerService> TimerProvider { private get; init; }

    public required Label TimerText { private get; init; }

    public required Slider Bar { private get; init; }

    public required Image Icon { private get; init; }

    public required Image Highlight { private get; init; }

    /// <summary>
    /// Asks the provider on first use and keeps the answer, so later reads go to the same service.
    /// </summary>
    private ILevelTimerService LevelTimerService => field ??= TimerProvider.Get();

    /// <summary>Minutes and seconds; whole hours are left out.</summary>
    public static string FormatTime(int seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The pulse that greets added time; it waits to be played.</summary>
    public Sequence Ping()
    {
        Highlight.Alpha = 0;
        Highlight.SetActive(true);
        // Swells for 0.2 s, rests for 0.08 s and shrinks for 0.2 s, 0.48 s in all; the bar
        // stretches in width only. The highlight is switched off once it is fully faded.
        var ping = new Sequence(SceneObject)
            .Append(Icon.Transform.ScaleTo(PingScale, PingStroke))
            .Join(Bar.Transform.ScaleTo(new Vector2(PingScale, 1), PingStroke))
            .Join(Highlight.FadeTo(1, PingStroke))
            .AppendPause(PingRest)
            .Append(Icon.Transform.ScaleTo(1, PingStroke))
            .Join(Bar.Transform.ScaleTo(1, PingStroke))
            .Join(Highlight.FadeTo(0, PingStroke))
            .Append(() => Highlight.SetActive(false));
        ping.Pause();
        return ping;
    }

    public void ShowTime()
    {
        TimerText.Text = GetTime();
        Bar.Value = GetFill();
    }

    public string GetTime() => FormatTime(LevelTimerService.Time.Value);

    public float GetFill() => LevelTimerService.GetRemainingTimePercentage();

    protected override void OnFirstFrame()
    {
        // Returning here leaves the service without Init and the view without a subscription, so
        // an untimed stage never redraws.
        if (!LevelTimerService.HasTimer())
        {
            SetActive(false);
            return;
        }

        LevelTimerService.Init();
        // The emitted value is ignored because ShowTime reads both the time and the fill from the
        // service.
        LevelTimerService.Time.Subscribe(_ => ShowTime()).AddTo(this);
    }
}
