using System.Numerics;

namespace Tarkel.Game.Table;

/// <summary>The human's row: the cards held, side by side without gaps, centred where a full hand lies.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Puts a card of the human's row at <paramref name="place"/> and above the cards placed
    /// before it: the row overlaps, and placed in slot order it shows the corner of every card.
    /// </summary>
    private void PlaceInRow(int index, Vector2 place)
    {
        PlaceCard(cards[index], place);
        cards[index].SetAsLastSibling();
    }

    /// <summary>Puts the human's cards, in slot order, on one gap-free row at the row's height, at once.</summary>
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
            PlaceInRow(index, new Vector2(x, fixPositions[0].Y));
            n++;
        }
    }
}
