using SkiaSharp;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Components;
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

    [Theory]
    [InlineData("Turn\nPassed!", 2)]
    [InlineData("More Cards\nTo Pair", 2)]
    [InlineData("Passed!", 1)]
    public void Popup_texts_show_one_line_per_line_of_text(string text, int lines)
    {
        var popup = PassParentTemplate.Build();
        var owner = popup.Children.Single();
        var label = owner.Require<TextLabel>();
        label.Text = text;
        label.Shadow = false;
        using var bitmap = new SKBitmap((int)owner.Size.X, (int)owner.Size.Y);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            TextRaster.Draw(canvas, label, owner.Size.X, owner.Size.Y);
        }
        Assert.Equal(lines, InkBands(bitmap));
    }
}
