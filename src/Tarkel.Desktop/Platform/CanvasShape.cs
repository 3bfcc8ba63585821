using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The logical canvas for a window: its shorter side is always <see cref="ShortSide"/> logical
/// pixels and the longer one follows the window's aspect, so every scene can lay itself out
/// for portrait, landscape and square windows without bars. Past <see cref="MaxAspect"/> the
/// canvas stops stretching and the rest of the window is letterboxed.
/// </summary>
internal static class CanvasShape
{
    public const int ShortSide = 1080;

    /// <summary>The longest side over the shortest that the canvas follows: a little past 21:9.</summary>
    public const float MaxAspect = 2.4f;

    /// <summary>The canvas for a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static Size2 For(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return new Size2(ShortSide, (int)(ShortSide * 16f / 9f));
        }
        var aspect = Math.Clamp((float)Math.Max(width, height) / Math.Min(width, height), 1f, MaxAspect);
        var longSide = (int)MathF.Round(ShortSide * aspect);
        return width >= height ? new Size2(longSide, ShortSide) : new Size2(ShortSide, longSide);
    }
}
