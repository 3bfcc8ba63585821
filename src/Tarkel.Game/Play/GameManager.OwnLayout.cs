using System.Numerics;

namespace Tarkel.Game.Table;

/// <summary>The human's row: the cards held, side by side without gaps, centred where a full hand lies.</summary>
public sealed partial class GameManager
{
    /// <summary>Puts the human's cards, in slot order, on one gap-free row at the row's height, at once, each drawn above the one to its left.</summary>
    internal void rearrangeMine()
    {
        int n = 0;
        foreach (int index in myCardsList)
        {
            if (index == EmptySlot)
            {
                continue;
            }
            float x = fixPositions[0].X + (gap * (Seats.HandSize - myCardCtr) * 0.5f) + (gap * n);
            cards[index].Position = new Vector3(x, fixPositions[0].Y, 0);
            n++;
        }
        overlapRowLeftToRight();
    }

    /// <summary>
    /// Draws the human's cards above one another in slot order, so each covers only the right
    /// part of the card to its left: every card of the row keeps a visible, tappable strip.
    /// </summary>
    private void overlapRowLeftToRight()
    {
        foreach (int index in myCardsList)
        {
            if (index != EmptySlot)
            {
                cards[index].SetAsLastSibling();
            }
        }
    }
}
