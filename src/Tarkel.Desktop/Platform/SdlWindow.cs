using System.Globalization;
using System.Numerics;
using SDL;
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform.Wayland;
using Tarkel.Game.Localisation;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The game's window: a resizable, high-density window with a renderer, and a logical canvas
/// that follows the window's shape (<see cref="CanvasShape"/>), or stays fixed and letterboxed
/// when one is asked for (<see cref="Frame"/>). Created hidden; shown once the first frame is drawn.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private bool _fullscreen;
    private bool _pointerCursor;
    private SDL_Cursor* _hand;
    private SDL_Cursor* _arrow;
    private readonly Size2? _fixedCanvas;
    private WindowPlacement _windowed;
    private float _units;
    private readonly SDL_Renderer* _renderer;
    private readonly SoftwareFrames? _frames;

    private SdlWindow(SDL_Window* window, MadeRenderer renderer, string rendererDescription, WindowPlacement placement, float units, Size2? fixedCanvas)
    {
        _window = window;
        _units = units;
        _renderer = renderer.Renderer;
        _frames = renderer.Frames;
        RendererDescription = rendererDescription;
        _fullscreen = placement.Fullscreen;
        _windowed = placement with { Fullscreen = false };
        _fixedCanvas = fixedCanvas;
    }

    /// <summary>
    /// Keeps SDL off X11's input extension for the mouse and keys. Through it a button comes
    /// twice, from the device and from the pointer the device drives, and SDL drops the copy
    /// only while the button's state shows it as one: when a press and its release both arrive
    /// before their copies (a touchpad tap, a synthetic click), one click came as two. X11's
    /// core events carry each click once.
    /// </summary>
    private const string X11InputExtensionHint = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>The smallest window, in scaled units.</summary>
    public const int MinimumSide = 360;

    /// <summary>The window's renderer; on Wayland without a GPU a new one after a change of pixel size (<see cref="RenewRenderer"/>).</summary>
    public SDL_Renderer* Renderer => _frames is null ? _renderer : _frames.Renderer;

    /// <summary>Whether the renderer no longer draws at the window's pixel size and must be made again.</summary>
    public bool NeedsNewRenderer => _frames is { FitsWindow: false };

    /// <summary>
    /// A renderer at the window's pixel size in place of the old one, whose textures go with it:
    /// drop them first. It shows the same canvas.
    /// </summary>
    public void RenewRenderer() => _ = _frames?.Renew();

    /// <summary>Which renderer draws the window and why it was chosen, for the log.</summary>
    public string RendererDescription { get; }
    public Size2 Canvas { get; private set; }

    /// <summary>Why the window is smaller or larger than asked for, for the log; null when it is as asked.</summary>
    public string? SizeNote { get; private set; }

    /// <summary>Why the window is not where the last run left it, for the log; null when it is there, or no place was kept.</summary>
    public string? PlaceNote { get; private set; }

    /// <summary>
    /// The window as it should open next time: its last windowed size (in scaled units) and place
    /// (on the desktop), and whether it is fullscreen.
    /// </summary>
    public WindowPlacement Placement => _windowed with { Fullscreen = _fullscreen };

    /// <summary>The window the command line asks for, at the size asked for or the default one.</summary>
    public static SdlWindow? Create(LaunchOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Create(options, new WindowPlacement(options.Window ?? WindowMemory.DefaultSize, null, options.Fullscreen), out error);
    }

    /// <summary>
    /// The window, placed as <paramref name="placement"/> says, or null with a one-line reason
    /// when there is no display or renderer.
    /// </summary>
    public static SdlWindow? Create(LaunchOptions options, WindowPlacement placement, out string error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(placement);
        error = "";
        if (VideoDriver.Choose(Environment.GetEnvironmentVariable) is { } driver)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        }
        SDL_SetHint(X11InputExtensionHint, "0");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = Texts.Format("problem.noDisplay", ("error", SDL_GetError() ?? ""));
            return null;
        }
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (placement.Fullscreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        }
        var window = SDL_CreateWindow("Tarkel", placement.Size.Width, placement.Size.Height, flags);
        if (window is null)
        {
            error = Texts.Format("problem.noWindow", ("error", SDL_GetError() ?? ""));
            return null;
        }
        // The size asked for is in the display's scaled units; only the window knows how many
        // window units that makes, so it is made first and sized again while it is hidden.
        var units = UnitsPerScaledUnit(window);
        var size = FitDisplay(placement.Size, units, out var sizeNote);
        var windowSize = ScaledUnits.ToWindow(size, units);
        if (windowSize != placement.Size)
        {
            SDL_SetWindowSize(window, windowSize.Width, windowSize.Height);
        }
        var renderer = SdlRenderers.Create(window, options.Renderer, out var rendererDescription);
        if (renderer.Renderer is null)
        {
            error = Texts.Format("problem.noRenderer", ("error", SDL_GetError() ?? ""));
            SDL_DestroyWindow(window);
            return null;
        }
        // The software renderer has no display to wait for, and SDL's stand-in delay would
        // fight the loop's own pacing; the GPU renderers wait for the display.
        SDL_SetRenderVSync(renderer.Renderer, SDL_GetRendererName(renderer.Renderer) == "software" ? 0 : 1);
        SetMinimumSize(window, units);
        var placeNote = Place(window, placement.Place, windowSize, resized: windowSize != placement.Size);
        var created = new SdlWindow(window, renderer, rendererDescription, placement with { Size = size }, units, options.Canvas)
        {
            SizeNote = sizeNote,
            PlaceNote = placeNote,
        };
        created.FitCanvas();
        return created;
    }

    /// <summary>
    /// Takes the canvas for the window's present shape. True when the canvas changed, so the
    /// scene must be laid out again.
    /// </summary>
    public bool FitCanvas()
    {
        var (w, h) = OutputSize();
        var canvas = _fixedCanvas ?? CanvasShape.For(w, h);
        if (canvas == Canvas)
        {
            return false;
        }
        Canvas = canvas;
        return true;
    }

    /// <summary>Where the canvas lies on the output now, in whole pixels; the renderer draws in output pixels.</summary>
    public PixelFrame Frame
    {
        get
        {
            var (w, h) = OutputSize();
            return PixelFrame.For(w, h, Canvas);
        }
    }

    private (int Width, int Height) OutputSize()
    {
        int w, h;
        return SDL_GetRenderOutputSize(Renderer, &w, &h) ? (w, h) : (0, 0);
    }

    /// <summary>Notes the window's size and place while it is not fullscreen, for the next run.</summary>
    public void NotePlacement()
    {
        if (_fullscreen || (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0)
        {
            return;
        }
        int w, h, x, y;
        if (SDL_GetWindowSize(_window, &w, &h) && w > 0 && h > 0)
        {
            _windowed = _windowed with { Size = ScaledUnits.ToScaled(new Size2(w, h), _units) };
        }
        if (SDL_GetWindowPosition(_window, &x, &y))
        {
            _windowed = _windowed with { Place = (x, y) };
        }
    }

    /// <summary>
    /// <paramref name="wanted"/> (in scaled units), scaled down to the usable area of the main
    /// display (the screen less the panels of the desktop) when it is larger; a window beyond it
    /// costs memory and time and cannot be seen whole.
    /// </summary>
    private static Size2 FitDisplay(Size2 wanted, float units, out string? note)
    {
        SDL_Rect usable;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.w >= 1 && usable.h >= 1;
        var area = known ? ScaledUnits.ToScaled(new Size2(usable.w, usable.h), units) : (Size2?)null;
        return WindowPlace.OpeningSize(wanted, area, MinimumSide, out note);
    }

    /// <summary>Window units to a scaled unit where <paramref name="window"/> is now.</summary>
    private static float UnitsPerScaledUnit(SDL_Window* window) =>
        ScaledUnits.PerScaledUnit(SDL_GetWindowDisplayScale(window), SDL_GetWindowPixelDensity(window));

    private static void SetMinimumSize(SDL_Window* window, float units)
    {
        var minimum = ScaledUnits.ToWindow(new Size2(MinimumSide, MinimumSide), units);
        SDL_SetWindowMinimumSize(window, minimum.Width, minimum.Height);
    }

    /// <summary>
    /// After a move to a display of another scale, or a change of the display's scale: a window
    /// that is neither fullscreen nor maximised is sized again to keep its size in scaled units,
    /// so it keeps its physical size. True when the units changed.
    /// </summary>
    public bool FollowDisplayScale()
    {
        var units = UnitsPerScaledUnit(_window);
        if (Math.Abs(units - _units) < 0.01f)
        {
            return false;
        }
        NotePlacement();
        _units = units;
        SetMinimumSize(_window, units);
        var flags = SDL_GetWindowFlags(_window);
        if ((flags & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED)) == 0)
        {
            var size = ScaledUnits.ToWindow(_windowed.Size, units);
            SDL_SetWindowSize(_window, size.Width, size.Height);
        }
        return true;
    }

    /// <summary>The video driver, the display scale and the pixel density, for the log.</summary>
    public string VideoDescription =>
        $"{SDL_GetCurrentVideoDriver() ?? "?"}, display scale {SDL_GetWindowDisplayScale(_window).ToString("0.##", CultureInfo.InvariantCulture)}, "
        + $"pixel density {SDL_GetWindowPixelDensity(_window).ToString("0.##", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Puts the window where the last run left it when that shows its whole title bar on a display
    /// now attached; else centres it on the main display and says why, for the log. A window with
    /// no place kept is centred again when it was <paramref name="resized"/> after it was made.
    /// </summary>
    private static string? Place(SDL_Window* window, (int X, int Y)? remembered, Size2 size, bool resized)
    {
        if (remembered is not { } place)
        {
            if (resized)
            {
                // Centred again for its new size, as it was for the size it was made at.
                SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            }
            return null;
        }
        int top, left, bottom, right;
        var frameTop = SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right) ? Math.Max(0, top) : 0;
        if (WindowPlace.ShowsTitleBar(place, size.Width, frameTop, Displays()))
        {
            SDL_SetWindowPosition(window, place.X, place.Y);
            return null;
        }
        var centred = SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetPrimaryDisplay());
        SDL_SetWindowPosition(window, centred, centred);
        return $"window place {place.X},{place.Y} of the last run would leave its title bar off the displays; centred on the main display";
    }

    /// <summary>The bounds of every display now attached.</summary>
    private static List<ScreenRect> Displays()
    {
        var bounds = new List<ScreenRect>();
        int count;
        var displays = SDL_GetDisplays(&count);
        if (displays is null)
        {
            return bounds;
        }
        for (var i = 0; i < count; i++)
        {
            SDL_Rect rect;
            if (SDL_GetDisplayBounds(displays[i], &rect))
            {
                bounds.Add(new ScreenRect(rect.x, rect.y, rect.w, rect.h));
            }
        }
        SDL_free(displays);
        return bounds;
    }

    public void Show() => SDL_ShowWindow(_window);

    public void ToggleFullscreen()
    {
        NotePlacement();
        _fullscreen = !_fullscreen;
        SDL_SetWindowFullscreen(_window, _fullscreen);
    }

    /// <summary>
    /// Maps a pointer event to the logical canvas (y up). Null when the point lies on the
    /// letterbox bars, where nothing can be hit.
    /// </summary>
    public Vector2? ToCanvas(SDL_Event* e)
    {
        if (_frames is null)
        {
            SDL_ConvertEventToRenderCoordinates(Renderer, e);
        }
        var (x, y) = (SDL_EventType)e->type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => (e->motion.x, e->motion.y),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => (e->wheel.mouse_x, e->wheel.mouse_y),
            _ => (e->button.x, e->button.y),
        };
        if (_frames is not null)
        {
            // A renderer on a surface knows no window: from window units to its pixels.
            var density = _frames.PixelDensity;
            SDL_RenderCoordinatesFromWindow(Renderer, x * density, y * density, &x, &y);
        }
        var point = Frame.ToCanvas(x, y);
        return CanvasPoint.FromRender(point.X, point.Y, Canvas);
    }

    /// <summary>
    /// Writes what the renderer holds now to a new PNG file at <paramref name="path"/>; call
    /// after drawing, before presenting. Null when it is saved, else why there is no picture.
    /// </summary>
    public string? SaveScreenshot(string path)
    {
        var frame = Frame;
        if (frame.Width < 1 || frame.Height < 1)
        {
            return $"the window shows no picture ({frame.Width}x{frame.Height} pixels)";
        }
        // The canvas, without the letterbox bars.
        var shown = new SDL_Rect { x = frame.Left, y = frame.Top, w = frame.Width, h = frame.Height };
        var surface = SDL_RenderReadPixels(Renderer, &shown);
        var rgba = surface is null ? null : SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(surface);
        if (rgba is null)
        {
            return SDL_GetError();
        }
        try
        {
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

    public void Present()
    {
        if (_frames is null)
        {
            SDL_RenderPresent(Renderer);
        }
        else
        {
            _frames.Present();
        }
    }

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
        if (_frames is null)
        {
            SDL_DestroyRenderer(_renderer);
        }
        else
        {
            _frames.Dispose();
        }
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Gives the window the game's icon; it can wait until the window is shown.</summary>
    public void SetIcon()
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
