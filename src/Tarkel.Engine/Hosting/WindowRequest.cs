namespace Tarkel.Engine.Hosting;

/// <summary>
/// What the game asks of the window it runs in, beyond drawing: the same acts as the window's
/// own keys (F11, F12, Ctrl+Q). The game asks through <see cref="GameRuntime.Ask"/>; the host
/// takes the requests after each frame (<see cref="GameRuntime.TakeWindowRequests"/>).
/// </summary>
[Flags]
public enum WindowRequest
{
    None = 0,

    /// <summary>Full screen on or off.</summary>
    ToggleFullscreen = 1,

    /// <summary>A screenshot of the next frame drawn.</summary>
    Screenshot = 2,

    /// <summary>The game closes, as its close button does.</summary>
    Quit = 4,
}
