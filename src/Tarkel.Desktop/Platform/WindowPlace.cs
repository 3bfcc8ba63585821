using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Platform;

/// <summary>A rectangle on the desktop, in screen units: a display's bounds, or part of a window.</summary>
internal readonly record struct ScreenRect(long X, long Y, long Width, long Height)
{
    public bool Contains(ScreenRect other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;
}

/// <summary>The rules of where and how large a window opens, apart from the system that opens it.</summary>
internal static class WindowPlace
{
    /// <summary>
    /// How much of the window's top counts as its title bar where the window manager does not say
    /// (or draws none): what a player needs to grab to move it.
    /// </summary>
    public const int TitleBarGuess = 32;

    /// <summary>
    /// Whether a window whose inside starts at <paramref name="place"/>, <paramref name="width"/>
    /// wide, with a frame <paramref name="frameTop"/> high above it (0 when unknown), shows its whole
    /// title bar on one of <paramref name="displays"/>. Reckoned in longs, so that no remembered
    /// place, however far out, wraps round onto a display.
    /// </summary>
    public static bool ShowsTitleBar((int X, int Y) place, int width, int frameTop, IEnumerable<ScreenRect> displays)
    {
        var bar = new ScreenRect(place.X, (long)place.Y - frameTop, width, Math.Max(frameTop, TitleBarGuess));
        return displays.Any(display => display.Contains(bar));
    }

    /// <summary>
    /// The size a window asked to be <paramref name="wanted"/> opens at: scaled down, its proportions
    /// kept, to the display's <paramref name="usable"/> area when it is larger, and never under the
    /// smallest window <paramref name="minimumSide"/> square. <paramref name="note"/> says, for the
    /// log, how it differs from what was asked, with the size it truly opens at.
    /// </summary>
    public static Size2 OpeningSize(Size2 wanted, Size2? usable, int minimumSide, out string? note)
    {
        note = null;
        var fitted = usable is { } area ? wanted.FitWithin(area) : wanted;
        var opened = new Size2(Math.Max(fitted.Width, minimumSide), Math.Max(fitted.Height, minimumSide));
        if (fitted != wanted)
        {
            note = $"window {wanted} is larger than the display's usable area {usable}; opened at {opened}"
                + (opened != fitted ? ", the smallest window" : "");
        }
        else if (opened != wanted)
        {
            note = $"window {wanted} is smaller than the smallest window; opened at {opened}";
        }
        return opened;
    }
}
