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

    /// <summary>This size, scaled down to fit within <paramref name="area"/> with its proportions kept; as it is when it fits.</summary>
    public Size2 FitWithin(Size2 area)
    {
        if (Width <= area.Width && Height <= area.Height)
        {
            return this;
        }
        var scale = Math.Min((double)area.Width / Width, (double)area.Height / Height);
        return new Size2(Math.Max(1, (int)(Width * scale)), Math.Max(1, (int)(Height * scale)));
    }

    public override string ToString() => $"{Width}x{Height}";
}
