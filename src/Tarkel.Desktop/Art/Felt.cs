using SkiaSharp;
using Tarkel.Game.Table;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The table cloth, green or in another colour of the player's choice: a lit centre falling off to dark edges, with a fine fibre grain from a
/// fixed-seed noise so that it is the same on every run.
/// </summary>
internal static class Felt
{
    private const int GrainTileSize = 256;
    private const float GrainSeed = 7f;

    /// <summary>The cloth's light at its centre, midway and at its edges, for each colour.</summary>
    private static readonly Dictionary<TableColour, SKColor[]> Lights = new()
    {
        [TableColour.Green] = [new(0x2F, 0x8C, 0x51), new(0x1F, 0x6E, 0x3D), new(0x0B, 0x38, 0x1D)],
        [TableColour.Blue] = [new(0x2F, 0x62, 0xA0), new(0x1F, 0x48, 0x7C), new(0x0B, 0x1F, 0x40)],
        [TableColour.Wine] = [new(0x8E, 0x2F, 0x46), new(0x6C, 0x1F, 0x33), new(0x36, 0x0B, 0x17)],
        [TableColour.Charcoal] = [new(0x4C, 0x51, 0x57), new(0x36, 0x3A, 0x3F), new(0x15, 0x17, 0x1A)],
    };

    // Noise is slow to compute per pixel, so one seamless tile is made once and repeated.
    private static readonly Lazy<SKImage> GrainTile = new(CreateGrainTile);

    /// <summary>Makes the grain on a thread of the pool, so that the first felt drawn waits for it less or not at all.</summary>
    public static void PrepareGrain() => ThreadPool.UnsafeQueueUserWorkItem(static _ => _ = GrainTile.Value, (object?)null);

    public static void Draw(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, TableColour.Green);

    /// <summary>The cloth in <paramref name="colour"/>: the same light and grain in another dye.</summary>
    public static void Draw(SKCanvas canvas, float width, float height, TableColour colour)
    {
        var rect = new SKRect(0, 0, width, height);
        var centre = new SKPoint(width / 2, height * 0.45f);
        var radius = MathF.Sqrt((width * width) + (height * height)) * 0.5f;
        using (var shader = SKShader.CreateRadialGradient(centre, radius, Lights[colour], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Fill(shader))
        {
            canvas.DrawRect(rect, paint);
        }
        DrawGrain(canvas, rect);
    }

    /// <summary>Lays the grain over the cloth one tile pixel to one output pixel, so it stays fine at any scale.</summary>
    private static void DrawGrain(SKCanvas canvas, SKRect rect)
    {
        var ctm = canvas.TotalMatrix;
        var scaleX = MathF.Max(MathF.Sqrt((ctm.ScaleX * ctm.ScaleX) + (ctm.SkewY * ctm.SkewY)), 1e-3f);
        var scaleY = MathF.Max(MathF.Sqrt((ctm.ScaleY * ctm.ScaleY) + (ctm.SkewX * ctm.SkewX)), 1e-3f);
        using var shader = GrainTile.Value.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(1 / scaleX, 1 / scaleY));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Overlay };
        canvas.DrawRect(rect, paint);
    }

    private static SKImage CreateGrainTile()
    {
        using var surface = SKSurface.Create(new SKImageInfo(GrainTileSize, GrainTileSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.35f, 2, GrainSeed, new SKSizeI(GrainTileSize, GrainTileSize));
        // Noise to grey, at low strength.
        using var grey = SKColorFilter.CreateColorMatrix(
        [
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0, 0, 0, 0, 0.2f,
        ]);
        using var paint = new SKPaint { Shader = noise, ColorFilter = grey };
        surface.Canvas.DrawRect(0, 0, GrainTileSize, GrainTileSize, paint);
        return surface.Snapshot();
    }
}
