using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Game.Content;

namespace Tarkel.Desktop.Tests.Art;

/// <summary>Every face and back, rendered once at the size of a card in the human's hand.</summary>
public sealed class CardRenders : IDisposable
{
    public const int Width = 140;
    public const int Height = 196;

    public CardRenders()
    {
        var keys = Enumerable.Range(1, 52).Select(v => Sprites.ClassicFace(v).Key)
            .Concat(Enumerable.Range(1, 52).Select(v => Sprites.PlainFace(v).Key))
            .Concat(Enumerable.Range(0, Sprites.BackCount).Select(i => Sprites.Back(i).Key));
        Bitmaps = keys.ToDictionary(k => k, k => SpriteArt.Render(k, Width, Height));
    }

    public IReadOnlyDictionary<string, SKBitmap> Bitmaps { get; }

    public void Dispose()
    {
        foreach (var bitmap in Bitmaps.Values)
        {
            bitmap.Dispose();
        }
    }
}

public class CardArtTests(CardRenders renders) : IClassFixture<CardRenders>
{
    [Fact]
    public void Every_card_is_a_real_picture_on_a_rounded_card()
    {
        Assert.All(renders.Bitmaps, pair =>
        {
            var bitmap = pair.Value;
            Assert.True(Pixels.DistinctColours(bitmap) > 8, $"{pair.Key} is nearly blank");
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            Assert.Equal(0, bitmap.GetPixel(CardRenders.Width - 1, CardRenders.Height - 1).Alpha);
            Assert.Equal(255, bitmap.GetPixel(CardRenders.Width / 2, CardRenders.Height / 2).Alpha);
        });
    }

    [Fact]
    public void No_two_cards_look_the_same()
    {
        var hashes = renders.Bitmaps.GroupBy(pair => Pixels.Hash(pair.Value), pair => pair.Key);
        Assert.All(hashes, group => Assert.Single(group));
    }

    [Theory]
    [InlineData("card/classic/")]
    [InlineData("card/plain/")]
    public void The_strip_that_shows_in_an_overlapped_hand_tells_every_card_apart(string style)
    {
        var strip = new SKRectI(0, 0, (int)(CardRenders.Width * 0.4), (int)(CardRenders.Height * 0.3));
        var hashes = Enumerable.Range(1, 52)
            .GroupBy(v => Pixels.Hash(renders.Bitmaps[style + v], strip));
        Assert.All(hashes, group => Assert.Single(group));
    }

    [Fact]
    public void The_classic_index_stays_inside_the_strip_that_shows()
    {
        // Below the strip and left of the pips, the card is bare: the index ends within the strip.
        var below = new SKRectI(0, (int)(CardRenders.Height * 0.3), (int)(CardRenders.Width * 0.22), CardRenders.Height / 2);
        var blank = Pixels.Hash(renders.Bitmaps["card/classic/1"], below);
        Assert.All(Enumerable.Range(1, 52), v => Assert.Equal(blank, Pixels.Hash(renders.Bitmaps["card/classic/" + v], below)));
    }

    [Theory]
    [InlineData(1, "Clubs", "A", false)]
    [InlineData(10, "Clubs", "10", false)]
    [InlineData(13, "Clubs", "K", false)]
    [InlineData(14, "Diamonds", "A", true)]
    [InlineData(25, "Diamonds", "Q", true)]
    [InlineData(27, "Hearts", "A", true)]
    [InlineData(37, "Hearts", "J", true)]
    [InlineData(40, "Spades", "A", false)]
    [InlineData(52, "Spades", "K", false)]
    public void Card_values_map_to_suit_and_rank(int value, string suit, string rank, bool red)
    {
        var face = CardFace.FromValue(value);
        Assert.Equal((suit, rank, red), (face.Suit.ToString(), face.RankText, face.IsRed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(53)]
    public void A_card_value_out_of_range_is_refused(int value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CardFace.FromValue(value));
}
