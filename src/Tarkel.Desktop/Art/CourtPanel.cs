/*
 * Draws the panel from the ground up: tint, lattice, the two halves, the sash and finally the
 * frames. DrawHalf only knows the upper half, so Draw calls it twice, the second time with the
 * canvas turned about the panel's centre. The sash is drawn once, since a half turn maps it onto
 * itself. Sizes are multiples of the card's unit, which keeps the proportions at different sprite
 * sizes.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The middle of a court card: a framed panel with a fine lattice, turned-symmetric as court
/// cards are, each half with the rank's ornament, the large letter and the suit.
/// </summary>
internal static class CourtPanel
{
    private const float SideInset = 0.26f;
    private const float TopInset = 0.07f;

    public static void Draw(SKCanvas canvas, CardFace face, float width, float height)
    {
        var unit = CardStock.Unit(width, height);
        var rect = new SKRect(SideInset * unit, TopInset * unit, width - (SideInset * unit), height - (TopInset * unit));
        using var frame = new SKRoundRect(rect, unit * 0.03f);
        var (tint, lattice) = Tints(face.Rank);
        using var fill = Paints.Fill(tint);
        canvas.DrawRoundRect(frame, fill);
        DrawLattice(canvas, frame, lattice, unit);

        DrawHalf(canvas, face, rect, unit);
        canvas.Save();
        canvas.RotateDegrees(180, rect.MidX, rect.MidY);
        DrawHalf(canvas, face, rect, unit);
        canvas.Restore();
        DrawSash(canvas, face, rect, unit);

        // The border comes after the lattice and the sash so that it covers their ends at the
        // panel's edge.
        using var border = Paints.Stroke(face.Ink, unit * 0.012f);
        canvas.DrawRoundRect(frame, border);
        // SKRect is a struct, so this copy can shrink without changing rect. The gold line runs
        // 0.022 units inside the border's line, which leaves a strip of the panel between them.
        var inner = rect;
        inner.Inflate(-unit * 0.022f, -unit * 0.022f);
        using var innerFrame = new SKRoundRect(inner, unit * 0.014f);
        using var gold = Paints.Stroke(Palette.Gold, unit * 0.007f);
        canvas.DrawRoundRect(innerFrame, gold);
    }

    private static void DrawLattice(SKCanvas canvas, SKRoundRect frame, SKColor color, float unit)
    {
        canvas.Save();
        canvas.ClipRoundRect(frame, antialias: true);
        using var line = Paints.Stroke(color, unit * 0.004f);
        var rect = frame.Rect;
        var step = unit * 0.05f;
        // Each line moves sideways by the panel's height on its way down, so the starts must run
        // on past the far edge. In a panel 50 wide and 80 tall, the line at d = 130 starts 80
        // beyond the right edge and ends at the bottom right corner. The clip removes what lies
        // outside. The loop needs a unit above zero to advance.
        var span = rect.Height + rect.Width;
        for (var d = 0f; d <= span; d += step)
        {
            canvas.DrawLine(rect.Left + d, rect.Top, rect.Left + d - rect.Height, rect.Bottom, line);
            canvas.DrawLine(rect.Right - d, rect.Top, rect.Right - d + rect.Height, rect.Bottom, line);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Offsets count down from the panel's top: ornament 0.05 to 0.165, letter from 0.19 with a
    /// height of 0.2, suit from 0.44 to 0.57. Enlarging one means moving those below it, and the
    /// suit must stay clear of the sash.
    /// </summary>
    private static void DrawHalf(SKCanvas canvas, CardFace face, SKRect rect, float unit)
    {
        CourtOrnaments.Draw(canvas, face, new SKRect(rect.MidX - (0.11f * unit), rect.Top + (0.05f * unit), rect.MidX + (0.11f * unit), rect.Top + (0.165f * unit)), unit);
        using var ink = Paints.Fill(face.Ink);
        RankGlyphs.Draw(canvas, face.RankText, rect.MidX, rect.Top + (0.19f * unit), 0.2f * unit, rect.Width * 0.8f, ink);
        SuitPaths.Draw(canvas, face.Suit, new SKPoint(rect.MidX, rect.Top + (0.505f * unit)), 0.13f * unit, ink);
    }

    /// <summary>The gold band across the middle of the panel, with a lozenge at its centre.</summary>
    private static void DrawSash(SKCanvas canvas, CardFace face, SKRect rect, float unit)
    {
        var rise = unit * 0.03f;
        using var band = Paints.Stroke(Palette.Gold, unit * 0.012f);
        // Butt caps stop the band at the panel's sides instead of running on beyond them.
        band.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(rect.Left, rect.MidY + rise, rect.Right, rect.MidY - rise, band);
        var r = unit * 0.035f;
        using var lozenge = Lozenge.Path(new SKPoint(rect.MidX, rect.MidY), r, r);
        using var gold = Paints.Fill(Palette.Gold);
        canvas.DrawPath(lozenge, gold);
        using var edge = Paints.Stroke(face.Ink, unit * 0.005f);
        canvas.DrawPath(lozenge, edge);
    }

    /// <summary>
    /// Ranks other than 11 and 12 share the last pair, matching the fallback to the crown in
    /// CourtOrnaments.
    /// </summary>
    private static (SKColor Tint, SKColor Lattice) Tints(int rank) => rank switch
    {
        11 => (new SKColor(0xE2, 0xEC, 0xF7), new SKColor(0xC6, 0xD6, 0xEA)),
        12 => (new SKColor(0xFA, 0xE6, 0xE8), new SKColor(0xEE, 0xC9, 0xCE)),
        _ => (new SKColor(0xF8, 0xEC, 0xC8), new SKColor(0xEA, 0xD6, 0x9C)),
    };
}
