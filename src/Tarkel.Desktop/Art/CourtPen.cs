using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>
/// Draws the court figures in the coordinates of one half of the court panel: x from 0 to 1
/// across the panel, y down from the panel's top. Every shape has the same dark outline, as
/// printed court cards have.
/// </summary>
internal sealed class CourtPen : IDisposable
{
    private const float OutlineWidth = 0.011f;
    private static readonly SKColor OutlineColour = new(0x22, 0x1F, 0x29);

    private readonly SKPaint _fill = Paints.Fill(SKColors.White);
    private readonly SKPaint _outline = Paints.Stroke(OutlineColour, OutlineWidth);
    private readonly SKPaint _line = Paints.Stroke(OutlineColour, OutlineWidth);

    public CourtPen(SKCanvas canvas, Suit suit, CourtColours colours)
    {
        Canvas = canvas;
        Suit = suit;
        Colours = colours;
    }

    public SKCanvas Canvas { get; }

    public Suit Suit { get; }

    public CourtColours Colours { get; }

    /// <summary>Fills <paramref name="path"/> and outlines it.</summary>
    public void Shape(SKPath path, SKColor fill)
    {
        _fill.Color = fill;
        Canvas.DrawPath(path, _fill);
        Canvas.DrawPath(path, _outline);
    }

    /// <summary>Fills and outlines the path <paramref name="make"/> builds, then disposes it.</summary>
    public void Shape(Func<SKPath> make, SKColor fill)
    {
        using var path = make();
        Shape(path, fill);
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

    public void Oval(float x, float y, float rx, float ry, SKColor fill, bool outlined = true)
    {
        var box = new SKRect(x - rx, y - ry, x + rx, y + ry);
        _fill.Color = fill;
        Canvas.DrawOval(box, _fill);
        if (outlined)
        {
            Canvas.DrawOval(box, _outline);
        }
    }

    /// <summary>A bead: a filled circle with its outline.</summary>
    public void Bead(float x, float y, float r, SKColor fill) => Oval(x, y, r, r, fill);

    public void Dispose()
    {
        _fill.Dispose();
        _outline.Dispose();
        _line.Dispose();
    }
}
