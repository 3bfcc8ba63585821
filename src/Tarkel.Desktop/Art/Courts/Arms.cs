using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The courts' arms: a sleeve from the shoulder to the wrist with a gold cuff, and the hand.</summary>
internal static class Arms
{
    /// <summary>
    /// A forearm's sleeve of <paramref name="cloth"/> from <paramref name="elbow"/>, where it
    /// is <paramref name="width"/> wide, narrowing to <paramref name="wrist"/>, with a gold cuff.
    /// </summary>
    public static void Sleeve(CourtPen pen, Cloth cloth, SKPoint elbow, SKPoint wrist, float width)
    {
        var along = wrist - elbow;
        var length = along.Length;
        var d = new SKPoint(along.X / length, along.Y / length);
        var n = new SKPoint(-d.Y, d.X);
        SKPoint At(SKPoint from, float across, float back) => new(from.X + (n.X * across) - (d.X * back), from.Y + (n.Y * across) - (d.Y * back));
        var half = width / 2;
        var end = width * 0.32f;
        using var sleeve = new SKPath();
        sleeve.MoveTo(At(elbow, half, 0));
        sleeve.QuadTo(At(elbow, half * 0.8f, -length * 0.5f), At(wrist, end, 0));
        sleeve.LineTo(At(wrist, -end, 0));
        sleeve.QuadTo(At(elbow, -half * 0.8f, -length * 0.5f), At(elbow, -half, 0));
        sleeve.CubicTo(At(elbow, -half, half * 1.1f), At(elbow, half, half * 1.1f), At(elbow, half, 0));
        sleeve.Close();
        pen.Dress(sleeve, cloth);
        using var cuff = new SKPath();
        cuff.MoveTo(At(wrist, end * 1.2f, 0.02f));
        cuff.LineTo(At(wrist, -end * 1.2f, 0.02f));
        Trims.Border(pen, cuff, 0.034f, Palette.Gold, Stitch.Dots, pen.Colours.Ink);
    }

    /// <summary>A hand closed round a staff through <paramref name="at"/> that leans by <paramref name="degrees"/>; the knuckles face <paramref name="side"/> (1 right, -1 left).</summary>
    public static void Fist(CourtPen pen, SKPoint at, float degrees, float side = 1)
    {
        pen.At(at, degrees, () =>
        {
            pen.Canvas.Scale(side * HandSize, HandSize);
            using var hand = new SKPath();
            hand.AddRoundRect(new SKRect(-0.032f, -0.036f, 0.04f, 0.036f), 0.026f, 0.026f);
            pen.Shape(hand, CourtColours.Skin);
            using var fingers = new SKPath();
            foreach (var y in new[] { -0.018f, 0f, 0.018f })
            {
                fingers.MoveTo(0.006f, y);
                fingers.QuadTo(0.026f, y + 0.004f, 0.038f, y);
            }
            pen.Line(fingers, Knuckle, CourtPen.ThreadWidth);
            using var thumb = new SKPath();
            thumb.MoveTo(-0.028f, -0.02f);
            thumb.QuadTo(-0.005f, -0.032f, 0.012f, -0.024f);
            pen.Line(thumb, Knuckle, CourtPen.ThreadWidth);
        });
    }

    /// <summary>An open hand raised at <paramref name="at"/>, fingers up, holding a stem between thumb and finger.</summary>
    public static void Open(CourtPen pen, SKPoint at, float degrees)
    {
        pen.At(at, degrees, () =>
        {
            pen.Canvas.Scale(HandSize);
            pen.Shape(() => SymmetricPath.Closed(-0.06f,
                Curve.To(0.485f, -0.06f, 0.47f, -0.055f, 0.468f, -0.03f),
                Curve.To(0.465f, 0f, 0.47f, 0.03f, 0.475f, 0.04f),
                Curve.Line(0.5f, 0.045f)).Moved(-0.5f, 0), CourtColours.Skin);
            using var fingers = new SKPath();
            foreach (var x in new[] { -0.012f, 0.002f, 0.016f })
            {
                fingers.MoveTo(x, -0.05f);
                fingers.LineTo(x, -0.02f);
            }
            pen.Line(fingers, Knuckle, CourtPen.ThreadWidth);
        });
    }

    private const float HandSize = 1.25f;

    private static readonly SKColor Knuckle = new(0x9A, 0x62, 0x48);

}
