/*
 * Checks how CanvasShape.For picks a canvas from a window size.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public sealed class CanvasShapeTests
{
    /// <summary>
    /// A 1280x720 window scales by 1080 / 720 = 1.5 to 1920x1080; 4000x1000 would need 4320, so it
    /// stops at 2592 = 2.4 x 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(3840, 2160, 1920, 1080)]
    [InlineData(1000, 1000, 1080, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(4000, 1000, 2592, 1080)] // past the widest shape the rest is letterboxed
    [InlineData(0, 0, 1080, 1920)]
    public void The_shorter_side_is_1080_and_the_longer_follows_the_window(int w, int h, int canvasW, int canvasH) =>
        Assert.Equal(new Size2(canvasW, canvasH), CanvasShape.For(w, h));
}
