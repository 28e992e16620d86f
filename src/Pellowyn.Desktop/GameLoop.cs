using System.Diagnostics;
using Pellowyn.Content;
using Pellowyn.Content.Kit;
using Pellowyn.Desktop.Integration;
using Pellowyn.Desktop.Sound;
using Pellowyn.Desktop.Windowing;
using Pellowyn.Engine;
using Pellowyn.Engine.Platform;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.UI;
using Pellowyn.LocalServices;

namespace Pellowyn.Desktop;

/// <summary>Runs the game in its window, frame after frame, until either wants to end.</summary>
internal sealed class GameLoop : IDisposable
{
    private const int FramesPerStretch = 60;

    // After the start, the loader's half second, the first scene's build and its entrance; after a resize, the frames
    // in which the scene's pictures are drawn anew at the new size.
    private const int FramesBeforeGivingBack = 120;

    private static readonly TimeSpan BackgroundRest = TimeSpan.FromMilliseconds(100);

    private readonly GameWindow _window;
    private readonly Runtime _runtime;
    private readonly ILog _log;
    private readonly EventPump _events;
    private readonly DesktopNotifications _notices;
    private readonly StandIns _standIns;
    private readonly GamepadMotor _motor = new();
    private readonly SceneRenderer _renderer = new();
    private readonly QuitSignals _signals = new();
    private Speakers? _speakers;

    public GameLoop(GameWindow window, Runtime runtime, ILog log)
    {
        _window = window;
        _runtime = runtime;
        _log = log;
        _events = new EventPump(window, runtime);
        _notices = new DesktopNotifications("notify-send", window.BringToFront);
        _standIns = new StandIns(_motor, _notices);
        OfferConsole();
    }

    public void Run(string contentFolder, DesktopDevice device)
    {
        var game = PellowynGame.Start(contentFolder, _standIns.Services);

        // Whatever is broken here fails again, on the game thread, when it is read or drawn.
        var warmUp = Task.Run(Media.Current.Art.WarmUp);
        game.CheckMedia();
        _speakers = Speakers.TryOpen(_runtime.Audio);

        // The first step comes before any event, because a component hears nothing until it has had a frame.
        _runtime.Step(0);
        _window.SetIcon(Media.Sprite("brand/icon"));
        using var margins = new Margins(Media.Sprite("backdrops/margins"));
        _window.SetBackdrop(margins.Colour);
        var pacer = new FramePacer(TimeProvider.System);
        var allocations = new AllocationMeter(GC.GetAllocatedBytesForCurrentThread, FramesPerStretch);
        var allAllocations = new AllocationMeter(() => GC.GetTotalAllocatedBytes(precise: true), FramesPerStretch);
        var leftovers = new LeftoverSchedule(FramesBeforeGivingBack);
        while (!_events.WasAskedToQuit && !_signals.WasRaised && !device.WantsToQuit)
        {
            _notices.Poll();
            _events.Pump();
            _standIns.Notifications.DeliverDue();
            if (_events.IsInBackground)
            {
                _speakers?.Pause();
                Thread.Sleep(BackgroundRest);
                continue;
            }

            _speakers?.Play();
            Step(pacer.BeginFrame());
            _window.Draw(_renderer, margins);
            if (leftovers.EndFrame(_window.PixelSize, warmUp.IsCompleted))
            {
                // What the start, its warm-up or the last size threw away goes back to the system, not only to the heaps.
                Leftovers.GiveBack();
            }

            allocations.EndFrame();
            allAllocations.EndFrame();
            Thread.Sleep(pacer.EndFrame(_runtime.TargetFrameRate));
        }

        // A line for whoever reports a slow game; sound is decoded on a thread of its own, hence the two figures.
        using var process = Process.GetCurrentProcess();
        var allocated = $"{allocations.Quietest ?? 0} B allocated a frame by the game and {allAllocations.Quietest ?? 0} B in all";
        _log.Write(
            LogLevel.Info,
            $"Ends after {pacer.Frames} frames, {pacer.FrameRate:0.0} a second ({pacer.RecentFrameRate:0.0} over the last "
                + $"{Math.Min(pacer.Frames, FramePacer.RecentFrames)}), {allocated} in the quietest second; "
                + $"at most {process.PeakWorkingSet64 >> 20} MB in memory.");
    }

    public void Dispose()
    {
        _speakers?.Dispose();
        _renderer.Dispose();
        _notices.Dispose();
        _motor.Dispose();
        _signals.Dispose();
    }

    private void Step(float elapsed)
    {
        _runtime.Step(elapsed);
        _window.AcceptText(_runtime.Input.WantsText);
        _window.ShowHandCursor(EventSystem.Current?.ControlAt(_runtime.Input.MousePosition) is not null);
    }

    [Conditional("DEBUG")]
    private void OfferConsole() => _events.ConsoleKeyPressed += _standIns.Console.Toggle;
}
