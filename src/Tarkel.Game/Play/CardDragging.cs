using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Table;

namespace Tarkel.Game.Play;

/// <summary>
/// Drag to pair at the table beside it: every card can be carried (<see cref="DragSource"/>)
/// where <see cref="CardDrags"/> says a drop would act, and a drop taps the cards it stands for,
/// the path a tap takes. A drag that could not act does not lift the card. The one behaviour
/// answers for all the cards, so a table's cards cost no handlers of their own.
/// </summary>
public sealed class CardDragging : Behaviour, IDragRules
{
    private GameManager _table = null!;

    public override void Start()
    {
        _table = Owner.Require<GameManager>();
        foreach (var card in _table.cards)
        {
            card.Add(new DragSource(this));
        }
    }

    public bool CanLift(Button source) =>
        IndexOf(source) is var card && card >= 0 && CardDrags.CanLift(_table.WhatHumanMayDoNow(), Hand(), card, ValueOf);

    public bool Accepts(Button source, Button target) => TapsFor(source, target).Length > 0;

    public void Drop(Button source, Button target)
    {
        foreach (var tapped in TapsFor(source, target))
        {
            _table.cards[tapped].Require<Button>().Click();
        }
    }

    private int[] TapsFor(Button source, Button target)
    {
        var card = IndexOf(source);
        var index = IndexOf(target);
        return card < 0 || index < 0 ? [] : CardDrags.Taps(_table.WhatHumanMayDoNow(), Hand(), card, index, ValueOf);
    }

    /// <summary>The card index of <paramref name="button"/>; −1 for a button that is no card.</summary>
    private int IndexOf(Button button) => Array.IndexOf(_table.cards, button.Owner);

    private int[] Hand() => [.. _table.myCardsList.AsSpan().ToArray().Where(i => i != GameManager.EmptySlot)];

    private int ValueOf(int card) => _table.cards[card].Require<Card>().cardValue;
}
