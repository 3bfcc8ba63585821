using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Game.Content;

namespace Tarkel.Desktop.Tests.Art;

/// <summary>The twelve court figures: each double-headed, and each its own drawing, not a recolouring of another.</summary>
public class CourtFigureTests
{
    private const int Width = 250;
    private const int Height = 350;

    public static TheoryData<int, bool> CourtFaces()
    {
        var faces = new TheoryData<int, bool>();
        foreach (var four in new[] { false, true })
        {
            foreach (var value in CourtValues())
            {
                faces.Add(value, four);
            }
        }
        return faces;
    }

    private static IEnumerable<int> CourtValues() => Enumerable.Range(1, 52).Where(v => (v - 1) % 13 >= 10);

    /// <summary>A court face turned by 180° about its centre is the same picture, to within anti-aliasing.</summary>
    [Theory]
    [MemberData(nameof(CourtFaces))]
    public void A_court_face_is_the_same_turned_upside_down(int value, bool fourColour)
    {
        using var face = SpriteArt.Render(Sprites.ClassicFace(value, fourColour).Key, Width, Height);
        var differing = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (Distance(face.GetPixel(x, y), face.GetPixel(Width - 1 - x, Height - 1 - y)) > 96)
                {
                    differing++;
                }
            }
        }
        Assert.True(differing < Width * Height / 500, $"{differing} pixels of card {value} differ from the card turned");
    }

    /// <summary>
    /// The outlines of the figures, as edges between colours: one figure in the two colourings
    /// keeps its outline (about 1% of its edges move), while any two figures differ in theirs
    /// by far more (a fifth of the edges or more).
    /// </summary>
    [Fact]
    public void The_twelve_figures_differ_in_outline_not_only_in_colour()
    {
        var edges = CourtValues().ToDictionary(v => v, v => Edges(Sprites.ClassicFace(v).Key));
        var recoloured = CourtValues().Where(v => v <= 26)
            .Select(v => Difference(edges[v], Edges(Sprites.ClassicFace(v, fourColour: true).Key)))
            .Max();
        Assert.True(recoloured < 0.05, $"a figure in the four-colour deck keeps its outline ({recoloured:P0} of it moved)");
        foreach (var a in edges.Keys)
        {
            foreach (var b in edges.Keys.Where(b => b > a))
            {
                var difference = Difference(edges[a], edges[b]);
                Assert.True(difference > 0.15, $"cards {a} and {b} share {1 - difference:P0} of their outline");
            }
        }
    }

    /// <summary>The pixels of the court panel where the colour changes sharply, as a mask.</summary>
    private static bool[,] Edges(string key)
    {
        using var face = SpriteArt.Render(key, Width, Height);
        var (left, right, top, bottom) = ((int)(Width * 0.26f), (int)(Width * 0.74f), (int)(Width * 0.09f), Height / 2);
        var edges = new bool[right - left, bottom - top];
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var here = face.GetPixel(x, y);
                edges[x - left, y - top] = Distance(here, face.GetPixel(x + 1, y)) + Distance(here, face.GetPixel(x, y + 1)) > 80;
            }
        }
        return edges;
    }

    /// <summary>The share of either mask's edge pixels with no edge of the other within a pixel, the larger of the two.</summary>
    private static double Difference(bool[,] a, bool[,] b) => Math.Max(Unmatched(a, b), Unmatched(b, a));

    private static double Unmatched(bool[,] a, bool[,] b)
    {
        var (edges, unmatched) = (0, 0);
        for (var y = 1; y < a.GetLength(1) - 1; y++)
        {
            for (var x = 1; x < a.GetLength(0) - 1; x++)
            {
                if (!a[x, y])
                {
                    continue;
                }
                edges++;
                var near = false;
                for (var dy = -1; dy <= 1 && !near; dy++)
                {
                    for (var dx = -1; dx <= 1 && !near; dx++)
                    {
                        near = b[x + dx, y + dy];
                    }
                }
                unmatched += near ? 0 : 1;
            }
        }
        return (double)unmatched / edges;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
}
