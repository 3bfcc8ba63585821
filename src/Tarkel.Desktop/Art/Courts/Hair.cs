using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>How a court's hair is dressed behind the face.</summary>
internal enum HairCut
{
    /// <summary>A king's: bunched curls at the sides, to the jaw.</summary>
    Curls,

    /// <summary>A jack's: to the jaw, rolled under at the ends.</summary>
    Bob,

    /// <summary>Straight to the shoulders, cut square.</summary>
    Page,

    /// <summary>A queen's: long, falling over the shoulders in waves.</summary>
    Long,

    /// <summary>A queen's: plaited and coiled over the ears.</summary>
    Coils,
}

/// <summary>The courts' hair: the mass behind the face, a fringe over the brow, the strands drawn in.</summary>
internal static class Hair
{
    public static void Back(CourtPen pen, HairCut cut, SKColor colour)
    {
        var strands = Darker(colour);
        switch (cut)
        {
            case HairCut.Curls:
                pen.Shape(() => SymmetricPath.Closed(0.245f,
                    Curve.To(0.42f, 0.245f, 0.352f, 0.3f, 0.352f, 0.39f),
                    Curve.To(0.325f, 0.43f, 0.345f, 0.47f, 0.338f, 0.5f),
                    Curve.To(0.325f, 0.55f, 0.37f, 0.58f, 0.39f, 0.555f),
                    Curve.To(0.4f, 0.585f, 0.46f, 0.575f, 0.46f, 0.545f),
                    Curve.Line(0.5f, 0.5f)), colour);
                Curl(pen, 0.36f, 0.44f, strands);
                Curl(pen, 0.365f, 0.52f, strands);
                break;
            case HairCut.Bob:
                pen.Shape(() => SymmetricPath.Closed(0.24f,
                    Curve.To(0.41f, 0.24f, 0.355f, 0.3f, 0.355f, 0.4f),
                    Curve.To(0.35f, 0.48f, 0.34f, 0.54f, 0.36f, 0.565f),
                    Curve.To(0.38f, 0.59f, 0.46f, 0.585f, 0.46f, 0.55f),
                    Curve.Line(0.5f, 0.5f)), colour);
                using (var roll = SymmetricPath.Pair(Face.Arc(0.36f, 0.55f, 0.425f, 0.56f, 0.008f)))
                {
                    pen.Line(roll, strands, CourtPen.ThreadWidth);
                }
                break;
            case HairCut.Page:
                pen.Shape(() => SymmetricPath.Closed(0.24f,
                    Curve.To(0.41f, 0.24f, 0.35f, 0.3f, 0.35f, 0.4f),
                    Curve.To(0.345f, 0.5f, 0.335f, 0.58f, 0.33f, 0.63f),
                    Curve.Line(0.46f, 0.64f),
                    Curve.Line(0.46f, 0.5f),
                    Curve.Line(0.5f, 0.5f)), colour);
                Strands(pen, strands, 0.4f, 0.62f, 0.345f, 0.025f);
                break;
            case HairCut.Long:
                pen.Shape(() => SymmetricPath.Closed(0.24f,
                    Curve.To(0.4f, 0.24f, 0.345f, 0.3f, 0.345f, 0.42f),
                    Curve.To(0.34f, 0.54f, 0.3f, 0.66f, 0.255f, 0.76f),
                    Curve.To(0.3f, 0.8f, 0.36f, 0.76f, 0.39f, 0.68f),
                    Curve.To(0.41f, 0.63f, 0.45f, 0.6f, 0.46f, 0.58f),
                    Curve.Line(0.46f, 0.5f),
                    Curve.Line(0.5f, 0.5f)), colour);
                Strands(pen, strands, 0.42f, 0.72f, 0.335f, 0.035f);
                break;
            default:
                pen.Shape(() => SymmetricPath.Closed(0.24f,
                    Curve.To(0.41f, 0.24f, 0.355f, 0.3f, 0.355f, 0.4f),
                    Curve.Line(0.36f, 0.48f),
                    Curve.Line(0.5f, 0.48f)), colour);
                foreach (var x in new[] { 0.365f, 0.635f })
                {
                    pen.Bead(x, 0.43f, 0.045f, colour);
                    using var coil = new SKPath();
                    coil.AddArc(new SKRect(x - 0.03f, 0.4f, x + 0.03f, 0.46f), 200, 250);
                    coil.AddArc(new SKRect(x - 0.016f, 0.414f, x + 0.016f, 0.446f), 20, 250);
                    pen.Line(coil, strands, CourtPen.ThreadWidth);
                }
                break;
        }
    }

