using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// The patterns of the courts' dress, each laid out from the figure's middle line so that the
/// dress is as symmetric as the figure. Each fills the bounds; the pen clips it to the piece.
/// </summary>
internal static class Weaves
{
    /// <summary>Brocade: four-petalled flowers with a bud between each two.</summary>
    public static void Brocade(CourtPen pen, SKRect bounds, SKColor thread)
    {
        using var flowers = new SKPath();
        using var buds = new SKPath();
        foreach (var (p, odd) in Staggered(bounds, 0.1f))
        {
            if (odd)
            {
                using var bud = Lozenge.Path(p, 0.012f, 0.018f);
                buds.AddPath(bud);
                continue;
            }
            foreach (var (dx, dy) in new[] { (0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f) })
            {
                flowers.AddOval(Box(p.X + (dx * 0.019f), p.Y + (dy * 0.019f), 0.014f));
            }
        }
        pen.Fill(flowers, thread);
        pen.Fill(buds, thread);
    }

    /// <summary>A diaper of diagonal lines with a dot in every lozenge.</summary>
    public static void Diaper(CourtPen pen, SKRect bounds, SKColor thread)
    {
        const float step = 0.085f;
        using var lines = new SKPath();
        var reach = bounds.Width + bounds.Height;
        for (var x = Start(bounds.Left - bounds.Height, step); x < bounds.Right + bounds.Height; x += step)
        {
            lines.MoveTo(x, bounds.Top);
            lines.LineTo(x + reach, bounds.Top + reach);
            lines.MoveTo(x, bounds.Top);
            lines.LineTo(x - reach, bounds.Top + reach);
        }
        pen.Line(lines, thread, CourtPen.ThreadWidth);
        using var dots = new SKPath();
        foreach (var (p, _) in Staggered(bounds, step, rise: step / 2))
        {
            dots.AddOval(Box(p.X, p.Y + (step / 2), 0.011f));
        }
        pen.Fill(dots, thread);
    }

    /// <summary>Scales: rows of arcs, each row set half a scale over the last.</summary>
    public static void Scales(CourtPen pen, SKRect bounds, SKColor thread)
    {
        const float step = 0.075f;
        using var arcs = new SKPath();
        foreach (var (p, _) in Staggered(bounds, step, rise: step * 0.6f))
        {
            arcs.MoveTo(p.X - (step / 2), p.Y);
            arcs.CubicTo(p.X - (step / 2), p.Y + (step * 0.55f), p.X + (step / 2), p.Y + (step * 0.55f), p.X + (step / 2), p.Y);
        }
        pen.Line(arcs, thread, CourtPen.ThreadWidth);
    }

    /// <summary>Broad stripes down the cloth, a row of dots between each two.</summary>
    public static void Stripes(CourtPen pen, SKRect bounds, SKColor thread)
    {
        const float step = 0.1f;
        using var bands = new SKPath();
        using var dots = new SKPath();
        for (var x = Start(bounds.Left, step); x < bounds.Right + step; x += step)
        {
            bands.AddRect(new SKRect(x - 0.018f, bounds.Top, x + 0.018f, bounds.Bottom));
            for (var y = bounds.Top; y < bounds.Bottom; y += 0.04f)
            {
                dots.AddOval(Box(x + (step / 2), y, 0.008f));
            }
        }
        pen.Fill(bands, thread);
        pen.Fill(dots, thread);
    }

    /// <summary>A chequer of small squares.</summary>
    public static void Checks(CourtPen pen, SKRect bounds, SKColor thread)
    {
        const float step = 0.04f;
        using var squares = new SKPath();
        foreach (var (p, _) in Staggered(bounds, step * 2, rise: step))
        {
            squares.AddRect(new SKRect(p.X - (step / 2), p.Y - (step / 2), p.X + (step / 2), p.Y + (step / 2)));
        }
        pen.Fill(squares, thread);
    }

