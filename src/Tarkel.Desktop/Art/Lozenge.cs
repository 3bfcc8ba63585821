using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>A diamond-shaped path, its points on the axes through its centre.</summary>
internal static class Lozenge
{
    public static SKPath Path(SKPoint centre, float halfWidth, float halfHeight)
    {
        var p = new SKPath();
        p.MoveTo(centre.X, centre.Y - halfHeight);
        p.LineTo(centre.X + halfWidth, centre.Y);
        p.LineTo(centre.X, centre.Y + halfHeight);
        p.LineTo(centre.X - halfWidth, centre.Y);
        p.Close();
        return p;
    }
}
