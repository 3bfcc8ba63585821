/*
 * Compares TextureCache.Unpremultiply with Skia's own conversion on a single BGRA pixel. Skia's
 * result is the yardstick because premultiplying loses detail: at alpha 3 a green of 250 is stored
 * as 3 and comes back as 255.
 */
using SkiaSharp;
using Tarkel.Desktop.Rendering;

namespace Tarkel.Desktop.Tests.Rendering;

public class StraightAlphaTests
{
    [Theory]
    [InlineData(255, 40, 200, 255)]
    [InlineData(255, 40, 200, 128)]
    [InlineData(10, 250, 0, 3)]
    [InlineData(0, 0, 0, 0)]
    public void Premultiplied_pixels_come_back_as_Skia_unpremultiplies_them(byte r, byte g, byte b, byte a)
    {
        var color = new SKColor(r, g, b, a);
        using var premul = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
        premul.Erase(color);
        using var straight = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        premul.PeekPixels().ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);

        var pixels = premul.GetPixelSpan().ToArray();
        // Works in place on the copied bytes.
        TextureCache.Unpremultiply(pixels);

        var expected = straight.GetPixelSpan().ToArray();
        // Each channel may differ by one, which leaves room for rounding.
        Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(pixels[i] - expected[i], -1, 1));
    }
}
