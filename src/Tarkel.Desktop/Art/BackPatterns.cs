/*
 * Paints the inside of a card back; each public method fits the Pattern delegate of BackDesign,
 * and CardBacks.Draw calls it once the ground is filled and the canvas clipped to the field. The
 * unit is the card's width, and motif sizes and line widths are fractions of it, so a design looks
 * alike at any size. Six patterns place their motifs on a FittedGrid, whose cells are adjusted to
 * the field. Medallion and Stripes instead rotate the canvas and draw lines that overshoot the
 * field, relying on the caller's clip to trim them. Within a pattern, later shapes cover earlier
 * ones.
 */
using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The patterns of the card backs, each drawn over the design's ground inside the frame line
/// and fitted to that field: a whole number of motifs across and down, none cut at the border,
/// the margins matching on all sides.
/// </summary>
internal static class BackPatterns
{
    /// <summary>
    /// Half the fitted cell is passed for each lozenge, so the net follows the grid even where the
    /// fitted cell differs from the 0.106 asked for. The knots come after the lines in order to
    /// cover them where they meet.
    /// </summary>
    public static void Lattice(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        var grid = FittedGrid.Of(field, unit * 0.106f, unit * 0.106f);
        using var line = Paints.Stroke(design.Light, unit * 0.014f);
        foreach (var centre in grid.Centres())
        {
            using var lozenge = Lozenge.Path(centre, grid.CellWidth / 2, grid.CellHeight / 2);
            canvas.DrawPath(lozenge, line);
        }
        using var knot = Paints.Fill(design.Accent);
        foreach (var point in grid.InnerEdges())
        {
            canvas.DrawCircle(point, unit * 0.014f, knot);
        }
        using var seed = Paints.Fill(design.Light.WithAlpha(150));
        foreach (var point in grid.Centres().Concat(grid.InnerCorners()))
        {
            canvas.DrawCircle(point, unit * 0.008f, seed);
        }
    }

    /// <summary>
    /// Each cell gets a filled lozenge, then its outline, then a dot, in that order because the
    /// fill would hide the other two.
    /// </summary>
    public static void Diamonds(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        var grid = FittedGrid.Of(field, unit * 0.11f, unit * 0.15f);
        using var light = Paints.Fill(design.Light);
        using var edge = Paints.Stroke(design.Accent.WithAlpha(110), unit * 0.005f);
        using var dot = Paints.Fill(design.Accent);
        foreach (var centre in grid.Centres())
        {
            using var lozenge = Lozenge.Path(centre, grid.CellWidth / 2, grid.CellHeight / 2);
            canvas.DrawPath(lozenge, light);
            canvas.DrawPath(lozenge, edge);
            canvas.DrawCircle(centre, unit * 0.01f, dot);
        }
    }

    /// <summary>Waves in rows, a whole number of wavelengths across, the outer rows' crests inside the field.</summary>
    public static void Waves(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        var height = unit * 0.018f;
        var rows = field;
        // The rows are kept in from the top and bottom by the wave's height plus slightly more
        // than half the bold stroke (0.0065 of the unit), so a crest of an outer row cannot cross
        // the border. At unit 250 that is 4.5 + 1.75 = 6.25 on each side.
        rows.Inflate(0, -height - (unit * 0.007f));
        var grid = FittedGrid.Of(rows, unit * 0.14f, unit * 0.025f);
        // One cell is one wavelength, which is what makes a whole number of waves fit across.
        var length = grid.CellWidth;
        using var bold = Paints.Stroke(design.Light, unit * 0.013f);
        using var fine = Paints.Stroke(design.Accent.WithAlpha(120), unit * 0.005f);
        for (var row = 0; row < grid.Rows; row++)
        {
            var y = rows.Top + ((row + 0.5f) * grid.CellHeight);
            // The shift changes every two rows while bold and fine alternate every row. Rows 0 and
            // 1 start at phase 0, rows 2 and 3 half a wave later, so successive bold rows run
            // opposite to each other, and so do successive fine ones.
            var phase = row % 4 < 2 ? 0 : MathF.PI;
            using var wave = new SKPath();
            wave.MoveTo(field.Left, y + (height * MathF.Sin(phase)));
            // A wavelength is drawn as 24 straight segments. The limit lies half a segment past
            // the field's width, so that rounding in the summed x does not drop the last point at
            // the right edge.
            for (var x = length / 24; x <= field.Width + (length / 48); x += length / 24)
            {
                wave.LineTo(field.Left + x, y + (height * MathF.Sin((x / length * MathF.Tau) + phase)));
            }
            canvas.DrawPath(wave, row % 2 == 0 ? bold : fine);
        }
    }

    /// <summary>
    /// The glow goes down first because it tints the whole field; the stars stand at the cell
    /// centres and the dust at the inner corners between them.
    /// </summary>
    public static void Stars(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        Glow(canvas, field, design.Light);
        var grid = FittedGrid.Of(field, unit * 0.12f, unit * 0.12f);
        using var star = Paints.Fill(design.Accent);
        foreach (var centre in grid.Centres())
        {
            using var shape = Star(centre, unit * 0.032f, unit * 0.013f, 5);
            canvas.DrawPath(shape, star);
        }
        using var dust = Paints.Fill(design.Accent.WithAlpha(110));
        foreach (var point in grid.InnerCorners())
        {
            canvas.DrawCircle(point, unit * 0.007f, dust);
        }
    }

