using Tarkel.Game.Popups;

namespace Tarkel.Game.Table;

/// <summary>One step of the computer seat on turn: the Jack of spades, a pair, a draw, or the check of the drawn card.</summary>
public sealed partial class GameManager
{
    /// <summary>The popup over a seat that ends its turn without laying off a pair.</summary>
    public const string TurnPassedText = "Turn\nPassed!";

    private const int JackRank = 11;
    private const string Spades = "s";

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

    private bool IsJackOfSpades(int cardIndex)
    {
        var card = CardIn(cardIndex);
        return card.suit == Spades && card.rank == JackRank;
    }

    /// <summary>
    /// Lays off the first pair of equal rank in slot order (lowest first slot, then lowest second
    /// slot): the first card to the left stack position, the second to the right. False when the
    /// hand holds no pair.
    /// </summary>
    private bool LayOffFirstPair(int seat)
    {
        var hand = HandList(seat);
        for (var i = 0; i < hand.Count - 1; i++)
        {
            for (var j = i + 1; j < hand.Count; j++)
            {
                int first = hand[i], second = hand[j];
                if (first != EmptySlot && second != EmptySlot && CardIn(first).rank == CardIn(second).rank)
                {
                    throwMe(first);
                    throwMe1(second);
                    return true;
                }
            }
        }
        return false;
    }

    private void ShowTurnPassed(int seat) =>
        FloatingTextController.CreateFloatingText(TurnPassedText, Element(TableTags.SeatLabel(seat)));
}
