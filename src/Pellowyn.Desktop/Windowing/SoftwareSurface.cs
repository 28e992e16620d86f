using Pellowyn.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Draws in software straight into the window's own pixels, for computers without a graphics card.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* _window;
    private (nint Pixels, int Width, int Height, int Pitch) _target;
    private SDL_Surface* _frame;
    private SKSurface? _surface;

    public SoftwareSurface(SDL_Window* window)
    {
        _window = window;
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // X takes plain pixels, but SDL would send them through OpenGL unless told.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        // The first request may make the system's window anew, which had better happen before it is shown.
        SDL_GetWindowSurface(window);
    }

    public string Description => "software";

    public bool IsFresh { get; private set; }

    public SKCanvas? BeginFrame(Int2 size)
    {
        // The window's pixels stay from frame to frame until its size changes, when the system hands out new ones.
        var target = SDL_GetWindowSurface(_window);
        var seen = ShapeOf(target);
        IsFresh = seen != _target;
        if (IsFresh)
        {
            Dispose();
            _target = seen;
            _surface = target is null ? null : Wrap(target) ?? WrapFrame(target);
        }

        return _surface is not null && seen.Width == size.X && seen.Height == size.Y ? _surface.Canvas : null;
    }

    public void Present()
    {
        if (_frame is not null)
        {
            SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(_window), null);
        }

        SDL_UpdateWindowSurface(_window);
    }

    /// <summary>Sends the system only the pixels that changed, and nothing at all when none did.</summary>
    public void Present(ReadOnlySpan<SKRectI> damage)
    {
        if (damage.IsEmpty)
        {
            return;
        }

        Span<SDL_Rect> rects = stackalloc SDL_Rect[damage.Length];
        for (var i = 0; i < damage.Length; i++)
        {
            rects[i] = new SDL_Rect { x = damage[i].Left, y = damage[i].Top, w = damage[i].Width, h = damage[i].Height };
        }

        fixed (SDL_Rect* first = rects)
        {
            for (var i = 0; _frame is not null && i < rects.Length; i++)
            {
                SDL_BlitSurface(_frame, first + i, SDL_GetWindowSurface(_window), first + i);
            }

            SDL_UpdateWindowSurfaceRects(_window, first, rects.Length);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_frame);
        _frame = null;
    }

    private static (nint Pixels, int Width, int Height, int Pitch) ShapeOf(SDL_Surface* surface) =>
        surface is null ? default : (surface->pixels, surface->w, surface->h, surface->pitch);

    private static SKSurface? Wrap(SDL_Surface* target)
    {
        // The names count from the highest byte, Skia's from the lowest.
        SKColorType? order = target->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            _ => null,
        };
        return order is { } type
            ? SKSurface.Create(new SKImageInfo(target->w, target->h, type, SKAlphaType.Premul), target->pixels, target->pitch)
            : null;
    }

    // Pixels of another kind are drawn beside the window's and converted as they are copied.
    private SKSurface? WrapFrame(SDL_Surface* target)
    {
        _frame = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        return _frame is null ? null : Wrap(_frame);
    }
}