    /// <summary>Zigzags across the cloth.</summary>
    public static void Chevrons(CourtPen pen, SKRect bounds, SKColor thread)
    {
        const float step = 0.06f;
        using var zigzags = new SKPath();
        for (var y = bounds.Top; y < bounds.Bottom + step; y += step)
        {
            var x = Start(bounds.Left, step);
            zigzags.MoveTo(x, y);
            for (var up = true; x < bounds.Right + step; up = !up)
            {
                x += step / 2;
                zigzags.LineTo(x, up ? y - (step * 0.35f) : y);
            }
        }
        pen.Line(zigzags, thread, CourtPen.ThreadWidth * 1.4f);
    }

    /// <summary>Small rosettes of five petals round a dot.</summary>
    public static void Rosettes(CourtPen pen, SKRect bounds, SKColor thread)
    {
        using var petals = new SKPath();
        using var hearts = new SKPath();
        foreach (var (p, odd) in Staggered(bounds, 0.11f))
        {
            if (odd)
            {
                hearts.AddOval(Box(p.X, p.Y, 0.009f));
                continue;
            }
            for (var i = 0; i < 5; i++)
            {
                var angle = i * MathF.Tau / 5;
                petals.AddOval(Box(p.X + (MathF.Sin(angle) * 0.02f), p.Y - (MathF.Cos(angle) * 0.02f), 0.013f));
            }
            hearts.AddOval(Box(p.X, p.Y, 0.009f));
        }
        pen.Fill(petals, thread);
        pen.Fill(hearts, CourtColours.Paper);
    }

    /// <summary>The suit of the court, powdered small over the cloth.</summary>
    public static void Powder(CourtPen pen, SKRect bounds, SKColor thread)
    {
        using var suits = new SKPath();
        using var suit = SuitPaths.Create(pen.Suit);
        foreach (var (p, _) in Staggered(bounds, 0.12f))
        {
            suits.AddPath(suit, SKMatrix.CreateScale(0.045f, 0.045f).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
        }
        pen.Fill(suits, thread);
    }

    /// <summary>Ermine: white fur with the black tails set in staggered rows.</summary>
    public static void Ermine(CourtPen pen, SKRect bounds, SKColor thread)
    {
        using var tails = new SKPath();
        foreach (var (p, _) in Staggered(bounds, 0.085f))
        {
            tails.MoveTo(p.X, p.Y - 0.02f);
            tails.CubicTo(p.X + 0.014f, p.Y, p.X + 0.008f, p.Y + 0.018f, p.X, p.Y + 0.026f);
            tails.CubicTo(p.X - 0.008f, p.Y + 0.018f, p.X - 0.014f, p.Y, p.X, p.Y - 0.02f);
            tails.Close();
            tails.AddOval(Box(p.X - 0.012f, p.Y - 0.024f, 0.005f));
            tails.AddOval(Box(p.X + 0.012f, p.Y - 0.024f, 0.005f));
        }
        pen.Fill(tails, thread);
    }

    /// <summary>Points on rows <paramref name="step"/> apart (or <paramref name="rise"/>), every other row shifted by half a step.</summary>
    private static IEnumerable<(SKPoint Point, bool Odd)> Staggered(SKRect bounds, float step, float rise = 0)
    {
        var down = rise > 0 ? rise : step * 0.8f;
        var row = 0;
        for (var y = bounds.Top + (down / 2); y < bounds.Bottom + down; y += down, row++)
        {
            var odd = (row & 1) == 1;
            for (var x = Start(bounds.Left - step, step) + (odd ? step / 2 : 0); x < bounds.Right + step; x += step)
            {
                yield return (new SKPoint(x, y), odd);
            }
        }
    }

    /// <summary>The first x at or before <paramref name="left"/> on the grid that has a line on the figure's middle.</summary>
    private static float Start(float left, float step) => SymmetricPath.Axis - (MathF.Ceiling((SymmetricPath.Axis - left) / step) * step);

    private static SKRect Box(float x, float y, float r) => new(x - r, y - r, x + r, y + r);
}
