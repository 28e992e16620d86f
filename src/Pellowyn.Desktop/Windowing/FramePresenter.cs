using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Puts the game's frames into a window's pixels, with the margins around the screen wherever those hold none.</summary>
internal sealed class FramePresenter(IWindowSurface surface)
{
    private bool _isExposed;
    private bool _showsNoFrame;

    /// <summary>Fills the window with a colour until the first frame, which then draws all of it, margins included.</summary>
    public void ShowBlank(Int2 size, SKColor colour)
    {
        surface.BeginFrame(size)?.Clear(colour);
        surface.Present();
        _showsNoFrame = true;
    }

    /// <summary>Shows a frame of the game.</summary>
    public void Draw(Int2 size, SceneRenderer renderer, Margins margins)
    {
        if (surface.BeginFrame(size) is not { } canvas)
        {
            return;
        }

        var screen = Letterbox.Fit(size).Area;
        var isFresh = surface.IsFresh || _showsNoFrame;

        // Where every frame is fresh, the screen's part is the scene's alone, which covers it.
        if (isFresh)
        {
            margins.Draw(canvas, size, aroundScreenOnly: surface is OpenGLSurface);
        }

        // The margins that stay in the window's pixels are kept from what strays off the screen.
        var saved = canvas.Save();
        canvas.ClipRect(screen);
        renderer.Draw(canvas, screen, isFresh);
        canvas.RestoreToCount(saved);
        if (isFresh || _isExposed)
        {
            surface.Present();
        }
        else
        {
            surface.Present(renderer.Damage);
        }

        (_isExposed, _showsNoFrame) = (false, false);
    }

    /// <summary>Notes that the system lost what the window showed, so that the next frame shows all of it again.</summary>
    public void Expose() => _isExposed = true;
}
