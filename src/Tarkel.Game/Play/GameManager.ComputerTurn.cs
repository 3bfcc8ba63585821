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
            throwJackOfSpades(seat);
            return;
        }
        if (!isComputerSeat(seat))
        {
            return;
        }
        var k = seat - 1;
        if (!allPairsDiscarded[k])
        {
            if (layOffFirstPair(seat))
            {
                StartRoutine(playNow());
                return;
            }
            showTurnPassed(seat);
            allPairsDiscarded[k] = true;
            whoNext();
            return;
        }
        var count = CardCounter(seat);
        if (count >= 1 && aiPicked == -1)
        {
            drawFromNeighbour(seat);
            return;
        }
        if (aiPicked == -1)
        {
            if (count == 0)
            {
                whoNext();
            }
            return;
        }
        rearrangeAi(seat);
        if (layOffFirstPair(seat))
        {
            whoNext();
            aiPicked = -1;
        }
        else
        {
            showTurnPassed(seat);
            aiPicked = -1;
            whoNext();
        }
    }

    /// <summary>The opening: a computer seat holding the Jack of spades throws it and plays on one step later.</summary>
    private void throwJackOfSpades(int seat)
    {
        if (!isComputerSeat(seat))
        {
            return;
        }
        foreach (var cardIndex in HandList(seat).ToArray())
        {
            if (cardIndex != EmptySlot && isJackOfSpades(cardIndex))
            {
                throwMe(cardIndex);
                s11played = true;
                StartRoutine(playNow());
            }
        }
    }

    private bool isJackOfSpades(int cardIndex)
    {
        var card = cardIn(cardIndex);
        return card.suit == Spades && card.rank == JackRank;
    }

    /// <summary>
    /// Lays off the first pair of equal rank in slot order (lowest first slot, then lowest second
    /// slot): the first card to the left stack position, the second to the right. False when the
    /// hand holds no pair.
    /// </summary>
    private bool layOffFirstPair(int seat)
    {
        var hand = HandList(seat);
        for (var i = 0; i < hand.Count - 1; i++)
        {
            for (var j = i + 1; j < hand.Count; j++)
            {
                int first = hand[i], second = hand[j];
                if (first != EmptySlot && second != EmptySlot && cardIn(first).rank == cardIn(second).rank)
                {
                    throwMe(first);
                    throwMe1(second);
                    return true;
                }
            }
        }
        return false;
    }

    private void showTurnPassed(int seat) =>
        FloatingTextController.CreateFloatingText(TurnPassedText, Element(TableTags.SeatLabel(seat)));
}
