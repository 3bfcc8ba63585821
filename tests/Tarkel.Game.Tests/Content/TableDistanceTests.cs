using Tarkel.Game.Content;

namespace Tarkel.Game.Tests.Content;

public class TableDistanceTests
{
    /// <summary>
    /// The row step, stack offset and selection raise of a canvas: on the portrait canvases of
    /// the design's shape the figures of the integer formulas of that width and height; on any
    /// other, those of the portrait table whose cards are the size of its own.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 12, 60, 60)]
    [InlineData(720, 1280, 8, 40, 40)]
    [InlineData(1280, 2276, 15, 72, 71)]
    [InlineData(1920, 1080, 12, 60, 60)]
    [InlineData(1280, 720, 8, 40, 40)]
    [InlineData(1080, 2400, 12, 60, 60)]
    [InlineData(1080, 1080, 7, 34, 33)]
    public void Distances_follow_the_size_of_the_cards_not_the_shape_of_the_canvas(int width, int height, int step, int stackOffset, int raise)
    {
        var geometry = new TableGeometry(width, height);

        Assert.Equal((step, stackOffset, raise), (geometry.OpponentStep, geometry.StackOffset, geometry.SelectionRaise));
    }
}
