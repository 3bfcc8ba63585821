using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

/// <summary>
/// Whole rounds played by the automatic player, with a tap on a random card between its
/// frames: every such tap, and every press of End turn while it acts, must do what the
/// human's options said just before it.
/// </summary>
public class HumanOptionsAgreementTests
{
    private const int Frames = 2500;

    [Fact]
    public void Every_tap_does_what_the_options_said_it_would()
    {
        var seen = new HashSet<CardTap>();
        var endTurns = new HashSet<bool>();
        foreach (var seed in new[] { 3, 17, 101 })
        {
            var taps = new SeededRandom(seed);
            var session = new TableSession(seed, TableSession.DefaultFrameTime, game =>
            {
                var player = new AutomaticPlayer(new SeededRandom(seed + 1));
                return () =>
                {
                    if (game.Scene.FindComponent<GameManager>() is { } table)
                    {
                        seen.Add(TapCard(game, table, PickCard(table, taps)));
                        if (taps.Range(0, 4) == 0 && PressEndTurn(game, table) is bool passed)
                        {
                            endTurns.Add(passed);
                        }
                    }
                    player.PlayFrame(game);
                };
            }, roundTimeLimit: null);
            for (var frame = 0; frame < Frames; frame++)
            {
                session.Frame();
            }
        }

        Assert.Equal(Enum.GetValues<CardTap>(), seen.Order());
        Assert.Equal([false, true], endTurns.Order());
    }

    /// <summary>Half the time a card the options say acts, when there is one; else any card.</summary>
    private static int PickCard(GameManager table, SeededRandom taps)
    {
        var acting = table.WhatHumanMayDoNow().Cards;
        return taps.Range(0, 2) == 0 && acting.Length > 0 ? acting[taps.Range(0, acting.Length)] : taps.Range(0, table.cards.Length);
    }

    /// <summary>Taps card <paramref name="card"/> as its button would and checks the effect against the prediction.</summary>
    private static CardTap TapCard(HeadlessRuntime game, GameManager table, int card)
    {
        var predicted = table.WhatHumanMayDoNow().TapOn(card);
        var before = table.TableState();
        var sounds = game.Sounds.Played.Count;

        // The button's own command, not the hit test: the options speak of the rules alone, so a
        // card another covers must do what they say as well.
        table.cards[card].Require<Button>().Click();

        var after = table.TableState();
        var errors = game.Sounds.Played.Skip(sounds).Count(p => p.Clip == "error");
        Assert.True(Observed(before, after, card, errors, predicted), $"a tap on card {card} was to be {predicted}");
        return predicted;
    }

    private static bool Observed(TableState before, TableState after, int card, int errors, CardTap predicted) => predicted switch
    {
        CardTap.None => errors == 0 && Unchanged(before, after),
        CardTap.Refused => errors == 1 && Unchanged(before, after),
        CardTap.ThrowJack => !before.JackThrown && after.JackThrown && after.Counts[0] == before.Counts[0] - 1,
        CardTap.Select => before.First == -1 && after.First == card && after.Counts[0] == before.Counts[0],
        CardTap.Deselect => before.First == card && after.First == -1 && after.Counts[0] == before.Counts[0],
        CardTap.Mismatch => before.First is not -1 && before.First != card && (after.First, after.Second) == (-1, -1) && errors == 0
            && after.Counts[0] == before.Counts[0],
        CardTap.ThrowPair => after.Counts[0] == before.Counts[0] - 2 && (after.First, after.Second) == (-1, -1),
        CardTap.Draw => after.Counts[0] == before.Counts[0] + 1 && after.Picked != -1 && after.Hands[0].Contains(card),
        _ => false,
    };

    private static bool Unchanged(TableState before, TableState after) =>
        (before.Turn, before.JackThrown, before.Picked, before.First, before.Second) == (after.Turn, after.JackThrown, after.Picked, after.First, after.Second)
        && before.Counts.SequenceEqual(after.Counts)
        && before.Hands.Zip(after.Hands).All(pair => pair.First.SequenceEqual(pair.Second));

    /// <summary>Presses End turn when the options say it acts; whether it passed the turn, or null when it does not act.</summary>
    private static bool? PressEndTurn(HeadlessRuntime game, GameManager table)
    {
        var options = table.WhatHumanMayDoNow();
        if (!options.ButtonActs(TableButtons.EndTurn))
        {
            return null;
        }
        var sounds = game.Sounds.Played.Count;
        table.Element(TableTags.EndButton).Require<Button>().Click();
        var passed = table.turn != Seats.Human;
        Assert.Equal(options.EndTurnPasses, passed);
        Assert.Equal(passed ? 0 : 1, game.Sounds.Played.Skip(sounds).Count(p => p.Clip == "error"));
        return passed;
    }
}
