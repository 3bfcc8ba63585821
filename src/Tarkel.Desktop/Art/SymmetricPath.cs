using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>One curve of an outline: two control points and its end; a straight piece has both controls at its end.</summary>
internal readonly record struct Curve(SKPoint Control1, SKPoint Control2, SKPoint End)
{
    public static Curve To(float x1, float y1, float x2, float y2, float x, float y) => new(new(x1, y1), new(x2, y2), new(x, y));

    public static Curve Line(float x, float y) => new(new(x, y), new(x, y), new(x, y));
}

/// <summary>
/// Shapes that are their own mirror image about the line x = 0.5: only the left half is given,
/// from a point on that line round to another, and the right half is its reflection.
/// </summary>
internal static class SymmetricPath
{
    public const float Axis = 0.5f;

    /// <summary>A closed outline that starts at (0.5, <paramref name="top"/>) and follows <paramref name="left"/> back to the axis.</summary>
    public static SKPath Closed(float top, params ReadOnlySpan<Curve> left)
    {
        var path = new SKPath();
        var start = new SKPoint(Axis, top);
        path.MoveTo(start);
        foreach (var curve in left)
        {
            path.CubicTo(curve.Control1, curve.Control2, curve.End);
        }
        for (var i = left.Length - 1; i >= 0; i--)
        {
            var from = i == 0 ? start : left[i - 1].End;
            path.CubicTo(Mirror(left[i].Control2), Mirror(left[i].Control1), Mirror(from));
        }
        path.Close();
        return path;
    }

    /// <summary>Adds <paramref name="shape"/> and its mirror image to one path, for pairs such as eyes and sleeves.</summary>
    public static SKPath Pair(SKPath shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var path = new SKPath(shape);
        path.AddPath(shape, SKMatrix.CreateScale(-1, 1, Axis, 0));
        return path;
    }

    private static SKPoint Mirror(SKPoint point) => new((2 * Axis) - point.X, point.Y);
}
