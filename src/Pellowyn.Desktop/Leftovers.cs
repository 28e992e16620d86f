using System.Runtime;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Desktop;

/// <summary>Hands back to the system the memory that the start used once and let go of.</summary>
internal static partial class Leftovers
{
    /// <summary>Compacts the managed heap, empties Skia's caches and trims the native heap, in one pause of the calling thread.</summary>
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        SKGraphics.PurgeAllCaches();
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = malloc_trim(0);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library keeps its free memory as it sees fit.
            }
        }
    }

    // The C library keeps what the start freed in its arenas, one for each thread that drew, until it is asked.
    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
