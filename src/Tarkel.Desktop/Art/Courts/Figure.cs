using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// Draws the upper half of a court figure from its design, always in the same order: what is
/// worn behind, the robe and its front, the collar, what the hands hold, the forearms and
/// hands, the head, and the suit beside it.
/// </summary>
internal static class Figure
{
    /// <summary>Heads are drawn larger than the body's proportions, as on printed court cards.</summary>
    private const float HeadScale = 1.12f;

    /// <summary>From the centre of a hand to its wrist.</summary>
    private const float Wrist = 0.045f;

    public static CourtDesign For(Suit suit, int rank) => rank switch
    {
        11 => Jacks.BySuit[(int)suit],
        12 => Queens.BySuit[(int)suit],
        _ => Kings.BySuit[(int)suit],
    };

    /// <summary>Draws <paramref name="design"/>; <paramref name="half"/> is the half panel's height.</summary>
    public static void Draw(CourtPen pen, CourtDesign design, float half)
    {
        pen.SetWeightScale();
        var head = design.Head;
        if (head.Behind is { } behind)
        {
            Posed(pen, head, () => behind(pen));
        }
        Face.Neck(pen);
        var gown = design.Gown;
        Dress.Robe(pen, Robe(pen, gown.Robe), half, gown.Shoulder);
        Dress.Front(pen, Second(pen, gown.Front), gown.FrontTop, half, gown.FrontWidth, gown.FrontStitch);
        gown.Collar(pen);
        foreach (var hold in design.Holds)
        {
            pen.At(hold.Grip, hold.Lean, () => hold.Attribute(pen));
            var toElbow = hold.Elbow - hold.Grip;
            var wrist = hold.Grip + new SKPoint(toElbow.X / toElbow.Length * Wrist, toElbow.Y / toElbow.Length * Wrist);
            Arms.Sleeve(pen, Second(pen, hold.Sleeve), hold.Elbow, wrist, 0.13f);
            if (hold.Open)
            {
                Arms.Open(pen, hold.Grip, hold.Lean);
            }
            else
            {
                Arms.Fist(pen, hold.Grip, hold.Lean, hold.Elbow.X < hold.Grip.X ? 1 : -1);
            }
        }
        Posed(pen, head, () => DrawHead(pen, head));
        Emblem(pen, design.EmblemLeft);
    }

    /// <summary>The robe's cloth: the suit's ink woven with gold.</summary>
    public static Cloth Robe(CourtPen pen, Weave weave) => new(pen.Colours.Robe, CourtColours.Blend(Palette.Gold, pen.Colours.Robe, 0.2f), weave);

    /// <summary>The second cloth, woven with pale gold.</summary>
    public static Cloth Second(CourtPen pen, Weave weave) => new(pen.Colours.Cloth, Palette.GoldLight, weave);

    private static void DrawHead(CourtPen pen, Head head)
    {
        if (head.Cut is { } cut)
        {
            Hair.Back(pen, cut, head.Hair);
        }
        head.Frame?.Invoke(pen);
        Face.Draw(pen, head.Gaze, head.Young);
        if (head.Cut is not null)
        {
            Hair.Fringe(pen, head.Hair, head.Parted);
        }
        Face.Brows(pen, Hair.Darker(head.Hair));
        if (head.Beard is { } beard)
        {
            Beard.Draw(pen, beard, head.Hair);
            Hair.Moustache(pen, head.Hair, head.CurledMoustache);
        }
        head.Headwear(pen);
    }

    /// <summary>Draws with the pen moved aside and tilted about the chin as the head is, and the head's scale.</summary>
    private static void Posed(CourtPen pen, Head head, Action draw)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(head.Dx, 0);
        canvas.RotateDegrees(head.Tilt, Face.X, Face.Chin);
        canvas.Scale(HeadScale, HeadScale, Face.X, Face.Chin);
        draw();
        canvas.Restore();
    }

    /// <summary>The suit in the court's ink beside the head, in the upper corner on the left or the right.</summary>
    private static void Emblem(CourtPen pen, bool left)
    {
        using var ink = Paints.Fill(pen.Colours.Ink);
        SuitPaths.Draw(pen.Canvas, pen.Suit, new SKPoint(left ? 0.2f : 0.8f, 0.14f), 0.14f, ink);
    }
}
