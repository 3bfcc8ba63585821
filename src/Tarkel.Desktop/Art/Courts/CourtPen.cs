using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// Draws the court figures in the coordinates of one half of the court panel: x from 0 to 1
/// across the panel, y down from the panel's top. Every shape has the same dark outline, as
/// printed court cards have, the same weight on the card however the shape was scaled to draw
/// it (a head drawn larger, a hand); the threads of a pattern are finer.
/// </summary>
internal sealed class CourtPen : IDisposable
{
    public const float OutlineWidth = 0.0105f;
    public const float ThreadWidth = 0.0065f;
    public static readonly SKColor OutlineColour = new(0x22, 0x1F, 0x29);

    private readonly SKPaint _fill = Paints.Fill(SKColors.White);
    private readonly SKPaint _outline = Paints.Stroke(OutlineColour, OutlineWidth);
    private readonly SKPaint _line = Paints.Stroke(OutlineColour, OutlineWidth);
    private float _weightScale = 1;

    public CourtPen(SKCanvas canvas, Suit suit, CourtColours colours)
    {
        Canvas = canvas;
        Suit = suit;
        Colours = colours;
    }

    public SKCanvas Canvas { get; }

    public Suit Suit { get; }

    public CourtColours Colours { get; }

    /// <summary>From now on <see cref="OutlineWidth"/> is measured in the canvas's units as they are now.</summary>
    public void SetWeightScale() => _weightScale = CurrentScale();

    /// <summary>Fills <paramref name="path"/> and outlines it.</summary>
    public void Shape(SKPath path, SKColor fill)
    {
        Fill(path, fill);
        Outline(path);
    }

    /// <summary>Fills and outlines the path <paramref name="make"/> builds, then disposes it.</summary>
    public void Shape(Func<SKPath> make, SKColor fill)
    {
        using var path = make();
        Shape(path, fill);
    }

    /// <summary>Fills <paramref name="path"/> with <paramref name="cloth"/>: its ground, its pattern inside the path, then the outline.</summary>
    public void Dress(SKPath path, Cloth cloth)
    {
        Fill(path, cloth.Ground);
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        cloth.Weave(this, path.Bounds, cloth.Thread);
        Canvas.Restore();
        Outline(path);
    }

    /// <summary>Dresses the path <paramref name="make"/> builds, then disposes it.</summary>
    public void Dress(Func<SKPath> make, Cloth cloth)
    {
        using var path = make();
        Dress(path, cloth);
    }

    /// <summary>Fills <paramref name="path"/> without an outline.</summary>
    public void Fill(SKPath path, SKColor fill)
    {
        _fill.Color = fill;
        Canvas.DrawPath(path, _fill);
    }

    /// <summary>Strokes <paramref name="path"/> as a line <paramref name="width"/> wide.</summary>
    public void Line(SKPath path, SKColor colour, float width = OutlineWidth)
    {
        _line.Color = colour;
        _line.StrokeWidth = width;
        Canvas.DrawPath(path, _line);
    }

    /// <summary>Strokes <paramref name="path"/> as a band <paramref name="width"/> wide with the outline along both its edges.</summary>
    public void Band(SKPath path, float width, SKColor colour)
    {
        Line(path, OutlineColour, width + (2 * OutlineHere()));
        Line(path, colour, width);
    }

    /// <summary>Stamps <paramref name="motif"/> (drawn about the origin) along <paramref name="path"/>, every <paramref name="advance"/>.</summary>
    public void Stamp(SKPath path, SKPath motif, float advance, SKColor colour)
    {
        using var effect = SKPathEffect.Create1DPath(motif, advance, advance / 2, SKPath1DPathEffectStyle.Rotate);
        using var paint = Paints.Fill(colour);
        paint.PathEffect = effect;
        Canvas.DrawPath(path, paint);
    }

    public void Oval(float x, float y, float rx, float ry, SKColor fill, bool outlined = true)
    {
        var box = new SKRect(x - rx, y - ry, x + rx, y + ry);
        _fill.Color = fill;
        Canvas.DrawOval(box, _fill);
        if (outlined)
        {
            _outline.StrokeWidth = OutlineHere();
            Canvas.DrawOval(box, _outline);
        }
    }

    /// <summary>A bead: a filled circle with its outline.</summary>
    public void Bead(float x, float y, float r, SKColor fill) => Oval(x, y, r, r, fill);

    /// <summary>Draws <paramref name="draw"/> with the pen moved to <paramref name="at"/> and turned by <paramref name="degrees"/>.</summary>
    public void At(SKPoint at, float degrees, Action draw)
    {
        Canvas.Save();
        Canvas.Translate(at.X, at.Y);
        Canvas.RotateDegrees(degrees);
        draw();
        Canvas.Restore();
    }

    private void Outline(SKPath path)
    {
        _outline.StrokeWidth = OutlineHere();
        Canvas.DrawPath(path, _outline);
    }

    /// <summary>The outline's width in the canvas's units as they are now, for the same weight on the card.</summary>
    private float OutlineHere() => OutlineWidth * _weightScale / CurrentScale();

    private float CurrentScale()
    {
        var m = Canvas.TotalMatrix;
        return MathF.Sqrt(MathF.Abs((m.ScaleX * m.ScaleY) - (m.SkewX * m.SkewY)));
    }

    public void Dispose()
    {
        _fill.Dispose();
        _outline.Dispose();
        _line.Dispose();
    }
}
