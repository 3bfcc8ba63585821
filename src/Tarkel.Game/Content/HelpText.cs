using Tarkel.Game.Menu;

namespace Tarkel.Game.Content;

/// <summary>
/// The help page: a round told the way the line above the player's cards tells it, the buttons
/// by their captions, and the keys, as headed sections.
/// </summary>
public static class HelpText
{
    public static IReadOnlyList<(string Heading, string Body)> Sections { get; } =
    [
        ("The goal",
            "Lay off all your cards in pairs. The last player still holding cards is the Tarkel and loses the round."),
        ("The table",
            "You play against three computer players: Player 1 on your left, Player 2 across the table and Player 3 on your right. All 52 cards are dealt, 13 to each player; yours lie face up along the bottom. The line just above your cards always says what you can do now, or whom the game is waiting for."),
        ("Throw the Jack of spades",
            "When the deal is done, tap its message (\"Tap to continue\"). Whoever holds the Jack of spades throws it away first; when that is you, the line says \"Throw the Jack of spades\": tap it. Its partner never comes, so one Jack stays in play, and whoever ends up holding it is in trouble."),
        ("Lay off your pairs",
            "In your first turn you lay off every pair you hold: two cards of the same rank, such as two sevens or two queens, whatever their suits. Tap one card, then its partner, and the pair flies to the middle of the table. Tap a raised card again to lower it; two cards of different ranks shake and drop back. The panel \"Your pairs\" says the same; \"Got it\" puts it away. When no pair is left, press \"End turn\"."),
        ("Draw a card",
            "In every later turn you first draw one card, face down, from the next player who still holds cards: the line says from whom, and only their cards can be tapped. The card you drew wears a \"New\" tag until your next move. If it completes a pair, tap the two cards: the pair is laid off and your turn passes on. If it makes no pair, press \"End turn\"."),
        ("Going out",
            "A player without cards is out and is skipped; once you are out you are safe and watch the others finish. The computer players play one step at a time; \"Game speed\" in the settings makes them quicker. When only one player holds cards, that player is the Tarkel and shows the cards left. When Player 1 or Player 2 lays off their last card, the round stops early, and \"Deal again\" deals a new one."),
        ("After the round",
            "The round-end panel shows who went out first, second and third, and who is the Tarkel. \"Play again\" deals the next round at once, the deal moved on by one seat; \"Menu\" leads back to the menu. \"Statistics\" on the menu keeps your finishing places and your best run of rounds without being the Tarkel."),
        ("Settings",
            "The settings keep the card faces, the card back, the four-colour deck and \"Game speed\". \"Table and sound\" at the bottom of the settings keeps the choices of the table: \"Sound at the table\", \"On\" or \"Off\", is how every visit to the table starts (the speaker button and M still switch it for the visit); \"Hand order\" lays your cards out \"By suit\" or \"By rank\", pairs side by side; \"Table colour\" dyes the felt green, blue, wine or charcoal. Every choice is kept from one game to the next."),
        ("Buttons and keys",
            "Tap or click a card or a button to use it. You can also drag a card of your hand onto another of its rank to lay the pair off, or in your draw a card of the neighbour onto your row; the card that takes it lights up, and a card let go anywhere else goes back. The speaker button at the top right switches the sound off and on; the arrow at the top left leads back to the menu. Drag this text, turn the mouse wheel or press the arrow keys, Page Up, Page Down, Home or End to scroll it. F11 switches fullscreen on and off; F12 saves a screenshot in the data folder."),
        ("The game menu",
            "The button with three bars at the top right, or F10, opens the game menu over the menu or the table, where the round goes on beneath it: "
            + string.Join(", ", GameMenuEntry.All.Select(e => e.KeyText.Length > 0 ? $"{e.Caption} ({e.KeyText})" : e.Caption))
            + ". The keys work without the menu too. At the table this help opens over the round, which goes on beneath it; Escape or F1 closes it. \"New round\" at the table asks \"Leave this round?\" while one is under way, then deals a fresh round. "
            + "\"Hint\" lights one move you can make now and the line above your cards says it. Escape or F10 closes the menu."),
        ("Playing by keyboard",
            "You can play by keyboard too. Tab and Shift+Tab, or the arrow keys, move a ring over the cards and buttons that can be used now; Enter or Space uses the one in the ring. Enter also takes the main button of a panel that is up. Escape goes back from this page, the settings and the statistics; at the table it asks \"Leave this round?\" while a round is under way. While a panel such as that question is up, the keys are its own, and Escape means its \"Stay\" or \"Not now\". M switches the sound; Ctrl+Q quits."),
        ("Reading aloud",
            "Ctrl+R switches reading aloud on and off, on every page; the settings keep it. While it is on, the game speaks through the desktop's speech service: the line above your cards whenever it changes, the card or button in the ring as the ring moves, what the other players do, and how the round ended. R says the last line again, and C says your cards in order."),
    ];
}
