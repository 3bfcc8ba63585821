using Tarkel.Engine.Components;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// What a cached texture shows: a sprite, the edge of colour <paramref name="Glow"/> around a
/// sprite (0 for none), or a text, at a logical size and pixel scale.
/// </summary>
internal readonly record struct RasterKey(string? Sprite, string? Text, float FontSize, bool Bold, TextAlign Align, bool Shadow, float Width, float Height, uint Glow = 0)
{
    public static RasterKey ForSprite(Sprite sprite, float width, float height) =>
        new(sprite.Key, null, 0, false, TextAlign.Center, false, width, height);

    /// <summary>The edge around <paramref name="sprite"/>: the raster is <paramref name="width"/> x <paramref name="height"/> with the margin on every side.</summary>
    public static RasterKey ForGlow(Sprite sprite, float width, float height, uint color) =>
        new(sprite.Key, null, 0, false, TextAlign.Center, false, width, height, color);

    public static RasterKey ForText(TextLabel label, float width, float height) =>
        new(null, label.Text, label.FontSize, label.Bold, label.Align, label.Shadow, width, height);
}
