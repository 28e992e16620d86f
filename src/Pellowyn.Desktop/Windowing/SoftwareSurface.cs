using Pellowyn.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window, for computers without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _frame;
    private SKSurface? _surface;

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
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_frame);
        _frame = null;
    }
}
