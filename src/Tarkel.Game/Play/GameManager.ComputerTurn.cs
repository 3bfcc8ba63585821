using Tarkel.Game.Localisation;
using Tarkel.Game.Popups;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>One step of the computer seat on turn, as <see cref="ComputerTurn"/> decides it: the Jack of spades, a pair, a draw, or the check of the drawn card.</summary>
public sealed partial class GameManager
{
    /// <summary>The popup over a seat that ends its turn without laying off a pair.</summary>
    public static string TurnPassedText => Texts.Get("popup.turnPassed");

    /// <summary>The state a computer step, and the opener at the end of the deal, are decided from, read again at every use.</summary>
    private KeptState? _stepState;

    /// <summary>
    /// Plays one step of the computer seat in <see cref="turn"/>: <see cref="ComputerTurn"/>
    /// decides it from the table state, and this plays it. A step schedules the same seat's
    /// next step (<see cref="ScheduleComputerStep"/>), passes the turn (<see cref="whoNext"/>),
    /// or, when it finds nothing to do, neither. Runs from <see cref="playNow"/> only.
    /// </summary>
    public void playAI()
    {
        var seat = turn;
        var state = StateIn(_stepState ??= new(cards.Length));
        if (ComputerTurn.PhaseOf(state, seat) == ComputerPhase.Drawing)
        {
            if (ComputerTurn.DrawFrom(state, seat, Runtime.Random) is var (source, slot))
            {
                ComputerDraw(seat, source, slot);
            }
            return;
        }
        Play(seat, ComputerTurn.Decide(state, seat));
    }

    /// <summary>Plays a decided step of <paramref name="seat"/> other than a draw.</summary>
    private void Play(int seat, ComputerMove move)
    {
        switch (move.Phase)
        {
            case ComputerPhase.Opening when move.Throws:
                // The opening: the Jack of spades, and the seat plays on one step later.
                JackThrown?.Invoke(seat);
                throwMe(move.First);
                s11played = true;
                ScheduleComputerStep();
                break;
            case ComputerPhase.Pairing when move.Throws:
                LayOff(seat, move);
                ScheduleComputerStep();
                break;
            case ComputerPhase.Pairing:
                ShowTurnPassed(seat);
                allPairsDiscarded[seat - 1] = true;
                whoNext();
                break;
            case ComputerPhase.CheckDrawnCard:
                RearrangeAi(seat);
                if (move.Throws)
                {
                    LayOff(seat, move);
                }
                else
                {
                    ShowTurnPassed(seat);
                }
                aiPicked = -1;
                whoNext();
                break;
            case ComputerPhase.Out:
                whoNext();
                break;
        }
    }

    /// <summary>Lays off the pair of <paramref name="move"/>: the first card to the left stack position, the second to the right.</summary>
    private void LayOff(int seat, ComputerMove move)
    {
        PairLaidOff?.Invoke(seat, move.First, move.Second);
        throwMe(move.First);
        throwMe1(move.Second);
    }

    private void ShowTurnPassed(int seat) =>
        FloatingTextController.CreateFloatingText(TurnPassedText, Element(TableTags.SeatLabel(seat)));
}
