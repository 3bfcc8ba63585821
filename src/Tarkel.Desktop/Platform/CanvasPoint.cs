using System.Numerics;
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Platform;

/// <summary>Pointer positions from render coordinates (y down) to the engine's canvas (y up).</summary>
internal static class CanvasPoint
{
    /// <summary>The canvas point, or null when the point lies outside the canvas (on the letterbox bars).</summary>
    public static Vector2? FromRender(float x, float y, Size2 canvas)
    {
        if (float.IsNaN(x) || float.IsNaN(y) || x < 0 || y < 0 || x > canvas.Width || y > canvas.Height)
        {
            return null;
        }
        return new Vector2(x, canvas.Height - y);
    }
}
