using System.Globalization;

namespace Tarkel.Desktop.Cli;

/// <summary>A width and a height in pixels, written WxH on the command line.</summary>
internal readonly record struct Size2(int Width, int Height)
{
    public const int Max = 16384;

    public static bool TryParse(string text, out Size2 size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < 1 or > Max || h is < 1 or > Max)
        {
            return false;
        }
        size = new Size2(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
