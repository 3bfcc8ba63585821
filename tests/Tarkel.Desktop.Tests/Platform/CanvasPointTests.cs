/*
 * Checks that CanvasPoint.FromRender turns a point with y counted downwards into one with y
 * counted upwards, and gives null for a point outside the canvas.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public class CanvasPointTests
{
    private static readonly Size2 Canvas = new(1080, 1920);

    /// <summary>
    /// The far edges still count as inside: y = 1920 gives 0, and y = 1820 gives 1920 - 1820 = 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1920f)]
    [InlineData(540f, 960f, 540f, 960f)]
    [InlineData(1080f, 1920f, 1080f, 0f)]
    [InlineData(100f, 1820f, 100f, 100f)]
    public void Render_points_flip_to_y_up(float x, float y, float cx, float cy)
    {
        var p = CanvasPoint.FromRender(x, y, Canvas);
        Assert.Equal(new System.Numerics.Vector2(cx, cy), p);
    }

    [Theory]
    [InlineData(-0.5f, 500f)]
    [InlineData(1080.5f, 500f)]
    [InlineData(500f, -3f)]
    [InlineData(500f, 1921f)]
    [InlineData(float.NaN, 10f)]
    public void Points_on_the_letterbox_bars_hit_nothing(float x, float y) =>
        Assert.Null(CanvasPoint.FromRender(x, y, Canvas));
}
