using Tarkel.Game.Localisation;
using Tarkel.Game.Popups;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>The end button: the human passes the turn once no pair is left in hand.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// True when no two cards of the human's hand share a rank; this also ends the human's
    /// pairing phase. Otherwise sounds a refusal, says so at the end button and answers false.
    /// </summary>
    public bool checkEndPossible()
    {
        if (Hands.HoldsPair(myCardsList, CardValueOf))
        {
            PlaySound(error);
            FloatingTextController.CreateFloatingText(Texts.Get("popup.morePairs"), Element(TableTags.EndButton));
            return false;
        }
        allPairsDiscarded[Seats.Human - 1] = true;
        return true;
    }

    /// <summary>Command of the end button: passes the turn to seat 2 when no pair is left.</summary>
    public void endTurn()
    {
        if (!HumanTaps.RoundRuns(GameOver, LevelOver) || !checkEndPossible())
        {
            return;
        }
        FloatingTextController.CreateFloatingText(TurnPassedText, Element(TableTags.SeatLabel(Seats.Human)));
        // A pair panel left up would stay over the table for the rest of the round.
        Hide(TableTags.PairPanel);
        Hide(TableTags.EndButton);
        picked = -1;
        sel1 = -1;
        sel2 = -1;
        PassTurnToSeat2();
    }

    /// <summary>Ends the human's turn: seat 2 plays one computer step later, or passes on if it holds no card.</summary>
    private void PassTurnToSeat2()
    {
        turn = TurnOrder.AfterHuman;
        ScheduleComputerStep();
    }
}
