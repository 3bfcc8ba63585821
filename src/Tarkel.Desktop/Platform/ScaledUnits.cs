using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Window sizes in the display's scaled units, the units the player's desktop measures windows
/// in: at a display scale of 2, a window of 540x960 scaled units covers what 540x960 covers at
/// a scale of 1. Where the video system already counts windows in scaled units (Wayland, macOS)
/// there is one window unit to a scaled unit; where it counts them in pixels (X11, Windows)
/// there are as many as the display scale says.
/// </summary>
internal static class ScaledUnits
{
    /// <summary>
    /// Window units to a scaled unit, from the window's display scale (the content scale for its
    /// pixels) and its pixel density (pixels to a window unit). Anything unusable counts as 1.
    /// </summary>
    public static float PerScaledUnit(float displayScale, float pixelDensity)
    {
        if (!float.IsFinite(displayScale) || !float.IsFinite(pixelDensity) || displayScale <= 0 || pixelDensity <= 0)
        {
            return 1f;
        }
        var units = displayScale / pixelDensity;
        // Scales are set in steps such as 1.25; anything finer is rounding in the video system.
        return Math.Abs(units - 1f) < 0.01f ? 1f : Math.Clamp(units, 0.25f, 8f);
    }

    /// <summary><paramref name="scaled"/> in window units, never below one.</summary>
    public static Size2 ToWindow(Size2 scaled, float units) =>
        new(Math.Max(1, (int)MathF.Round(scaled.Width * units)), Math.Max(1, (int)MathF.Round(scaled.Height * units)));

    /// <summary><paramref name="window"/> in scaled units, never below one.</summary>
    public static Size2 ToScaled(Size2 window, float units) =>
        new(Math.Max(1, (int)MathF.Round(window.Width / units)), Math.Max(1, (int)MathF.Round(window.Height / units)));
}
