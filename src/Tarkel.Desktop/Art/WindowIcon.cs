using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The game's icon, in the window and on the desktop: the emblem on a rounded square of table green.</summary>
public static class WindowIcon
{
    /// <summary>Renders the icon as a new square bitmap; the caller disposes it.</summary>
    public static SKBitmap Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var tile = new SKRect(0, 0, size, size);
        tile.Inflate(-size * 0.03f, -size * 0.03f);
        using var shape = new SKRoundRect(tile, size * 0.22f);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        Felt.Draw(canvas, size, size);
        canvas.Restore();
        using var rim = Paints.Stroke(Palette.Gold, Math.Max(size * 0.025f, 1f));
        canvas.DrawRoundRect(shape, rim);
        var inset = size * 0.14f;
        canvas.Translate(inset, inset);
        Emblem.Draw(canvas, size - (inset * 2), size - (inset * 2));
        return bitmap;
    }
}
