using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Play;

/// <summary>The pointer resting on the table lights only what a tap would act on now.</summary>
public class HoverTests
{
    [Fact]
    public void With_the_deal_message_and_the_advert_panel_up_only_the_panel_lights()
    {
        var run = TableRun.Dealt();

        Assert.Null(HoveredAt(run, run.Manager.cards[0]));
        Assert.Null(HoveredAt(run, run.Manager.cards[20]));
        Assert.NotNull(HoveredAt(run, run.Game.Find("adLater")));

        run.Game.Tap(run.Game.Find("adLater"));
        Assert.NotNull(HoveredAt(run, run.Tagged(TableTags.MessagePanel)));
    }

    [Fact]
    public void Holding_the_Jack_of_spades_only_the_Jack_lights_and_once_thrown_it_no_longer_does()
    {
        var table = TableRun.HumanToThrowJack();
        table.Give(1, "7c Js 7h");
        table.Manager.dealDone = true;
        var jack = table.Manager.cards[table.At(1, 1)];

        Assert.NotNull(HoveredAt(table, jack));
        Assert.Null(HoveredAt(table, table.Manager.cards[table.At(1, 2)]));
        Assert.Null(HoveredAt(table, table.Manager.cards[table.At(2, 0)]));

        table.Game.Tap(VisiblePart(jack));
        table.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(table.Manager.stackPos[0], TableRun.Plane(jack));
        Assert.Null(HoveredAt(table, jack));
    }

    [Fact]
    public void In_another_seats_turn_the_humans_cards_do_not_light()
    {
        var table = TableRun.HumanPairing();
        table.Manager.dealDone = true;
        table.Manager.turn = 3;

        Assert.All(Enumerable.Range(0, 3), slot => Assert.Null(HoveredAt(table, table.Manager.cards[table.At(1, slot)])));
        Assert.NotNull(HoveredAt(table, table.Game.Find(TableTags.SoundOffButton)));
    }

    [Fact]
    public void A_pointer_resting_on_a_card_allocates_nothing_from_frame_to_frame()
    {
        // At rest the table runs the same frames every time (a fixed frame time, a seeded deal, no
        // input): whatever it allocates itself, an identical table allocates again.
        var allocated = SteadyAllocation.Read(AllocatedAtRest, frames => frames.All(bytes => bytes == 0));

        Assert.Empty(allocated.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes != 0).Select(f => $"frame {f.frame}: {f.bytes} B"));
    }

    /// <summary>
    /// The bytes allocated in each of 600 frames of a fresh table at rest with the pointer on a
    /// card: past the idle hint's pulses, which end in a steady glow.
    /// </summary>
    private static long[] AllocatedAtRest()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "7c 9d 7h");
        var card = table.Manager.cards[table.At(1, 0)];
        Assert.NotNull(HoveredAt(table, card));
        RestingFrames(table, 1200);

        var allocated = AllocatedInRestingFrames(table, 600);

        Assert.Equal(card, table.Game.Runtime.Input.Hovered?.Owner);
        return allocated;
    }

    /// <summary>
    /// The bytes allocated in each of <paramref name="frames"/> resting frames, read on this thread
    /// only, so that the tests running beside this one count for nothing; frame by frame, so that a
    /// failure shows a cost of every frame apart from a one-off.
    /// </summary>
    private static long[] AllocatedInRestingFrames(TableRun run, int frames)
    {
        var allocated = new long[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            RestingFrames(run, 1);
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }

    /// <summary>Frames as the window runs them with the pointer still: the game's frame, then the hover found again.</summary>
    private static void RestingFrames(TableRun run, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            run.Game.Step();
            run.Game.Runtime.Input.UpdateHover(run.Game.Scene);
        }
    }

    /// <summary>A point near the left edge of <paramref name="target"/>, the part a row leaves uncovered.</summary>
    private static Vector2 VisiblePart(SceneObject target)
    {
        var (left, bottom, _, top) = target.Bounds;
        return new Vector2(left + 8, (top + bottom) / 2);
    }

    /// <summary>The button lit with the pointer resting on the visible part of <paramref name="target"/>.</summary>
    private static Button? HoveredAt(TableRun run, SceneObject target)
    {
        run.Game.Runtime.Input.Move(VisiblePart(target));
        run.Game.Step();
        var hovered = run.Game.Runtime.Input.Hovered;
        Assert.True(hovered is null || hovered.Owner == target || hovered.Owner.Parent == target, $"the pointer rests on {target.Name}");
        return hovered;
    }
}
