using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using SkiaSharp;

namespace Pellowyn.Playtest.Hosting;

/// <summary>
/// Runs the engine without a window or a sound device, at 60 steps a second of a manual clock, and plays it
/// with one finger at points of the screen from its top left, as the driver's commands give them.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;
    public const int PictureWidth = Screen.Width / 2;
    public const int PictureHeight = Screen.Height / 2;

    /// <summary>The id of the one touch that the host makes.</summary>
    public const long Finger = 0;

    private readonly DirectoryInfo? _temporaryFolder;
    private (SceneRenderer Renderer, SKSurface Surface)? _output;

    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        _temporaryFolder = options.DataFolder is null ? Directory.CreateTempSubdirectory("pellowyn-") : null;
        Device = new HeadlessDevice(
            options.DataFolder ?? _temporaryFolder!.FullName, CultureInfo.GetCultureInfo(options.Language));
        Log = new HeadlessLog(options.LogEcho);
        WallClock = new ManualClock(options.Now);
        Runtime = new Runtime(new RuntimeOptions(Device, Log, WallClock, options.Seed));
    }

    public Runtime Runtime { get; }

    public HeadlessDevice Device { get; }

    public HeadlessLog Log { get; }

    public ManualClock WallClock { get; }

    /// <summary>Runs after every step, for a test or a benchmark that wants to see each frame.</summary>
    public Action? AfterStep { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Advance(1.0 / FramesPerSecond);
        }
    }

    /// <summary>Takes one step of any length.</summary>
    public void Advance(double seconds)
    {
        WallClock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step((float)seconds);
        OnStepped();
        AfterStep?.Invoke();
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Steps until the condition holds.</summary>
    /// <exception cref="PlaytestException">It didn't within the time.</exception>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * FramesPerSecond)
            {
                throw new PlaytestException($"Waited {seconds} s in vain for {what}. {string.Join(' ', Log.Errors.Take(1))}");
            }

            Step();
        }
    }

    public void Press(ScreenPoint point)
    {
        var position = point.ToEngine();
        Runtime.Input.MousePosition = position;
        Runtime.Input.ReportPress(Finger, position);
        Step();
    }

    public void Move(ScreenPoint point)
    {
        var position = point.ToEngine();
        Runtime.Input.MousePosition = position;
        Runtime.Input.ReportMove(Finger, position);
        Step();
    }

    /// <summary>Lifts the finger and steps on until it is gone.</summary>
    public void Release()
    {
        Runtime.Input.ReportRelease(Finger);
        Step(2);
    }

    public void Tap(ScreenPoint point)
    {
        Press(point);
        Release();
    }

    public void Swipe(ScreenPoint from, ScreenPoint to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Move(ScreenPoint.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    public void TurnWheel(ScreenPoint point, float notches)
    {
        Runtime.Input.MousePosition = point.ToEngine();
        Runtime.Input.ReportWheel(notches);
        Step();
    }

    public void Type(string text)
    {
        Runtime.Input.ReportText(text);
        Step();
    }

    public void Back()
    {
        Runtime.Input.ReportBack();
        Step(2);
    }

    /// <summary>Sends the game to the background, where it isn't stepped, and brings it back that much later.</summary>
    public void Background(double seconds)
    {
        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        WallClock.Advance(TimeSpan.FromSeconds(seconds));
        OnStepped();
        Runtime.SetPaused(false);
        Runtime.SetFocused(true);
        Runtime.Step((float)seconds);
    }

    /// <summary>Draws the screen in software; the surface is the host's and is drawn over by the next call.</summary>
    public SKSurface Draw()
    {
        var (renderer, surface) =
            _output ??= (new SceneRenderer(), SKSurface.Create(new SKImageInfo(PictureWidth, PictureHeight)));
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(surface.Canvas, new SKRect(0, 0, PictureWidth, PictureHeight));
        return surface;
    }

    /// <summary>The colour that is seen at a point of the screen.</summary>
    public SKColor ColorAt(ScreenPoint point)
    {
        var pixel = new Vector2(point.X, point.Y) * PictureWidth / Screen.Width;
        using var pixels = Draw().PeekPixels();
        return pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>Saves the screen as a PNG file.</summary>
    public void Shot(string file)
    {
        using var image = Draw().Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _output?.Renderer.Dispose();
        _output?.Surface.Dispose();
        _output = null;
        if (Directory.Exists(_temporaryFolder?.FullName))
        {
            _temporaryFolder.Delete(recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>The host's own work between two frames.</summary>
    protected virtual void OnStepped()
    {
    }
}
