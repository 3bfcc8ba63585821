/*
 * Draws the parts of an advert as vector shapes, each scaled to the width and height it is given
 * and placed from the canvas origin. Backdrop lays two gradients over the felt, Ring draws a disc
 * and its outline, and Banner and Ribbon pass their colours and roundness to Rounded, which paints
 * shadow, body and rim in that order. No state is kept between calls.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The pieces of the local adverts: backdrop, banner strip, countdown ring, test ribbon.</summary>
internal static class AdvertArt
{
    /// <summary>The table cloth under a spotlight, the edges falling off to near black.</summary>
    public static void Backdrop(SKCanvas canvas, float width, float height)
    {
        Felt.Draw(canvas, width, height);
        var centre = new SKPoint(width / 2, height * 0.45f);
        var radius = MathF.Max(width, height) * 0.62f;
        // The shade is clear at the centre, 70 of 255 at 55% of the radius and 215 at its end;
        // Clamp holds that last value beyond the radius.
        using var shader = SKShader.CreateRadialGradient(
            centre, radius, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(70), SKColors.Black.WithAlpha(215)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var shade = Paints.Fill(shader);
        canvas.DrawRect(0, 0, width, height, shade);
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(width / 2, height * 0.2f), width * 0.7f, [Palette.GoldLight.WithAlpha(46), Palette.GoldLight.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var light = Paints.Fill(glow);
        canvas.DrawRect(0, 0, width, height, light);
    }

    /// <summary>A deep green strip with a gold edge.</summary>
    public static void Banner(SKCanvas canvas, float width, float height) =>
        Rounded(canvas, width, height, new SKColor(0x1F, 0x6E, 0x3D), new SKColor(0x0B, 0x38, 0x1D), Palette.Gold, 0.22f);

    /// <summary>A gold ring round a dark translucent disc.</summary>
    public static void Ring(SKCanvas canvas, float width, float height)
    {
        var side = Math.Min(width, height);
        var line = Math.Max(1.5f, side * 0.07f);
        var centre = new SKPoint(width / 2, height / 2);
        using var disc = Paints.Fill(new SKColor(0x12, 0x1A, 0x30, 0xC8));
        // The stroke straddles this circle, so the radius is a whole line shorter than half the
        // side. With side 100 the line is 7, the radius 43 and the ring's outer edge 46.5, inside
        // the box.
        canvas.DrawCircle(centre, (side / 2) - line, disc);
        using var ring = Paints.Stroke(Palette.Gold, line);
        canvas.DrawCircle(centre, (side / 2) - line, ring);
    }

    /// <summary>A warm orange ribbon with a light edge.</summary>
    public static void Ribbon(SKCanvas canvas, float width, float height) =>
        Rounded(canvas, width, height, new SKColor(0xF0, 0xA4, 0x3A), new SKColor(0xC4, 0x5A, 0x14), SKColors.White.WithAlpha(150), 0.5f);

    private static void Rounded(SKCanvas canvas, float width, float height, SKColor top, SKColor bottom, SKColor rim, float roundness)
    {
        var side = Math.Min(width, height);
        var margin = Math.Clamp(side * 0.05f, 1f, 8f);
        // The body sits a little high, leaving more room below for the shadow: a side of 100 gives
        // margin 5, so 3 above and 7 below.
        var body = new SKRect(margin, margin * 0.6f, width - margin, height - (margin * 1.4f));
        // Roundness is the corner radius as a share of the body's height: 0.5 makes the ends half
        // circles, 0.22 only softens the corners.
        using var shape = new SKRoundRect(body, body.Height * roundness);
        SoftShadow.Draw(canvas, shape, margin / 2.5f, margin * 0.35f, 120);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawRoundRect(shape, fill);
        var line = Math.Clamp(side * 0.025f, 1f, 3f);
        using var edge = new SKRoundRect(shape);
        // Pulling the outline in by half the line keeps the whole stroke on the filled body.
        edge.Inflate(-line / 2, -line / 2);
        using var stroke = Paints.Stroke(rim, line);
        canvas.DrawRoundRect(edge, stroke);
    }
}
