/*
 * Checks that a picture painted in bands for several cores equals the same picture painted in one
 * go, and that the division into bands is sound. Drawn paints a bitmap for a given number of
 * cores; Bands and Rows are tested on numbers alone.
 */
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Rendering;
using Tarkel.Desktop.Tests.Art;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Desktop.Tests.Rendering;

public class BandedRasterTests
{
    [Theory]
    // The window's own size, one canvas unit a pixel; a size the canvas does not divide evenly; a felt of another colour.
    [InlineData(TableColour.Green, 1920f, 1080f, 1920, 1080)]
    [InlineData(TableColour.Green, 1080f, 607.5f, 1281, 721)]
    [InlineData(TableColour.Wine, 1920f, 1080f, 1366, 768)]
    public void A_felt_drawn_in_bands_is_the_felt_drawn_whole_pixel_for_pixel(TableColour colour, float width, float height, int pixelWidth, int pixelHeight)
    {
        var key = Sprites.FeltIn(colour).Key;
        // Both bitmaps share this painter, so only the number of cores differs. The scale maps
        // canvas units to pixels, for example 1281 / 1080 = 1.186 across.
        void Paint(SKCanvas canvas)
        {
            canvas.Scale(pixelWidth / width, pixelHeight / height);
            SpriteArt.Draw(canvas, key, width, height);
        }

        using var whole = Drawn(pixelWidth, pixelHeight, Paint, cores: 1);
        using var banded = Drawn(pixelWidth, pixelHeight, Paint, cores: 8);

        // With a single band the comparison below would set the whole drawing against itself and
        // prove nothing.
        Assert.True(BandedRaster.Bands(pixelWidth, pixelHeight, 8) > 1);
        Assert.Equal(Pixels.Hash(whole), Pixels.Hash(banded));
    }

    [Theory]
    [InlineData(1920, 1080, 15, 8)]   // never more than eight bands
    [InlineData(1920, 1080, 4, 4)]    // one a core
    [InlineData(1920, 1080, 1, 1)]
    [InlineData(400, 400, 8, 1)]      // too small to share
    [InlineData(4000, 130, 8, 2)]     // a band keeps 64 rows at least
    public void A_raster_is_cut_into_bands_by_its_size_and_the_cores(int width, int height, int cores, int bands) =>
        Assert.Equal(bands, BandedRaster.Bands(width, height, cores));

    [Fact]
    public void The_bands_cover_every_row_once()
    {
        // 1081 rows do not divide by 7: seven bands of 154 leave 3 rows over, which the bounds
        // must absorb.
        var rows = Enumerable.Range(0, 7).Select(band => BandedRaster.Rows(1081, 7, band)).ToList();

        Assert.Equal(0, rows[0].Top);
        Assert.Equal(1081, rows[^1].Bottom);
        // With the two ends fixed above, touching neighbours rule out both a gap and an overlap.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pair.First.Bottom, pair.Second.Top));
    }

    private static SKBitmap Drawn(int width, int height, Action<SKCanvas> paint, int cores)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        BandedRaster.Draw(bitmap, paint, cores);
        return bitmap;
    }
}
