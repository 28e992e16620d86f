using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>Copies of still drawings, made once and kept under what they were made from while they are drawn.</summary>
internal interface IKeptCopies
{
    long Bytes { get; }

    /// <summary>The frame in which the copy drawn longest ago was last drawn; none if there is no copy.</summary>
    long OldestUse { get; }

    void ReleaseOldest();

    void ReleaseUnusedSince(long frame);
}

/// <inheritdoc cref="IKeptCopies"/>
internal sealed class KeptCopies<TKey> : IKeptCopies
    where TKey : notnull
{
    private const int BytesPerPixel = 4;

    private readonly Dictionary<TKey, (SKImage Copy, long LastUse)> _copies = [];
    private readonly List<TKey> _unused = [];

    public long Bytes { get; private set; }

    public long OldestUse
    {
        get
        {
            var oldest = long.MaxValue;
            foreach (var (_, kept) in _copies)
            {
                oldest = Math.Min(oldest, kept.LastUse);
            }

            return oldest;
        }
    }

    /// <summary>
    /// The copy kept for <paramref name="key"/>, noted as drawn in the frame; <paramref name="make"/> makes it the first time.
    /// </summary>
    public SKImage Get<TArgument>(in TKey key, long frame, TArgument argument, Func<TArgument, SKImage> make)
    {
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_copies, key);
        if (!Unsafe.IsNullRef(ref kept))
        {
            kept.LastUse = frame;
            return kept.Copy;
        }

        var copy = make(argument);
        _copies.Add(key, (copy, frame));
        Bytes += BytesOf(copy);
        return copy;
    }

    public void ReleaseOldest()
    {
        var oldest = OldestUse;
        foreach (var (key, kept) in _copies)
        {
            if (kept.LastUse == oldest)
            {
                Release(key);
                return;
            }
        }
    }

    public void ReleaseUnusedSince(long frame)
    {
        foreach (var (key, kept) in _copies)
        {
            if (kept.LastUse < frame)
            {
                _unused.Add(key);
            }
        }

        foreach (var key in _unused)
        {
            Release(key);
        }

        _unused.Clear();
    }

    private static long BytesOf(SKImage image) => (long)image.Width * image.Height * BytesPerPixel;

    private void Release(TKey key)
    {
        _copies.Remove(key, out var kept);
        Bytes -= BytesOf(kept.Copy);
        kept.Copy.Dispose();
    }
}
