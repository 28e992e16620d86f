using System.Runtime.InteropServices;
using Pellowyn.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Draws through the window's OpenGL context.</summary>
internal sealed unsafe class OpenGLSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;
    private const int BytesPerPixel = 4;

    // An idle board keeps about five screens' worth of textures; left alone, the cache would hold 256 MB.
    private const int ScreensCached = 8;

    // Past the frames in which the scene's pictures are drawn anew at the new size.
    private const int FramesBeforePurge = 30;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _graphics;
    private SKSurface? _surface;
    private Int2 _size;
    private int _framesToPurge;

    private OpenGLSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        _window = window;
        _context = context;
        _graphics = graphics;
        SDL_GL_SetSwapInterval(1);
    }

    public string Description => "OpenGL";

    // What a swap leaves behind is undefined.
    public bool IsFresh => true;

    /// <summary>Asks for the buffers that drawing needs; this comes before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>None where OpenGL is missing, or only emulated: drawing in software then takes less time and memory.</summary>
    public static OpenGLSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        using var functions = IsEmulated() ? null : GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
        {
            return new OpenGLSurface(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? BeginFrame(Int2 size)
    {
        if (size != _size)
        {
            _size = size;
            _surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.X, size.Y, sampleCount: 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _graphics.SetResourceCacheLimit((long)ScreensCached * size.X * size.Y * BytesPerPixel);
            _framesToPurge = FramesBeforePurge;
        }
        else if (_framesToPurge > 0 && --_framesToPurge == 0)
        {
            // What the old size left, its pictures' textures and targets, goes; what is still drawn is sent again.
            _graphics.PurgeUnlockedResources(scratchResourcesOnly: false);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _graphics.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _graphics.AbandonContext(releaseResources: true);
        _graphics.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX answers every name with an address, and calling the made-up ones for EGL would crash.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
        return Emulators.Any(renderer.Contains);
    }
}
