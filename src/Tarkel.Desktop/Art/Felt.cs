using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The green table cloth: a lit centre falling off to dark edges, with a fine fibre grain from a
/// fixed-seed noise so that it is the same on every run.
/// </summary>
internal static class Felt
{
    private const float GrainSeed = 7f;

    private static readonly SKColor[] Light =
    [
        new(0x2F, 0x8C, 0x51),
        new(0x1F, 0x6E, 0x3D),
        new(0x0B, 0x38, 0x1D),
    ];

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        var rect = new SKRect(0, 0, width, height);
        var centre = new SKPoint(width / 2, height * 0.45f);
        var radius = MathF.Sqrt((width * width) + (height * height)) * 0.5f;
        using (var shader = SKShader.CreateRadialGradient(centre, radius, Light, [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Fill(shader))
        {
            canvas.DrawRect(rect, paint);
        }
        DrawGrain(canvas, rect);
    }

    private static void DrawGrain(SKCanvas canvas, SKRect rect)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.35f, 2, GrainSeed);
        // Noise to grey, at low strength, then laid over the cloth.
        using var grey = SKColorFilter.CreateColorMatrix(
        [
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0, 0, 0, 0, 0.2f,
        ]);
        using var paint = new SKPaint { Shader = noise, ColorFilter = grey, BlendMode = SKBlendMode.Overlay };
        canvas.DrawRect(rect, paint);
    }
}
