using System.Collections.Concurrent;
using Tarkel.Game.Localisation;
using Tarkel.Game.Menu;
using Tarkel.Game.Rules;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Play;

/// <summary>
/// What the status line says: for each answer of what the human may do now, a few words on
/// what to do or whom the game is waiting for; what the panel over the table offers while one
/// covers what the line would name; and why a tap was refused.
/// </summary>
public static class StatusTexts
{
    public static string NotAPair => Texts.Get("status.notAPair");
    public static string PairLeft => Texts.Get("status.pairLeft");
    public static string NoPairForDrawnCard => Texts.Get("status.noPairForDrawnCard");
    public static string AdvertUp => Texts.Get("status.advertUp");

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
            HumanPhase.Dealing => Texts.Get("status.dealing"),
            HumanPhase.DealMessage => Texts.Get("status.dealMessage"),
            HumanPhase.ThrowJack => Texts.Get("status.throwJack"),
            HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair when raised => Texts.Get("status.pickPartner"),
            HumanPhase.LayOffPairs => Texts.Get("status.layOff"),
            // End turn shows once the pair panel that the Jack of spades brings up is read.
            HumanPhase.NoPairsLeft when !options.ButtonActs(TableButtons.EndTurn) && options.ButtonActs(TableButtons.PairPanel) => Texts.Get("status.noPairsGotIt"),
            HumanPhase.NoPairsLeft => Texts.Get("status.noPairs"),
            HumanPhase.Draw => SeatLine("status.draw", options.Seat),
            HumanPhase.ThrowDrawnPair => Texts.Get("status.drawnPair"),
            HumanPhase.OtherSeatsTurn => SeatLine("status.otherTurn", options.Seat),
            HumanPhase.HumanOut => Texts.Get("status.humanOut"),
            HumanPhase.RoundOver => Texts.Get("status.roundOver"),
            _ => "",
        };
    }

    /// <summary>
    /// The line while the panel named <paramref name="panel"/> has the screen: taps and keys reach
    /// only the panel then, so the line names what the panel offers. Null for a panel the line
    /// need not follow: the advert panel is told by <see cref="For"/>, and the round-end panel
    /// covers the line itself.
    /// </summary>
    public static string? WhilePanelUp(string panel) => panel switch
    {
        TableTags.LeavePanel => Texts.Get("status.leaveUp"),
        GameMenu.PanelName => Texts.Get("status.menuUp"),
        HelpOverTable.PanelName => Texts.Get("status.helpUp"),
        _ => null,
    };

    /// <summary>
    /// The lines that name a seat, made once for each language, text and seat: the line changes
    /// with every turn, and a round has many.
    /// </summary>
    private static readonly ConcurrentDictionary<(Language Language, string Key, int Seat), string> SeatLines = new();

    /// <summary>The text of <paramref name="key"/> naming <paramref name="seat"/>, in the language in force.</summary>
    private static string SeatLine(string key, int seat) =>
        SeatLines.GetOrAdd((Texts.Current, key, seat), static line => Texts.Format(line.Key, ("seat", Seats.ShownName(line.Seat))));

    /// <summary>Why a tap that sounded the refusal did nothing, given what the human may do now.</summary>
    public static string Refused(HumanOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.Phase == HumanPhase.ThrowDrawnPair
            ? Texts.Get("status.refusedDrawnPair")
            : Texts.Get("status.refusedDrawn");
    }

    /// <summary>Whether the human is on turn with something to do, so that idle hands get a hint.</summary>
    public static bool IsOwnTurn(HumanPhase phase) =>
        phase is HumanPhase.ThrowJack or HumanPhase.LayOffPairs or HumanPhase.NoPairsLeft or HumanPhase.Draw or HumanPhase.ThrowDrawnPair;
}