    /// <summary>The hair over the brow: parted in the middle, or combed in a straight fringe.</summary>
    public static void Fringe(CourtPen pen, SKColor colour, bool parted)
    {
        if (parted)
        {
            pen.Shape(() => SymmetricPath.Closed(0.275f,
                Curve.To(0.47f, 0.27f, 0.41f, 0.29f, 0.385f, 0.35f),
                Curve.To(0.37f, 0.3f, 0.41f, 0.255f, 0.5f, 0.25f)), colour);
            return;
        }
        pen.Shape(() => SymmetricPath.Closed(0.25f,
            Curve.To(0.43f, 0.25f, 0.385f, 0.28f, 0.38f, 0.33f),
            Curve.To(0.41f, 0.32f, 0.45f, 0.325f, 0.47f, 0.33f),
            Curve.To(0.48f, 0.32f, 0.49f, 0.325f, 0.5f, 0.33f)), colour);
    }

    /// <summary>A king's moustache over the lip: its ends curled up, or drooping past the mouth.</summary>
    public static void Moustache(CourtPen pen, SKColor colour, bool curled)
    {
        var y = Face.MouthY;
        pen.Shape(() => curled
            ? SymmetricPath.Closed(y - 0.018f,
                Curve.To(0.47f, y - 0.03f, 0.43f, y - 0.01f, 0.41f, y - 0.03f),
                Curve.To(0.4f, y - 0.04f, 0.39f, y - 0.02f, 0.41f, y - 0.01f),
                Curve.To(0.44f, y + 0.005f, 0.47f, y - 0.003f, 0.5f, y - 0.004f))
            : SymmetricPath.Closed(y - 0.02f,
                Curve.To(0.47f, y - 0.03f, 0.43f, y - 0.01f, 0.425f, y + 0.035f),
                Curve.To(0.44f, y + 0.02f, 0.47f, y - 0.002f, 0.5f, y - 0.004f)), colour);
    }

    /// <summary>Three fine strands on each side from <paramref name="top"/> down to <paramref name="bottom"/>, swept out to <paramref name="outer"/>.</summary>
    public static void Strands(CourtPen pen, SKColor colour, float top, float bottom, float outer, float spacing)
    {
        using var lines = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            var x = outer + 0.015f + (i * spacing * 0.5f);
            lines.MoveTo(x + 0.01f, top);
            lines.QuadTo(x - 0.015f, (top + bottom) / 2, x - (0.03f * (2 - i)), bottom);
        }
        using var both = SymmetricPath.Pair(lines);
        pen.Line(both, colour, CourtPen.ThreadWidth);
    }

    public static SKColor Darker(SKColor colour) =>
        new((byte)(colour.Red * 0.6f), (byte)(colour.Green * 0.55f), (byte)(colour.Blue * 0.5f));

    private static void Curl(CourtPen pen, float x, float y, SKColor colour)
    {
        using var curl = new SKPath();
        curl.AddArc(new SKRect(x - 0.014f, y - 0.014f, x + 0.014f, y + 0.014f), 90, 270);
        using var both = SymmetricPath.Pair(curl);
        pen.Line(both, colour, CourtPen.ThreadWidth);
    }
}
