namespace Tarkel.Game.Content;

/// <summary>The help page: the rules of Tarkel and the controls, as headed sections.</summary>
public static class HelpText
{
    public static IReadOnlyList<(string Heading, string Body)> Sections { get; } =
    [
        ("The goal",
            "Get rid of all your cards by laying them off in pairs. The last player still holding cards is the Tarkel and loses the round."),
        ("The deal",
            "You play against three computer players: Player 1 on your left, Player 2 across the table and Player 3 on your right. All 52 cards are dealt, 13 to each player. Your own cards are dealt face up at the bottom of the table."),
        ("The Jack of spades",
            "Whoever holds the Jack of spades throws it away first. That leaves three Jacks in play: two of them can pair off, but the third never finds a partner, and whoever ends up holding it is in trouble."),
        ("Laying off pairs",
            "In your first turn you lay off every pair you hold: two cards of the same rank, such as two sevens or two queens, whatever their suits. Tap one card, then its partner, and the pair flies to the middle of the table. Tap a raised card again to lower it. When no pair is left, press the end button."),
        ("Drawing",
            "In every later turn you first draw one card, face down, from the next player who still holds cards. If it completes a pair, tap the two cards to lay the pair off; then your turn passes on. If it makes no pair, press the end button."),
        ("Going out",
            "A player without cards is out and is skipped. The computer players take their turns one after another, a second per step. When only one player holds cards, that player is the Tarkel and shows the cards left in hand."),
        ("Controls",
            "Tap or click a card to choose it. Tap the message after the deal to start playing. The speaker button switches the sound on and off, and the arrow at the top left leads back to the menu. In the settings you choose the card faces and the card back. F11 switches fullscreen, F12 saves a screenshot."),
    ];
}
