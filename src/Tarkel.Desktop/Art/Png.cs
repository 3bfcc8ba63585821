using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>Saves bitmaps as PNG files.</summary>
internal static class Png
{
    /// <summary>
    /// Writes <paramref name="bitmap"/> to <paramref name="path"/> as a new file, and returns the
    /// path: written under a temporary name beside it, then renamed over whatever was at the name.
    /// A file there is replaced and a link is replaced itself, never written through.
    /// </summary>
    public static string Write(SKBitmap bitmap, string path)
    {
        var temp = $"{path}.tmp-{Random.Shared.Next():x8}";
        WriteNew(bitmap, temp);
        try
        {
            File.Move(temp, path, overwrite: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>
    /// Writes <paramref name="bitmap"/> to a new file at <paramref name="path"/>. Whatever lies
    /// at the name already (a file, a link) is left alone and the write fails: nothing is
    /// overwritten or written through.
    /// </summary>
    public static void WriteNew(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"Could not encode {Path.GetFileName(path)} as PNG.");
        using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
        {
            try
            {
                data.SaveTo(file);
                file.Flush();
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
