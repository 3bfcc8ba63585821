/*
 * Plays drags at the table through the pointer input, one press, move and release with a frame
 * after each, and compares the hands and positions before and after. Pairing sets up a human hand
 * in the pairing phase, and GrabPoint finds a spot where a card can be grabbed. Drag joins the
 * steps and reports whether the target was lit, which is how the tests tell an accepted drop from
 * a refused one.
 */
using System.Numerics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

/// <summary>Drag to pair at the table: a drag acts where tapping the two cards would, and otherwise puts the card back or does not lift it.</summary>
public class CardDragTests
{
    [Fact]
    public void A_hand_card_dropped_on_one_of_its_rank_lays_the_pair_off()
    {
        var run = Pairing("7c 9d 7h");
        // The card numbers are read before the drag, because laying the pair off changes what the
        // slots of the hand hold.
        var (seven, other) = (run.At(1, 0), run.At(1, 2));
        var count = run.CountOf(1);

        var lit = Drag(run, seven, other);

        Assert.True(lit, "the card that takes the drop is lit");
        Assert.Equal(count - 2, run.CountOf(1));
        Assert.DoesNotContain(seven, run.Hand(1).AsSpan().ToArray());
        Assert.DoesNotContain(other, run.Hand(1).AsSpan().ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_on_a_card_of_another_rank_puts_the_card_back_and_changes_nothing(bool raisedFirst)
    {
        var run = Pairing("7c 9d 7h");
        var seven = run.At(1, 0);
        if (raisedFirst)
        {
            run.Game.Tap(run.Manager.cards[seven]);
            // Lets the tapped card finish its move, so that the position noted below is its
            // resting place and not one on the way.
            run.Game.RunFor(Durations.ThrowMove);
        }
        var before = (run.Manager.sel1, run.Manager.sel2, run.CountOf(1), run.PositionOf(seven));

        var lit = Drag(run, seven, run.At(1, 1));

        Assert.False(lit);
        // The selection is compared as well: a card raised by a tap must still be selected and
        // raised after the refused drop, and one that was not must not become so.
        Assert.Equal(before, (run.Manager.sel1, run.Manager.sel2, run.CountOf(1), run.PositionOf(seven)));
    }

    [Fact]
    public void In_the_draw_a_neighbours_card_dropped_on_the_row_is_drawn()
    {
        var run = TableRun.HumanDrawing();
        run.Give(1, "7c 9d");
        run.Game.Step();
        // A card of the row that shows enough of itself to be grabbed.
        var card = run.Hand(2).AsSpan().ToArray().Last(c => c != Game.Table.GameManager.EmptySlot && GrabPoint(run, c) is not null);

        Assert.True(Drag(run, card, run.At(1, 0)));

        // The lit target shows only that the drop would be taken; a pick of zero or more and the
        // card in the human's row show that the draw took place.
        Assert.True(run.Manager.picked >= 0);
        Assert.Contains(card, run.Hand(1).AsSpan().ToArray());
    }

    [Fact]
    public void Where_a_drag_could_not_act_the_card_is_not_lifted()
    {
        var run = Pairing("7c 9d 7h");
        // Gives the turn to seat 3, so the human's own cards may not be dragged although the hand
        // holds a pair.
        run.Manager.turn = 3;
        run.Game.Step();
        var seven = run.At(1, 0);
        var at = run.PositionOf(seven);

        run.Game.Runtime.Input.Down(at);
        run.Game.Step();
        run.Game.Runtime.Input.Move(at + new Vector2(0, 200));
        run.Game.Step();
        // Checked while the pointer is still down: a card lifted and put back on release would
        // pass a check made only at the end.
        Assert.Equal(at, run.PositionOf(seven));
        Assert.Null(run.Game.Runtime.Input.Lifted);
        run.Game.Runtime.Input.Up(at + new Vector2(0, 200));
        run.Game.Step();
        Assert.Equal(3, run.CountOf(1));
    }

    /// <summary>
    /// Null when the card has no spot to be tapped. The size given must be that of the canvas, here
    /// the 1080 x 1920 the harness uses by default.
    /// </summary>
    private static Vector2? GrabPoint(TableRun run, int card) =>
        Engine.Input.KeyboardInput.TapPoint(run.Game.Scene, run.Manager.cards[card].Require<Engine.Components.Button>(), 1080, 1920);

    /// <summary>
    /// The hand is given before pairingNow, so the pairing phase starts with these cards, and one
    /// frame runs before a test touches them.
    /// </summary>
    private static TableRun Pairing(string hand)
    {
        var run = TableRun.HumanPairing();
        run.Give(1, hand);
        run.Manager.pairingNow();
        run.Game.Step();
        return run;
    }

    /// <summary>Presses <paramref name="card"/> where it can be grabbed, carries it over <paramref name="target"/> and lets go; whether the target was lit on the way.</summary>
    private static bool Drag(TableRun run, int card, int target)
    {
        var input = run.Game.Runtime.Input;
        var grab = GrabPoint(run, card)!.Value;
        // A target with no free spot of its own is aimed at by its position instead; the dragged
        // card has no such fallback and must be grabbable.
        var over = GrabPoint(run, target) ?? run.PositionOf(target);
        input.Down(grab);
        run.Game.Step();
        input.Move(over);
        run.Game.Step();
        // Read before the release, while the drag is still going on.
        var lit = input.DropTarget?.Owner == run.Manager.cards[target];
        input.Up(over);
        run.Game.Step();
        // Waits for the longer of the two moves, so whichever the drop started, or the way back,
        // is over when the caller looks at positions.
        run.Game.RunFor(Math.Max(Durations.ThrowMove, Durations.DrawMove));
        return lit;
    }
}
