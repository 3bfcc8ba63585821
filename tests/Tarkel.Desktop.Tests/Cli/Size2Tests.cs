/*
 * Checks that Size2.FitWithin shrinks but does not enlarge a size, rounding down with a floor of
 * 1: 1080x1920 in 1920x1050 scales by 1050/1920, and 590.625 becomes 590.
 */
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Tests.Cli;

public class Size2Tests
{
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(16384, 16384, 1920, 1050, 1050, 1050)]
    [InlineData(1080, 1920, 1920, 1050, 590, 1050)]
    [InlineData(16384, 1, 1280, 1024, 1280, 1)]
    [InlineData(1, 16384, 1280, 1024, 1, 1024)]
    public void A_size_fits_within_an_area_with_its_proportions(int w, int h, int areaW, int areaH, int fitW, int fitH)
    {
        Assert.Equal(new Size2(fitW, fitH), new Size2(w, h).FitWithin(new Size2(areaW, areaH)));
    }
}
