using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public class PixelFrameTests
{
    [Theory]
    // Output, canvas: the scale and the canvas's whole-pixel place on the output.
    [InlineData(1920, 1080, 1920, 1080, 1f, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080, 0.6667f, 0, 0, 1280, 720)]
    [InlineData(3840, 2160, 1920, 1080, 2f, 0, 0, 3840, 2160)]
    [InlineData(2560, 1440, 1920, 1080, 1.3333f, 0, 0, 2560, 1440)]
    // A fixed portrait canvas in a landscape window: bars left and right.
    [InlineData(1920, 1080, 1080, 1920, 0.5625f, 656, 0, 607, 1080)]
    // Wider than the widest canvas: bars left and right of a 2.4 : 1 canvas.
    [InlineData(3000, 1000, 2592, 1080, 0.9259f, 300, 0, 2400, 1000)]
    // Flattened below one pixel of canvas: nothing of it shows.
    [InlineData(540, 1, 1080, 1920, 0.00052f, 270, 0, 0, 1)]
    public void The_canvas_fits_the_output_in_whole_pixels(int ow, int oh, int cw, int ch, float scale, int left, int top, int width, int height)
    {
        var frame = PixelFrame.For(ow, oh, new Size2(cw, ch));

        Assert.Equal(scale, frame.Scale, 0.0001f);
        Assert.Equal((width, height), (frame.Width, frame.Height));
        Assert.Equal(left, frame.Left);
        Assert.Equal(top, frame.Top);
    }

    [Fact]
    public void A_size_maps_to_the_same_pixels_wherever_it_lies()
    {
        var frame = PixelFrame.For(1280, 720, new Size2(1920, 1080));

        Assert.Equal(167, frame.Pixels(250.4f));
        Assert.Equal(1, frame.Pixels(0.2f));
        Assert.Equal((7, 0), frame.ToPixel(10.2f, 0.3f));
        Assert.Equal((8, 0), frame.ToPixel(11.3f, 0.3f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(656f, 10f)]
    [InlineData(900.5f, 1079f)]
    public void Output_pixels_map_back_to_the_canvas_points_drawn_there(float x, float y)
    {
        var frame = PixelFrame.For(1920, 1080, new Size2(1080, 1920));

        var point = frame.ToCanvas(x, y);

        Assert.Equal(x, frame.Left + (point.X * frame.Scale), 0.001f);
        Assert.Equal(y, frame.Top + (point.Y * frame.Scale), 0.001f);
    }
}
