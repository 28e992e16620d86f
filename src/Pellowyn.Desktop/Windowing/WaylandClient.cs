using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>The few calls of the Wayland client library and of the C library that hand a compositor shared pixels.</summary>
internal static unsafe partial class WaylandClient
{
    private const string Library = "libwayland-client.so.0";

    /// <summary>Pixels of four bytes, blue first in memory, whose fourth byte is ignored.</summary>
    public const uint PixelsWithoutAlpha = 1;

    private const uint DestroyFlag = 1;
    private const int GetRegistry = 1;
    private const int Bind = 0;
    private const int CreatePool = 0;
    private const int CreateBuffer = 0;
    private const int DestroyPool = 1;
    private const int DestroyBuffer = 0;
    private const int Attach = 1;
    private const int Damage = 2;
    private const int Commit = 6;
    private const int DamageBuffer = 9;
    private const int FirstVersionWithBufferDamage = 4;
    private const int MemoryCloseOnExec = 1;
    private const int ReadAndWrite = 3;
    private const int Shared = 1;

    private static nint _library;

    public static nint Interface(string name)
    {
        if (_library == 0)
        {
            _library = NativeLibrary.Load(Library);
        }

        return NativeLibrary.GetExport(_library, name);
    }

    /// <summary>A registry whose events arrive on the queue.</summary>
    public static nint GetRegistryOn(nint display, nint queue)
    {
        var wrapper = wl_proxy_create_wrapper(display);
        wl_proxy_set_queue(wrapper, queue);
        var args = stackalloc ulong[1];
        var registry = wl_proxy_marshal_array_flags(wrapper, GetRegistry, Interface("wl_registry_interface"), 1, 0, args);
        wl_proxy_wrapper_destroy(wrapper);
        return registry;
    }

    public static nint BindTo(nint registry, uint name, string interfaceName, uint version)
    {
        var text = Marshal.StringToCoTaskMemUTF8(interfaceName);
        try
        {
            var args = stackalloc ulong[] { name, (ulong)text, version, 0 };
            return wl_proxy_marshal_array_flags(registry, Bind, Interface($"{interfaceName}_interface"), version, 0, args);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    public static nint CreatePoolIn(nint shm, int descriptor, int size)
    {
        var args = stackalloc ulong[] { 0, (ulong)descriptor, (ulong)size };
        return wl_proxy_marshal_array_flags(shm, CreatePool, Interface("wl_shm_pool_interface"), wl_proxy_get_version(shm), 0, args);
    }

    public static nint CreateBufferIn(nint pool, int offset, int width, int height, int stride)
    {
        var args = stackalloc ulong[] { 0, (ulong)offset, (ulong)width, (ulong)height, (ulong)stride, PixelsWithoutAlpha };
        return wl_proxy_marshal_array_flags(pool, CreateBuffer, Interface("wl_buffer_interface"), wl_proxy_get_version(pool), 0, args);
    }

    public static void DestroyPoolProxy(nint pool) => Destroy(pool, DestroyPool);

    public static void DestroyBufferProxy(nint buffer) => Destroy(buffer, DestroyBuffer);

    /// <summary>Shows the buffer on the surface, where the rectangles say that it differs from the one shown before.</summary>
    public static void Show(nint surface, nint buffer, ReadOnlySpan<SKRectI> damage)
    {
        var version = wl_proxy_get_version(surface);
        var attach = stackalloc ulong[] { (ulong)buffer, 0, 0 };
        _ = wl_proxy_marshal_array_flags(surface, Attach, 0, version, 0, attach);
        if (version >= FirstVersionWithBufferDamage)
        {
            var rect = stackalloc ulong[4];
            foreach (var area in damage)
            {
                (rect[0], rect[1], rect[2], rect[3]) = ((ulong)area.Left, (ulong)area.Top, (ulong)area.Width, (ulong)area.Height);
                _ = wl_proxy_marshal_array_flags(surface, DamageBuffer, 0, version, 0, rect);
            }
        }
        else
        {
            // An older compositor takes damage in the surface's own units, which SDL's scaling makes unknown here.
            var all = stackalloc ulong[] { 0, 0, int.MaxValue, int.MaxValue };
            _ = wl_proxy_marshal_array_flags(surface, Damage, 0, version, 0, all);
        }

        var none = stackalloc ulong[1];
        _ = wl_proxy_marshal_array_flags(surface, Commit, 0, version, 0, none);
    }

    /// <summary>Memory of the given size that another process can map, or none.</summary>
    public static (int Descriptor, nint Pixels) SharedMemory(int size)
    {
        var descriptor = memfd_create("pellowyn-frame", MemoryCloseOnExec);
        if (descriptor < 0)
        {
            return (-1, 0);
        }

        var pixels = ftruncate(descriptor, size) == 0 ? mmap(0, (nuint)size, ReadAndWrite, Shared, descriptor, 0) : -1;
        if (pixels == -1)
        {
            _ = close(descriptor);
            return (-1, 0);
        }

        return (descriptor, pixels);
    }

    public static void Unmap(nint pixels, int size) => _ = munmap(pixels, (nuint)size);

    public static void Close(int descriptor) => _ = close(descriptor);

    private static void Destroy(nint proxy, int opcode)
    {
        var none = stackalloc ulong[1];
        _ = wl_proxy_marshal_array_flags(proxy, (uint)opcode, 0, wl_proxy_get_version(proxy), DestroyFlag, none);
    }

    [LibraryImport(Library)]
    public static partial int wl_proxy_add_listener(nint proxy, nint listener, nint data);

    [LibraryImport(Library)]
    public static partial nint wl_display_create_queue(nint display);

    [LibraryImport(Library)]
    public static partial void wl_event_queue_destroy(nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_roundtrip_queue(nint display, nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_dispatch_queue_pending(nint display, nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_flush(nint display);

    [LibraryImport(Library)]
    public static partial void wl_proxy_destroy(nint proxy);

    [LibraryImport(Library)]
    private static partial nint wl_proxy_marshal_array_flags(nint proxy, uint opcode, nint type, uint version, uint flags, ulong* args);

    [LibraryImport(Library)]
    private static partial uint wl_proxy_get_version(nint proxy);

    [LibraryImport(Library)]
    private static partial nint wl_proxy_create_wrapper(nint proxy);

    [LibraryImport(Library)]
    private static partial void wl_proxy_wrapper_destroy(nint wrapper);

    [LibraryImport(Library)]
    private static partial void wl_proxy_set_queue(nint proxy, nint queue);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport("libc")]
    private static partial int ftruncate(int descriptor, long length);

    [LibraryImport("libc")]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [LibraryImport("libc")]
    private static partial int munmap(nint address, nuint length);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
