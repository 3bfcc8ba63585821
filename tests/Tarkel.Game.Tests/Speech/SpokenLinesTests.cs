/*
 * Checks the wording that SpokenLines builds for table events, cards and round ends, first in
 * English and then in four other languages. Two data tables pair a line with the text expected,
 * and one theory runs over each. Seats are numbered 1 to 4: seat 1 is the player, spoken of as
 * "you", and seat n above it is named by n - 1, so seat 3 is "Player 2".
 */
using Tarkel.Game.Localisation;
using Tarkel.Game.Rules;
using Tarkel.Game.Speech;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Speech;

/// <summary>The words of the lines read aloud of the table.</summary>
public class SpokenLinesTests
{
    /// <summary>
    /// Drawn takes the drawing seat, the seat drawn from and the card. The card is named when the
    /// player is one of the two; between computer seats, as in Drawn(2, 3, ...), the line keeps it
    /// secret. Finished takes the seats in the order they went out, then the one left holding
    /// cards. OwnCard takes the card, what a tap does, its partner, the raised card and whether it
    /// is new; 0 means there is no such card. A Refused card is read by name alone, even with a
    /// partner given.
    /// </summary>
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

    /// <summary>
    /// The English lines are finished strings by the time the theory runs, so the test compares
    /// them without choosing a language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_says_it_in_a_few_words(string line, string expected) => Assert.Equal(expected, line);

    /// <summary>
    /// Each language's grammar of cards: the name with its article ("die Herz-Sieben", "l'as de
    /// trèfle", "la jota de picas", "a dama de copas"), a pair's rank, the player's own verb.
    /// </summary>
    public static TheoryData<string, Func<string>, string> TranslatedLines() => new()
    {
        { "de", () => SpokenLines.OwnCard(Value("7h"), CardTap.Select, Value("7c"), 0, false), "Herz-Sieben, Partner: die Kreuz-Sieben" },
        { "de", () => SpokenLines.Drawn(4, 1, Value("Kc")), "Spieler 3 hat eine Karte von dir gezogen: der Kreuz-König" },
        { "de", () => SpokenLines.Drawn(1, 2, Value("Ad")), "Von Spieler 1 gezogen: das Karo-Ass" },
        { "de", () => SpokenLines.JackThrown(1), "Du hast den Pik-Buben abgeworfen" },
        { "de", () => SpokenLines.PairLaidOff(3, Value("7s")), "Spieler 2 hat ein Paar Siebenen abgelegt" },
        { "de", () => SpokenLines.Hand([Value("10h"), Value("Kc")]), "Deine Karten, 2: Herz-Zehn, Kreuz-König" },
        { "fr", () => SpokenLines.OwnCard(Value("7h"), CardTap.Select, Value("Ac"), 0, true), "Sept de cœur, votre nouvelle carte, fait la paire avec l'as de trèfle" },
        { "fr", () => SpokenLines.Drawn(1, 3, Value("Qh")), "Vous avez pioché la dame de cœur chez Joueur 2" },
        { "fr", () => SpokenLines.PairLaidOff(1, Value("Ah")), "Vous avez posé une paire d'as" },
        { "fr", () => SpokenLines.OtherHand(2, 1), "Cartes de Joueur 1, il en reste 1 : piochez-en une" },
        { "es", () => SpokenLines.Drawn(3, 1, Value("10h")), "Rival 2 te robó una carta: el diez de corazones" },
        { "es", () => SpokenLines.OwnCard(Value("Jd"), CardTap.ThrowPair, 0, Value("Jc"), false), "Jota de diamantes, hace pareja con la carta levantada, jota de tréboles: baja la pareja" },
        { "es", () => SpokenLines.OtherHand(2, 1), "Cartas de Rival 1, queda 1: roba una" },
        { "es", () => SpokenLines.OtherHand(2, 5), "Cartas de Rival 1, quedan 5: roba una" },
        { "pt-BR", () => SpokenLines.Drawn(1, 4, Value("7h")), "Você comprou o sete de copas de Rival 3" },
        { "pt-BR", () => SpokenLines.OwnCard(Value("Qs"), CardTap.Select, Value("Qd"), 0, false), "Dama de espadas, faz par com a dama de ouros" },
        { "pt-BR", () => SpokenLines.PairLaidOff(2, Value("7c")), "Rival 1 descartou um par de setes" },
        { "pt-BR", () => SpokenLines.Out(1), "Você saiu" },
    };

    /// <summary>
    /// Rows hold a function rather than a string because the words are chosen when the line is
    /// built. A plain string would be made while the table is filled, before the row's language is
    /// in force. Some rows differ in number or case on purpose: Spanish says "queda 1" but "quedan
    /// 5", and German has "den Pik-Buben" as an object. The French row pairing a seven with an ace
    /// shows that OwnCard takes the partner as given and does not compare ranks.
    /// </summary>
    [Theory]
    [MemberData(nameof(TranslatedLines))]
    public void A_line_is_said_in_the_language_in_force(string code, Func<string> line, string expected)
    {
        // The language applies until the using scope is disposed at the end of the test, so the
        // line has to be called inside it.
        using var language = Texts.Use(Languages.Find(code)!);
        Assert.Equal(expected, line());
    }

    /// <summary>
    /// Turns short notation, rank then suit letter, into the card number SpokenLines expects: "10h"
    /// is the ten of hearts.
    /// </summary>
    private static int Value(string card) => CardNotation.Value(card);
}
