/*
 * Paints the skin and features of a court head in panel coordinates, in three calls that Figure
 * spaces out so that other layers fall between them. Neck comes before the robe, which covers its
 * lower end; Draw follows the back hair and lays the features over the face from skin to lines;
 * Brows waits until the fringe is on. Draw and Brows run on a canvas already tilted and enlarged
 * for the head, while Neck does not.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// The court's face, centred on (<see cref="X"/>, <see cref="Y"/>): almond eyes under drawn
/// brows, a long nose, a small mouth. <c>gaze</c> turns the eyes to one side (-1 to 1).
/// </summary>
internal static class Face
{
    public const float X = 0.5f;
    public const float Y = 0.4f;
    public const float Top = 0.26f;
    /// <summary>
    /// Together with X this is also the pivot about which Figure tilts and scales the head, so
    /// changing it moves hair and headwear too.
    /// </summary>
    public const float Chin = 0.545f;
    public const float HalfWidth = 0.115f;
    public const float EyeY = 0.392f;
    public const float MouthY = 0.492f;

    private static readonly SKColor Feature = new(0x5A, 0x33, 0x22);
    private static readonly SKColor Iris = new(0x2E, 0x4E, 0x7A);

    /// <summary>The neck, from under the chin to the collar.</summary>
    public static void Neck(CourtPen pen, float bottom = 0.64f)
    {
        // Starts 0.06 above the chin so that the face, drawn later, hides the top edge even when
        // the head tilts and the neck stays upright.
        using var neck = new SKPath();
        neck.AddRect(new SKRect(X - 0.05f, Chin - 0.06f, X + 0.05f, bottom));
        pen.Shape(neck, CourtColours.Skin);
    }

    public static void Draw(CourtPen pen, float gaze, bool young)
    {
        using var face = SymmetricPath.Closed(Top,
            Curve.To(0.445f, Top, X - HalfWidth, 0.3f, X - HalfWidth, 0.385f),
            Curve.To(X - HalfWidth, 0.47f, 0.435f, Chin - 0.005f, X, Chin));
        pen.Shape(face, CourtColours.Skin);

        using var cheeks = SymmetricPath.Pair(Oval(0.44f, 0.46f, 0.024f, 0.015f));
        pen.Fill(cheeks, CourtColours.Blush.WithAlpha(young ? (byte)120 : (byte)80));

        using var eyes = SymmetricPath.Pair(Eye());
        pen.Fill(eyes, CourtColours.Paper);
        // The clip keeps the irises inside the almonds: at full gaze they reach into the narrowing
        // corners. It must be lifted before the lids, which run slightly past the eyes.
        pen.Canvas.Save();
        pen.Canvas.ClipPath(eyes, antialias: true);
        // Added to both eyes rather than mirrored, so they look the same way: a gaze of 1 moves
        // the centres from 0.455 and 0.545 to 0.464 and 0.554.
        var shift = gaze * 0.009f;
        using var irises = new SKPath();
        irises.AddCircle(0.455f + shift, EyeY, 0.0125f);
        irises.AddCircle(0.545f + shift, EyeY, 0.0125f);
        pen.Fill(irises, Iris);
        using var pupils = new SKPath();
        pupils.AddCircle(0.455f + shift, EyeY, 0.005f);
        pupils.AddCircle(0.545f + shift, EyeY, 0.005f);
        pen.Fill(pupils, CourtPen.OutlineColour);
        pen.Canvas.Restore();
        using var lids = SymmetricPath.Pair(Lid());
        // Line widths are not corrected for the canvas scale as Shape's outlines are, so these
        // strokes thicken with the enlarged head.
        pen.Line(lids, CourtPen.OutlineColour, CourtPen.OutlineWidth);
        using var creases = SymmetricPath.Pair(Arc(0.432f, EyeY - 0.02f, 0.472f, EyeY - 0.022f, -0.007f));
        pen.Line(creases, Feature, CourtPen.ThreadWidth * 0.8f);

        using var nose = new SKPath();
        nose.MoveTo(0.486f, 0.368f);
        nose.CubicTo(0.49f, 0.4f, 0.487f, 0.43f, 0.482f, 0.447f);
        nose.CubicTo(0.49f, 0.458f, 0.507f, 0.458f, 0.518f, 0.45f);
        pen.Line(nose, Feature, CourtPen.ThreadWidth * 1.1f);

        using var lips = SymmetricPath.Closed(MouthY - 0.008f,
            Curve.To(0.49f, MouthY - 0.011f, 0.478f, MouthY - 0.006f, 0.47f, MouthY),
            Curve.To(0.48f, MouthY + 0.014f, 0.49f, MouthY + 0.016f, X, MouthY + 0.016f));
        pen.Fill(lips, CourtColours.Lips);
        using var parting = Arc(0.47f, MouthY, 0.53f, MouthY, 0.003f);
        pen.Line(parting, Feature, CourtPen.ThreadWidth * 0.9f);
        if (!young)
        {
            using var lines = SymmetricPath.Pair(Arc(0.448f, 0.452f, 0.462f, 0.485f, -0.003f));
            pen.Line(lines, Feature.WithAlpha(150), CourtPen.ThreadWidth * 0.7f);
        }
    }

    /// <summary>Brows of <paramref name="colour"/>, drawn after the hair so that a fringe does not hide them.</summary>
    public static void Brows(CourtPen pen, SKColor colour, float lift = 0)
    {
        // y runs down, so a positive lift is subtracted to raise the brows.
        using var brows = SymmetricPath.Pair(Arc(0.424f, 0.364f - lift, 0.482f, 0.36f - lift, -0.009f));
        pen.Line(brows, colour, CourtPen.OutlineWidth * 1.05f);
    }

    private static SKPath Eye()
    {
        var eye = new SKPath();
        eye.MoveTo(0.428f, EyeY + 0.002f);
        eye.CubicTo(0.44f, EyeY - 0.02f, 0.468f, EyeY - 0.02f, 0.479f, EyeY + 0.001f);
        eye.CubicTo(0.466f, EyeY + 0.016f, 0.442f, EyeY + 0.017f, 0.428f, EyeY + 0.002f);
        eye.Close();
        return eye;
    }

    /// <summary>
    /// Left open, unlike the eye, so that only the upper edge gets the heavy line.
    /// </summary>
    private static SKPath Lid()
    {
        var lid = new SKPath();
        lid.MoveTo(0.425f, EyeY + 0.004f);
        lid.CubicTo(0.44f, EyeY - 0.021f, 0.468f, EyeY - 0.021f, 0.481f, EyeY + 0.001f);
        return lid;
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
        // A quadratic curve's middle lies halfway to its control point, hence the doubling: the
        // mouth's bow of 0.003 puts the control at 0.498 and the middle at 0.495.
        path.QuadTo((x1 + x2) / 2, ((y1 + y2) / 2) + (2 * bow), x2, y2);
        return path;
    }
}
