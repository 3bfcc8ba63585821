/*
 * Tests the checker that other simulations rely on, by breaking a sound table on purpose and
 * reading the message it gives. Each test begins with Dealt, whose checker has already passed the
 * table once, and then changes the table's public state directly. The checker remembers earlier
 * looks: a card in no hand is judged by how it has stood over several checks, so the flight tests
 * call it after each step.
 */
using System.Numerics;
using Tarkel.Engine.Hosting;
using Tarkel.Game;
using Tarkel.Game.Cards;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

public class InvariantTests
{
    /// <summary>A table whose deal has ended, checked once so that the checker knows it.</summary>
    private static (HeadlessRuntime Game, GameManager Table, TableInvariants Invariants) Dealt()
    {
        var game = new HeadlessRuntime(3, TableSession.DefaultFrameTime);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Game);
        game.Step(60);
        var table = game.Scene.FindComponent<GameManager>()!;
        var invariants = new TableInvariants();
        Assert.Null(invariants.Check(table));
        return (game, table, invariants);
    }

    /// <summary>Takes the first card out of seat 2's hand, as a throw does before the card flies; its card index.</summary>
    private static int TakeFromSeat2(GameManager table)
    {
        var slot = table.ai1CardsList.AsSpan().IndexOfAnyExcept(GameManager.EmptySlot);
        var card = table.ai1CardsList[slot];
        table.ai1CardsList[slot] = GameManager.EmptySlot;
        // The count must fall with the slot, or the checker would report a hand that counts one
        // number of cards and holds another.
        table.ai1CardCtr--;
        return card;
    }

    /// <summary>
    /// Each entry pairs part of the expected message with the one change that provokes it. The
    /// names run one behind the seats: ai1 is seat 2, ai2 is seat 3, and seat 1 is the human's.
    /// Turn 0 lies just below the first seat.
    /// </summary>
    public static TheoryData<string, Action<GameManager>> Breaches => new()
    {
        { "counts 12 cards but holds 13", t => t.ai2CardCtr = 12 },
        { "is in the hands of seats 1 and 2", t => t.ai1CardsList[4] = t.myCardsList[0] },
        { "seat 3 holds card index 52", t => t.ai2CardsList[0] = 52 },
        { "sel1 is card", t => t.sel1 = t.ai3CardsList[0] },
        { "sel2 is card", t => t.sel2 = t.myCardsList[1] },
        { "turn is 0", t => t.turn = 0 },
        { "turner is 5", t => t.turner = 5 },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void Each_breach_of_the_table_is_named(string breach, Action<GameManager> corrupt)
    {
        var (_, table, invariants) = Dealt();

        // No step follows, so this change is the only difference from the table that passed.
        corrupt(table);

        Assert.Contains(breach, invariants.Check(table), StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_in_no_hand_may_fly_but_must_come_to_rest_face_up_on_a_stack_position()
    {
        var (game, table, invariants) = Dealt();
        var card = TakeFromSeat2(table);
        table.StartRoutine(table.MoveTo(table.cards[card], table.stackPos[1], Durations.ThrowMove, 1));
        // The card is in no hand during these frames, which is allowed for a card on its way to a
        // stack.
        for (var frame = 0; frame < 4; frame++)
        {
            game.Step();
            Assert.Null(invariants.Check(table));
        }

        // Put down three units to the side of the stack, where no card may rest.
        table.cards[card].Position = new Vector3(table.stackPos[1] + new Vector2(3, 0), 0);
        // Two checks at the new place still pass and the third names the card, so a single look
        // does not count as rest.
        for (var frame = 0; frame < 2; frame++)
        {
            game.Step();
            Assert.Null(invariants.Check(table));
        }
        game.Step();
        Assert.Contains($"card {card} is in no hand and rests at", invariants.Check(table), StringComparison.Ordinal);
    }

    /// <summary>A card found at rest on a stack is looked at again as the table changes: turned face down there, it is named.</summary>
    [Fact]
    public void A_card_resting_on_a_stack_that_turns_face_down_is_named()
    {
        var (game, table, invariants) = Dealt();
        var card = TakeFromSeat2(table);
        table.StartRoutine(table.MoveTo(table.cards[card], table.stackPos[0], Durations.ThrowMove, 1));
        // Eight frames bring the card to the stack and let the checker accept it there before it
        // is spoiled.
        for (var frame = 0; frame < 8; frame++)
        {
            game.Step();
            Assert.Null(invariants.Check(table));
        }

        // Only the side changes, with no move and no step, so a checker that trusted its earlier
        // verdict on a resting card would miss it.
        table.cards[card].Require<Card>().state = CardSide.Back;

        Assert.Contains($"card {card} is in no hand and rests at", invariants.Check(table), StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_whose_layer_moves_under_it_has_not_come_to_rest()
    {
        var (game, table, invariants) = Dealt();
        var card = TakeFromSeat2(table);
        var layer = table.cards[card].Parent!;
        for (var frame = 0; frame < 4; frame++)
        {
            // Moving the parent shifts the card on the table while its own local position stays
            // the same, so rest cannot be judged from the local position alone.
            layer.LocalPosition += new Vector3(1, 0, 0);
            game.Step();
            Assert.Null(invariants.Check(table));
        }

        // Left face down off the stacks, it is found out once it has stood still.
        var found = Enumerable.Range(0, 3).Select(_ =>
        {
            game.Step();
            return invariants.Check(table);
        }).ToList();
        // The breach may come in any of the three frames; a null in the list is a frame that
        // passed.
        Assert.Contains(found, breach => breach?.Contains($"card {card} is in no hand and rests at", StringComparison.Ordinal) == true);
    }
}
