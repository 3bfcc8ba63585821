using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>How a king's beard is cut.</summary>
internal enum BeardCut
{
    Round,
    Pointed,
    Forked,
    Long,
}

/// <summary>A king's beard, from the cheeks round under the mouth, with its strands drawn in.</summary>
internal static class Beard
{
    public static void Draw(CourtPen pen, BeardCut cut, SKColor colour)
    {
        var under = Face.MouthY + 0.024f;
        pen.Shape(() => SymmetricPath.Closed(under,
            Curve.To(0.47f, under, 0.45f, Face.MouthY - 0.005f, 0.43f, Face.MouthY - 0.03f),
            Curve.To(0.41f, 0.44f, 0.395f, 0.42f, 0.386f, 0.405f),
            Lower(cut)[0],
            Lower(cut)[1]), colour);
        using var strands = new SKPath();
        foreach (var x in new[] { 0.44f, 0.47f, 0.53f, 0.56f })
        {
            var lean = (x - 0.5f) * 0.6f;
            strands.MoveTo(x, under + 0.02f);
            strands.QuadTo(x + lean, (under + Tip(cut)) / 2, 0.5f + ((x - 0.5f) * 0.6f), Tip(cut) - 0.03f);
        }
        pen.Line(strands, Hair.Darker(colour), CourtPen.ThreadWidth);
    }

    /// <summary>The lowest point of the beard on the middle line.</summary>
    private static float Tip(BeardCut cut) => cut switch
    {
        BeardCut.Round => 0.64f,
        BeardCut.Pointed => 0.69f,
        BeardCut.Forked => 0.65f,
        _ => 0.76f,
    };

    /// <summary>The beard's outer edge from the cheek down to the tip.</summary>
    private static Curve[] Lower(BeardCut cut) => cut switch
    {
        BeardCut.Round =>
        [
            Curve.To(0.37f, 0.5f, 0.38f, 0.58f, 0.41f, 0.61f),
            Curve.To(0.44f, 0.64f, 0.47f, 0.645f, 0.5f, 0.64f),
        ],
        BeardCut.Pointed =>
        [
            Curve.To(0.375f, 0.5f, 0.39f, 0.57f, 0.43f, 0.62f),
            Curve.To(0.46f, 0.655f, 0.485f, 0.675f, 0.5f, 0.69f),
        ],
        BeardCut.Forked =>
        [
            Curve.To(0.37f, 0.52f, 0.4f, 0.62f, 0.455f, 0.7f),
            Curve.To(0.47f, 0.68f, 0.485f, 0.66f, 0.5f, 0.65f),
        ],
        _ =>
        [
            Curve.To(0.37f, 0.52f, 0.38f, 0.64f, 0.42f, 0.7f),
            Curve.To(0.445f, 0.74f, 0.475f, 0.76f, 0.5f, 0.76f),
        ],
    };
}
