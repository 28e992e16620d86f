using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>What X shows of a window that has grown, in the moment before the game draws at its new size.</summary>
internal static partial class X11Backdrop
{
    private const nuint BackPixel = 1 << 1;
    private const nuint BitGravity = 1 << 4;
    private const int NorthWestGravity = 1;

    /// <summary>Has X fill what the window gains with the colour, where it left what lay behind, and keep the rest.</summary>
    public static void Set(nint display, nuint window, SKColor colour)
    {
        // Without the gravity, X would clear the whole window to the colour at every change of size.
        var attributes = new Attributes
        {
            BackgroundPixel = ((nuint)colour.Red << 16) | ((nuint)colour.Green << 8) | colour.Blue,
            BitGravity = NorthWestGravity,
        };
        _ = XChangeWindowAttributes(display, window, BackPixel | BitGravity, ref attributes);
        _ = XFlush(display);
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeWindowAttributes(nint display, nuint window, nuint valueMask, ref Attributes attributes);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    // The library's structure of window attributes, of which only the two named in the mask are read.
    [StructLayout(LayoutKind.Sequential)]
    private struct Attributes
    {
        public nuint BackgroundPixmap;
        public nuint BackgroundPixel;
        public nuint BorderPixmap;
        public nuint BorderPixel;
        public int BitGravity;
        public int WindowGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nint EventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public nuint Colormap;
        public nuint Cursor;
    }
}
