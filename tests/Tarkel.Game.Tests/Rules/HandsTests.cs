/*
 * Checks how a hand is searched for a pair and where a drawn card goes. A hand is an array of
 * slots that may have gaps, and the pair search reads each card through a function given by the
 * caller. The tests store card values in the slots themselves, so that function mostly returns its
 * argument.
 */
using Tarkel.Game.Rules;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Rules;

public class HandsTests
{
    /// <summary>
    /// Short name that keeps the hands written as arrays readable.
    /// </summary>
    private const int E = Hands.EmptySlot;

    /// <summary>Hands whose slots hold card values directly; "-" is an empty slot.</summary>
    public static TheoryData<string, int?, int?> FirstPairs => new()
    {
        { "5c 7d 9h Ks", null, null },
        { "", null, null },
        { "- - -", null, null },
        { "7c 7h", 0, 1 },
        { "5c 7d 7h 5s", 0, 3 },
        { "2c 7d 9h 7h 9s", 1, 3 },
        { "- 7d - 7h", 1, 3 },
        { "7d - - 2c 2h 7h", 0, 5 },
        { "Ac 2c 3c 4c 5c 6c 7c 8c 9c 10c Jc Qc Kc Kd", 12, 13 },
    };

    /// <summary>
    /// In "2c 7d 9h 7h 9s" the sevens lie in slots 1 and 3 and the nines in 2 and 4; the sevens win
    /// because their first slot is lower.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstPairs))]
    public void The_first_pair_is_the_lowest_first_slot_then_the_lowest_second_slot(string hand, int? first, int? second)
    {
        var slots = Slots(hand);

        var pair = Hands.FirstPair(slots, value => value);

        Assert.Equal(first is null ? null : (first.Value, second!.Value), pair);
        Assert.Equal(first is not null, Hands.HoldsPair(slots, value => value));
    }

    [Fact]
    public void An_empty_slot_is_never_read_as_a_card()
    {
        var read = new List<int>();

        // 5 and 18 are the fives of clubs and diamonds, so the search meets a real pair with gaps
        // before and between its cards.
        Hands.FirstPair([E, 5, E, 18], value =>
        {
            read.Add(value);
            return value;
        });

        Assert.DoesNotContain(E, read);
    }

    /// <summary>
    /// The result equals the length of the hand when no slot is empty, so the caller must append
    /// then: { 4, 9 } gives 2, and a hand without slots gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, E, 9, E }, 1)]
    [InlineData(new[] { E, 4 }, 0)]
    [InlineData(new[] { 4, 9 }, 2)]
    [InlineData(new int[0], 0)]
    public void A_drawn_card_takes_the_lowest_empty_slot_or_a_new_last_one(int[] hand, int slot) =>
        Assert.Equal(slot, Hands.SlotForDrawnCard(hand));

    private static int[] Slots(string hand) =>
        [.. hand.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card => card == "-" ? E : CardNotation.Value(card))];
}
