using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cardvale.Desktop;

/// <summary>Where frames are drawn and shown.</summary>
interface ISurface : IDisposable
{
    /// <summary>Draws a frame afresh, straight on the window.</summary>
    void Present(int width, int height, Action<SKCanvas> draw);

    /// <summary>
    /// Brings a picture that the surface keeps up to date, and shows it if it changed. The flag tells the drawing
    /// whether the canvas still holds the frame that it drew last; the drawing answers the areas of pixels that it
    /// drew, or null when it drew nothing.
    /// </summary>
    void PresentKept(int width, int height, Func<SKCanvas, bool, IReadOnlyList<Rect>?> update);
}

/// <summary>Skia on the window's OpenGL context.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : ISurface
{
    public const int StencilBits = 8;

    const uint Rgba8 = 0x8058;

    /// <summary>
    /// The most that Skia keeps of textures, those of pictures on the screen and those it holds for reuse. Past its
    /// own default of 256 MB it would keep the textures of every picture ever shown, which a software driver holds in
    /// the process's own memory.
    /// </summary>
    public const long TextureBudget = 32L << 20;

    /// <summary>
    /// Textures that no frame has used for this long are freed. Skia keeps those of pictures no longer shown for
    /// reuse at the same size, up to its budget, and pictures of many sizes seldom find one.
    /// </summary>
    const long UnusedMilliseconds = 5000;

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    long lastPurge = Stopwatch.GetTimestamp();

    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>The last frame: the window's own buffers hold nothing once swapped.</summary>
    SKSurface? kept;

    /// <summary>Null when the machine has no usable OpenGL.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // On X11 the loader answers for EGL names too, with functions that crash when called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            SDL_GL_SetSwapInterval(1);
            gpu.SetResourceCacheLimit(TextureBudget);
            Rehearsal.Draw(gpu);
            return new(window, context, gpu);
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>How many textures and buffers Skia holds within its budget, and their bytes.</summary>
    public (int Count, long Bytes) Budgeted
    {
        get
        {
            gpu.GetResourceCacheUsage(out var count, out var bytes);
            return (count, bytes);
        }
    }

    /// <summary>A raster as a texture of this context, counted in its budget; null if the card refuses it.</summary>
    public SKImage? Upload(SKImage raster) => raster.ToTextureImage(gpu, false, true);

    public void Present(int width, int height, Action<SKCanvas> draw)
    {
        draw(Window(width, height).Canvas);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
        PurgeUnused();
    }

    public void PresentKept(int width, int height, Func<SKCanvas, bool, IReadOnlyList<Rect>?> update)
    {
        var shown = Window(width, height);
        var holdsLastFrame = kept is not null;
        kept ??=
            SKSurface.Create(gpu, false, new SKImageInfo(width, height, SKColorType.Rgba8888))
            ?? throw new StartException("OpenGL cannot keep a frame in this window; start with --no-gl.");
        // The window's buffers hold nothing once swapped, so the whole frame is copied whatever changed.
        if (update(kept.Canvas, holdsLastFrame) is null)
            return;
        shown.Canvas.DrawSurface(kept, 0, 0, copy);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
        PurgeUnused();
    }

    /// <summary>
    /// Once a second of drawing, frees the textures that no frame used for a while and has the allocator give back
    /// its free pages.
    /// </summary>
    void PurgeUnused()
    {
        if (Stopwatch.GetElapsedTime(lastPurge) < TimeSpan.FromSeconds(1))
            return;
        lastPurge = Stopwatch.GetTimestamp();
        gpu.PurgeUnusedResources(UnusedMilliseconds);
        NativeHeap.Trim();
    }

    SKSurface Window(int width, int height)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            kept?.Dispose();
            kept = null;
            target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface ?? throw new StartException("OpenGL cannot draw in this window; start with --no-gl.");
    }

    public void Dispose()
    {
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

/// <summary>
/// Skia on the processor, drawing straight on the window's own pixels, in bands at once (<see cref="BandedCanvas"/>).
/// </summary>
sealed unsafe class CpuSurface(SDL_Window* window) : ISurface
{
    /// <summary>The most areas that one frame shows apart; more are shown as the one that holds them all.</summary>
    const int MostAreas = 8;

    readonly BandedCanvas bands = new(BandedCanvas.ForThisMachine);

    /// <summary>The window system's surface that holds the last frame; only a new size makes it new.</summary>
    SDL_Surface* shown;

    /// <summary>
    /// Pixels of the processor's own, drawn on and copied to the window, only where the window's pixels are in an
    /// order that Skia cannot draw in.
    /// </summary>
    SDL_Surface* own;

    public void Present(int width, int height, Action<SKCanvas> draw) =>
        PresentKept(
            width,
            height,
            (canvas, _) =>
            {
                draw(canvas);
                return [];
            }
        );

    /// <summary>
    /// The window system keeps what it was last given, so only the areas that changed are drawn again and shown,
    /// which is most of the cost of a frame in which one small thing moves.
    /// </summary>
    public void PresentKept(int width, int height, Func<SKCanvas, bool, IReadOnlyList<Rect>?> update)
    {
        var onWindow = SDL_GetWindowSurface(window);
        if (onWindow is null)
            return;
        var holdsLastFrame = onWindow == shown && onWindow->w == width && onWindow->h == height;
        if (!holdsLastFrame)
            Aim(onWindow);
        if (update(bands.Begin(), holdsLastFrame) is not { } areas)
        {
            bands.Discard();
            return;
        }
        bands.Play(areas);
        TrimNow();
        if (!holdsLastFrame || areas.Count is 0 or > MostAreas)
        {
            if (own is not null)
                SDL_BlitSurface(own, null, onWindow, null);
            SDL_UpdateWindowSurface(window);
            return;
        }
        var rects = stackalloc SDL_Rect[MostAreas];
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            rects[i] = new()
            {
                x = (int)area.Min.X,
                y = (int)area.Min.Y,
                w = (int)MathF.Ceiling(area.Width),
                h = (int)MathF.Ceiling(area.Height),
            };
            if (own is not null)
                SDL_BlitSurface(own, &rects[i], onWindow, &rects[i]);
        }
        SDL_UpdateWindowSurfaceRects(window, rects, areas.Count);
    }

    /// <summary>Draws from now on in a new surface of the window's.</summary>
    void Aim(SDL_Surface* onWindow)
    {
        shown = onWindow;
        SDL_DestroySurface(own);
        own = null;
        var target = onWindow;
        var order = OrderOf(onWindow->format);
        if (order is null)
        {
            own = SDL_CreateSurface(onWindow->w, onWindow->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            target = own;
        }
        bands.Target((nint)target->pixels, target->w, target->h, target->pitch, order ?? SKColorType.Bgra8888);
    }

    /// <summary>Skia's order of the bytes of a pixel in this format, if it draws in it.</summary>
    static SKColorType? OrderOf(SDL_PixelFormat format) =>
        format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 =>
                SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
                SKColorType.Rgba8888,
            _ => null,
        };

    long lastTrim = Stopwatch.GetTimestamp();

    /// <summary>
    /// Once a second of drawing, has the allocator give back its free pages: what closed windows freed, their rasters
    /// and glyphs, otherwise stays in the process between the blocks still in use.
    /// </summary>
    void TrimNow()
    {
        if (Stopwatch.GetElapsedTime(lastTrim) < TimeSpan.FromSeconds(1))
            return;
        lastTrim = Stopwatch.GetTimestamp();
        NativeHeap.Trim();
    }

    public void Dispose()
    {
        bands.Dispose();
        SDL_DestroySurface(own);
        own = null;
        shown = null;
    }
}
