using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Speech;
using Tarkel.Game.Play;
using Tarkel.Game.Rules;
using Tarkel.Game.Settings;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Speech;

/// <summary>
/// A whole round played through keys alone with reading aloud on: every decision the player
/// has to make is said before the game waits for it, and is still to be heard then (no later
/// line has cut it off).
/// </summary>
public class ReadAloudRoundTests
{
    /// <summary>Frames a wait for the player may take at most: the computer seats' turns between two of the player's.</summary>
    private const int MostFramesOfWaiting = 60 * 120;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_round_played_by_keys_announces_each_decision_before_the_game_waits_for_it(int seed)
    {
        var run = TableRun.Open(seed, settings: ReadingAloud());
        var said = run.Game.Speech.Said;
        var guide = run.Game.Scene.FindComponent<TableGuide>()!;
        string? roundEnd = null;
        var decisions = new List<string>();
        run.Manager.LoserAnnounced += _ => roundEnd = "finished";
        run.Manager.RoundStopped += () => roundEnd = "stopped";
        var heard = 0;
        string? focusLine = null;
        run.Game.Runtime.Keys.FocusMoved += (_, _) => focusLine = said.LastOrDefault()?.Text;

        for (var step = 0; roundEnd is null; step++)
        {
            Assert.True(step < 400, "the round did not end");
            WaitForThePlayer(run, () => roundEnd is not null);
            if (roundEnd is not null)
            {
                break;
            }
            var options = run.Manager.WhatHumanMayDoNow();
            // What the status line asks is among what is still to be heard since the player's last key.
            Assert.Equal(guide.Line, LastOf(said, SpeechWeight.Status));
            Assert.Contains(guide.Line, StillToHear(said, heard));
            decisions.Add($"{options.Phase}: {guide.Line}");

            var (target, words) = Choice(run, options);
            var line = FocusOn(run, target, () => focusLine);
            Assert.Contains(words, line);
            heard = said.Count;
            Press(run, Key.Enter);
        }

        run.Game.RunFor(2);
        var end = LastOf(said, SpeechWeight.RoundEnd);
        Assert.Contains(roundEnd == "finished" ? "is the Tarkel. First out: " : "Round stopped. Still holding cards: ", end);
        Assert.Contains(end, StillToHear(said, heard));
        foreach (var phase in (HumanPhase[])[HumanPhase.DealMessage, HumanPhase.LayOffPairs, HumanPhase.NoPairsLeft])
        {
            Assert.Contains(decisions, d => d.StartsWith($"{phase}:", StringComparison.Ordinal));
        }
        // Every line said is in the log too.
        var logged = run.Game.LogLines.Where(l => l.StartsWith("speech: ", StringComparison.Ordinal)).Select(l => l["speech: ".Length..]);
        Assert.Equal(said.Select(l => l!.Value.Text), logged);
    }

    internal static MemorySettings ReadingAloud()
    {
        var settings = new MemorySettings();
        PlayerSettings.ReadAloud.Write(settings, true);
        return settings;
    }

    /// <summary>Which focus takes the decision at hand, and the words its line must hold.</summary>
    private static (Func<Button, bool> Target, string Words) Choice(TableRun run, HumanOptions options)
    {
        Func<Button, bool> Named(string name) => b => b.Owner.Name == name;
        if (options.ButtonActs(TableButtons.Advert))
        {
            return (Named("adLater"), "Not now");
        }
        if (options.Phase == HumanPhase.NoPairsLeft && options.ButtonActs(TableButtons.PairPanel) && !options.ButtonActs(TableButtons.EndTurn))
        {
            return (Named("pairOk"), "Got it");
        }
        Func<Button, bool> Tapping(CardTap tap, Func<int, bool>? also = null) => b =>
            Array.IndexOf(run.Manager.cards, b.Owner) is var i and >= 0 && options.TapOn(i) == tap && (also?.Invoke(i) ?? true);
        bool Paired(int i) => options.Cards.Any(j => j != i && CardValues.SameRank(run.Card(i).cardValue, run.Card(j).cardValue));
        return options.Phase switch
        {
            HumanPhase.DealMessage => (b => b.Owner == run.Tagged(Game.Table.TableTags.MessagePanel), "Tap to continue"),
            HumanPhase.ThrowJack => (Tapping(CardTap.ThrowJack), "Jack of spades: throw it"),
            HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair when options.Taps.Contains(CardTap.ThrowPair) => (Tapping(CardTap.ThrowPair), "lay off the pair"),
            HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair => (Tapping(CardTap.Select, Paired), ", pairs with the "),
            HumanPhase.Draw => (Tapping(CardTap.Draw), "'s cards, "),
            HumanPhase.NoPairsLeft => (Named(Game.Table.TableTags.EndButton), "End turn"),
            _ => throw new InvalidOperationException($"No decision in {options.Phase}."),
        };
    }

    /// <summary>Tabs until the focus is on a button <paramref name="target"/> takes; the line said for it.</summary>
    private static string FocusOn(TableRun run, Func<Button, bool> target, Func<string?> lastFocusLine)
    {
        var seen = new List<string>();
        for (var i = 0; i < 80; i++)
        {
            if (run.Game.Runtime.Keys.Focused is { } focused && target(focused))
            {
                return lastFocusLine() ?? "";
            }
            seen.Add(run.Game.Runtime.Keys.Focused?.Owner.Name ?? "-");
            Press(run, Key.Next);
        }
        throw new InvalidOperationException($"Tab never reached the target: {string.Join(" ", seen.Take(20))}");
    }

    /// <summary>Runs frames until the game waits for the player: a decision is theirs, nothing moves, and the status line has caught up.</summary>
    private static void WaitForThePlayer(TableRun run, Func<bool> ended)
    {
        for (var frame = 0; frame < MostFramesOfWaiting && !ended(); frame++)
        {
            var options = run.Manager.WhatHumanMayDoNow();
            var decides = options.ButtonActs(TableButtons.Advert) || options.Phase is HumanPhase.DealMessage || StatusTexts.IsOwnTurn(options.Phase);
            if (decides && run.Game.Runtime.SecondsUntilWork is null or > 0.5)
            {
                return;
            }
            run.Game.Step();
        }
        Assert.True(ended(), "the game never waited for the player");
    }

    private static string LastOf(List<SpeechLine?> said, SpeechWeight weight) =>
        said.Last(l => l is { } line && line.Weight == weight)!.Value.Text;

    /// <summary>The lines said from <paramref name="from"/> on that a voice would still say: none of them cut off by a later one.</summary>
    private static IEnumerable<string> StillToHear(List<SpeechLine?> said, int from)
    {
        var lines = new LinesToSay();
        foreach (var line in said.Skip(from))
        {
            if (line is { } l)
            {
                lines.Add(l);
            }
        }
        return lines.Waiting.Select(l => l.Text);
    }

    private static void Press(TableRun run, Key key)
    {
        run.Game.Runtime.Keys.Press(key);
        run.Game.Step();
    }
}
