using Tarkel.Engine.Timing;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>Passing the turn from seat to seat, and the delay before every computer step.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Passes the turn from the computer seat on turn to the next seat that holds cards. A
    /// computer seat plays one step later; the human, reached from seat 4, gets the pair panel
    /// or only the drawing neighbour's cards left tappable.
    /// </summary>
    public void whoNext()
    {
        var next = TurnOrder.NextTurn(GameOver, LevelOver, turn, Counters(stackalloc int[Seats.Count]));
        if (next == 0)
        {
            return;
        }
        var from = turn;
        turn = next;
        if (next != Seats.Human)
        {
            ScheduleComputerStep();
        }
        else if (TurnOrder.OpensHumanTurn(from, next))
        {
            PrepareHumanTurn();
        }
    }

    /// <summary>A computer step after <see cref="Durations.ComputerStep"/> at the table's pace: the seat on turn then plays once.</summary>
    public IEnumerator<Wait?> playNow()
    {
        yield return Wait.Seconds(Paced(Durations.ComputerStep));
        playAI();
    }

    /// <summary>Starts <see cref="playNow"/>: every computer step is scheduled here.</summary>
    private void ScheduleComputerStep() => StartRoutine(playNow());

    private void PrepareHumanTurn()
    {
        if (!allPairsDiscarded[Seats.Human - 1])
        {
            ShowAtCentre(TableTags.PairPanel);
            Place(TableTags.EndButton, endBtnPos);
            return;
        }
        var neighbour = DrawSource(Seats.Human);
        if (neighbour == 0)
        {
            return;
        }
        SetOtherHandsTappable(neighbour, false);
    }
}
