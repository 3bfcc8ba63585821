/*
 * Pins down two calculations on plain numbers, without opening a window. ShowsTitleBar decides
 * whether a remembered position is still usable on the displays present. OpeningSize fits a wanted
 * size to the display and hands back the note for the log, or null when the size stands.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public class WindowPlaceTests
{
    /// <summary>
    /// The displays meet at x = 1920. A window at x = 1380 ends at 1380 + 540 = 1920 and passes; at
    /// 1381 its bar straddles both displays and is refused.
    /// </summary>
    private static readonly ScreenRect[] TwoDisplays = [new(0, 0, 1920, 1200), new(1920, 0, 1280, 1024)];

    /// <summary>A window 540 wide; a frame 30 high above its inside, or none known.</summary>
    [Theory]
    [InlineData(100, 100, 30, true)]
    [InlineData(0, 30, 30, true)]
    [InlineData(0, 29, 30, false)]
    [InlineData(0, 0, 0, true)]
    [InlineData(1380, 500, 30, true)]
    [InlineData(1381, 500, 30, false)]
    [InlineData(1920, 500, 30, true)]
    [InlineData(2660, 500, 30, true)]
    [InlineData(2661, 500, 30, false)]
    [InlineData(2000, 1100, 30, false)]
    [InlineData(5000, 5000, 30, false)]
    [InlineData(1868, 1142, 30, false)]
    [InlineData(-485, -628, 30, false)]
    [InlineData(2147483000, 2147483000, 0, false)]
    [InlineData(-2147483648, -2147483648, 30, false)]
    public void A_place_is_kept_only_when_the_whole_title_bar_shows_on_one_display(int x, int y, int frameTop, bool shows) =>
        Assert.Equal(shows, WindowPlace.ShowsTitleBar((x, y), 540, frameTop, TwoDisplays));

    [Fact]
    public void Without_a_display_no_place_is_kept() =>
        Assert.False(WindowPlace.ShowsTitleBar((0, 100), 540, 30, []));

    /// <summary>
    /// Too large a size shrinks in proportion: 2000 rows into 1000 halves 1280 to 640. The smallest
    /// side then wins over the display: 540x960 in 400 rows would be 225 wide, and is raised to
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1200, "540x960", null)]
    [InlineData(540, 960, 0, 0, "540x960", null)]
    [InlineData(1280, 2000, 1920, 1000, "640x1000", "window 1280x2000 is larger than the display's usable area 1920x1000; opened at 640x1000")]
    [InlineData(540, 960, 1, 1, "360x360", "window 540x960 is larger than the display's usable area 1x1; opened at 360x360, the smallest window")]
    [InlineData(540, 960, 800, 400, "360x400", "window 540x960 is larger than the display's usable area 800x400; opened at 360x400, the smallest window")]
    [InlineData(100, 100, 1920, 1200, "360x360", "window 100x100 is smaller than the smallest window; opened at 360x360")]
    public void The_window_opens_within_the_display_and_the_log_tells_its_real_size(int w, int h, int usableW, int usableH, string opened, string? note)
    {
        // A usable width of 0 in the data stands for an unknown display area, passed as null.
        Size2? usable = usableW > 0 ? new Size2(usableW, usableH) : null;

        var size = WindowPlace.OpeningSize(new Size2(w, h), usable, SdlWindow.MinimumSide, out var told);

        Assert.Equal((opened, note), (size.ToString(), told));
    }
}
