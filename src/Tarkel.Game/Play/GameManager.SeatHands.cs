using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>Cards joining a hand, the seats that still hold cards, and laying out a seat's row.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Puts <paramref name="cardIndex"/> into the lowest empty slot of <paramref name="seat"/>'s
    /// hand, or into a new last slot when none is empty (13 cards of 13 ranks, so the card makes
    /// the one pair), and counts it. Returns the slot.
    /// </summary>
    private int TakeIntoHand(int seat, int cardIndex)
    {
        var hand = HandList(seat);
        var slot = Hands.SlotForDrawnCard(hand.AsSpan());
        if (slot == hand.Count)
        {
            hand.Add(cardIndex);
        }
        else
        {
            hand[slot] = cardIndex;
        }
        SetCardCounter(seat, CardCounter(seat) + 1);
        return slot;
    }

    /// <summary>The seat <paramref name="drawer"/> draws from: the next seat that holds cards; 0 for none.</summary>
    private int DrawSource(int drawer) => TurnOrder.DrawSource(drawer, Counters(stackalloc int[Seats.Count]));

    /// <summary>Lays out the row of <paramref name="seat"/> after its hand changed.</summary>
    private void LayOutRow(int seat)
    {
        if (seat == Seats.Human)
        {
            rearrangeMine();
        }
        else
        {
            RearrangeAi(seat);
        }
    }
}
