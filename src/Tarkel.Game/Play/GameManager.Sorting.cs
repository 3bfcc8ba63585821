using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>Sorting the human's freshly dealt hand: hearts, spades, diamonds, clubs, each by ascending rank; or by rank, as the player chose.</summary>
public sealed partial class GameManager
{
    /// <summary>How the human's hand is laid out when the deal message is dismissed; the rules' order unless the player chose otherwise.</summary>
    public HandArrangement Arrangement { get; set; }

    private Func<int, int>? _cardValueOf;
    private Comparison<int>? _byHandOrder;

    /// <summary>Orders the 13 slots of <see cref="myCardsList"/> by suit and rank and puts slot k on the human's slot position k.</summary>
    internal void sortMe()
    {
        Runtime.Log.Write("sorting cards");
        var counts = HandOrder.Suits.Select(suit => myCardsList.Count(i => i != EmptySlot && CardValues.SuitOf(CardValueOf(i)) == suit)).ToArray();
        Runtime.Log.Write($" {counts[0]} {counts[3]} {counts[2]} {counts[1]}");

        // A hand holds no two cards of one suit and rank, so the order is unique whatever the sort.
        _byHandOrder ??= (a, b) => HandOrder.Compare(CardValueOf(a), CardValueOf(b), Arrangement);
        myCardsList.Sort(_byHandOrder);

        for (int k = 0; k < Seats.HandSize; k++)
        {
            PlaceInRow(myCardsList[k], fixPositions[k]);
            Runtime.Log.Write($"{k} {fixPositions[k].X}");
        }
    }

    /// <summary>The card value of a card index, for the rules that read hand lists.</summary>
    private Func<int, int> CardValueOf => _cardValueOf ??= index => CardIn(index).cardValue;
}
