using Tarkel.Game.Cards;

namespace Tarkel.Game.Table;

/// <summary>Sorting the human's freshly dealt hand: hearts, spades, diamonds, clubs, each by ascending rank.</summary>
public sealed partial class GameManager
{
    private static readonly string[] SortedSuits = ["h", "s", "d", "c"];

    /// <summary>Orders the 13 slots of <see cref="myCardsList"/> by suit and rank and puts slot k on the human's slot position k.</summary>
    internal void sortMe()
    {
        Runtime.Log.Write("sorting cards");
        var counts = SortedSuits.Select(suit => myCardsList.Count(i => i != EmptySlot && CardIn(i).suit == suit)).ToArray();
        Runtime.Log.Write($" {counts[0]} {counts[3]} {counts[2]} {counts[1]}");

        int begin = 0;
        for (int k = 0; k < SortedSuits.Length && begin < Seats.HandSize; k++)
        {
            int end = begin + counts[k];
            GatherSuit(SortedSuits[k], begin, end);
            RankSegment(begin, end);
            begin = end;
        }

        for (int k = 0; k < Seats.HandSize; k++)
        {
            PlaceInRow(myCardsList[k], fixPositions[k]);
            Runtime.Log.Write($"{k} {fixPositions[k].X}");
        }
    }

    /// <summary>Brings the cards of <paramref name="suit"/> from slot <paramref name="begin"/> on into slots begin to end − 1.</summary>
    private void GatherSuit(string suit, int begin, int end)
    {
        for (int a = begin; a < Seats.HandSize; a++)
        {
            for (int p = begin; p < end; p++)
            {
                if (CardIn(myCardsList[p]).suit != suit && CardIn(myCardsList[a]).suit == suit)
                {
                    SwapSlots(p, a);
                }
            }
        }
    }

    /// <summary>Orders slots begin to end − 1 by ascending rank.</summary>
    private void RankSegment(int begin, int end)
    {
        for (int p = begin; p < end - 1; p++)
        {
            for (int q = p + 1; q < end; q++)
            {
                if (CardIn(myCardsList[q]).rank < CardIn(myCardsList[p]).rank)
                {
                    SwapSlots(p, q);
                }
            }
        }
    }

    private void SwapSlots(int p, int q) => (myCardsList[p], myCardsList[q]) = (myCardsList[q], myCardsList[p]);

    /// <summary>The <see cref="Card"/> of card index <paramref name="index"/>.</summary>
    private Card CardIn(int index) => cards[index].Require<Card>();
}
