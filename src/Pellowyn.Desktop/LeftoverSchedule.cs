using Pellowyn.Engine;

namespace Pellowyn.Desktop;

/// <summary>Says when to give back what the start or a resize left: once the window has kept its size a while.</summary>
/// <param name="framesAtSize">How many frames the size must stay, long enough for what it throws away to be thrown.</param>
internal sealed class LeftoverSchedule(int framesAtSize)
{
    private Int2 _size;
    private int _frames;
    private bool _isOwed;

    /// <summary>Ends a frame drawn at the size, and answers whether to give back now.</summary>
    /// <param name="size">The window's size in pixels; the first frame's counts as a change.</param>
    /// <param name="isWarm">Whether the warm-up has ended, whose garbage would otherwise be given back only in part.</param>
    public bool EndFrame(Int2 size, bool isWarm)
    {
        if (size != _size)
        {
            (_size, _frames, _isOwed) = (size, 0, true);
            return false;
        }

        if (!_isOwed || ++_frames < framesAtSize || !isWarm)
        {
            return false;
        }

        _isOwed = false;
        return true;
    }
}
