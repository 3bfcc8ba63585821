/*
 * Draws four cards turned about one pivot below them, scaled to the space given. Draw measures the
 * fan with FanBounds, sets up a centred and scaled canvas, then has DrawCard paint each card in
 * its own turned frame. Both the measuring and the drawing use the same angles, pivot and card
 * size, so the box matches the cards.
 */
using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>The game's emblem: a fan of four cards, one of each suit, fitted and centred.</summary>
internal static class Emblem
{
    private const float CardWidth = 0.5f;
    private const float CardHeight = CardWidth * 1.4f;
    private const float PivotDrop = 1.1f;
    /// <summary>
    /// Degrees, from left to right, paired by index with Suits, so the two arrays need the same
    /// length. Later cards lie over earlier ones.
    /// </summary>
    private static readonly float[] Angles = [-21f, -7f, 7f, 21f];
    private static readonly Suit[] Suits = [Suit.Spades, Suit.Hearts, Suit.Clubs, Suit.Diamonds];

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        var bounds = FanBounds();
        // The tighter side decides, less a margin of 3% at either end. The fan is about 1.51 by
        // 0.86 units, so a 151 by 100 area gives min(100, 116) * 0.94, about 94.
        var scale = Math.Min(width / bounds.Width, height / bounds.Height) * 0.94f;
        canvas.Save();
        canvas.Translate(width / 2, height / 2);
        canvas.Scale(scale, scale);
        // The box is not centred on the origin, its middle lying about 0.06 lower, so the fan is
        // shifted by that middle.
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        for (var i = 0; i < Angles.Length; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(Angles[i], 0, PivotDrop);
            // DrawCard works from the card's top left corner, while the turn is set about a pivot
            // measured from its centre.
            canvas.Translate(-CardWidth / 2, -CardHeight / 2);
            DrawCard(canvas, Suits[i], front: i == Angles.Length - 1);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>The fan's extent around its middle card's centre, the origin.</summary>
    private static SKRect FanBounds()
    {
        var bounds = SKRect.Empty;
        foreach (var angle in Angles)
        {
            var turn = SKMatrix.CreateRotationDegrees(angle, 0, PivotDrop);
            var corners = turn.MapPoints(
            [
                new SKPoint(-CardWidth / 2, -CardHeight / 2), new SKPoint(CardWidth / 2, -CardHeight / 2),
                new SKPoint(-CardWidth / 2, CardHeight / 2), new SKPoint(CardWidth / 2, CardHeight / 2),
            ]);
            foreach (var corner in corners)
            {
                // The first corner replaces the empty start, so that the origin is not counted as
                // a point of the fan.
                bounds = bounds.IsEmpty ? SKRect.Create(corner, SKSize.Empty) : SKRect.Union(bounds, SKRect.Create(corner, SKSize.Empty));
            }
        }
        return bounds;
    }

    /// <summary>A card with its suit at the corner that shows in the fan; the front card also in the middle.</summary>
    private static void DrawCard(SKCanvas canvas, Suit suit, bool front)
    {
        using var shape = new SKRoundRect(SKRect.Create(CardWidth, CardHeight), CardWidth * 0.08f);
        SoftShadow.Draw(canvas, shape, CardWidth * 0.04f, CardWidth * 0.02f, 90);
        using var paper = Paints.Fill(Palette.CardWhite);
        canvas.DrawRoundRect(shape, paper);
        using var edge = Paints.Stroke(Palette.CardEdge, CardWidth * 0.015f);
        canvas.DrawRoundRect(shape, edge);
        using var ink = Paints.Fill(SuitInk.Of(suit, fourColour: false));
        SuitPaths.Draw(canvas, suit, new SKPoint(CardWidth * 0.27f, CardHeight * 0.2f), CardWidth * 0.32f, ink);
        if (front)
        {
            SuitPaths.Draw(canvas, suit, new SKPoint(CardWidth * 0.55f, CardHeight * 0.58f), CardWidth * 0.5f, ink);
        }
    }
}
