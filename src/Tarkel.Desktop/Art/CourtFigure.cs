using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The parts every court figure shares, in half-panel coordinates (see <see cref="CourtPen"/>):
/// the robe down to the middle of the card, the face, the arm that holds the rank's emblem and
/// the suit beside the head.
/// </summary>
internal static class CourtFigure
{
    /// <summary>The figure's head: the face oval's centre and half sizes.</summary>
    public const float HeadX = 0.5f;
    public const float HeadY = 0.46f;
    public const float FaceRx = 0.125f;
    public const float FaceRy = 0.155f;

    /// <summary>Where the held emblem's staff stands, and the hand that holds it.</summary>
    public const float StaffX = 0.82f;
    public const float HandY = 0.945f;

    /// <summary>The figure is drawn this much larger about <see cref="ScaleCentreY"/>, and lowered by <see cref="Drop"/>.</summary>
    private const float Scale = 1.12f;
    private const float ScaleCentreY = 0.3f;
    private const float Drop = 0.04f;

    /// <summary>Draws the upper half of the court of <paramref name="rank"/>; <paramref name="half"/> is the half panel's height.</summary>
    public static void Draw(CourtPen pen, Suit suit, int rank, float half)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(0, Drop);
        canvas.Scale(Scale, Scale, 0.5f, ScaleCentreY);
        switch (rank)
        {
            case 11:
                CourtJack.Draw(pen, half);
                break;
            case 12:
                CourtQueen.Draw(pen, half);
                break;
            default:
                CourtKing.Draw(pen, half);
                break;
        }
        canvas.Restore();
        using var ink = Paints.Fill(pen.Colours.Ink);
        SuitPaths.Draw(pen.Canvas, suit, new SKPoint(0.18f, 0.17f), 0.17f, ink);
    }

    /// <summary>
    /// The robe from the shoulders down past the middle, where the other half covers it, woven
    /// with small gold suits.
    /// </summary>
    public static void Robe(CourtPen pen, float half)
    {
        var hem = half + 0.05f;
        using var robe = SymmetricPath.Closed(0.64f,
            Curve.Line(0.4f, 0.645f),
            Curve.To(0.3f, 0.66f, 0.16f, 0.7f, 0.11f, 0.8f),
            Curve.To(0.07f, 0.88f, 0.06f, 1f, 0.05f, hem),
            Curve.Line(0.5f, hem));
        pen.Shape(robe, pen.Colours.Robe);
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.ClipPath(robe, antialias: true);
        using var gold = Paints.Fill(Palette.Gold);
        foreach (var (x, y) in new[] { (0.15f, 1.02f), (0.27f, 1.13f), (0.14f, 1.24f), (0.36f, 1.25f) })
        {
            SuitPaths.Draw(canvas, pen.Suit, new SKPoint(x, y), 0.05f, gold);
            SuitPaths.Draw(canvas, pen.Suit, new SKPoint(1 - x, y), 0.05f, gold);
        }
        canvas.Restore();
    }

    /// <summary>The front of the robe from <paramref name="top"/> down, in the second cloth, with gold studs.</summary>
    public static void Placket(CourtPen pen, float top, float half)
    {
        using var placket = new SKPath();
        placket.AddRect(new SKRect(0.42f, top, 0.58f, half + 0.05f));
        pen.Shape(placket, pen.Colours.Cloth);
        for (var y = 0.98f; y < half; y += 0.1f)
        {
            pen.Bead(0.5f, y, 0.02f, Palette.Gold);
        }
    }

    /// <summary>The neck under the face.</summary>
    public static void Neck(CourtPen pen)
    {
        using var neck = new SKPath();
        neck.AddRect(new SKRect(0.455f, HeadY + 0.1f, 0.545f, 0.67f));
        pen.Shape(neck, CourtColours.Skin);
    }

    /// <summary>The face with its eyes, brows, nose and mouth; a king draws his beard over the chin.</summary>
    public static void Face(CourtPen pen)
    {
        pen.Oval(HeadX, HeadY, FaceRx, FaceRy, CourtColours.Skin);
        var eyeY = HeadY - 0.01f;
        using var cheeks = SymmetricPath.Pair(Oval(0.425f, HeadY + 0.06f, 0.028f, 0.018f));
        pen.Fill(cheeks, CourtColours.Blush.WithAlpha(150));
        using var eyes = SymmetricPath.Pair(Oval(0.452f, eyeY, 0.02f, 0.011f));
        pen.Fill(eyes, SKColors.White);
        using var pupils = SymmetricPath.Pair(Oval(0.455f, eyeY, 0.009f, 0.009f));
        pen.Fill(pupils, new SKColor(0x2A, 0x3F, 0x6A));
        using var lids = SymmetricPath.Pair(Arc(0.43f, eyeY - 0.004f, 0.474f, eyeY - 0.004f, -0.018f));
        pen.Line(lids, new SKColor(0x22, 0x1F, 0x29), 0.009f);
        using var brows = SymmetricPath.Pair(Arc(0.425f, eyeY - 0.035f, 0.478f, eyeY - 0.033f, -0.016f));
        pen.Line(brows, new SKColor(0x6B, 0x45, 0x25), 0.011f);
        using var nose = new SKPath();
        nose.MoveTo(0.505f, eyeY + 0.01f);
        nose.CubicTo(0.5f, eyeY + 0.04f, 0.485f, eyeY + 0.06f, 0.49f, eyeY + 0.068f);
        nose.QuadTo(0.5f, eyeY + 0.075f, 0.515f, eyeY + 0.066f);
        pen.Line(nose, new SKColor(0x9A, 0x62, 0x48), 0.008f);
        using var mouth = SymmetricPath.Closed(HeadY + 0.085f,
            Curve.To(0.49f, HeadY + 0.08f, 0.475f, HeadY + 0.085f, 0.468f, HeadY + 0.092f),
            Curve.To(0.48f, HeadY + 0.106f, 0.49f, HeadY + 0.108f, 0.5f, HeadY + 0.108f));
        pen.Fill(mouth, CourtColours.Lips);
    }

    /// <summary>
    /// The forearm brought across the body to the staff: a sleeve of <paramref name="sleeve"/>
    /// with a gold cuff, and the hand closed round the staff.
    /// </summary>
    public static void Arm(CourtPen pen, SKColor sleeve)
    {
        using var arm = new SKPath();
        arm.MoveTo(0.56f, 0.9f);
        arm.CubicTo(0.64f, 0.86f, 0.72f, 0.87f, 0.78f, 0.895f);
        arm.LineTo(0.78f, 0.995f);
        arm.CubicTo(0.71f, 1f, 0.63f, 1.03f, 0.57f, 1.06f);
        arm.CubicTo(0.52f, 1.01f, 0.52f, 0.94f, 0.56f, 0.9f);
        arm.Close();
        pen.Shape(arm, sleeve);
        using var cuff = new SKPath();
        cuff.AddRoundRect(new SKRect(0.755f, HandY - 0.06f, 0.79f, HandY + 0.06f), 0.012f, 0.012f);
        pen.Shape(cuff, Palette.Gold);
        pen.Oval(StaffX + 0.01f, HandY, 0.045f, 0.052f, CourtColours.Skin);
        using var fingers = new SKPath();
        foreach (var y in new[] { HandY - 0.015f, HandY + 0.015f })
        {
            fingers.MoveTo(StaffX - 0.01f, y);
            fingers.QuadTo(StaffX + 0.02f, y + 0.008f, StaffX + 0.05f, y);
        }
        pen.Line(fingers, new SKColor(0x9A, 0x62, 0x48), 0.007f);
    }

    /// <summary>A staff of <paramref name="colour"/> from <paramref name="top"/> down past the middle of the card.</summary>
    public static void Staff(CourtPen pen, float top, float half, SKColor colour)
    {
        using var staff = new SKPath();
        staff.AddRect(new SKRect(StaffX - 0.018f, top, StaffX + 0.018f, half + 0.05f));
        pen.Shape(staff, colour);
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return path;
    }

    /// <summary>An open curve from one point to another, bowed by <paramref name="bow"/> (negative: upwards).</summary>
    public static SKPath Arc(float x1, float y1, float x2, float y2, float bow)
    {
        var path = new SKPath();
        path.MoveTo(x1, y1);
        path.QuadTo((x1 + x2) / 2, ((y1 + y2) / 2) + (2 * bow), x2, y2);
        return path;
    }
}
