using System.Numerics;
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;
using Tarkel.Game.Cards;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>
/// Plays seat 1 as a person would, one tap per frame at most, and only by tapping what the
/// screen shows: it skips adverts, closes the advert panel, dismisses the deal message and
/// the pair panel, throws the Jack of spades, throws pairs, presses the end button, draws a
/// card of the neighbour chosen at random, and goes on through the round-end panel and, after
/// an announcement, through the menu's play button (or "Play again", when it <see cref="PlaysAgain"/>).
/// </summary>
public sealed class AutomaticPlayer(IRandom random)
{
    private TablePieces? _pieces;

    /// <summary>Whether a round played to its end goes on by "Play again" rather than by the menu.</summary>
    public bool PlaysAgain { get; init; }

    /// <summary>Makes the next move in <paramref name="game"/> as a tap, which runs a frame; with no move to make, runs a frame.</summary>
    public void PlayFrame(HeadlessRuntime game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (NextTap(game.Scene) is Vector2 point)
        {
            game.Tap(point);
        }
        else
        {
            game.Step();
        }
    }

    /// <summary>Where a person would tap next in <paramref name="scene"/>; null while there is nothing to tap.</summary>
    public Vector2? NextTap(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Advert(scene) is { } advert)
        {
            return advert.Children.FirstOrDefault(c => c.Name == AdvertOverlay.SkipName) is { Active: true } skip
                ? TapTarget.VisiblePoint(scene, skip)
                : null;
        }
        if (_pieces?.Scene != scene)
        {
            _pieces = TablePieces.Of(scene);
        }
        if (_pieces is null)
        {
            return scene.Find(TablePieces.MenuPlayButton) is { } play ? TapTarget.VisiblePoint(scene, play) : null;
        }
        return PanelTap(_pieces) ?? TurnTap(_pieces);
    }

    /// <summary>The control of the topmost panel on the screen, if one is up.</summary>
    private Vector2? PanelTap(TablePieces pieces)
    {
        if (PlaysAgain && !pieces.IsShown(pieces.AdPanel) && pieces.IsShown(pieces.RoundEndPanel) && pieces.PlayAgain.ActiveInHierarchy)
        {
            return TapTarget.VisiblePoint(pieces.Scene, pieces.PlayAgain);
        }
        return ControlOfPanel(pieces);
    }

    private static SceneObject? Advert(Scene scene)
    {
        // Asked on every frame: a plain walk of the roots allocates nothing.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is { Name: AdvertOverlay.RootName, Active: true, IsDestroyed: false } root)
            {
                return root;
            }
        }
        return null;
    }

    /// <summary>The one control of the topmost panel on the screen, if one is up.</summary>
    private static Vector2? ControlOfPanel(TablePieces pieces)
    {
        foreach (var (panel, control) in pieces.PanelControls)
        {
            if (pieces.IsShown(panel))
            {
                return TapTarget.VisiblePoint(pieces.Scene, control);
            }
        }
        return null;
    }

    /// <summary>
    /// The human's move when it is the human's turn: what may be done comes from the table's
    /// <see cref="GameManager.WhatHumanMayDoNow"/>; which of the moves to make, and waiting for
    /// a card still face down in the hand, is the player's own.
    /// </summary>
    private Vector2? TurnTap(TablePieces pieces)
    {
        var table = pieces.Table;
        var options = table.WhatHumanMayDoNow();
        switch (options.Phase)
        {
            case HumanPhase.ThrowJack:
                return FirstCard(options, CardTap.ThrowJack) is int jack ? CardPoint(pieces, jack) : null;
            case HumanPhase.Draw:
                return DrawTap(pieces, options);
            case HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair or HumanPhase.NoPairsLeft:
                if (AnyFaceDown(pieces))
                {
                    return null;
                }
                if (PairCard(pieces, options) is int card)
                {
                    return CardPoint(pieces, card);
                }
                return options.ButtonActs(TableButtons.EndTurn) ? TapTarget.VisiblePoint(pieces.Scene, pieces.EndButton) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The card to tap towards a pair: the partner of the selected card, the selected card
    /// again when it has none, or the first card of the first pair in slot order.
    /// </summary>
    private static int? PairCard(TablePieces pieces, HumanOptions options)
    {
        if ((FirstCard(options, CardTap.ThrowPair) ?? FirstCard(options, CardTap.Deselect)) is int card)
        {
            return card;
        }
        var hand = pieces.Table.myCardsList;
        return Hands.FirstPair(hand, index => pieces.Faces[index].cardValue) is var (first, _) ? hand[first] : null;
    }

    /// <summary>The first of the cards that act whose tap would do <paramref name="tap"/>.</summary>
    private static int? FirstCard(HumanOptions options, CardTap tap)
    {
        foreach (var card in options.Cards)
        {
            if (options.TapOn(card) == tap)
            {
                return card;
            }
        }
        return null;
    }

    /// <summary>A card of the drawing neighbour, chosen at random among those a tap can reach.</summary>
    private Vector2? DrawTap(TablePieces pieces, HumanOptions options)
    {
        var choices = options.Cards.ToList();
        while (choices.Count > 0)
        {
            var pick = random.Range(0, choices.Count);
            if (CardPoint(pieces, choices[pick]) is Vector2 point)
            {
                return point;
            }
            choices.RemoveAt(pick);
        }
        return null;
    }

    private static Vector2? CardPoint(TablePieces pieces, int index) => TapTarget.VisiblePoint(pieces.Scene, pieces.Table.cards[index]);

    /// <summary>Whether a card of the human's hand still shows its back.</summary>
    private static bool AnyFaceDown(TablePieces pieces)
    {
        foreach (var index in pieces.Table.myCardsList.AsSpan())
        {
            if (index != GameManager.EmptySlot && pieces.Faces[index].state == CardSide.Back)
            {
                return true;
            }
        }
        return false;
    }
}
