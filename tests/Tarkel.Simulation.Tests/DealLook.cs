/*
 * Takes a snapshot of the table that can be compared with another by record equality, to show
 * whether a round left something behind for the next deal. Of reads the manager, the guide and the
 * scene objects in one go and changes nothing. Lists are joined into strings, because a record
 * compares arrays and lists by reference and equal contents would then count as different.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Content;
using Tarkel.Game.Play;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

/// <summary>
/// How the table stands at the end of the frame in which a deal began: everything a round can
/// leave behind, and nothing that differs from deal to deal (the cards' values, the dealer).
/// Two deals that start alike have equal looks.
/// </summary>
internal sealed record DealLook(
    string Fields,
    string Selection,
    TableButtons Shown,
    HumanPhase Phase,
    string Status,
    bool StatusBandShown,
    int MarkedCard,
    bool Pulsing,
    bool Focus,
    bool TurnMarkerShown,
    string RoundEndPanel,
    string Cards)
{
    /// <summary>The look of the game scene's table now.</summary>
    public static DealLook Of(HeadlessRuntime game)
    {
        // The game scene must be the one loaded; in another scene the lookups find no manager or
        // guide and the reads below throw.
        var scene = game.Scene;
        var table = scene.FindComponent<GameManager>()!;
        var guide = scene.FindComponent<TableGuide>()!;
        // Each seat gives its counter and its number of slots, such as "13/13". Emptied slots stay
        // in the list, so the two can differ.
        var counts = string.Join(" ", Enumerable.Range(1, Seats.Count).Select(seat => $"{table.CardCounter(seat)}/{table.HandList(seat).Count}"));
        var cards = table.cards;
        // Card indices from the bottom of the drawing order to the top: sorted by place among the
        // parent's children, then turned back into places in the cards array.
        var order = cards.OrderBy(card => card.Parent!.Children.ToList().IndexOf(card)).Select(card => Array.IndexOf(cards, card));
        // Cards are mostly counted, not named, so the values dealt don't enter the look. "Off the
        // pile" measures against card 0, so it is 0 when all cards share one position.
        return new(
            Fields: $"init {table.init} dealDone {table.dealDone} GameOver {table.GameOver} LevelOver {table.LevelOver} s11played {table.s11played} "
                + $"pairs done {string.Join(",", table.allPairsDiscarded)} dealt {table.dealt} s {table.s} counts {counts}",
            Selection: $"picked {table.picked} aiPicked {table.aiPicked} sel {table.sel1} {table.sel2} throws {table.myThrow1?.Name} {table.myThrow2?.Name}",
            Shown: table.TableState().Shown,
            Phase: table.WhatHumanMayDoNow().Phase,
            Status: guide.Line,
            StatusBandShown: scene.Find(StatusLine.Name)!.ActiveInHierarchy,
            MarkedCard: guide.MarkedCard,
            Pulsing: guide.Pulsing,
            Focus: game.Runtime.Keys.Focused is not null,
            TurnMarkerShown: table.Element(TableTags.TurnMarker).ActiveInHierarchy,
            RoundEndPanel: string.Join(" | ", Text(scene, TableTags.RoundEndText, tagged: true), Text(scene, RoundEndDetails.OrderName),
                Text(scene, RoundEndDetails.MainButtonName), scene.Find(RoundEndDetails.PlayAgainName)!.ActiveInHierarchy),
            Cards: $"face up {cards.Count(c => c.Require<Card>().state != CardSide.Back)} "
                + $"untappable {cards.Count(c => !c.Require<Button>().Interactable)} glowing {cards.Count(c => c.Require<Image>().Glow > 0)} "
                + $"off the pile {cards.Count(c => c.Position != cards[0].Position)} order {string.Join(",", order)}");
    }

    /// <summary>
    /// Looks the key up as a tag or as an object name; a missing object throws instead of giving an
    /// empty text that might match another look.
    /// </summary>
    private static string Text(Scene scene, string key, bool tagged = false) =>
        (tagged ? scene.FindWithTag(key) : scene.Find(key))!.Require<TextLabel>().Text;
}
