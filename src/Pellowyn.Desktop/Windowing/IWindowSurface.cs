using Pellowyn.Engine;
using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>The pixels of a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>How it draws, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas for the next frame, or none while the window has no pixels to draw on.</summary>
    SKCanvas? BeginFrame(Int2 size);

    /// <summary>Whether the last canvas holds nothing of the frame before it, so that all of the window must be drawn.</summary>
    bool IsFresh { get; }

    void Present();

    /// <summary>Shows only these pixels of the last canvas, where all that changed lies; one that can't shows them all.</summary>
    void Present(ReadOnlySpan<SKRectI> damage) => Present();
}
