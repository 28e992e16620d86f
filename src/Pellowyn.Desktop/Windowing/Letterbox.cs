using System.Numerics;
using Pellowyn.Engine;
using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Where the game's screen lies in a window: as large as fits, centred, in whole pixels from the top left.</summary>
internal readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    public SKRect Area => SKRect.Create(Left, Top, Width, Height);

    public static Letterbox Fit(Int2 window)
    {
        var scale = MathF.Min((float)window.X / Screen.Width, (float)window.Y / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new((window.X - width) / 2, (window.Y - height) / 2, width, height);
    }

    /// <summary>The game's position of a pixel of the window; one in the margins lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        Screen.FlipY((pixel - new Vector2(Left, Top)) * Screen.Size / new Vector2(Width, Height));
}
