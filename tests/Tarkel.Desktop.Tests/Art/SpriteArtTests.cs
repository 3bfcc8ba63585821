/*
 * Renders the game's sprites by key through SpriteArt and inspects the resulting pixels. The keys
 * come from the Sprites catalogue, partly by reflection, or are spelled out where a test needs a
 * certain shape or a bad name. Draw paints on a canvas the test owns and answers whether it knew
 * the key, while Render returns a new bitmap that the test disposes. The checks compare properties
 * such as opacity, centring and brightness instead of stored images, so artwork can change as long
 * as these hold.
 */
using System.Reflection;
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Components;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Desktop.Tests.Art;

public class SpriteArtTests
{
    public static TheoryData<string> GameSprites()
    {
        // Cards are numbered 1 to 52, and each number gives two keys, a classic and a plain face.
        var cards = Enumerable.Range(1, 52).SelectMany(v => new[] { Sprites.ClassicFace(v).Key, Sprites.PlainFace(v).Key });
        var backs = Enumerable.Range(0, Sprites.BackCount).Select(i => Sprites.Back(i).Key);
        var felts = TableColours.All.Select(c => Sprites.FeltIn(c).Key).Distinct();
        // Except drops the felts that NamedKeys already lists, so no felt key is tested twice.
        return [.. NamedKeys().Concat(cards).Concat(backs).Concat(felts.Except(NamedKeys()))];
    }

    /// <summary>
    /// NamedKeys finds public static properties of type Sprite by reflection, so a new one joins
    /// both theories without an edit here. Sprites reached through methods, such as faces and
    /// backs, must be added in GameSprites.
    /// </summary>
    public static TheoryData<string> NamedSprites() => [.. NamedKeys()];

