/*
 * Draws the text of a popup into a bitmap and measures where its ink falls against the pill behind
 * it. RenderText builds the popup from its own template and returns both the letters and the
 * object that owns them; the tests take the pill's sprite and the type size from that owner.
 * InkBands and Ink then read the letters back pixel by pixel. It all happens in bitmaps, without a
 * window.
 */
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Popups;

namespace Tarkel.Desktop.Tests.Rendering;

public class PopupTextTests
{
    /// <summary>Runs of pixel rows holding ink, from the top.</summary>
    private static int InkBands(SKBitmap bitmap)
    {
        var bands = 0;
        var inBand = false;
        for (var row = 0; row < bitmap.Height; row++)
        {
            var ink = false;
            for (var column = 0; column < bitmap.Width && !ink; column++)
            {
                // Pixels at half alpha or less are the soft fringe of a letter and do not count as
                // ink.
                ink = bitmap.GetPixel(column, row).Alpha > 128;
            }
            // A band is counted only where a clear row turns into an inked one, so a line of text
            // 30 rows high still counts once.
            if (ink && !inBand)
            {
                bands++;
            }
            inBand = ink;
        }
        return bands;
    }

    /// <summary>The popup's text alone, without its shadow, at the size of its label.</summary>
    private static SKBitmap RenderText(string text, out SceneObject owner, float scale = 1f)
    {
        owner = PassParentTemplate.Build().Require<FloatingText>().animator.Owner;
        var label = owner.Require<TextLabel>();
        label.Text = text;
        // A shadow would leave pixels of its own and widen the ink that the tests measure.
        label.Shadow = false;
        // Type and bitmap shrink together, as they would at a smaller pixel scale. The label keeps
        // the new size, so callers that read FontSize afterwards get the scaled value.
        label.FontSize *= scale;
        var (width, height) = (owner.Size.X * scale, owner.Size.Y * scale);
        var bitmap = new SKBitmap((int)width, (int)height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        TextRaster.Draw(canvas, label, width, height);
        // The caller owns the bitmap and disposes of it.
        return bitmap;
    }

    /// <summary>The box of the letters' ink, in pixels.</summary>
    private static SKRect Ink(SKBitmap letters)
    {
        var ink = SKRect.Empty;
        for (var y = 0; y < letters.Height; y++)
        {
            for (var x = 0; x < letters.Width; x++)
            {
                if (letters.GetPixel(x, y).Alpha > 128)
                {
                    // A pixel covers x to x + 1, so the right and bottom of the box are the far
                    // edges of the last inked pixels.
                    var pixel = new SKRect(x, y, x + 1, y + 1);
                    // The first pixel replaces the empty box; a union with it would stretch the
                    // ink to the corner at 0, 0.
                    ink = ink.IsEmpty ? pixel : SKRect.Union(ink, pixel);
                }
            }
        }
        return ink;
    }

    [Theory]
    [InlineData("Turn\nPassed!", 2)]
    [InlineData("More Cards\nTo Pair", 2)]
    [InlineData("Passed!", 1)]
    public void Popup_texts_show_one_line_per_line_of_text(string text, int lines)
    {
        using var bitmap = RenderText(text, out _);
        Assert.Equal(lines, InkBands(bitmap));
    }

    /// <summary>
    /// The two lines keep half the type's size clear of the pill's face above and below, and a
    /// quarter of it clear of its round ends, also at the pixel scales of a 1280 × 720 window (2/3) and of a 540 × 960 one (1/2).
    /// </summary>
    [Theory]
    [InlineData("Turn\nPassed!", 1f)]
    [InlineData("Turn\nPassed!", 2f / 3f)]
    [InlineData("Turn\nPassed!", 0.5f)]
    [InlineData("More Cards\nTo Pair", 1f)]
    [InlineData("More Cards\nTo Pair", 2f / 3f)]
    public void A_popup_keeps_its_letters_well_inside_its_pill(string text, float scale)
    {
        using var letters = RenderText(text, out var owner, scale);
        var face = SpriteArt.Face(owner.Require<Image>().Sprite!.Key, letters.Width, letters.Height);
        var ink = Ink(letters);
        var room = owner.Require<TextLabel>().FontSize / 2;
        Assert.True(ink.Top - face.Top >= room && face.Bottom - ink.Bottom >= room, $"'{text}' inked {ink.Top}..{ink.Bottom} on a face {face.Top}..{face.Bottom}");
        // A pill has no hollows, so when the four corners of the ink's box lie deep enough,
        // everything between them does too.
        foreach (var corner in (SKPoint[])[new(ink.Left, ink.Top), new(ink.Right, ink.Top), new(ink.Left, ink.Bottom), new(ink.Right, ink.Bottom)])
        {
            Assert.True(DepthInPill(face, corner) >= room / 2, $"'{text}' inked {ink} reaches the round end of a face {face}");
        }
    }

    /// <summary>How far <paramref name="point"/> lies inside the pill drawn on <paramref name="face"/>: its round ends are half circles.</summary>
    private static float DepthInPill(SKRect face, SKPoint point)
    {
        var radius = face.Height / 2;
        var nearestOnSpine = new SKPoint(Math.Clamp(point.X, face.Left + radius, face.Right - radius), face.MidY);
        return radius - SKPoint.Distance(point, nearestOnSpine);
    }

    [Theory]
    [InlineData("Turn\nPassed!")]
    [InlineData("More Cards\nTo Pair")]
    public void Every_letter_of_a_popup_lies_on_its_opaque_pill(string text)
    {
        using var letters = RenderText(text, out var owner);
        using var pill = SpriteArt.Render(owner.Require<Image>().Sprite!.Key, letters.Width, letters.Height);
        for (var y = 0; y < letters.Height; y++)
        {
            for (var x = 0; x < letters.Width; x++)
            {
                // Even the faintest fringe counts here, unlike in Ink.
                if (letters.GetPixel(x, y).Alpha > 0)
                {
                    Assert.True(pill.GetPixel(x, y).Alpha == 255, $"the letter at ({x}, {y}) is off the pill");
                }
            }
        }
    }
}