    /// <summary>
    /// Built from back to front: glow, slanted net, double frame with corner studs, then a disc in
    /// the ground colour that blanks out the net behind the four suits.
    /// </summary>
    public static void Medallion(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        Glow(canvas, field, design.Light);
        using var fine = Paints.Stroke(design.Light, unit * 0.005f);
        canvas.Save();
        canvas.RotateDegrees(45, field.MidX, field.MidY);
        // The net is turned by 45 degrees, so its lines must reach half the diagonal to cover the
        // field's corners. The Restore below sets the canvas upright again for the frame.
        GridLines(canvas, field, Reach(field), unit * 0.05f, fine);
        canvas.Restore();

        using var gold = Paints.Stroke(design.Accent, unit * 0.012f);
        using var goldFine = Paints.Stroke(design.Accent, unit * 0.005f);
        var outer = field;
        outer.Inflate(-unit * 0.035f, -unit * 0.035f);
        canvas.DrawRect(outer, gold);
        var inner = outer;
        inner.Inflate(-unit * 0.022f, -unit * 0.022f);
        canvas.DrawRect(inner, goldFine);
        using var goldFill = Paints.Fill(design.Accent);
        foreach (var corner in new[] { new SKPoint(outer.Left, outer.Top), new SKPoint(outer.Right, outer.Top), new SKPoint(outer.Left, outer.Bottom), new SKPoint(outer.Right, outer.Bottom) })
        {
            using var stud = Lozenge.Path(corner, unit * 0.03f, unit * 0.03f);
            canvas.DrawPath(stud, goldFill);
        }

        var centre = new SKPoint(field.MidX, field.MidY);
        using var ground = Paints.Fill(design.Base);
        canvas.DrawCircle(centre, unit * 0.21f, ground);
        canvas.DrawCircle(centre, unit * 0.21f, gold);
        canvas.DrawCircle(centre, unit * 0.185f, goldFine);
        var suits = new[] { Suit.Spades, Suit.Hearts, Suit.Clubs, Suit.Diamonds };
        for (var i = 0; i < suits.Length; i++)
        {
            // The angle runs clockwise from the top: 0 puts spades above, 90 degrees hearts on the
            // right, 180 clubs below and 270 diamonds on the left. The one below is drawn upside
            // down.
            var angle = i * MathF.PI / 2;
            var at = new SKPoint(centre.X + (MathF.Sin(angle) * unit * 0.11f), centre.Y - (MathF.Cos(angle) * unit * 0.11f));
            SuitPaths.Draw(canvas, suits[i], at, unit * 0.085f, goldFill, upsideDown: i == 2);
        }
        using var heart = Lozenge.Path(centre, unit * 0.025f, unit * 0.025f);
        canvas.DrawPath(heart, goldFill);
    }

    /// <summary>
    /// Translucent bands run down each column and across each row. With alpha 150 a single band
    /// covers about 59% of the ground and a crossing about 83%, which gives the woven look without
    /// a separate colour.
    /// </summary>
    public static void Checks(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        var grid = FittedGrid.Of(field, unit * 0.08f, unit * 0.08f);
        using var band = Paints.Fill(design.Light.WithAlpha(150));
        // Keeps only the centres of the first row, one for each column; without the filter a
        // column's band would be painted once per row and turn opaque.
        foreach (var centre in grid.Centres().Where(c => c.Y < field.Top + grid.CellHeight))
        {
            canvas.DrawRect(new SKRect(centre.X - (grid.CellWidth / 4), field.Top, centre.X + (grid.CellWidth / 4), field.Bottom), band);
        }
        // The same for rows: the first column's centres give one band each, half a cell high.
        foreach (var centre in grid.Centres().Where(c => c.X < field.Left + grid.CellWidth))
        {
            canvas.DrawRect(new SKRect(field.Left, centre.Y - (grid.CellHeight / 4), field.Right, centre.Y + (grid.CellHeight / 4)), band);
        }
        using var thread = Paints.Stroke(design.Accent.WithAlpha(150), unit * 0.005f);
        foreach (var x in grid.InnerColumnLines())
        {
            canvas.DrawLine(x, field.Top, x, field.Bottom, thread);
        }
        foreach (var y in grid.InnerRowLines())
        {
            canvas.DrawLine(field.Left, y, field.Right, y, thread);
        }
    }

