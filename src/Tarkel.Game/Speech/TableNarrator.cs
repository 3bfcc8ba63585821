using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Speech;
using Tarkel.Game.Cards;
using Tarkel.Game.Play;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Speech;

/// <summary>
/// Reads the table aloud through the scene's <see cref="Narrator"/>: the status line whenever
/// it changes, what a card in the focus is and what a tap on it would do, the seats' moves as
/// the round's events tell them, and the end of the round with its finishing order. C says the
/// player's cards in the order of the row. It only listens: nothing of the play changes.
/// </summary>
public sealed class TableNarrator : Behaviour
{
    private GameManager _table = null!;
    private TableGuide _guide = null!;
    private Narrator _narrator = null!;

    public override void Start()
    {
        _table = Owner.Require<GameManager>();
        _guide = Owner.Require<TableGuide>();
        _narrator = Narrator.Of(Scene);
        _narrator.Describe = Describe;
        _guide.LineChanged += line => _narrator.Say(line, SpeechWeight.Status);
        // The line the guide may have shown before this listened.
        _narrator.Say(_guide.Line, SpeechWeight.Status);
        _table.JackThrown += seat => Say(SpeechWeight.Move, () => SpokenLines.JackThrown(seat));
        _table.PairLaidOff += (seat, first, _) => Say(SpeechWeight.Move, () => SpokenLines.PairLaidOff(seat, ValueOf(first)));
        _table.CardDrawn += (drawer, source, card) => Say(SpeechWeight.Move, () => SpokenLines.Drawn(drawer, source, ValueOf(card)));
        _table.SeatOut += (seat, _) => Say(SpeechWeight.Move, () => SpokenLines.Out(seat));
        _table.LoserAnnounced += tarkel => Say(SpeechWeight.RoundEnd, () => SpokenLines.Finished(_table.FinishingOrder, tarkel));
        _table.RoundStopped += () =>
            Say(SpeechWeight.RoundEnd, () => SpokenLines.Stopped(_table.StillHolding()));
    }

    public override bool OnKey(Key key)
    {
        if (key != Key.SayHand || !_narrator.On)
        {
            return false;
        }
        Say(SpeechWeight.Focus, () => SpokenLines.Hand([.. _table.myCardsList.Where(i => i != GameManager.EmptySlot).Select(ValueOf)]));
        return true;
    }

    /// <summary>Says the line <paramref name="line"/> makes, made only while reading aloud is on: a table read by nobody spends nothing on words.</summary>
    private void Say(SpeechWeight weight, Func<string> line)
    {
        if (_narrator.On)
        {
            _narrator.Say(line(), weight);
        }
    }

    /// <summary>A card in the focus in words; null for any other button, which its caption names.</summary>
    private string? Describe(Button button)
    {
        var index = Array.IndexOf(_table.cards, button.Owner);
        if (index < 0)
        {
            return null;
        }
        var options = _table.WhatHumanMayDoNow();
        var own = _table.myCardsList;
        if (!own.Contains(index))
        {
            var seat = Enumerable.Range(2, Seats.Count - 1).FirstOrDefault(s => _table.HandList(s).Contains(index));
            return seat == 0 ? null : SpokenLines.OtherHand(seat, _table.CardCounter(seat));
        }
        var value = ValueOf(index);
        var partner = own.Where(i => i != GameManager.EmptySlot && i != index && CardValues.SameRank(ValueOf(i), value)).Select(ValueOf).FirstOrDefault();
        var raised = _table.sel1 >= 0 && _table.sel1 != index ? ValueOf(_table.sel1) : 0;
        return SpokenLines.OwnCard(value, options.TapOn(index), partner, raised, _guide.MarkedCard == index);
    }

    private int ValueOf(int cardIndex) => _table.cards[cardIndex].Require<Card>().cardValue;
}
