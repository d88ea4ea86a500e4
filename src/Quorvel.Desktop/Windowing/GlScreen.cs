using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvel.Desktop.Windowing;

/// <summary>A window's OpenGL back buffer as a canvas. Make it, use it and dispose it on one thread.</summary>
internal sealed unsafe class GlScreen : IDisposable
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 192L << 20;

    private readonly SDL_Window* window;
    private readonly GRContext context;
    private SKSurface? surface;
    private SKSizeI size;

    public GlScreen(SDL_Window* window, SDL_GLContextState* gl)
    {
        this.window = window;
        SDL_GL_MakeCurrent(window, gl);
        SDL_GL_SetSwapInterval(1);

        // Some drivers answer any name at all, which would make Skia believe in EGL where there is none.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        context = (functions == null ? null : GRContext.CreateGl(functions)) ?? throw new WindowException("This display's OpenGL is too old.");
        context.SetResourceCacheLimit(TextureBudget);
    }

    public SKCanvas Canvas(SKSizeI pixels)
    {
        if (surface == null || pixels != size)
        {
            surface?.Dispose();
            size = pixels;
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public SKSurface CreateOffscreen(SKImageInfo info) => SKSurface.Create(context, budgeted: true, info);

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.Dispose();
        SDL_GL_MakeCurrent(window, null);
    }
}
