using SDL;

namespace Tarkel.Desktop.Rendering;

/// <summary>A rectangle of whole output pixels.</summary>
internal readonly record struct PixelRect(int X, int Y, int W, int H)
{
    public bool IsEmpty => W <= 0 || H <= 0;

    /// <summary>The pixels in both; empty when they share none.</summary>
    public PixelRect Intersect(PixelRect o)
    {
        var (left, top) = (Math.Max(X, o.X), Math.Max(Y, o.Y));
        var (right, bottom) = (Math.Min(X + W, o.X + o.W), Math.Min(Y + H, o.Y + o.H));
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public PixelRect Union(PixelRect o)
    {
        var (left, top) = (Math.Min(X, o.X), Math.Min(Y, o.Y));
        var (right, bottom) = (Math.Max(X + W, o.X + o.W), Math.Max(Y + H, o.Y + o.H));
        return new PixelRect(left, top, right - left, bottom - top);
    }

    /// <summary>Whether the two overlap or share an edge.</summary>
    public bool Touches(PixelRect o) => X <= o.X + o.W && o.X <= X + W && Y <= o.Y + o.H && o.Y <= Y + H;

    public SDL_Rect ToSdl() => new() { x = X, y = Y, w = W, h = H };

    public SDL_FRect ToSdlF() => new() { x = X, y = Y, w = W, h = H };
}
