using System.Numerics;
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Where the logical canvas lies on the window's output, in whole output pixels: scaled to fit
/// and centred, the rest of the output left to letterbox bars. Everything is drawn at whole
/// pixels, each raster at exactly the size it is shown, so no copy is ever stretched.
/// </summary>
internal readonly record struct PixelFrame(float Scale, int Left, int Top, int Width, int Height)
{
    /// <summary>The frame of <paramref name="canvas"/> on an output of <paramref name="outputWidth"/> x <paramref name="outputHeight"/> pixels.</summary>
    public static PixelFrame For(int outputWidth, int outputHeight, Size2 canvas)
    {
        if (outputWidth <= 0 || outputHeight <= 0 || canvas.Width <= 0 || canvas.Height <= 0)
        {
            return new PixelFrame(1f, 0, 0, Math.Max(0, canvas.Width), Math.Max(0, canvas.Height));
        }
        var scale = Math.Min((float)outputWidth / canvas.Width, (float)outputHeight / canvas.Height);
        // Whole pixels that the canvas fills; a hair of rounding error never costs a pixel.
        var width = Math.Min((int)MathF.Floor((canvas.Width * scale) + 0.01f), outputWidth);
        var height = Math.Min((int)MathF.Floor((canvas.Height * scale) + 0.01f), outputHeight);
        return new PixelFrame(scale, (outputWidth - width) / 2, (outputHeight - height) / 2, width, height);
    }

    /// <summary>The output pixel nearest to the logical point (<paramref name="x"/>, <paramref name="y"/>), y down.</summary>
    public (int X, int Y) ToPixel(float x, float y) => (Left + (int)MathF.Round(x * Scale), Top + (int)MathF.Round(y * Scale));

    /// <summary>
    /// Whole pixels for a logical length, at least one. It depends on the length alone, never on
    /// the place, so a moving object keeps its raster.
    /// </summary>
    public int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * Scale));

    /// <summary>The logical point (y down) under output pixel position (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Vector2 ToCanvas(float x, float y) => new((x - Left) / Scale, (y - Top) / Scale);
}
