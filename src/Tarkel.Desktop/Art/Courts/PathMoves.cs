using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

internal static class PathMoves
{
    /// <summary>Moves <paramref name="path"/> by (<paramref name="dx"/>, <paramref name="dy"/>) and returns it, for shapes drawn about x = 0.5 and used about 0.</summary>
    public static SKPath Moved(this SKPath path, float dx, float dy)
    {
        path.Transform(SKMatrix.CreateTranslation(dx, dy));
        return path;
    }
}