    /// <summary>The keys of the sprites the game names as properties.</summary>
    private static IEnumerable<string> NamedKeys() =>
        typeof(Sprites).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(Sprite))
            .Select(p => ((Sprite)p.GetValue(null)!).Key)
            .Distinct();

    [Theory]
    [MemberData(nameof(GameSprites))]
    public void Every_sprite_the_game_names_is_drawn(string key)
    {
        using var bitmap = new SKBitmap(64, 90);
        using var canvas = new SKCanvas(bitmap);
        // Starting from clear pixels means that a visible one can only come from Draw.
        canvas.Clear(SKColors.Transparent);
        Assert.True(SpriteArt.Draw(canvas, key, 64, 90));
        Assert.True(Pixels.AnyVisible(bitmap));
    }

    [Theory]
    [MemberData(nameof(NamedSprites))]
    public void Drawing_leaves_the_canvas_as_it_was(string key)
    {
        using var bitmap = new SKBitmap(100, 60);
        using var canvas = new SKCanvas(bitmap);
        // A scaled canvas has a matrix other than the identity, so a Draw that resets the matrix
        // instead of restoring it is caught. At scale 2 the 50 by 30 sprite fills the 100 by 60
        // bitmap.
        canvas.Scale(2);
        // An unbalanced Save shows in the depth, and a transform left behind shows in the matrix.
        var (depth, matrix) = (canvas.SaveCount, canvas.TotalMatrix);
        SpriteArt.Draw(canvas, key, 50, 30);
        Assert.Equal((depth, matrix), (canvas.SaveCount, canvas.TotalMatrix));
    }

    /// <summary>
    /// Keys match exactly: a capital, a trailing space, a leading zero, a sign or a decimal point
    /// makes a key unknown. Card numbers 0 and 53 lie just outside 1 to 52.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Felt")]
    [InlineData("felt ")]
    [InlineData("icon/unknown")]
    [InlineData("card/classic/")]
    [InlineData("card/classic/0")]
    [InlineData("card/classic/53")]
    [InlineData("card/classic/01")]
    [InlineData("card/classic/+1")]
    [InlineData("card/plain/1.0")]
    [InlineData("card/fancy/1")]
    [InlineData("card/plain-fourcolour/53")]
    [InlineData("card/fourcolour/1")]
    [InlineData("back/8")]
    [InlineData("back/-1")]
    public void An_unknown_name_draws_nothing_and_says_so(string key)
    {
        using var bitmap = new SKBitmap(20, 20);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Assert.False(SpriteArt.Draw(canvas, key, 20, 20));
        Assert.False(Pixels.AnyVisible(bitmap));
        // Draw reports an unknown key by returning false, but Render throws. The message must hold
        // the key in quotes, which keeps an empty key or a trailing space visible.
        var error = Assert.Throws<ArgumentException>(() => SpriteArt.Render(key, 20, 20));
        Assert.Contains($"\"{key}\"", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// NaN is false in every ordered comparison and infinity is greater than zero, so a plain test
    /// for width &lt;= 0 would let both through.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(-5, 10)]
    [InlineData(float.NaN, 10)]
    [InlineData(10, float.PositiveInfinity)]
    public void A_size_that_is_not_positive_is_refused(float width, float height)
    {
        using var bitmap = new SKBitmap(10, 10);
        using var canvas = new SKCanvas(bitmap);
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteArt.Draw(canvas, "felt", width, height));
    }

    /// <summary>Each table colour is a felt of its own, as lit and as opaque as the green one, and the green one is the game's own.</summary>
    [Fact]
    public void Each_table_colour_is_a_felt_of_its_own()
    {
        Assert.Equal(Sprites.Felt, Sprites.FeltIn(TableColour.Green));
        var centres = new List<SKColor>();
        foreach (var colour in TableColours.All)
        {
            using var bitmap = SpriteArt.Render(Sprites.FeltIn(colour).Key, 120, 80);
            Assert.All(bitmap.Pixels, p => Assert.Equal(255, p.Alpha));
            // The corner sample is one pixel in from the edge on both axes, and the centre sample
            // lies four pixels below the middle of the 80 rows.
            var (centre, corner) = (bitmap.GetPixel(60, 44), bitmap.GetPixel(1, 1));
            Assert.True(Brightness(centre) > Brightness(corner), $"{colour}: lit at the centre");
            centres.Add(centre);
        }
        // Equal counts mean that no two table colours gave the same centre pixel.
        Assert.Equal(centres.Count, centres.Distinct().Count());
    }

    /// <summary>
    /// The plain sum of the channels, 0 to 765, is enough to rank two shades of one felt.
    /// </summary>
    private static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;

    /// <summary>
    /// Very wide, very tall and odd sizes show up a fill that assumes one aspect ratio or leaves a
    /// soft pixel at the border.
    /// </summary>
    [Theory]
    [InlineData("felt", 300, 80)]
    [InlineData("felt", 60, 400)]
    [InlineData("solid", 33, 17)]
    public void Fills_cover_their_whole_rectangle(string key, int width, int height)
    {
        using var bitmap = SpriteArt.Render(key, width, height);
        Assert.All(bitmap.Pixels, p => Assert.Equal(255, p.Alpha));
    }

    /// <summary>Nothing behind a panel or a popup's pill shows through its body.</summary>
    [Theory]
    [InlineData("panel", 900, 660)]
    [InlineData("panel", 760, 330)]
    [InlineData("pill", 460, 180)]
    public void Panels_are_opaque_inside_their_edge(string key, int width, int height)
    {
        using var bitmap = SpriteArt.Render(key, width, height);
        // Negative amounts shrink the rectangle by a fifth on each side, which keeps the edge and
        // corners out of the check. For 900 by 660 the body runs from 180 to 720 across and from
        // 132 to 528 down.
        var body = SKRectI.Inflate(new SKRectI(0, 0, width, height), -width / 5, -height / 5);
        for (var y = body.Top; y < body.Bottom; y++)
        {
            for (var x = body.Left; x < body.Right; x++)
            {
                Assert.Equal(255, bitmap.GetPixel(x, y).Alpha);
            }
        }
    }

    [Fact]
    public void Solid_is_white_for_the_engine_to_tint()
    {
        using var bitmap = SpriteArt.Render("solid", 8, 8);
        Assert.All(bitmap.Pixels, p => Assert.Equal(SKColors.White, p));
    }

    /// <summary>
    /// The sizes that are not square check that a glyph is centred along the longer side too, not
    /// anchored at the top left.
    /// </summary>
    [Theory]
    [InlineData("icon/sound-on", 96, 96)]
    [InlineData("icon/sound-off", 96, 96)]
    [InlineData("icon/back", 120, 80)]
    [InlineData("icon/close", 80, 120)]
    [InlineData("icon/left", 96, 96)]
    [InlineData("icon/right", 96, 96)]
    [InlineData("marker", 120, 90)]
    [InlineData("emblem", 200, 160)]
    [InlineData("button/round", 90, 70)]
    public void Glyphs_are_centred_with_clear_edges(string key, int width, int height)
    {
        using var bitmap = SpriteArt.Render(key, width, height);
        var (x, y) = Pixels.InkCentre(bitmap);
        // The ink may be off by a tenth of the size: in a width of 120 its centre must lie between
        // 48 and 72.
        Assert.InRange(x, 0.4f, 0.6f);
        Assert.InRange(y, 0.4f, 0.6f);
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(0, bitmap.GetPixel(width - 1, height - 1).Alpha);
    }

    [Theory]
    [InlineData("icon/sound-on")]
    [InlineData("icon/sound-off")]
    [InlineData("icon/back")]
    [InlineData("icon/close")]
    [InlineData("icon/left")]
    [InlineData("icon/right")]
    public void Icons_are_white_on_clear(string key)
    {
        using var bitmap = SpriteArt.Render(key, 64, 64);
        // Smoothed edge pixels are partly transparent, so the alpha is forced to 255 and only the
        // colour is compared. White at alpha 128 passes, grey does not.
        Assert.All(bitmap.Pixels.Where(p => p.Alpha > 0), p => Assert.Equal(SKColors.White, p.WithAlpha(255)));
    }
}
