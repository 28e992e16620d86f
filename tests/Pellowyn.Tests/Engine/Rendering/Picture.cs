using System.Numerics;
using System.Runtime.InteropServices;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Playtest.Hosting;
using SkiaSharp;

namespace Pellowyn.Tests.Engine.Rendering;

/// <summary>The run drawn by a renderer of its own, beside the host's, onto a surface of its own.</summary>
/// <param name="drawsChangesOnly">Whether each frame is drawn over the last where it changed, as the window draws.</param>
/// <param name="holdsSmallMoves">Whether what moves by less than a quarter pixel is drawn where it was, as the window draws it.</param>
internal sealed class Picture(
    bool keepsLayers, bool drawsChangesOnly = false, int width = 540, int height = 960, bool holdsSmallMoves = true) : IDisposable
{
    /// <summary>What blending into a layer before the screen may change in a channel.</summary>
    private const int Rounding = 4;

    /// <summary>How many channels may differ more, where a layer's offset moves a smoothed edge by a rounding error.</summary>
    private const int StrayChannels = 16;

    // A picture drawn whole each frame is also recorded whole, so that it shows what a change missed by the other would.
    private readonly SceneRenderer _renderer = new()
    {
        KeepsLayers = keepsLayers,
        HoldsSmallMoves = holdsSmallMoves,
        RecordsChangesOnly = drawsChangesOnly,
    };
    private SKSurface _surface = SKSurface.Create(new SKImageInfo(width, height));

    public int LayersCopied => _renderer.LayersCopied;

    public int RenderersAsked => _renderer.RenderersAsked;

    public ReadOnlySpan<SKRectI> Damage => _renderer.Damage;

    public long CopiedBytes => _renderer.CopiedBytes;

    /// <summary>The pixels of the last frame, until the next is drawn.</summary>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            using var pixels = _surface.PeekPixels();
            return pixels.GetPixelSpan();
        }
    }

    /// <summary>Draws a frame and returns a copy of its pixels.</summary>
    public byte[] Draw()
    {
        DrawFrame();
        return Pixels.ToArray();
    }

    public void DrawFrame()
    {
        if (!drawsChangesOnly)
        {
            _surface.Canvas.Clear(SKColors.Black);
        }

        _renderer.Draw(_surface.Canvas, new SKRect(0, 0, width, height), isFresh: !drawsChangesOnly);
    }

    /// <summary>
    /// Moves <paramref name="moving"/> by <paramref name="step"/> in each of <paramref name="frames"/> frames of the host, and
    /// checks that each frame as this picture draws it looks as <paramref name="whole"/> draws it.
    /// </summary>
    public void FollowGlide(HeadlessHost host, Transform moving, Vector2 step, int frames, Picture whole)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            moving.AnchoredPosition += step;
            host.Step();
            Assert.Null(Difference(Draw(), whole.Draw()));
        }
    }

    /// <summary>Gives the picture a surface of a new size, which holds what was at its top left, as a window's may.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        var resized = SKSurface.Create(new SKImageInfo(newWidth, newHeight));
        resized.Canvas.DrawSurface(_surface, 0, 0);
        _surface.Dispose();
        (_surface, width, height) = (resized, newWidth, newHeight);
    }

    /// <summary>Says how two frames differ beyond rounding, or nothing if they don't.</summary>
    public string? Difference(ReadOnlySpan<byte> frame, ReadOnlySpan<byte> other)
    {
        // Most frames agree within the rounding, which whole vectors at a time tell quickly.
        var ours = MemoryMarshal.Cast<byte, Vector<byte>>(frame);
        var theirs = MemoryMarshal.Cast<byte, Vector<byte>>(other);
        var rounding = new Vector<byte>(Rounding);
        var start = 0;
        while (start < ours.Length
            && !Vector.GreaterThanAny(Vector.Max(ours[start], theirs[start]) - Vector.Min(ours[start], theirs[start]), rounding))
        {
            start++;
        }

        var (worst, count, first) = (0, 0, -1);
        for (var i = start * Vector<byte>.Count; i < frame.Length; i++)
        {
            var difference = Math.Abs(frame[i] - other[i]);
            if (difference > Rounding)
            {
                (count, first) = (count + 1, first < 0 ? i / 4 : first);
            }

            worst = Math.Max(worst, difference);
        }

        return count <= StrayChannels ? null : $"{count} channels differ by up to {worst}, the first at {first % width}, {first / width}";
    }

    /// <summary>The largest difference in any channel between two frames, and how many pixels differ by more than the leeway.</summary>
    public static (int Worst, int Pixels) Departure(ReadOnlySpan<byte> frame, ReadOnlySpan<byte> other, int leeway = 0)
    {
        var (worst, pixels) = (0, 0);
        for (var pixel = 0; pixel < frame.Length; pixel += 4)
        {
            var most = 0;
            for (var channel = pixel; channel < pixel + 4; channel++)
            {
                most = Math.Max(most, Math.Abs(frame[channel] - other[channel]));
            }

            (worst, pixels) = (Math.Max(worst, most), pixels + (most > leeway ? 1 : 0));
        }

        return (worst, pixels);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
    }
}
