using SDL;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform.Wayland;

/// <summary>
/// SDL's software renderer on Wayland without OpenGL. SDL's own software path there hands its
/// frames to an OpenGL texture, which without a GPU means Mesa's llvmpipe: a large library, a
/// thread per core and several times the CPU of X11. Here the renderer draws into a surface of
/// the window's pixel size, and each frame goes to the window's Wayland surface through shared
/// memory (<see cref="ShmSurface"/>), as X11 takes them. A surface has a fixed size, so a
/// window of another pixel size needs a new renderer (<see cref="Renew"/>).
/// </summary>
internal sealed unsafe class SoftwareFrames : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly ShmSurface _shm;
    private SDL_Surface* _pixels;

    private SoftwareFrames(SDL_Window* window, ShmSurface shm)
    {
        _window = window;
        _shm = shm;
    }

    public SDL_Renderer* Renderer { get; private set; }

    /// <summary>The renderer for <paramref name="window"/>, or null with the reason when this window cannot have one.</summary>
    public static SoftwareFrames? Create(SDL_Window* window, out string problem)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0);
        var surface = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER, 0);
        if (display == 0 || surface == 0)
        {
            problem = "the window has no Wayland surface";
            return null;
        }
        var shm = ShmSurface.Open(display, surface, out problem);
        if (shm is null)
        {
            return null;
        }
        var frames = new SoftwareFrames(window, shm);
        if (!frames.Renew())
        {
            problem = SDL_GetError() ?? "no software renderer";
            frames.Dispose();
            return null;
        }
        return frames;
    }

    /// <summary>Whether the renderer draws at the window's present pixel size.</summary>
    public bool FitsWindow
    {
        get
        {
            var (w, h) = PixelSize();
            return _pixels is not null && _pixels->w == w && _pixels->h == h;
        }
    }

    /// <summary>
    /// Makes a new renderer at the window's pixel size in place of the old one, whose textures go
    /// with it. False when none can be made (SDL_GetError says why); the old one stays then.
    /// </summary>
    public bool Renew()
    {
        var (w, h) = PixelSize();
        // ARGB8888 lies in memory as the compositor's XRGB8888 does; SDL's scaled blits of
        // blended textures onto an XRGB8888 surface come out as white boxes.
        var pixels = SDL_CreateSurface(Math.Max(1, w), Math.Max(1, h), SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var renderer = pixels is null ? null : SDL_CreateSoftwareRenderer(pixels);
        if (renderer is null)
        {
            SDL_DestroySurface(pixels);
            return false;
        }
        DestroyRenderer();
        _pixels = pixels;
        Renderer = renderer;
        return true;
    }

    /// <summary>Finishes the frame drawn and puts it on screen; nothing reaches a hidden window.</summary>
    public void Present()
    {
        SDL_RenderPresent(Renderer);
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0)
        {
            return;
        }
        _shm.Present((byte*)_pixels->pixels, _pixels->pitch, _pixels->w, _pixels->h);
    }

    /// <summary>Window coordinates to the renderer's pixels, which the video library cannot map for a renderer on a surface.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public void Dispose()
    {
        DestroyRenderer();
        _shm.Dispose();
    }

    private void DestroyRenderer()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroySurface(_pixels);
        Renderer = null;
        _pixels = null;
    }

    private (int Width, int Height) PixelSize()
    {
        int w, h;
        return SDL_GetWindowSizeInPixels(_window, &w, &h) ? (w, h) : (0, 0);
    }
}
