using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>Saves bitmaps as PNG files.</summary>
internal static class Png
{
    /// <summary>Writes <paramref name="bitmap"/> to <paramref name="path"/>, replacing a file there, and returns the path.</summary>
    public static string Write(SKBitmap bitmap, string path) => Save(bitmap, path, FileMode.Create);

    /// <summary>
    /// Writes <paramref name="bitmap"/> to a new file at <paramref name="path"/>. Whatever lies
    /// at the name already (a file, a link) is left alone and the write fails: nothing is
    /// overwritten or written through.
    /// </summary>
    public static void WriteNew(SKBitmap bitmap, string path) => Save(bitmap, path, FileMode.CreateNew);

    private static string Save(SKBitmap bitmap, string path, FileMode mode)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"Could not encode {Path.GetFileName(path)} as PNG.");
        using (var file = new FileStream(path, mode, FileAccess.Write))
        {
            try
            {
                data.SaveTo(file);
                file.Flush();
                return path;
            }
            catch (IOException)
            {
                // A half-written picture (a full disk) is no picture: the file made here goes.
                file.Dispose();
                File.Delete(path);
                throw;
            }
        }
    }
}
