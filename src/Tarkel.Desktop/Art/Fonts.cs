using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The typefaces of all text: a system sans family found through fontconfig, or Skia's default
/// when the machine has none. Each is looked up once, on first use.
/// </summary>
public static class Fonts
{
    private static readonly string[] Families = ["DejaVu Sans", "sans-serif"];

    private static readonly Lazy<SKTypeface> RegularFace = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Find(SKFontStyle.Bold));

    /// <summary>Looks both typefaces up on a thread of the pool, so that the first text drawn waits for fontconfig less or not at all.</summary>
    public static void Prepare() => ThreadPool.UnsafeQueueUserWorkItem(static _ =>
    {
        _ = RegularFace.Value;
        _ = BoldFace.Value;
    }, (object?)null);

    public static SKTypeface Regular => RegularFace.Value;

    public static SKTypeface Bold => BoldFace.Value;

    private static SKTypeface Find(SKFontStyle style)
    {
        foreach (var family in Families)
        {
            var face = SKFontManager.Default.MatchFamily(family, style);
            if (face is not null)
            {
                return face;
            }
        }
        return SKTypeface.Default;
    }
}
