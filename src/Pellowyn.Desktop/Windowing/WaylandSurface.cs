using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pellowyn.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>
/// Draws in software and hands a Wayland compositor the pixels that changed in memory they share, as X takes them;
/// SDL's own window surface would send every frame whole through an OpenGL that is only emulated where this is chosen.
/// </summary>
internal sealed unsafe class WaylandSurface : IWindowSurface
{
    private const int BytesPerPixel = 4;

    // One that the compositor shows, one that it may still read, and one to fill.
    private const int BufferCount = 3;

    // Past this many areas, what a buffer lacks is kept as the one rectangle around them.
    private const int MostAreas = 12;

    private const string SharedMemory = "wl_shm";

    private readonly nint _display;
    private readonly nint _surface;
    private readonly nint _queue;
    private readonly nint _registry;
    private readonly nint* _listeners;
    private readonly GCHandle _self;
    private readonly Buffer[] _buffers = new Buffer[BufferCount];
    private readonly List<SKRectI> _waiting = [];
    private nint _sharedMemory;
    private uint _sharedMemoryName;
    private nint _pool;
    private (int Descriptor, nint Pixels, int Size) _memory = (-1, 0, 0);
    private nint _pixels;
    private SKSurface? _target;
    private Int2 _size;

    private WaylandSurface(nint display, nint surface)
    {
        _display = display;
        _surface = surface;
        _self = GCHandle.Alloc(this);
        _queue = WaylandClient.wl_display_create_queue(display);
        _registry = WaylandClient.GetRegistryOn(display, _queue);

        // The registry's two events, then the buffers' one.
        _listeners = (nint*)NativeMemory.Alloc(3, (nuint)sizeof(nint));
        _listeners[0] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, byte*, uint, void>)&OnGlobal;
        _listeners[1] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, void>)&OnGlobalRemoved;
        _listeners[2] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, void>)&OnReleased;
        _ = WaylandClient.wl_proxy_add_listener(_registry, (nint)_listeners, GCHandle.ToIntPtr(_self));
    }

    public string Description => "software, shared with the compositor";

    public bool IsFresh { get; private set; }

    /// <summary>None where the window isn't on Wayland, or the compositor shares no memory.</summary>
    public static WaylandSurface? TryCreate(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0);
        var surface = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER, 0);
        if (display == 0 || surface == 0)
        {
            return null;
        }

        var shared = new WaylandSurface(display, surface);
        if (WaylandClient.wl_display_roundtrip_queue(display, shared._queue) < 0 || shared._sharedMemoryName == 0)
        {
            shared.Dispose();
            return null;
        }

        shared._sharedMemory = WaylandClient.BindTo(shared._registry, shared._sharedMemoryName, SharedMemory, 1);
        return shared;
    }

    public SKCanvas? BeginFrame(Int2 size)
    {
        // What the compositor gave back arrived while SDL read the display's events.
        _ = WaylandClient.wl_display_dispatch_queue_pending(_display, _queue);
        IsFresh = size != _size || _target is null;
        if (IsFresh)
        {
            ReleaseMemory();
            _size = size;
            if (size.X > 0 && size.Y > 0)
            {
                var info = new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
                _pixels = (nint)NativeMemory.Alloc((nuint)info.BytesSize);
                _target = SKSurface.Create(info, _pixels, info.RowBytes);
            }
        }

        return _target?.Canvas;
    }

    public void Present() => Present([SKRectI.Create(0, 0, _size.X, _size.Y)]);

    /// <summary>Sends only the pixels that changed, and nothing when none did; while every buffer is busy, they wait.</summary>
    public void Present(ReadOnlySpan<SKRectI> damage)
    {
        if (_target is null || (damage.IsEmpty && _waiting.Count == 0))
        {
            return;
        }

        Add(_waiting, damage);
        if (FreeBuffer() is not { } buffer)
        {
            return;
        }

        var areas = CollectionsMarshal.AsSpan(_waiting);
        Copy(CollectionsMarshal.AsSpan(buffer.Lacks), areas, buffer.Pixels);
        buffer.Lacks.Clear();
        foreach (var other in _buffers)
        {
            if (other != buffer)
            {
                Add(other.Lacks, areas);
            }
        }

        buffer.IsBusy = true;
        WaylandClient.Show(_surface, buffer.Proxy, areas);
        _ = WaylandClient.wl_display_flush(_display);
        _waiting.Clear();
    }

    public void Dispose()
    {
        ReleaseMemory();
        if (_sharedMemory != 0)
        {
            WaylandClient.wl_proxy_destroy(_sharedMemory);
        }

        WaylandClient.wl_proxy_destroy(_registry);
        WaylandClient.wl_event_queue_destroy(_queue);
        NativeMemory.Free(_listeners);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGlobal(nint data, nint registry, uint name, byte* interfaceName, uint version)
    {
        if (Marshal.PtrToStringUTF8((nint)interfaceName) == SharedMemory)
        {
            ((WaylandSurface)GCHandle.FromIntPtr(data).Target!)._sharedMemoryName = name;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGlobalRemoved(nint data, nint registry, uint name)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnReleased(nint data, nint proxy)
    {
        foreach (var buffer in ((WaylandSurface)GCHandle.FromIntPtr(data).Target!)._buffers)
        {
            if (buffer?.Proxy == proxy)
            {
                buffer.IsBusy = false;
            }
        }
    }

    /// <summary>Adds the areas, kept as one around them all once they are too many to be worth sending apart.</summary>
    private static void Add(List<SKRectI> areas, ReadOnlySpan<SKRectI> more)
    {
        areas.AddRange(more);
        if (areas.Count > MostAreas)
        {
            var around = areas[0];
            foreach (var area in CollectionsMarshal.AsSpan(areas))
            {
                around.Union(area);
            }

            areas.Clear();
            areas.Add(around);
        }
    }

    private Buffer? FreeBuffer()
    {
        if (_pool == 0 && !MakeBuffers())
        {
            return null;
        }

        return Array.Find(_buffers, buffer => !buffer.IsBusy);
    }

    private bool MakeBuffers()
    {
        var stride = _size.X * BytesPerPixel;
        var bytes = stride * _size.Y;
        var (descriptor, pixels) = WaylandClient.SharedMemory(bytes * BufferCount);
        if (descriptor < 0)
        {
            return false;
        }

        _memory = (descriptor, pixels, bytes * BufferCount);
        _pool = WaylandClient.CreatePoolIn(_sharedMemory, descriptor, _memory.Size);
        for (var i = 0; i < BufferCount; i++)
        {
            var proxy = WaylandClient.CreateBufferIn(_pool, i * bytes, _size.X, _size.Y, stride);
            _ = WaylandClient.wl_proxy_add_listener(proxy, (nint)(_listeners + 2), GCHandle.ToIntPtr(_self));

            // A new buffer holds nothing of the frame yet.
            _buffers[i] = new Buffer(proxy, pixels + (i * bytes)) { Lacks = { SKRectI.Create(0, 0, _size.X, _size.Y) } };
        }

        return true;
    }

    /// <summary>
    /// Copies what a buffer lacks and what changed since into it from the drawn frame, cut to the frame, each pixel once:
    /// a buffer last filled a frame or two ago mostly lacks the same places that change now.
    /// </summary>
    private void Copy(ReadOnlySpan<SKRectI> lacks, ReadOnlySpan<SKRectI> changed, nint into)
    {
        var frame = SKRectI.Create(0, 0, _size.X, _size.Y);
        Span<SKRectI> areas = stackalloc SKRectI[lacks.Length + changed.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            areas[i] = SKRectI.Intersect(i < lacks.Length ? lacks[i] : changed[i - lacks.Length], frame);
        }

        Span<SKRectI> pieces = stackalloc SKRectI[DisjointAreas.MostPieces(areas.Length)];
        var stride = _size.X * BytesPerPixel;
        foreach (var piece in pieces[..DisjointAreas.Cut(areas, pieces)])
        {
            var length = piece.Width * BytesPerPixel;
            for (var y = piece.Top; y < piece.Bottom; y++)
            {
                var offset = (y * stride) + (piece.Left * BytesPerPixel);
                System.Buffer.MemoryCopy((void*)(_pixels + offset), (void*)(into + offset), length, length);
            }
        }
    }

    private void ReleaseMemory()
    {
        for (var i = 0; i < BufferCount; i++)
        {
            if (_buffers[i] is { } buffer)
            {
                WaylandClient.DestroyBufferProxy(buffer.Proxy);
                _buffers[i] = null!;
            }
        }

        if (_pool != 0)
        {
            WaylandClient.DestroyPoolProxy(_pool);
            _pool = 0;
        }

        if (_memory.Descriptor >= 0)
        {
            WaylandClient.Unmap(_memory.Pixels, _memory.Size);
            WaylandClient.Close(_memory.Descriptor);
            _memory = (-1, 0, 0);
        }

        _target?.Dispose();
        _target = null;
        NativeMemory.Free((void*)_pixels);
        _pixels = 0;
        _waiting.Clear();
    }

    /// <summary>A buffer in the shared memory, and what it lacks of the last frame sent.</summary>
    private sealed class Buffer(nint proxy, nint pixels)
    {
        public nint Proxy { get; } = proxy;

        public nint Pixels { get; } = pixels;

        public bool IsBusy { get; set; }

        public List<SKRectI> Lacks { get; } = [];
    }
}
