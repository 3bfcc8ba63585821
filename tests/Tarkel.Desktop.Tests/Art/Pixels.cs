/*
 * Reduces a rendered bitmap to values a test can compare: a hash of the pixel bytes, a colour
 * count, a visibility flag and the centre of the ink.
 */
using System.Security.Cryptography;
using SkiaSharp;

namespace Tarkel.Desktop.Tests.Art;

/// <summary>What a test needs to know about a rendered picture.</summary>
internal static class Pixels
{
    public static string Hash(SKBitmap bitmap) => Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()));

    public static string Hash(SKBitmap bitmap, SKRectI area)
    {
        using var crop = new SKBitmap(area.Width, area.Height, bitmap.ColorType, bitmap.AlphaType);
        Assert.True(bitmap.ExtractSubset(crop, area));
        // The subset still uses the wide rows of the bitmap it was cut from. Copying packs the
        // rows, so the hash covers the area and not its neighbours.
        using var copy = crop.Copy();
        return Hash(copy);
    }

    public static int DistinctColours(SKBitmap bitmap) => bitmap.Pixels.Distinct().Count();

    public static bool AnyVisible(SKBitmap bitmap) => bitmap.Pixels.Any(p => p.Alpha > 0);

    /// <summary>The centre of the drawn ink, weighted by alpha, in fractions of the size.</summary>
    public static (float X, float Y) InkCentre(SKBitmap bitmap)
    {
        double sum = 0, x = 0, y = 0;
        for (var row = 0; row < bitmap.Height; row++)
        {
            for (var column = 0; column < bitmap.Width; column++)
            {
                var alpha = bitmap.GetPixel(column, row).Alpha;
                sum += alpha;
                // Half a pixel is added to weigh from pixel centres: one opaque pixel in a 1 by 1
                // bitmap gives 0.5, not 0.
                x += alpha * (column + 0.5);
                y += alpha * (row + 0.5);
            }
        }
        // A fully clear bitmap has a sum of 0 and gives NaN.
        return ((float)(x / sum / bitmap.Width), (float)(y / sum / bitmap.Height));
    }
}
