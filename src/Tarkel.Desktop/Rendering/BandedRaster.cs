using SkiaSharp;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Draws a large raster on several cores at once: each thread paints the whole picture through
/// a canvas clipped to a band of rows of its own. Every canvas has the same transform as one over
/// the whole bitmap, so each pixel comes out exactly as a single canvas draws it.
/// </summary>
internal static class BandedRaster
{
    /// <summary>Rasters of fewer pixels are drawn on one thread: starting the others costs more than it saves.</summary>
    public const int MinPixels = 512 * 512;

    /// <summary>The fewest rows a band has.</summary>
    private const int MinRows = 64;

    /// <summary>The most bands a raster is cut into.</summary>
    private const int MaxBands = 8;

    /// <summary>
    /// Clears <paramref name="bitmap"/> and has <paramref name="paint"/> draw into it, on up to
    /// <paramref name="cores"/> threads where it is large. With more than one core,
    /// <paramref name="paint"/> must be safe to run on several threads at once, each with a
    /// canvas of its own.
    /// </summary>
    public static void Draw(SKBitmap bitmap, Action<SKCanvas> paint, int cores)
    {
        var bands = Bands(bitmap.Width, bitmap.Height, cores);
        if (bands == 1)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            return;
        }
        var info = bitmap.Info;
        var pixels = bitmap.GetPixels();
        var rowBytes = bitmap.RowBytes;
        Parallel.For(0, bands, band =>
        {
            var (top, bottom) = Rows(bitmap.Height, bands, band);
            using var surface = SKSurface.Create(info, pixels, rowBytes);
            var canvas = surface.Canvas;
            canvas.ClipRect(new SKRect(0, top, info.Width, bottom));
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        });
    }

    /// <summary>How many bands a raster of that size is drawn in on that many cores.</summary>
    internal static int Bands(int width, int height, int cores) =>
        (long)width * height < MinPixels ? 1 : Math.Clamp(Math.Min(cores, height / MinRows), 1, MaxBands);

    /// <summary>The rows, first and past the last, of band <paramref name="band"/> of <paramref name="bands"/>.</summary>
    internal static (int Top, int Bottom) Rows(int height, int bands, int band) =>
        (height * band / bands, height * (band + 1) / bands);
}
