using Pellowyn.Engine.Rendering;
using SkiaSharp;

namespace Pellowyn.Playtest.Benchmarks;

/// <summary>A software surface of one size, with the game's renderer and the reference frame drawn at that size.</summary>
internal sealed class BenchScreen(int width, int height) : IDisposable
{
    private readonly SceneRenderer _renderer = new();
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(width, height));
    private readonly ReferenceFrame _reference = new(width, height);

    public string Size => $"{width}x{height}";

    /// <summary>Draws over the last frame, as the window does, only where the scene changed.</summary>
    public void DrawGame() => _renderer.Draw(_surface.Canvas, new SKRect(0, 0, width, height), isFresh: false);

    public void DrawReference() => _reference.Draw();

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
        _reference.Dispose();
    }
}
