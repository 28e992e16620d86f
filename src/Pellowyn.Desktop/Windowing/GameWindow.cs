using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Platform;
using Pellowyn.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>The game's one window.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Pellowyn";
    private const float ShareOfDisplay = 0.9f;
    private const int IconSide = 128;
    private const int SmallestScreenDivisor = 4;
    private const SDL_WindowFlags Traits =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    // Some desktops report a minimised window only as occluded.
    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    // The sky of the loading screen, which is the first thing the game draws.
    private static readonly SKColor Blank = new(0xA2, 0xDE, 0xFB);

    private readonly SDL_Window* _window;
    private readonly SDL_Cursor* _hand;
    private readonly IWindowSurface _surface;
    private readonly string _whyInSoftware = "";
    private readonly FramePresenter _frames;
    private bool _showsHand;

    /// <exception cref="StartException">There is no display, or it gives no window.</exception>
    public GameWindow(ILog log)
    {
        var probe = OpenGLProbe.Start();
        ConnectToDisplay(log);
        var size = SizeForDisplay();
        IWindowSurface? surface = null;
        var verdict = OpenGLProbe.Answer(probe);
        if (verdict.IsYes)
        {
            OpenGLSurface.Prepare();
            _window = SDL_CreateWindow(Title, size.Width, size.Height, Traits | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            surface = _window is null ? null : OpenGLSurface.TryCreate(_window);
        }

        if (surface is null)
        {
            _whyInSoftware = verdict.IsYes ? ", as OpenGL gave no window" : $", as the OpenGL probe {verdict.Reason}";
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Title, size.Width, size.Height, Traits);
            surface = _window is null
                ? throw new StartException($"No window can be opened: {SDL_GetError()}")
                : (IWindowSurface?)WaylandSurface.TryCreate(_window) ?? new SoftwareSurface(_window);
        }

        (_surface, _frames) = (surface, new FramePresenter(surface));
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetWindowMinimumSize(_window, Screen.Width / SmallestScreenDivisor, Screen.Height / SmallestScreenDivisor);
        SDL_ShowWindow(_window);
        _frames.ShowBlank(PixelSize, Blank);
    }

    public string Description =>
        $"{PixelSize.X} x {PixelSize.Y} on {SDL_GetCurrentVideoDriver()}, drawn with {_surface.Description}{_whyInSoftware}";

    public bool IsOutOfSight => (SDL_GetWindowFlags(_window) & OutOfSight) != 0;

    /// <summary>The window's size in the display's pixels.</summary>
    public Int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>The game's position of a point in the window.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.Fit(PixelSize).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>Shows a frame of the game.</summary>
    public void Draw(SceneRenderer renderer, Margins margins) => _frames.Draw(PixelSize, renderer, margins);

    /// <summary>Notes that the system lost what the window showed, so that the next frame shows all of it again.</summary>
    public void Expose() => _frames.Expose();

    public void SetIcon(Sprite icon)
    {
        fixed (byte* pixels = icon.ToPixels(IconSide))
        {
            const int RowBytes = IconSide * sizeof(uint);
            var picture = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, (nint)pixels, RowBytes);
            SDL_SetWindowIcon(_window, picture);
            SDL_DestroySurface(picture);
        }
    }

    /// <summary>Has the system fill what the window gains as it grows, until the game draws at the new size, in the colour.</summary>
    public void SetBackdrop(SKColor colour)
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            var properties = SDL_GetWindowProperties(_window);
            var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            var window = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            if (display != 0 && window != 0)
            {
                X11Backdrop.Set(display, (nuint)window, colour);
            }
        }
    }

    public void ShowHandCursor(bool showsHand)
    {
        if (showsHand != _showsHand)
        {
            _showsHand = showsHand;
            SDL_SetCursor(showsHand ? _hand : SDL_GetDefaultCursor());
        }
    }

    /// <summary>Switches typed text, with the system's input method or on-screen keyboard, on or off.</summary>
    public void AcceptText(bool accepts)
    {
        if (accepts != SDL_TextInputActive(_window))
        {
            _ = accepts ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    public void BringToFront()
    {
        SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyCursor(_hand);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void ConnectToDisplay(ILog log)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_APP_ID, Title);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With X's input extension a quick click arrives twice under window managers that look at each click first.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // The libraries of each kind of display that SDL tries tell the terminal why theirs isn't there.
        bool isConnected;
        using (var chatter = TerminalChatter.Hold())
        {
            isConnected = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
            if (chatter.Release() is { Length: > 0 } said)
            {
                log.Write(LogLevel.Info, $"While looking for a display: {said.ReplaceLineEndings(" / ")}");
            }
        }

        // The last drivers that SDL tries always succeed, and show nothing.
        if (!isConnected || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartException("There is no display to open a window on.");
        }
    }

    private static Letterbox SizeForDisplay()
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Letterbox.Fit(new((int)(room.w * ShareOfDisplay), (int)(room.h * ShareOfDisplay)))
            : Letterbox.Fit(new(Screen.Width / 2, Screen.Height / 2));
    }
}
