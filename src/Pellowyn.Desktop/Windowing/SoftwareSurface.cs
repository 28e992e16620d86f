using Pellowyn.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window, for computers without a graphics card.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* _window;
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

    public SKCanvas? BeginFrame(Int2 size)
    {
        if (_frame is null || _frame->w != size.X || _frame->h != size.Y)
        {
            Dispose();
            _frame = SDL_CreateSurface(size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var layout = new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _frame is null ? null : SKSurface.Create(layout, _frame->pixels, _frame->pitch);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_frame);
        _frame = null;
    }
}
