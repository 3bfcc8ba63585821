using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>A pattern drawn in <c>thread</c> over the bounds of a piece of dress; the pen has clipped it to the piece.</summary>
internal delegate void Weave(CourtPen pen, SKRect bounds, SKColor thread);

/// <summary>A cloth of the court's dress: its ground colour, and a pattern woven over it in a thread colour.</summary>
internal sealed record Cloth(SKColor Ground, SKColor Thread, Weave Weave)
{
    /// <summary>Cloth with no pattern.</summary>
    public static Cloth Plain(SKColor ground) => new(ground, ground, static (_, _, _) => { });
}
