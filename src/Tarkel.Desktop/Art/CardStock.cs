using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The shape every card shares: a rounded rectangle with a thin edge.</summary>
internal static class CardStock
{
    /// <summary>The width of a card of this size, limited by its height at the 5:7 ratio.</summary>
    public static float Unit(float width, float height) => Math.Min(width, height * 5f / 7f);

    public static SKRoundRect Outline(float width, float height)
    {
        var unit = Unit(width, height);
        var edge = EdgeWidth(unit);
        var radius = unit * 0.065f;
        return new SKRoundRect(new SKRect(edge / 2, edge / 2, width - (edge / 2), height - (edge / 2)), radius);
    }

    public static float EdgeWidth(float unit) => Math.Max(unit * 0.007f, 0.75f);

    /// <summary>Draws the white card with its edge.</summary>
    public static void DrawBlank(SKCanvas canvas, float width, float height)
    {
        using var outline = Outline(width, height);
        using var fill = Paints.Fill(Palette.CardWhite);
        canvas.DrawRoundRect(outline, fill);
        using var edge = Paints.Stroke(Palette.CardEdge, EdgeWidth(Unit(width, height)));
        canvas.DrawRoundRect(outline, edge);
    }
}
