using Tarkel.Game.Popups;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>One step of the computer seat on turn: the Jack of spades, a pair, a draw, or the check of the drawn card.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The phases of a computer seat's step, tried from the top: the first whose test holds for
    /// the seat on turn takes the step. A step schedules the same seat's next step
    /// (<see cref="ScheduleComputerStep"/>), passes the turn (<see cref="whoNext"/>), or, when it
    /// finds nothing to do, neither.
    /// </summary>
    private static readonly (Func<GameManager, int, bool> Holds, Action<GameManager, int> Step)[] ComputerPhases =
    [
        // Opening: the Jack of spades is still in a hand; a computer seat holding it throws it.
        ((table, _) => !table.s11played, (table, seat) => table.ThrowJackOfSpades(seat)),
        // The human's turn: nothing to do.
        ((_, seat) => !IsComputerSeat(seat), (_, _) => { }),
        // Pairing phase: one pair per step, then the popup and the pass.
        ((table, seat) => !table.allPairsDiscarded[seat - 1], (table, seat) => table.PairingStep(seat)),
        // After the draw: the pair the drawn card completes, or the popup; then the pass.
        ((table, _) => table.aiPicked != -1, (table, seat) => table.CheckDrawnCard(seat)),
        // Drawing phase: a card from the next seat that holds cards.
        ((table, seat) => table.CardCounter(seat) >= 1, (table, seat) => table.ComputerDraw(seat)),
        // Out of cards: the turn passes on at once, without a popup.
        ((_, _) => true, (table, _) => table.whoNext()),
    ];

    /// <summary>The popup over a seat that ends its turn without laying off a pair.</summary>
    public const string TurnPassedText = "Turn\nPassed!";

    /// <summary>
    /// Plays one step of the computer seat in <see cref="turn"/>, by the first of the
    /// <see cref="ComputerPhases"/> that holds. Runs from <see cref="playNow"/> only.
    /// </summary>
    public void playAI()
    {
        var seat = turn;
        foreach (var (holds, step) in ComputerPhases)
        {
            if (holds(this, seat))
            {
                step(this, seat);
                return;
            }
        }
    }

    /// <summary>One pair of the pairing phase, then the next step; with none left, the popup and the pass.</summary>
    private void PairingStep(int seat)
    {
        if (LayOffFirstPair(seat))
        {
            ScheduleComputerStep();
            return;
        }
        ShowTurnPassed(seat);
        allPairsDiscarded[seat - 1] = true;
        whoNext();
    }

    /// <summary>The step after a draw: the pair the drawn card completes, or the popup; then the pass.</summary>
    private void CheckDrawnCard(int seat)
    {
        RearrangeAi(seat);
        if (!LayOffFirstPair(seat))
        {
            ShowTurnPassed(seat);
        }
        aiPicked = -1;
        whoNext();
    }

    /// <summary>The opening: a computer seat holding the Jack of spades throws it and plays on one step later.</summary>
    private void ThrowJackOfSpades(int seat)
    {
        if (!IsComputerSeat(seat))
        {
            return;
        }
        var hand = HandList(seat);
        for (var slot = 0; slot < hand.Count; slot++)
        {
            var cardIndex = hand[slot];
            if (cardIndex != EmptySlot && IsJackOfSpades(cardIndex))
            {
                throwMe(cardIndex);
                s11played = true;
                ScheduleComputerStep();
            }
        }
    }

    private bool IsJackOfSpades(int cardIndex) => CardValues.IsJackOfSpades(CardIn(cardIndex).cardValue);

    /// <summary>
    /// Lays off the first pair of equal rank in slot order (lowest first slot, then lowest second
    /// slot): the first card to the left stack position, the second to the right. False when the
    /// hand holds no pair.
    /// </summary>
    private bool LayOffFirstPair(int seat)
    {
        var hand = HandList(seat);
        if (Hands.FirstPair(hand, CardValueOf) is not var (first, second))
        {
            return false;
        }
        var (firstCard, secondCard) = (hand[first], hand[second]);
        throwMe(firstCard);
        throwMe1(secondCard);
        return true;
    }

    private void ShowTurnPassed(int seat) =>
        FloatingTextController.CreateFloatingText(TurnPassedText, Element(TableTags.SeatLabel(seat)));
}
