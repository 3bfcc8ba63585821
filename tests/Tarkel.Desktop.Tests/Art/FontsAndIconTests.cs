/*
 * Checks the shared typefaces and the rendered window icon on real Skia objects. The fonts are
 * judged by glyph coverage and weight, the icon by its size, its clear corner, its opaque centre
 * and a colour count from Pixels.
 */
using SkiaSharp;
using Tarkel.Desktop.Art;

namespace Tarkel.Desktop.Tests.Art;

public class FontsAndIconTests
{
    [Fact]
    public void Both_typefaces_have_the_glyphs_of_the_ranks_and_bold_is_bolder()
    {
        foreach (var face in new[] { Fonts.Regular, Fonts.Bold })
        {
            using var font = new SKFont(face, 20);
            Assert.True(font.ContainsGlyphs("A0123456789JQK"));
        }
        // Two reads must give the same instance, so the property may not load a new typeface per
        // call.
        Assert.Same(Fonts.Bold, Fonts.Bold);
        Assert.True(Fonts.Bold.FontStyle.Weight > Fonts.Regular.FontStyle.Weight);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_window_icon_is_a_rounded_square_of_the_asked_size(int size)
    {
        using var icon = WindowIcon.Render(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // A clear corner with an opaque centre tells a rounded square from a full one.
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha);
        Assert.True(Pixels.DistinctColours(icon) > 8);
    }

    [Fact]
    public void A_window_icon_without_size_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WindowIcon.Render(0));
}
