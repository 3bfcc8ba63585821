using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public class VideoDriverTests
{
    /// <summary>X11 is asked for only where Wayland could not be reached anyway, so nothing a player set up changes.</summary>
    [Theory]
    [InlineData(":0", null, null, "x11")]
    [InlineData(":0", "", "wayland-0", "x11")]
    [InlineData(":0", "/run/user/1000", null, null)]
    [InlineData(":0", null, "/run/user/1000/wayland-0", null)]
    [InlineData(null, "/run/user/1000", "wayland-0", null)]
    [InlineData(null, null, null, null)]
    [InlineData("", null, null, null)]
    public void Wayland_is_skipped_only_when_it_has_no_socket_to_find(string? display, string? runtimeDir, string? waylandDisplay, string? driver)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["XDG_RUNTIME_DIR"] = runtimeDir, ["WAYLAND_DISPLAY"] = waylandDisplay };

        Assert.Equal(driver, VideoDriver.Choose(name => environment.GetValueOrDefault(name)));
    }
}
