/*
 * Checks which parts of the screen must be drawn again when one frame's list of draw commands
 * follows another's. Between hands both lists to DamageRegions and returns the rectangles it fills
 * in. Each test starts from the same felt, which is equal in both frames and so adds no damage of
 * its own.
 */
using Tarkel.Desktop.Rendering;

namespace Tarkel.Desktop.Tests.Rendering;

public class DamageRegionsTests
{
    private static readonly DrawCommand Felt = Copy(1, 0, 0, 1920, 1080);

    /// <summary>
    /// The raster number doubles as the texture handle, so two copies with the same number, place
    /// and alpha are equal commands.
    /// </summary>
    private static DrawCommand Copy(long raster, int x, int y, int w, int h, byte alpha = 255) =>
        new(raster, (nint)raster, alpha, alpha == 255, new PixelRect(x, y, w, h), false, default);

    private static List<PixelRect> Between(DrawCommand[] before, DrawCommand[] now)
    {
        var regions = new List<PixelRect>();
        DamageRegions.Between(before, now, regions);
        return regions;
    }

    [Fact]
    public void The_same_frame_again_changes_nothing()
    {
        DrawCommand[] frame = [Felt, Copy(2, 100, 100, 50, 70), Copy(3, 400, 100, 50, 70)];

        // The spread makes a second array, so the frames match by their contents and not by
        // reference.
        Assert.Empty(Between(frame, [.. frame]));
    }

    [Fact]
    public void A_moving_card_damages_where_it_was_and_where_it_is_as_one_place()
    {
        // The card moves from 100..150 by 100..170 to 110..160 by 104..174; the rectangle around
        // both is 60 by 74.
        var regions = Between([Felt, Copy(2, 100, 100, 50, 70)], [Felt, Copy(2, 110, 104, 50, 70)]);

        Assert.Equal([new PixelRect(100, 100, 60, 74)], regions);
    }

    [Theory]
    // A fade, a new raster in the same place, and a copy that went: each damages its place alone.
    [InlineData(2, 200, 255)]
    [InlineData(9, 255, 255)]
    public void A_changed_copy_damages_its_place_only(long raster, byte alpha, byte wasAlpha)
    {
        var regions = Between([Felt, Copy(2, 100, 100, 50, 70, wasAlpha), Copy(3, 900, 500, 50, 70)],
            [Felt, Copy(raster, 100, 100, 50, 70, alpha), Copy(3, 900, 500, 50, 70)]);

        Assert.Equal([new PixelRect(100, 100, 50, 70)], regions);
    }

    [Fact]
    public void A_copy_that_is_gone_damages_where_it_was()
    {
        Assert.Equal([new PixelRect(5, 6, 7, 8)], Between([Felt, Copy(2, 5, 6, 7, 8)], [Felt]));
    }

    [Fact]
    public void A_copy_inside_a_clip_damages_only_what_shows_of_it()
    {
        var clip = new PixelRect(0, 0, 100, 100);
        // The copy spans 50..150 each way and the clip ends at 100, which leaves 50 by 50.
        var was = new DrawCommand(2, 2, 255, true, new PixelRect(50, 50, 100, 100), true, clip);

        Assert.Equal([new PixelRect(50, 50, 50, 50)], Between([Felt, was], [Felt]));
    }

    [Fact]
    public void Many_scattered_changes_are_drawn_as_the_rectangle_around_them()
    {
        var before = Enumerable.Range(0, 10).Select(i => Copy(10 + i, i * 150, i * 90, 20, 20)).Prepend(Felt).ToArray();
        // Index 0 is the felt, left as it was; the ten small copies all fade. The last one starts
        // at 1350, 810, so the rectangle around them ends at 1370, 830.
        var now = before.Select((c, i) => i == 0 ? c : c with { Alpha = 100 }).ToArray();

        var regions = Between(before, now);

        Assert.Equal([new PixelRect(0, 0, (9 * 150) + 20, (9 * 90) + 20)], regions);
    }
}
