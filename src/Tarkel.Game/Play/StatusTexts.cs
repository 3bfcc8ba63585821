using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Play;

/// <summary>
/// What the status line says: for each answer of what the human may do now, a few words on
/// what to do or whom the game is waiting for; and why a tap was refused.
/// </summary>
public static class StatusTexts
{
    public const string NotAPair = "Not a pair";
    public const string PairLeft = "A pair is still in your hand: lay it off first";
    public const string NoPairForDrawnCard = "Your new card makes no pair: press End turn";
    public const string AdvertUp = "Watch the video, or press Not now";

    /// <summary>The line for <paramref name="options"/>.</summary>
    public static string For(HumanOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ButtonActs(TableButtons.Advert))
        {
            // The advert panel stands over the table: its two buttons are all a tap can reach.
            return AdvertUp;
        }
        var raised = options.Taps.Contains(CardTap.Deselect);
        return options.Phase switch
        {
            HumanPhase.Dealing => "Dealing the cards",
            HumanPhase.DealMessage => "Tap the message to begin",
            HumanPhase.ThrowJack => "Throw the Jack of spades",
            HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair when raised => "Now tap another card of the same rank",
            HumanPhase.LayOffPairs => "Lay off your pairs: tap two cards of the same rank",
            // End turn shows once the pair panel that the Jack of spades brings up is read.
            HumanPhase.NoPairsLeft when !options.ButtonActs(TableButtons.EndTurn) && options.ButtonActs(TableButtons.PairPanel) => "No pairs left: press Got it, then End turn",
            HumanPhase.NoPairsLeft => "No pairs left: press End turn",
            HumanPhase.Draw => $"Draw a card from {Seats.Name(options.Seat)}",
            HumanPhase.ThrowDrawnPair => "Your card makes a pair: tap the two cards",
            HumanPhase.OtherSeatsTurn => $"{Seats.Name(options.Seat)} is playing",
            HumanPhase.HumanOut => "You are out: safe",
            HumanPhase.RoundOver => "The round is over",
            _ => "",
        };
    }

    /// <summary>Why a tap that sounded the refusal did nothing, given what the human may do now.</summary>
    public static string Refused(HumanOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.Phase == HumanPhase.ThrowDrawnPair
            ? "You have drawn: tap your new card and its partner"
            : "You have drawn this turn: press End turn";
    }

    /// <summary>Whether the human is on turn with something to do, so that idle hands get a hint.</summary>
    public static bool IsOwnTurn(HumanPhase phase) =>
        phase is HumanPhase.ThrowJack or HumanPhase.LayOffPairs or HumanPhase.NoPairsLeft or HumanPhase.Draw or HumanPhase.ThrowDrawnPair;
}
