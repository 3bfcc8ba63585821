/*
 * Paints the king from back to front in the same half-panel coordinates as the other courts, on a
 * canvas that CourtFigure.Draw has already scaled and lowered. Draw lays down the sceptre, robe,
 * cape and arm, then builds the head over them: hair, neck, face, beard and crown. Shared parts
 * come from CourtFigure and the rest from the methods here. Later shapes cover earlier ones, so
 * moving a call changes what is visible.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The king: a closed crown over a velvet cap, a full beard, an ermine cape and a sceptre.</summary>
internal static class CourtKing
{
    public static void Draw(CourtPen pen, float half)
    {
        var colours = pen.Colours;
        CourtFigure.Staff(pen, 0.3f, half, Palette.Gold);
        // The orb follows the staff to cover its top end: the staff starts at 0.3, inside an orb
        // reaching from 0.235 to 0.325.
        Orb(pen);
        CourtFigure.Robe(pen, half);
        CourtFigure.Placket(pen, 0.8f, half);
        // The cape goes over the robe and the top of the placket, which starts at 0.8 while the
        // cape reaches 0.84 at the middle. The arm then lies over the cape.
        Cape(pen);
        CourtFigure.Arm(pen, colours.Cloth);

        var hair = CourtColours.Hair(13);
        pen.Shape(() => SymmetricPath.Closed(0.29f,
            Curve.To(0.42f, 0.29f, 0.345f, 0.32f, 0.345f, 0.42f),
            Curve.To(0.34f, 0.52f, 0.35f, 0.58f, 0.38f, 0.61f),
            Curve.Line(0.5f, 0.61f)), hair);
        CourtFigure.Neck(pen);
        CourtFigure.Face(pen);
        // The beard needs the finished face beneath it, as it covers the chin and reworks the
        // mouth; the crown then covers the top of the hair.
        Beard(pen, hair);
        Crown(pen);
    }

    /// <summary>The orb with a cross that tops the sceptre.</summary>
    private static void Orb(CourtPen pen)
    {
        var x = CourtFigure.StaffX;
        using var cross = new SKPath();
        // The foot of the cross runs down to 0.25, below the orb's top, and the orb drawn next
        // covers it.
        cross.AddRect(new SKRect(x - 0.012f, 0.17f, x + 0.012f, 0.25f));
        cross.AddRect(new SKRect(x - 0.035f, 0.19f, x + 0.035f, 0.212f));
        pen.Shape(cross, Palette.Gold);
        pen.Bead(x, 0.28f, 0.045f, Palette.Gold);
        using var girdle = CourtFigure.Arc(x - 0.045f, 0.28f, x + 0.045f, 0.28f, 0.008f);
        pen.Line(girdle, Palette.GoldDark);
    }

    /// <summary>The ermine cape over the shoulders, white with black tails.</summary>
    private static void Cape(CourtPen pen)
    {
        pen.Shape(() => SymmetricPath.Closed(0.6f,
            Curve.Line(0.39f, 0.6f),
            Curve.To(0.27f, 0.63f, 0.13f, 0.69f, 0.09f, 0.82f),
            Curve.To(0.08f, 0.9f, 0.12f, 0.96f, 0.19f, 0.96f),
            Curve.To(0.3f, 0.95f, 0.4f, 0.86f, 0.5f, 0.84f)), CourtColours.Ermine);
        // Positions are given for the left side only and Pair supplies the right, so four entries
        // make eight tails.
        foreach (var (x, y) in new[] { (0.16f, 0.86f), (0.26f, 0.78f), (0.38f, 0.71f), (0.29f, 0.9f) })
        {
            using var tails = SymmetricPath.Pair(Tail(x, y));
            pen.Fill(tails, new SKColor(0x22, 0x1F, 0x29));
        }
    }

    /// <summary>
    /// Builds a closed drop 0.05 tall, from 0.022 above the given point to 0.028 below it. The
    /// caller disposes of nothing here but the pair made from it.
    /// </summary>
    private static SKPath Tail(float x, float y)
    {
        var path = new SKPath();
        path.MoveTo(x, y - 0.022f);
        path.CubicTo(x + 0.016f, y - 0.005f, x + 0.01f, y + 0.02f, x, y + 0.028f);
        path.CubicTo(x - 0.01f, y + 0.02f, x - 0.016f, y - 0.005f, x, y - 0.022f);
        path.Close();
        return path;
    }

    /// <summary>A full beard from the cheeks to a point below the chin, with a curled moustache.</summary>
    private static void Beard(CourtPen pen, SKColor hair)
    {
        var y = CourtFigure.HeadY;
        pen.Shape(() => SymmetricPath.Closed(y + 0.11f,
            Curve.To(0.46f, y + 0.11f, 0.43f, y + 0.07f, 0.38f, y + 0.02f),
            Curve.To(0.37f, y + 0.13f, 0.42f, y + 0.25f, 0.5f, y + 0.3f)), hair);
        using var strands = new SKPath();
        foreach (var x in new[] { 0.44f, 0.5f, 0.56f })
        {
            strands.MoveTo(x, y + 0.15f);
            // Strands bow outwards and then gather towards the middle: x = 0.44 bends by way of
            // 0.422 and ends at 0.47, 0.56 mirrors it, and 0.5 stays straight.
            strands.QuadTo(x + ((x - 0.5f) * 0.3f), y + 0.21f, 0.5f + ((x - 0.5f) * 0.5f), y + 0.26f);
        }
        pen.Line(strands, new SKColor(0xA8, 0x7A, 0x26), 0.008f);
        // This mouth sits lower than the one Face drew; the moustache comes after it and covers
        // the upper part of Face's mouth.
        using var mouth = CourtFigure.Oval(0.5f, y + 0.115f, 0.03f, 0.011f);
        pen.Fill(mouth, CourtColours.Lips);
        pen.Shape(() => SymmetricPath.Closed(y + 0.085f,
            Curve.To(0.47f, y + 0.075f, 0.43f, y + 0.09f, 0.41f, y + 0.1f),
            Curve.To(0.43f, y + 0.11f, 0.47f, y + 0.1f, 0.5f, y + 0.1f)), hair);
    }

    /// <summary>A crown of five rounded points on a jewelled band, over a velvet cap.</summary>
    private static void Crown(CourtPen pen)
    {
        // The velvet goes first so that it shows between the gold points; the gold and the band
        // then cover its lower edge at 0.3.
        pen.Shape(() => SymmetricPath.Closed(0.11f,
            Curve.To(0.43f, 0.11f, 0.37f, 0.16f, 0.36f, 0.3f),
            Curve.Line(0.5f, 0.3f)), pen.Colours.Cloth);
        pen.Shape(() => SymmetricPath.Closed(0.1f,
            Curve.To(0.49f, 0.16f, 0.46f, 0.21f, 0.43f, 0.23f),
            Curve.To(0.42f, 0.19f, 0.41f, 0.16f, 0.4f, 0.14f),
            Curve.To(0.39f, 0.19f, 0.36f, 0.22f, 0.34f, 0.23f),
            Curve.To(0.34f, 0.2f, 0.34f, 0.17f, 0.335f, 0.15f),
            Curve.Line(0.34f, 0.33f),
            Curve.Line(0.5f, 0.33f)), Palette.Gold);
        using var band = new SKPath();
        band.AddRect(new SKRect(0.335f, 0.27f, 0.665f, 0.33f));
        pen.Shape(band, Palette.Gold);
        // Each pearl sits 0.005 above the tip of its point, so a change to the crown's outline
        // needs the same change here. Mirroring by 1 - x gives the five points.
        foreach (var (x, top) in new[] { (0.335f, 0.145f), (0.4f, 0.135f), (0.5f, 0.095f) })
        {
            pen.Bead(x, top, 0.018f, CourtColours.Pearl);
            pen.Bead(1 - x, top, 0.018f, CourtColours.Pearl);
        }
        pen.Oval(0.5f, 0.3f, 0.022f, 0.018f, pen.Colours.Cloth);
        pen.Oval(0.41f, 0.3f, 0.014f, 0.012f, pen.Colours.Ink);
        pen.Oval(0.59f, 0.3f, 0.014f, 0.012f, pen.Colours.Ink);
    }
}
