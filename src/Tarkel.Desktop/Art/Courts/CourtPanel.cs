using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// The middle of a court card: a framed panel with the rank's figure, drawn double-headed as
/// court cards are: the upper half, and the same half turned about the card's centre.
/// </summary>
internal static class CourtPanel
{
    private const float SideInset = 0.245f;
    private const float TopInset = 0.07f;

    /// <summary>The figures are drawn this much larger about their top, so that the head and the hands fill the half.</summary>
    private const float FigureScale = 1.15f;
    private const float FigureTop = 0.03f;

    public static void Draw(SKCanvas canvas, CardFace face, SKColor ink, float width, float height)
    {
        var unit = CardStock.Unit(width, height);
        var rect = new SKRect(SideInset * unit, TopInset * unit, width - (SideInset * unit), height - (TopInset * unit));
        using var frame = new SKRoundRect(rect, unit * 0.03f);
        using var paper = Paints.Fill(CourtColours.Paper);
        canvas.DrawRoundRect(frame, paper);

        using (var pen = new CourtPen(canvas, face.Suit, CourtColours.For(face.Suit, ink)))
        {
            var halfRect = new SKRect(rect.Left, rect.Top, rect.Right, rect.MidY);
            DrawHalf(pen, face, halfRect);
            canvas.Save();
            canvas.RotateDegrees(180, rect.MidX, rect.MidY);
            DrawHalf(pen, face, halfRect);
            canvas.Restore();
        }

        using var rule = Paints.Stroke(Palette.Gold, unit * 0.01f);
        rule.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(rect.Left, rect.MidY, rect.Right, rect.MidY, rule);
        using var border = Paints.Stroke(ink, unit * 0.012f);
        canvas.DrawRoundRect(frame, border);
        var inner = rect;
        inner.Inflate(-unit * 0.02f, -unit * 0.02f);
        using var innerFrame = new SKRoundRect(inner, unit * 0.014f);
        using var gold = Paints.Stroke(Palette.Gold, unit * 0.006f);
        canvas.DrawRoundRect(innerFrame, gold);
    }

    /// <summary>The figure's upper half in <paramref name="half"/>, the upper half of the panel.</summary>
    private static void DrawHalf(CourtPen pen, CardFace face, SKRect half)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.ClipRect(half, antialias: true);
        canvas.Translate(half.Left, half.Top);
        canvas.Scale(half.Width);
        canvas.Scale(FigureScale, FigureScale, 0.5f, FigureTop);
        var height = FigureTop + (((half.Height / half.Width) - FigureTop) / FigureScale);
        Figure.Draw(pen, Figure.For(face.Suit, face.Rank), height);
        canvas.Restore();
    }
}
