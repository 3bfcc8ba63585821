using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>Saves bitmaps as PNG files.</summary>
internal static class Png
{
    /// <summary>Writes <paramref name="bitmap"/> to <paramref name="path"/> and returns the path.</summary>
    public static string Write(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"Could not encode {Path.GetFileName(path)} as PNG.");
        using var file = File.Create(path);
        data.SaveTo(file);
        return path;
    }
}
