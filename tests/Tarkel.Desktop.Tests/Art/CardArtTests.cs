/*
 * Checks the drawn cards by their pixels: that they are real pictures, differ where they should,
 * carry the right ink and stay recognisable when overlapped. CardRenders draws the faces and backs
 * once into a dictionary by sprite key, and xUnit hands that one fixture to each test of
 * CardArtTests and disposes it after the last. The tests must therefore only read the bitmaps,
 * never change or dispose them. The last two tests need no pictures and check how CardFace turns a
 * value into suit and rank.
 */
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Components;
using Tarkel.Game.Content;

namespace Tarkel.Desktop.Tests.Art;

/// <summary>Every face of both styles and colourings and every back, rendered once at the size of a card in the human's hand.</summary>
public sealed class CardRenders : IDisposable
{
    public const int Width = 140;
    public const int Height = 196;

    public CardRenders()
    {
        // Keys must be distinct, or ToDictionary below throws, and a fixture that fails to build
        // fails the whole test class.
        var keys = new[] { false, true }
            .SelectMany(four => Enumerable.Range(1, 52).SelectMany(v => new[] { Sprites.ClassicFace(v, four).Key, Sprites.PlainFace(v, four).Key }))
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
            // Opposite corners are fully transparent because the card is rounded, while its centre
            // must be opaque.
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            Assert.Equal(0, bitmap.GetPixel(CardRenders.Width - 1, CardRenders.Height - 1).Alpha);
            Assert.Equal(255, bitmap.GetPixel(CardRenders.Width / 2, CardRenders.Height / 2).Alpha);
        });
    }

    /// <summary>Hearts and spades keep their colour in the four-colour deck, so only those faces are shared.</summary>
    [Fact]
    public void No_two_cards_look_the_same()
    {
        // Values 27 to 52 are the hearts and spades. Only their four-colour keys are dropped; the
        // two-colour twins stay in, so each picture is still compared once with the rest.
        var shared = Enumerable.Range(27, 26).SelectMany(v => new[] { Sprites.ClassicFace(v, true).Key, Sprites.PlainFace(v, true).Key }).ToHashSet();
        var hashes = renders.Bitmaps.Where(pair => !shared.Contains(pair.Key)).GroupBy(pair => Pixels.Hash(pair.Value), pair => pair.Key);
        Assert.All(hashes, group => Assert.Single(group));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_four_colour_deck_recolours_clubs_and_diamonds_only(bool plain)
    {
        Sprite Face(int value, bool four) => plain ? Sprites.PlainFace(value, four) : Sprites.ClassicFace(value, four);
        Assert.All(Enumerable.Range(1, 52), value =>
        {
            var same = Pixels.Hash(renders.Bitmaps[Face(value, false).Key]) == Pixels.Hash(renders.Bitmaps[Face(value, true).Key]);
            // Equality is required both ways: values 1 to 26 must change between the colourings
            // and 27 to 52 must not.
            Assert.Equal(value > 26, same);
        });
    }

    /// <summary>The middle of an ace is its one large pip, in the suit's ink.</summary>
    [Theory]
    [InlineData(1, false, 0x17, 0x19, 0x1F)]
    [InlineData(14, false, 0xC4, 0x1A, 0x2E)]
    [InlineData(27, false, 0xC4, 0x1A, 0x2E)]
    [InlineData(40, false, 0x17, 0x19, 0x1F)]
    [InlineData(1, true, 0x16, 0x7D, 0x3B)]
    [InlineData(14, true, 0x1C, 0x4F, 0xB8)]
    [InlineData(27, true, 0xC4, 0x1A, 0x2E)]
    [InlineData(40, true, 0x17, 0x19, 0x1F)]
    public void Each_suit_is_printed_in_its_colour(int ace, bool fourColour, byte red, byte green, byte blue)
    {
        var centre = renders.Bitmaps[Sprites.ClassicFace(ace, fourColour).Key].GetPixel(CardRenders.Width / 2, CardRenders.Height / 2);
        // The match is exact, alpha included, since this SKColor constructor sets it to 255. The
        // sampled pixel must thus lie well inside the pip, clear of blended edges.
        Assert.Equal(new SKColor(red, green, blue), centre);
    }

    /// <summary>
    /// Each prefix plus a value, such as "card/plain/52", must be a key that Sprites produces, or
    /// the lookup throws.
    /// </summary>
    [Theory]
    [InlineData("card/classic/")]
    [InlineData("card/plain/")]
    [InlineData("card/classic-fourcolour/")]
    [InlineData("card/plain-fourcolour/")]
    public void The_strip_that_shows_in_an_overlapped_hand_tells_every_card_apart(string style)
    {
        // At 140 by 196 the strip is the top left 56 by 58 pixels, as the casts drop fractions
        // (58.8 becomes 58).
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
        // Card 1 is the reference for an area from x 0 to 30 and y 58 to 98; an index reaching
        // into it on another card would change the hash.
        var blank = Pixels.Hash(renders.Bitmaps["card/classic/1"], below);
        Assert.All(Enumerable.Range(1, 52), v => Assert.Equal(blank, Pixels.Hash(renders.Bitmaps["card/classic/" + v], below)));
    }

    /// <summary>
    /// Values run through the suits in blocks of 13, ace first: 25 is 13 + 12, the twelfth diamond,
    /// hence the queen. The rows take in both ends of the range and the step from clubs to
    /// diamonds.
    /// </summary>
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

    /// <summary>
    /// 0 and 53 lie just outside the range of 1 to 52.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(53)]
    public void A_card_value_out_of_range_is_refused(int value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CardFace.FromValue(value));
}
