using Tarkel.Game.Rules;
using Tarkel.Game.Speech;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Speech;

/// <summary>The words of the lines read aloud of the table.</summary>
public class SpokenLinesTests
{
    public static TheoryData<string, string> Lines() => new()
    {
        { SpokenLines.JackThrown(2), "Player 1 threw the Jack of spades" },
        { SpokenLines.JackThrown(1), "You threw the Jack of spades" },
        { SpokenLines.PairLaidOff(3, Value("Qd")), "Player 2 laid off a pair of Queens" },
        { SpokenLines.PairLaidOff(1, Value("6c")), "You laid off a pair of sixes" },
        { SpokenLines.Drawn(4, 1, Value("10h")), "Player 3 drew a card from you: the ten of hearts" },
        { SpokenLines.Drawn(1, 2, Value("Ac")), "You drew the ace of clubs from Player 1" },
        { SpokenLines.Drawn(2, 3, Value("Ks")), "Player 1 drew a card from Player 2" },
        { SpokenLines.Out(3), "Player 2 is out" },
        { SpokenLines.Out(1), "You are out" },
        { SpokenLines.OtherHand(2, 9), "Player 1's cards, 9 left: draw one" },
        { SpokenLines.Finished([1, 3, 2], 4), "Player 3 is the Tarkel. First out: You. Second out: Player 2. Third out: Player 1" },
        { SpokenLines.Finished([2, 3, 4], 1), "You are the Tarkel. First out: Player 1. Second out: Player 2. Third out: Player 3" },
        { SpokenLines.Stopped([1, 4]), "Round stopped. Still holding cards: You, Player 3" },
        { SpokenLines.Hand([]), "You hold no cards" },
        { SpokenLines.OwnCard(Value("Js"), CardTap.ThrowJack, 0, 0, false), "Jack of spades: throw it" },
        { SpokenLines.OwnCard(Value("9d"), CardTap.Select, 0, 0, true), "Nine of diamonds, your new card, no pair in your hand" },
        { SpokenLines.OwnCard(Value("9d"), CardTap.Refused, Value("9s"), 0, false), "Nine of diamonds" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_says_it_in_a_few_words(string line, string expected) => Assert.Equal(expected, line);

    private static int Value(string card) => CardNotation.Value(card);
}