    public static void Rosettes(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        var grid = FittedGrid.Of(field, unit * 0.16f, unit * 0.16f);
        using var petal = Paints.Fill(design.Light);
        using var heart = Paints.Fill(design.Accent);
        foreach (var (x, y) in grid.Centres().Select(c => (c.X, c.Y)))
        {
            // A petal is an oval standing above the centre, from 0.004 to 0.064 of the unit away,
            // turned in steps of 45 degrees. Save and Restore around each keep the turns from
            // adding up, and the heart drawn last covers the inner ends.
            for (var i = 0; i < 8; i++)
            {
                canvas.Save();
                canvas.RotateDegrees(i * 45, x, y);
                canvas.DrawOval(x, y - (unit * 0.034f), unit * 0.017f, unit * 0.03f, petal);
                canvas.Restore();
            }
            canvas.DrawCircle(x, y, unit * 0.016f, heart);
        }
        using var dot = Paints.Fill(design.Light.WithAlpha(140));
        foreach (var point in grid.InnerCorners())
        {
            using var spark = Star(point, unit * 0.022f, unit * 0.006f, 4);
            canvas.DrawPath(spark, dot);
        }
    }

    /// <summary>
    /// Slanted bands fill the field first; the canvas is then restored so that the oval, its two
    /// rings and the spade stand upright on top.
    /// </summary>
    public static void Stripes(SKCanvas canvas, SKRect field, float unit, BackDesign design)
    {
        var step = unit * 0.06f;
        canvas.Save();
        canvas.RotateDegrees(-35, field.MidX, field.MidY);
        var reach = Reach(field);
        using var band = Paints.Fill(design.Light);
        using var thread = Paints.Stroke(design.Accent.WithAlpha(90), unit * 0.004f);
        foreach (var d in Steps(reach, step))
        {
            var x = field.MidX + d;
            // A band is half a step wide, and the thread half a step further on falls in the
            // middle of the gap. At unit 250 the step is 15, with 7.5 of band and 7.5 of gap.
            canvas.DrawRect(new SKRect(x - (step / 4), field.MidY - reach, x + (step / 4), field.MidY + reach), band);
            canvas.DrawLine(x + (step / 2), field.MidY - reach, x + (step / 2), field.MidY + reach, thread);
        }
        canvas.Restore();

        var oval = new SKRect(field.MidX - (unit * 0.17f), field.MidY - (unit * 0.23f), field.MidX + (unit * 0.17f), field.MidY + (unit * 0.23f));
        using var ground = Paints.Fill(design.Base);
        canvas.DrawOval(oval, ground);
        using var ring = Paints.Stroke(design.Accent, unit * 0.012f);
        canvas.DrawOval(oval, ring);
        // The oval is shrunk in place for the inner ring, so the ground and the outer ring have to
        // be drawn before this.
        oval.Inflate(-unit * 0.025f, -unit * 0.025f);
        using var fine = Paints.Stroke(design.Accent, unit * 0.005f);
        canvas.DrawOval(oval, fine);
        using var silver = Paints.Fill(design.Accent);
        SuitPaths.Draw(canvas, Suit.Spades, new SKPoint(field.MidX, field.MidY), unit * 0.2f, silver);
    }

    /// <summary>Offsets from the centre, <paramref name="step"/> apart, reaching past <paramref name="reach"/> both ways.</summary>
    private static IEnumerable<float> Steps(float reach, float step)
    {
        // Rounding up and adding one puts the outermost offsets beyond the reach: reach 100 and
        // step 30 give a count of 5, so offsets from -150 to 150 with one at 0.
        var count = (int)MathF.Ceiling(reach / step) + 1;
        for (var k = -count; k <= count; k++)
        {
            yield return k * step;
        }
    }

    /// <summary>Lines <paramref name="step"/> apart both ways across the field's centre, <paramref name="reach"/> long each way.</summary>
    private static void GridLines(SKCanvas canvas, SKRect field, float reach, float step, SKPaint line)
    {
        foreach (var d in Steps(reach, step))
        {
            canvas.DrawLine(field.MidX + d, field.MidY - reach, field.MidX + d, field.MidY + reach, line);
            canvas.DrawLine(field.MidX - reach, field.MidY + d, field.MidX + reach, field.MidY + d, line);
        }
    }

    /// <summary>
    /// Half the field's diagonal, the distance from its centre to a corner, so lines of this reach
    /// cover the field at any rotation; a 30 by 40 field gives 25.
    /// </summary>
    private static float Reach(SKRect field) => MathF.Sqrt((field.Width * field.Width) + (field.Height * field.Height)) / 2;

    /// <summary>
    /// Brightens the middle with the lighter tone, fading to nothing at 0.6 of the longer side. At
    /// the middle of the short edges the alpha is still about 33 of 200, so the glow has no visible
    /// rim there.
    /// </summary>
    private static void Glow(SKCanvas canvas, SKRect field, SKColor light)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(field.MidX, field.MidY), Math.Max(field.Width, field.Height) * 0.6f,
            [light.WithAlpha(200), light.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(field, paint);
    }

    /// <summary>
    /// Places twice as many corners as points, alternating between the outer and inner radius and
    /// starting straight up: 5 points give 10 corners, 36 degrees apart. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Star(SKPoint centre, float outer, float inner, int points)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var angle = i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            var point = new SKPoint(centre.X + (MathF.Sin(angle) * r), centre.Y - (MathF.Cos(angle) * r));
            if (i == 0)
            {
                p.MoveTo(point);
            }
            else
            {
                p.LineTo(point);
            }
        }
        p.Close();
        return p;
    }
}
