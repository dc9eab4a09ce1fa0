/*
 * Owns the SDL window and the surface that frames are drawn on. The constructor tries OpenGL first
 * if asked, and otherwise, or when that fails, opens a plain window drawn by the processor;
 * UsesGl, Upload and Graphics follow the surface that was really made. Each Present reads the
 * current pixel size, so a resized window needs no further call. Dispose shuts down the whole of
 * SDL, so whatever else uses it must be disposed before.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cardvale.Desktop;

/// <summary>The native window.</summary>
sealed unsafe partial class GameWindow : IDisposable
{
    const uint GlRenderer = 0x1F01;
    const uint GlVersion = 0x1F02;

    readonly ISurface surface;
    SDL_Window* window;

    public GameWindow(int width, int height, bool useGl)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException($"Cardvale needs a display, and found none. {SDL_GetError()}".TrimEnd());
        // SDL reads these attributes when it creates an OpenGL window, so they must be set before
        // Open.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (useGl && Open(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL) && GlSurface.TryCreate(window) is { } gl)
            surface = gl;
        else
        {
            // Keeps SDL from putting the window's framebuffer on the graphics card, which matters
            // most after OpenGL has just failed. It has to be set before the surface is first
            // used.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            surface = Open(width, height, 0)
                ? new CpuSurface(window)
                : throw new StartException($"The window could not be opened: {SDL_GetError()}");
        }
        SDL_SetWindowMinimumSize(window, 640, 360);
        StartTimeline.Mark("window open");
    }

    public bool UsesGl => surface is GlSurface;

    /// <summary>Puts a raster on the graphics card, for <see cref="Sprites.Upload"/>; null when frames are drawn on the processor.</summary>
    public Func<SKImage, SKImage?>? Upload => surface is GlSurface gl ? gl.Upload : null;

    /// <inheritdoc cref="GlSurface.Budgeted"/>
    public (int Count, long Bytes) GpuBudgeted => surface is GlSurface gl ? gl.Budgeted : default;
    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public (int Width, int Height) Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    public GraphicsInfo Graphics =>
        UsesGl ? new(GlText(GlRenderer), "OpenGL", GlText(GlVersion)) : new("Processor", "Software", "none");

    /// <summary>Pixels per unit of the window system's coordinates.</summary>
    float Density => SDL_GetWindowPixelDensity(window);

    public void Present(Action<SKCanvas> draw)
    {
        var (width, height) = Pixels;
        surface.Present(width, height, draw);
    }

    /// <inheritdoc cref="ISurface.PresentKept"/>
    public void PresentKept(Func<SKCanvas, bool, IReadOnlyList<Rect>?> update)
    {
        var (width, height) = Pixels;
        surface.PresentKept(width, height, update);
    }

    public void SetTextInput(Rect? area)
    {
        if (area is not { } pixels)
        {
            SDL_StopTextInput(window);
            return;
        }
        // SDL wants window units, so this undoes the scaling by Density: at a density of 2, an
        // area at (200, 100) sized 300 by 40 becomes (100, 50) sized 150 by 20. The casts drop
        // fractions.
        var (corner, size) = (pixels.Min / Density, pixels.Size / Density);
        var box = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = (int)size.X,
            h = (int)size.Y,
        };
        SDL_SetTextInputArea(window, &box, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>Flashes the window in the task bar, unless the player is already looking at it.</summary>
    public void Flash()
    {
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) == 0)
            SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_BRIEFLY);
    }

    public void Dispose()
    {
        // The surface was made on the window, so it goes before it, and SDL_Quit comes last.
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// Needs a current OpenGL context, so Graphics calls it only when UsesGl holds. A null from the
    /// driver becomes an empty text.
    /// </summary>
    static string GlText(uint name) =>
        PtrToStringUTF8(((delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString"))(name)) ?? "";

    bool Open(int width, int height, SDL_WindowFlags flags)
    {
        // A window opened for OpenGL may still be there when its surface could not be made; it is
        // replaced, so that only one remains. After a failure the field is null.
        if (window is not null)
            SDL_DestroyWindow(window);
        window = SDL_CreateWindow(
            "Cardvale",
            width,
            height,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        return window is not null;
    }
}
