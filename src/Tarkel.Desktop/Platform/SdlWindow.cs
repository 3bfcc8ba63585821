using System.Numerics;
using SDL;
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Cli;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The game's window: a resizable, high-density window with a renderer whose logical canvas is
/// letterboxed into it. Created hidden; shown once the first frame is drawn.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private bool _fullscreen;
    private bool _pointerCursor;
    private SDL_Cursor* _hand;
    private SDL_Cursor* _arrow;

    private SdlWindow(SDL_Window* window, SDL_Renderer* renderer, string rendererDescription, Size2 canvas, bool fullscreen)
    {
        _window = window;
        Renderer = renderer;
        RendererDescription = rendererDescription;
        Canvas = canvas;
        _fullscreen = fullscreen;
    }

    public SDL_Renderer* Renderer { get; }

    /// <summary>Which renderer draws the window and why it was chosen, for the log.</summary>
    public string RendererDescription { get; }
    public Size2 Canvas { get; }

    /// <summary>The window, or null with a one-line reason when there is no display or renderer.</summary>
    public static SdlWindow? Create(LaunchOptions options, out string error)
    {
        error = "";
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = $"no display: {SDL_GetError()}";
            return null;
        }
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (options.Fullscreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        }
        var window = SDL_CreateWindow("Tarkel", options.Window.Width, options.Window.Height, flags);
        if (window is null)
        {
            error = $"no window: {SDL_GetError()}";
            return null;
        }
        var renderer = SdlRenderers.Create(window, options.Renderer, out var rendererDescription);
        if (renderer is null)
        {
            error = $"no renderer: {SDL_GetError()}";
            SDL_DestroyWindow(window);
            return null;
        }
        SDL_SetRenderLogicalPresentation(renderer, options.Canvas.Width, options.Canvas.Height, SDL_RendererLogicalPresentation.SDL_LOGICAL_PRESENTATION_LETTERBOX);
        SDL_SetRenderVSync(renderer, 1);
        SDL_SetWindowMinimumSize(window, 180, 320);
        var created = new SdlWindow(window, renderer, rendererDescription, options.Canvas, options.Fullscreen);
        created.SetIcon();
        return created;
    }

    /// <summary>Output pixels per logical pixel: art is rasterised at this scale.</summary>
    public float PixelScale
    {
        get
        {
            int w, h;
            if (!SDL_GetRenderOutputSize(Renderer, &w, &h) || w <= 0 || h <= 0)
            {
                return 1f;
            }
            return Math.Max(0.1f, Math.Min((float)w / Canvas.Width, (float)h / Canvas.Height));
        }
    }

    public void Show() => SDL_ShowWindow(_window);

    public void ToggleFullscreen()
    {
        _fullscreen = !_fullscreen;
        SDL_SetWindowFullscreen(_window, _fullscreen);
    }

    /// <summary>
    /// Maps a pointer event to the logical canvas (y up). Null when the point lies on the
    /// letterbox bars, where nothing can be hit.
    /// </summary>
    public Vector2? ToCanvas(SDL_Event* e)
    {
        SDL_ConvertEventToRenderCoordinates(Renderer, e);
        var (x, y) = (SDL_EventType)e->type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => (e->motion.x, e->motion.y),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => (e->wheel.mouse_x, e->wheel.mouse_y),
            _ => (e->button.x, e->button.y),
        };
        return CanvasPoint.FromRender(x, y, Canvas);
    }

    /// <summary>
    /// Writes what the renderer holds now to a new PNG file at <paramref name="path"/>; call
    /// after drawing, before presenting. Null when it is saved, else why there is no picture.
    /// </summary>
    public string? SaveScreenshot(string path)
    {
        var surface = SDL_RenderReadPixels(Renderer, null);
        var rgba = surface is null ? null : SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(surface);
        if (rgba is null)
        {
            return SDL_GetError();
        }
        try
        {
            if (rgba->w < 1 || rgba->h < 1)
            {
                return $"the window shows no picture ({rgba->w}x{rgba->h} pixels)";
            }
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Opaque), rgba->pixels, rgba->pitch);
            Png.WriteNew(bitmap, path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }

    public void Present() => SDL_RenderPresent(Renderer);

    /// <summary>The hand cursor over something tappable, the arrow elsewhere.</summary>
    public void SetPointerCursor(bool pointer)
    {
        if (pointer == _pointerCursor)
        {
            return;
        }
        _pointerCursor = pointer;
        ref var cursor = ref pointer ? ref _hand : ref _arrow;
        if (cursor is null)
        {
            cursor = SDL_CreateSystemCursor(pointer ? SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER : SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        }
        SDL_SetCursor(cursor);
    }

    public void Dispose()
    {
        SDL_DestroyCursor(_hand);
        SDL_DestroyCursor(_arrow);
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void SetIcon()
    {
        using var icon = WindowIcon.Render(128);
        using var straight = new SKBitmap(new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        icon.PeekPixels().ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        var surface = SDL_CreateSurfaceFrom(straight.Width, straight.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, straight.GetPixels(), straight.RowBytes);
        if (surface is not null)
        {
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
