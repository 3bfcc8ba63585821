using Tarkel.Game.Popups;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>One step of the computer seat on turn: the Jack of spades, a pair, a draw, or the check of the drawn card.</summary>
public sealed partial class GameManager
{
    /// <summary>The popup over a seat that ends its turn without laying off a pair.</summary>
    public const string TurnPassedText = "Turn\nPassed!";

    /// <summary>
    /// Plays one step of the computer seat in <see cref="turn"/> and schedules the next one, or
    /// passes the turn. Runs from <see cref="playNow"/> only.
    /// </summary>
    public void playAI()
    {
        var seat = turn;
        if (!s11played)
        {
            ThrowJackOfSpades(seat);
            return;
        }
        if (!IsComputerSeat(seat))
        {
            return;
        }
        if (!allPairsDiscarded[seat - 1])
        {
            PairingStep(seat);
            return;
        }
        var count = CardCounter(seat);
        if (aiPicked != -1)
        {
            CheckDrawnCard(seat);
        }
        else if (count >= 1)
        {
            ComputerDraw(seat);
        }
        else
        {
            whoNext();
        }
    }

    /// <summary>One pair of the pairing phase, the next step a second later; with none left, the popup and the pass.</summary>
    private void PairingStep(int seat)
    {
        if (LayOffFirstPair(seat))
        {
            StartRoutine(playNow());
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
                StartRoutine(playNow());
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
