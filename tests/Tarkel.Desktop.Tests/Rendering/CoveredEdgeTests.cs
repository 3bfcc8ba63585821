using SDL;
using Tarkel.Desktop.Rendering;

namespace Tarkel.Desktop.Tests.Rendering;

/// <summary>Where the lit edge of a card may show past a card drawn over it, on a canvas with y downwards.</summary>
public class CoveredEdgeTests
{
    /// <summary>The card at 100..180 across and 100..220 down, its edge reaching 12 beyond it; what lies over it, and the reach left (left, top, right, bottom).</summary>
    public static TheoryData<string, float[], float[]> Covers => new()
    {
        { "the next card of a row", [130, 100, 210, 220], [88, 88, 130, 232] },
        { "a taller card over the right", [150, 60, 260, 300], [88, 88, 150, 232] },
        { "the card before, drawn over the left", [40, 100, 120, 220], [120, 88, 192, 232] },
        { "the next card of a column", [100, 170, 180, 290], [88, 88, 192, 170] },
        { "a card over the top", [90, 40, 190, 130], [88, 130, 192, 232] },
        { "a raised neighbour, shorter than the card", [130, 80, 210, 200], [88, 88, 192, 232] },
        { "a narrow card over the middle", [120, 90, 140, 230], [88, 88, 192, 232] },
        { "a card beside it", [200, 100, 280, 220], [88, 88, 192, 232] },
        { "a card over all of it", [50, 50, 250, 250], [88, 88, 192, 232] },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_card_over_a_whole_side_cuts_the_edge_off_at_its_own_side(string over, float[] cover, float[] left)
    {
        var own = Rect(100, 100, 180, 220);
        var reach = Rect(88, 88, 192, 232);

        var cut = CoveredEdge.Cut(own, reach, Rect(cover[0], cover[1], cover[2], cover[3]));

        Assert.True(left.SequenceEqual([cut.x, cut.y, cut.x + cut.w, cut.y + cut.h]), $"{over}: {cut.x}, {cut.y}, {cut.x + cut.w}, {cut.y + cut.h}");
    }

    [Fact]
    public void Two_cards_over_a_row_cut_the_edge_at_the_nearer()
    {
        var own = Rect(100, 100, 180, 220);
        var reach = CoveredEdge.Cut(own, Rect(88, 88, 192, 232), Rect(160, 100, 240, 220));

        reach = CoveredEdge.Cut(own, reach, Rect(130, 100, 210, 220));

        Assert.Equal(130, reach.x + reach.w);
    }

    private static SDL_FRect Rect(float left, float top, float right, float bottom) => new() { x = left, y = top, w = right - left, h = bottom - top };
}
