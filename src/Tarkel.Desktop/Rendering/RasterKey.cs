using Tarkel.Engine.Components;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// What a cached texture shows: a sprite, the edge of colour <paramref name="Glow"/> around a
/// sprite (0 for none), or a text; laid out at a logical size, rasterised at a pixel size (plus
/// <paramref name="Margin"/> pixels on every side for an edge), in <paramref name="Color"/>
/// (RGBA, multiplied with the art) and, when <paramref name="Lit"/>, lighter in its own colours.
/// </summary>
internal readonly record struct RasterKey(string? Sprite, string? Text, float FontSize, bool Bold, TextAlign Align, bool Shadow,
    float Width, float Height, int PixelWidth, int PixelHeight, uint Color, bool Lit = false, uint Glow = 0, int Margin = 0)
{
    public static RasterKey ForSprite(Sprite sprite, float width, float height, int pixelWidth, int pixelHeight, Color color, bool lit) =>
        new(sprite.Key, null, 0, false, TextAlign.Center, false, width, height, pixelWidth, pixelHeight, Pack(color), lit);

    /// <summary>The edge around <paramref name="sprite"/>: the raster has <paramref name="margin"/> pixels on every side of the sprite's.</summary>
    public static RasterKey ForGlow(Sprite sprite, float width, float height, int pixelWidth, int pixelHeight, int margin, uint glow, Color color) =>
        new(sprite.Key, null, 0, false, TextAlign.Center, false, width, height, pixelWidth, pixelHeight, Pack(color), Glow: glow, Margin: margin);

    public static RasterKey ForText(TextLabel label, float width, float height, int pixelWidth, int pixelHeight, Color color) =>
        new(null, label.Text, label.FontSize, label.Bold, label.Align, label.Shadow, width, height, pixelWidth, pixelHeight, Pack(color));

    public byte Alpha => (byte)Color;

    /// <summary>The same raster, opaque: a fade is drawn from it while the alpha keeps changing.</summary>
    public RasterKey Opaque => this with { Color = Color | 0xFF };

    public Color Colour => new((byte)(Color >> 24), (byte)(Color >> 16), (byte)(Color >> 8), (byte)Color);

    private static uint Pack(Color c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
}
