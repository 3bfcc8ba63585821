using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public sealed class ScaledUnitsTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]     // a plain screen
    [InlineData(2f, 1f, 2f)]     // X11 at 200 %: windows are counted in pixels
    [InlineData(1.5f, 1f, 1.5f)] // Windows at 150 %
    [InlineData(2f, 2f, 1f)]     // Wayland or macOS at 200 %: windows are already in scaled units
    [InlineData(1.5f, 1.5f, 1f)] // Wayland with a fractional scale
    [InlineData(1.004f, 1f, 1f)] // rounding in the video system is no scale
    [InlineData(0f, 1f, 1f)]     // nothing known
    [InlineData(2f, 0f, 1f)]
    [InlineData(float.NaN, 1f, 1f)]
    [InlineData(100f, 1f, 8f)]   // a nonsense scale is held to a sane one
    public void Window_units_to_a_scaled_unit(float displayScale, float pixelDensity, float expected) =>
        Assert.Equal(expected, ScaledUnits.PerScaledUnit(displayScale, pixelDensity), 3);

    [Theory]
    [InlineData(540, 960, 2f, 1080, 1920)]
    [InlineData(540, 960, 1.25f, 675, 1200)]
    [InlineData(540, 960, 1f, 540, 960)]
    [InlineData(360, 360, 1.5f, 540, 540)]
    public void A_scaled_size_goes_to_window_units_and_back(int w, int h, float units, int windowW, int windowH)
    {
        var window = ScaledUnits.ToWindow(new Size2(w, h), units);
        Assert.Equal(new Size2(windowW, windowH), window);
        Assert.Equal(new Size2(w, h), ScaledUnits.ToScaled(window, units));
    }
}
