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
                ink = bitmap.GetPixel(column, row).Alpha > 128;
            }
            if (ink && !inBand)
            {
                bands++;
            }
            inBand = ink;
        }
        return bands;
    }

    /// <summary>The popup's text alone, without its shadow, at the size of its label.</summary>
    private static SKBitmap RenderText(string text, out SceneObject owner)
    {
        owner = PassParentTemplate.Build().Require<FloatingText>().animator.Owner;
        var label = owner.Require<TextLabel>();
        label.Text = text;
        label.Shadow = false;
        var bitmap = new SKBitmap((int)owner.Size.X, (int)owner.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        TextRaster.Draw(canvas, label, owner.Size.X, owner.Size.Y);
        return bitmap;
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
                if (letters.GetPixel(x, y).Alpha > 0)
                {
                    Assert.True(pill.GetPixel(x, y).Alpha == 255, $"the letter at ({x}, {y}) is off the pill");
                }
            }
        }
    }
}
