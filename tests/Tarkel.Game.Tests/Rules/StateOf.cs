/*
 * Builds a TableState from four hands written as text, for the rule tests. Of reads the hands in
 * seat order into one shared list of values, then derives the counts and the per-card arrays from
 * it. All cards are face up and tappable, and nothing is picked or selected by the human.
 */
using System.Collections.Immutable;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Rules;

/// <summary>
/// Table states written as four hands: "Js 7c -- 7h" gives seat 1 those cards in those slots,
/// "--" an empty slot; card indexes are handed out from 0 in the order written.
/// </summary>
internal static class StateOf
{
    /// <summary>
    /// The defaults give a round under way: seat 2 on turn, the Jack thrown, all pairing done and
    /// nothing drawn. A test names only what differs.
    /// </summary>
    public static TableState Of(string human, string seat2, string seat3, string seat4, int turn = 2, bool jackThrown = true,
        bool[]? pairingDone = null, int computerPicked = -1, bool levelOver = false)
    {
        // Shared by the four hands, so the indexes run on from one to the next. The hands must be
        // turned into an array before Values is filled, since reading them is what fills this
        // list.
        var values = new List<int>();
        var hands = new[] { human, seat2, seat3, seat4 }.Select(hand => Slots(hand, values)).ToImmutableArray();
        return new TableState
        {
            DealDone = true,
            Turn = turn,
            Turner = turn,
            Dealer = Seats.Human,
            JackThrown = jackThrown,
            LevelOver = levelOver,
            PairingDone = [.. pairingDone ?? [true, true, true, true]],
            Picked = -1,
            ComputerPicked = computerPicked,
            First = -1,
            Second = -1,
            Hands = hands,
            Counts = [.. hands.Select(hand => hand.Count(card => card != GameManager.EmptySlot))],
            Values = [.. values],
            FaceUp = [.. values.Select(_ => true)],
            Tappable = [.. values.Select(_ => true)],
        };
    }

    /// <summary>
    /// An empty slot takes up a place in the hand but no card index: after "7c" in seat 1, the hand
    /// "-- 5c" becomes an empty slot and card 1.
    /// </summary>
    private static ImmutableArray<int> Slots(string hand, List<int> values) =>
        [.. hand.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card =>
        {
            if (card == "--")
            {
                return GameManager.EmptySlot;
            }
            values.Add(CardNotation.Value(card));
            return values.Count - 1;
        })];
}
