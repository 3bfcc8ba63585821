using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>What sets one court figure apart from the others: its dress, what it holds, its head, and the side its suit is on.</summary>
internal sealed record CourtDesign(Gown Gown, Hold[] Holds, Head Head, bool EmblemLeft);

/// <summary>
/// The dress: the robe's pattern and how far in from the panel's side its shoulders slope,
/// the front panel's pattern, top, width and embroidered edges, and the collar worn over it.
/// </summary>
internal sealed record Gown(Weave Robe, float Shoulder, Weave Front, float FrontTop, float FrontWidth, Stitch FrontStitch, Action<CourtPen> Collar);

/// <summary>
/// One hand and what it holds: the attribute, drawn about the grip and leaning by
/// <paramref name="Lean"/> degrees; the forearm from the elbow in a sleeve of the second
/// cloth; the hand closed round the attribute, or open under it.
/// </summary>
internal sealed record Hold(SKPoint Grip, float Lean, Action<CourtPen> Attribute, SKPoint Elbow, Weave Sleeve, bool Open = false);

/// <summary>
/// The head: moved aside and tilted, the colour and cut of the hair (none under a wimple), the
/// fringe parted or straight, where the eyes look, a young face or an older one, a beard and
/// moustache for a king, the headwear, anything worn behind the figure (a veil) and what frames
/// the face in place of hair (a wimple).
/// </summary>
internal sealed record Head(float Dx, float Tilt, SKColor Hair, HairCut? Cut, bool Parted, float Gaze, bool Young, Action<CourtPen> Headwear)
{
    public BeardCut? Beard { get; init; }

    public bool CurledMoustache { get; init; }

    public Action<CourtPen>? Behind { get; init; }

    /// <summary>Drawn about the face before it, in place of the hair behind it (a wimple).</summary>
    public Action<CourtPen>? Frame { get; init; }
}
