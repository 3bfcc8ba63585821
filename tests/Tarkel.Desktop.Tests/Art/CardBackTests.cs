using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Game.Content;

namespace Tarkel.Desktop.Tests.Art;

/// <summary>Every back's pattern keeps inside its frame line, whole: nothing of it is cut at the border.</summary>
public class CardBackTests
{
    private const int Width = 500;
    private const int Height = 700;

    public static TheoryData<int> Backs() => [.. Enumerable.Range(0, Sprites.BackCount)];

    /// <summary>
    /// Rings at a given inset from the coloured field's edge, in card widths: between the edge
    /// and the frame line, and between the frame line and the pattern, the ground shows plain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backs))]
    public void The_margins_round_the_frame_line_are_plain_ground(int index)
    {
        using var back = SpriteArt.Render(Sprites.Back(index).Key, Width, Height);
        var ground = CardBacks.Design(index).Base;
        foreach (var inset in new[] { CardBacks.FrameInset / 2, CardBacks.FrameInset + (CardBacks.PatternGap / 2) })
        {
            Assert.All(Ring(inset), p => Assert.True(Near(back.GetPixel(p.X, p.Y), ground, 3), $"back {index} at {p} is {back.GetPixel(p.X, p.Y)}"));
        }
    }

    /// <summary>The stars' and the rosettes' outer rows sit whole inside the pattern: its edge shows no part of one.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, false)]
    public void No_motif_is_cut_at_the_edge_of_the_pattern(int index, bool motifInAccent)
    {
        using var back = SpriteArt.Render(Sprites.Back(index).Key, Width, Height);
        var design = CardBacks.Design(index);
        var motif = motifInAccent ? design.Accent : design.Light;
        var inset = CardBacks.FrameInset + CardBacks.PatternGap + 0.006f;
        Assert.All(Ring(inset), p =>
        {
            var pixel = back.GetPixel(p.X, p.Y);
            Assert.True(Distance(pixel, motif) > 40, $"back {index} at {p} is {pixel}");
        });
    }

    /// <summary>The points of a rectangle at <paramref name="inset"/> card widths inside the field, its rounded corners left out.</summary>
    private static IEnumerable<SKPointI> Ring(float inset)
    {
        var d = (int)MathF.Round(Width * (CardBacks.FieldInset + inset));
        var corner = (int)(Width * 0.06f);
        for (var x = d + corner; x < Width - d - corner; x++)
        {
            yield return new SKPointI(x, d);
            yield return new SKPointI(x, Height - 1 - d);
        }
        for (var y = d + corner; y < Height - d - corner; y++)
        {
            yield return new SKPointI(d, y);
            yield return new SKPointI(Width - 1 - d, y);
        }
    }

    private static int Distance(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private static bool Near(SKColor a, SKColor b, int tolerance) => Distance(a, b) <= tolerance;
}
