using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Table;

namespace Tarkel.Game.Play;

/// <summary>
/// Drag to pair at the table beside it: every card can be carried (<see cref="DragSource"/>)
/// where <see cref="CardDrags"/> says a drop would act, and a drop taps the cards it stands for,
/// the path a tap takes. A drag that could not act does not lift the card.
/// </summary>
public sealed class CardDragging : Behaviour
{
    private GameManager _table = null!;

    public override void Start()
    {
        _table = Owner.Require<GameManager>();
        for (var i = 0; i < _table.cards.Length; i++)
        {
            var card = i;
            _table.cards[i].Add(new DragSource
            {
                CanLift = () => CardDrags.CanLift(_table.WhatHumanMayDoNow(), Hand(), card, ValueOf),
                Accepts = target => TapsFor(card, target).Length > 0,
                Drop = target =>
                {
                    foreach (var tapped in TapsFor(card, target))
                    {
                        _table.cards[tapped].Require<Button>().Click();
                    }
                },
            });
        }
    }

    private int[] TapsFor(int card, Button target)
    {
        var index = Array.IndexOf(_table.cards, target.Owner);
        return index < 0 ? [] : CardDrags.Taps(_table.WhatHumanMayDoNow(), Hand(), card, index, ValueOf);
    }

    private int[] Hand() => [.. _table.myCardsList.AsSpan().ToArray().Where(i => i != GameManager.EmptySlot)];

    private int ValueOf(int card) => _table.cards[card].Require<Card>().cardValue;
}
