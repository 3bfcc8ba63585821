using Tarkel.Desktop.Cli;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The window's size, place and fullscreen, kept between runs in window.json of the data
/// folder, written atomically like the settings. What the command line asks for wins.
/// </summary>
internal sealed class WindowMemory
{
    public const string FileName = "window.json";

    public static readonly Size2 DefaultSize = new(540, 960);

    private const string Width = "width";
    private const string Height = "height";
    private const string X = "x";
    private const string Y = "y";
    private const string Fullscreen = "fullscreen";

    private readonly FileSettings _file;

    public WindowMemory(string dataDir, Log log) => _file = new FileSettings(Path.Combine(dataDir, FileName), log, "window");

    /// <summary>The window to open: the size and fullscreen asked for, else those of the last run; a size asked for opens a window.</summary>
    public WindowPlacement Recall(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var remembered = new Size2(_file.GetInt(Width), _file.GetInt(Height));
        var size = options.Window ?? (IsSane(remembered) ? remembered : DefaultSize);
        (int, int)? place = options.Window is null && _file.HasKey(X) && _file.HasKey(Y) ? (_file.GetInt(X), _file.GetInt(Y)) : null;
        // A window size asked for means a window, unless fullscreen is asked for too.
        var fullscreen = options.Fullscreen || (options.Window is null && _file.GetInt(Fullscreen) == 1);
        return new WindowPlacement(size, place, fullscreen);
    }

    /// <summary>Keeps <paramref name="placement"/> for the next run.</summary>
    public void Keep(WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        _file.Batch(() =>
        {
            _file.SetInt(Width, placement.Size.Width);
            _file.SetInt(Height, placement.Size.Height);
            if (placement.Place is var (x, y))
            {
                _file.SetInt(X, x);
                _file.SetInt(Y, y);
            }
            _file.SetInt(Fullscreen, placement.Fullscreen ? 1 : 0);
        });
    }

    private static bool IsSane(Size2 size) => size.Width is > 0 and <= Size2.Max && size.Height is > 0 and <= Size2.Max;
}

/// <summary>A window's size in screen units, its top-left corner on the desktop when known, and whether it is fullscreen.</summary>
internal sealed record WindowPlacement(Size2 Size, (int X, int Y)? Place, bool Fullscreen);
