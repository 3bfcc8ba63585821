/*
 * Paints the marker in layers, each over the last: blurred glow, shaded ring, two thin edges, then
 * the studs. Every size derives from the smaller side, so the marker scales as a whole. At 100
 * pixels the radius is 34 and the band 6.8, and the stud tips reach about 42 from the centre,
 * inside the 50 available.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The turn marker: a glowing gold ring with four studs, centred in the smaller side.</summary>
internal static class TurnMarker
{
    public static void Draw(SKCanvas canvas, float width, float height)
    {
        var centre = new SKPoint(width / 2, height / 2);
        var radius = Math.Min(width, height) * 0.34f;
        var band = radius * 0.2f;

        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.12f))
        using (var glow = Paints.Stroke(Palette.GoldLight.WithAlpha(200), band * 2.2f))
        {
            glow.MaskFilter = blur;
            canvas.DrawCircle(centre, radius, glow);
        }

        // Nine evenly spaced colours fall 45 degrees apart; the first and last match, so no seam
        // shows where the sweep closes.
        using (var shader = SKShader.CreateSweepGradient(centre,
            [Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.Gold, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.Gold, Palette.GoldLight]))
        using (var ring = Paints.Stroke(SKColors.White, band))
        {
            ring.Shader = shader;
            canvas.DrawCircle(centre, radius, ring);
        }
        using var edge = Paints.Stroke(Palette.GoldDark, Math.Max(band * 0.12f, 0.5f));
        canvas.DrawCircle(centre, radius + (band / 2), edge);
        canvas.DrawCircle(centre, radius - (band / 2), edge);

        using var stud = Paints.Fill(Palette.GoldLight);
        for (var i = 0; i < 4; i++)
        {
            // Each stud is built at the top and turned into place; restoring each time keeps the
            // angles from adding up.
            canvas.Save();
            canvas.RotateDegrees(i * 90, centre.X, centre.Y);
            using var gem = new SKPath();
            var top = centre.Y - radius;
            gem.MoveTo(centre.X, top - (band * 1.2f));
            gem.LineTo(centre.X + (band * 0.75f), top);
            gem.LineTo(centre.X, top + (band * 1.2f));
            gem.LineTo(centre.X - (band * 0.75f), top);
            gem.Close();
            canvas.DrawPath(gem, stud);
            canvas.DrawPath(gem, edge);
            canvas.Restore();
        }
    }
}
