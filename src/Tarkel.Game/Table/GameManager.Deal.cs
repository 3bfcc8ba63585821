using System.Numerics;
using Tarkel.Game.Cards;

namespace Tarkel.Game.Table;

/// <summary>The deal: shuffle, stack the cards face down on the pile, fill the hands, send the cards out; and the dismissal of its message.</summary>
public sealed partial class GameManager
{
    /// <summary>Where the cards wait to be dealt: a little below the screen centre.</summary>
    private Vector3 DealPile => new(scrW * 400 / 800, scrH * 500 / 1280, 0);

    /// <summary>Shuffles, gives every card object its value and seat, stacks them face down on the pile and starts the deal.</summary>
    private void initializeCards()
    {
        shuffle();
        for (int k = 0; k < cards.Length; k++)
        {
            endPositions[k] = fixPositions[Seats.FirstSlot(DealSeat(k)) + (k / Seats.Count)];
        }

        xList.Clear();
        for (int k = 0; k < cards.Length; k++)
        {
            var card = CardIn(k);
            card.cardValue = sDeck[k];
            card.state = CardSide.Back;
            xList.Add(cards[k]);
            cards[k].Position = DealPile;
        }

        for (int k = 0; k < cards.Length; k++)
        {
            HandList(DealSeat(k)).Add(k);
        }

        init = true;
        foreach (var card in cards)
        {
            card.Require<Card>().setupGraphics();
        }

        s = 0;
        StartRoutine(FixTimeToRun());
        _finishingOrder.Clear();
        RoundDealt?.Invoke();
    }

    /// <summary>The tap on the deal message: hides it and sorts the human's hand; play may begin.</summary>
    public void gotMsg()
    {
        dealDone = true;
        Hide(TableTags.MessagePanel);
        sortMe();
        if (turner != Seats.Human && turn == turner && !LevelOver && !GameOver) ScheduleComputerStep();
        FillCardCounters();
        adCtr++;
        RoundBegun?.Invoke();
    }

    /// <summary>Every seat holds a full hand.</summary>
    private void FillCardCounters()
    {
        myCardCtr = Seats.HandSize;
        ai1CardCtr = Seats.HandSize;
        ai2CardCtr = Seats.HandSize;
        ai3CardCtr = Seats.HandSize;
    }
}
