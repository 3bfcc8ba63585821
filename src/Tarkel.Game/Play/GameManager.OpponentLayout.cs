using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;

namespace Tarkel.Game.Table;

/// <summary>The rows of the computer seats: gap-free in slot order, centred on a full row.</summary>
public sealed partial class GameManager
{
    public void rearrangeAi1() => RearrangeAi(2);

    public void rearrangeAi2() => RearrangeAi(3);

    public void rearrangeAi3() => RearrangeAi(4);

    /// <summary>
    /// Places the cards of computer seat <paramref name="seat"/> from its row origin at the step of
    /// <see cref="TableGeometry.OpponentStep"/>, shifted by half a step per card short of 13 (or back for a 14th), each
    /// drawn above the cards of lower slots.
    /// </summary>
    private void RearrangeAi(int seat)
    {
        var origin = fixPositions[Seats.FirstSlot(seat)];
        var step = Geometry.OpponentStep;
        var offset = (Seats.HandSize - CardCounter(seat)) * step / 2;
        var placed = 0;
        foreach (var cardIndex in HandList(seat))
        {
            if (cardIndex == EmptySlot)
            {
                continue;
            }
            var card = cards[cardIndex];
            PlaceCard(card, new Vector2(origin.X + offset + (placed * step), origin.Y));
            _row[placed] = card;
            placed++;
        }
        // Each drawn above the cards of lower slots: brought to the front in slot order, in one go.
        SceneObject.SetAsLastSiblings(_row.AsSpan(0, placed));
        _row.AsSpan(0, placed).Clear();
    }

    /// <summary>The card objects of the row being laid out, in slot order; a hand holds at most all 52.</summary>
    private readonly SceneObject[] _row = new SceneObject[TableCards.Count];
}
