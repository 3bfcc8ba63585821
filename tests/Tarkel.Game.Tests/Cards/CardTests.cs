/*
 * Checks how a card derives its suit and rank from one number and when its image is redrawn. The
 * first tests use bare cards with no scene. The others open a table, because setting up the
 * graphics needs the manager found at start, and read the sprite the card then shows.
 */
using Tarkel.Engine.Settings;
using Tarkel.Game.Cards;
using Tarkel.Game.Content;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Cards;

public class CardTests
{
    /// <summary>
    /// The values 1 to 52 run through clubs, diamonds, hearts and spades, 13 each. For 50, three
    /// full suits (39) are passed, which leaves spades with rank 11; the rows sit on the borders,
    /// where an error of one would show.
    /// </summary>
    [Theory]
    [InlineData(1, "c", 1)]
    [InlineData(13, "c", 13)]
    [InlineData(14, "d", 1)]
    [InlineData(26, "d", 13)]
    [InlineData(27, "h", 1)]
    [InlineData(39, "h", 13)]
    [InlineData(40, "s", 1)]
    [InlineData(50, "s", 11)]
    [InlineData(52, "s", 13)]
    public void A_card_value_gives_its_suit_and_rank(int value, string suit, int rank)
    {
        var card = new Card { cardValue = value };

        Assert.Equal(value, card.cardValue);
        Assert.Equal(suit, card.suit);
        Assert.Equal(rank, card.rank);
    }

    [Fact]
    public void Suit_and_rank_change_only_with_the_card_value()
    {
        var card = new Card();
        Assert.Equal("", card.suit);

        card.cardValue = 50;
        // Writing to suit or rank is accepted but has no effect: both still follow from 50
        // afterwards.
        card.suit = "h";
        card.rank = 3;

        Assert.Equal("s", card.suit);
        Assert.Equal(11, card.rank);
        card.cardValue = 14;
        Assert.Equal("d", card.suit);
        Assert.Equal(1, card.rank);
    }

    [Fact]
    public void Cards_start_face_up_and_find_the_manager()
    {
        var table = TableRun.Open();

        Assert.All(table.Manager.cards, o => Assert.Equal(1, o.Require<Card>().state));
        // setupGraphics reaches the manager found at start: it would throw without it.
        table.Card(0).cardValue = 1;
        table.Card(0).setupGraphics();
        Assert.Equal(Sprites.ClassicFace(1), table.SpriteOf(0));
    }

    [Fact]
    public void The_image_follows_the_state_only_at_flipCard()
    {
        // A back other than the one the scene starts the cards with, so that the back shows.
        var settings = new MemorySettings();
        settings.SetInt("cardbg", 4);
        var table = TableRun.Open(settings: settings);
        var card = table.Card(7);
        card.cardValue = 33;
        // State 0 is face down, so setting up the graphics must show the back and not the face of
        // 33.
        card.state = 0;
        card.setupGraphics();
        Assert.Equal(CardImages.Backs[4], table.SpriteOf(7));

        // Changing the state alone leaves the old image in place, so code that sets it must also
        // call flipCard.
        card.state = 1;
        Assert.Equal(CardImages.Backs[4], table.SpriteOf(7));
        card.flipCard();
        Assert.Equal(Sprites.ClassicFace(33), table.SpriteOf(7));

        // After a flip, state 2 shows the face just as state 1 does; only 0 brings the back.
        card.state = 2;
        card.flipCard();
        Assert.Equal(Sprites.ClassicFace(33), table.SpriteOf(7));
        card.state = 0;
        card.flipCard();
        Assert.Equal(CardImages.Backs[4], table.SpriteOf(7));
    }
}
