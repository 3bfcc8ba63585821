using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

/// <summary>
/// Whole rounds played by the automatic player, the table asked what the human may do after
/// every frame: the answer it keeps between questions must be the one worked out afresh from
/// the table as it stands, whatever the frame changed.
/// </summary>
public class KeptHumanOptionsTests
{
    private const int Rounds = 3;

    /// <summary>The kinds of change a frame makes that the kept answer has to follow, each seen changing the answer.</summary>
    private static readonly (string Kind, Func<TableState, TableState, bool> Happened)[] Kinds =
    [
        ("a tap selecting a card", (before, after) => before.First == -1 && after.First != -1),
        ("a computer seat's step", (before, after) => before.Turn != Seats.Human && !before.Counts.SequenceEqual(after.Counts)),
        ("the turn passing", (before, after) => before.Turn != after.Turn),
        ("a control shown or hidden", (before, after) => before.Shown != after.Shown),
        ("a card turned face up", (before, after) => before.FaceUp.Zip(after.FaceUp).Any(card => !card.First && card.Second)),
        ("a card moved between hands", (before, after) => MovedBetweenHands(before, after)),
        ("a card's button switched", (before, after) => !before.Tappable.SequenceEqual(after.Tappable)),
        ("the round over", (before, after) => !Over(before) && Over(after)),
    ];

    [Fact]
    public void After_every_frame_of_whole_rounds_the_kept_answer_is_the_one_worked_out_afresh()
    {
        var seen = new HashSet<string>();
        foreach (var seed in new[] { 5, 23 })
        {
            var session = new TableSession(seed, TableSession.DefaultFrameTime, game =>
            {
                var player = new AutomaticPlayer(new SeededRandom(seed));
                var watch = new Watch();
                return () =>
                {
                    player.PlayFrame(game);
                    watch.Check(game, seen);
                };
            }, TableSession.RoundTimeLimit);
            for (var round = 0; round < Rounds; round++)
            {
                session.PlayRound();
            }
        }

        Assert.Equal(Kinds.Select(kind => kind.Kind).Order(), seen.Order());
    }

    /// <summary>The table and its state after the last frame checked.</summary>
    private sealed class Watch
    {
        private GameManager? _table;
        private TableState? _state;
        private string? _said;

        public void Check(HeadlessRuntime game, HashSet<string> seen)
        {
            if (game.Scene.FindComponent<GameManager>() is not { } table)
            {
                return;
            }
            var state = table.TableState();
            var said = Said(HumanTaps.Options(state));
            Assert.Equal(said, Said(table.WhatHumanMayDoNow()));
            if (table == _table && _state is { } before && said != _said)
            {
                seen.UnionWith(Kinds.Where(kind => kind.Happened(before, state)).Select(kind => kind.Kind));
            }
            (_table, _state, _said) = (table, state, said);
        }
    }

    private static bool Over(TableState state) => state.GameOver || state.LevelOver;

    private static bool MovedBetweenHands(TableState before, TableState after) =>
        Enumerable.Range(0, Seats.Count).Any(seat => after.Hands[seat].Any(card => card != Hands.EmptySlot && !before.Hands[seat].Contains(card)
            && before.Hands.Any(hand => hand.Contains(card))));

    /// <summary>Everything an answer says, as text, compared whatever the answer's own equality does.</summary>
    private static string Said(HumanOptions options) =>
        $"{options.Phase} {options.Seat} {options.Buttons} {options.EndTurnPasses} | {string.Join(' ', options.Taps)} | {string.Join(' ', options.Cards)}";
}
