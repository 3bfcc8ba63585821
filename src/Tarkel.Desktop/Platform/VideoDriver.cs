namespace Tarkel.Desktop.Platform;

/// <summary>
/// Which of SDL's video drivers to ask for. SDL tries Wayland first, and the Wayland library
/// prints a line on standard error when it finds no XDG_RUNTIME_DIR to look for its socket in; on
/// an X11 desktop without one the game goes straight to X11 instead. A driver the player names in
/// SDL_VIDEO_DRIVER wins over this, as SDL lets it.
/// </summary>
internal static class VideoDriver
{
    /// <summary>The driver to ask SDL for, or null to let SDL try each in its own order.</summary>
    public static string? Choose(Func<string, string?> environment)
    {
        var waylandSocket = environment("WAYLAND_DISPLAY");
        var waylandCanConnect = !string.IsNullOrEmpty(environment("XDG_RUNTIME_DIR"))
            || (waylandSocket is { Length: > 0 } && Path.IsPathRooted(waylandSocket));
        return !waylandCanConnect && !string.IsNullOrEmpty(environment("DISPLAY")) ? "x11" : null;
    }
}
