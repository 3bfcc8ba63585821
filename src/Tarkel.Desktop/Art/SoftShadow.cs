/*
 * Fills a rounded shape with blurred translucent black, shifted down by the drop; callers draw it
 * before the shape's own fill, or the shadow would darken that.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>A blurred shadow under a rounded shape.</summary>
internal static class SoftShadow
{
    public static void Draw(SKCanvas canvas, SKRoundRect shape, float blur, float drop, byte alpha)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = Paints.Fill(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = filter;
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawRoundRect(shape, paint);
        canvas.Restore();
    }
}
