using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>
/// The human's taps on cards: one handler behind all 52 card buttons throws the Jack of spades
/// or a selected pair, refuses taps after the draw, and draws from the neighbour.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Taps act only in the human's turn, after the deal message, while the round runs.</summary>
    private bool TapIsLive => HumanTaps.IsLive(dealDone, turn, GameOver, LevelOver);

    /// <summary>Command of the button of card index <paramref name="i"/>, in whichever hand it lies.</summary>
    public void handleCards(int i)
    {
        var considered = ThrowIfAllowed(i);
        if (HumanTaps.SoundsRefusal(considered, picked))
        {
            PlaySound(error);
        }
        if (HumanTaps.MayDraw(TapIsLive, allPairsDiscarded.AsSpan(), picked))
        {
            HumanDraw(i);
        }
    }

    /// <summary>
    /// Puts a tap on one of the human's face-up cards to the rule check and throws what it
    /// allows. False when the card is not such a card, so the tap was not considered.
    /// </summary>
    private bool ThrowIfAllowed(int i)
    {
        var slot = myCardsList.IndexOf(i);
        if (!HumanTaps.IsConsidered(TapIsLive, slot >= 0, slot >= 0 && CardIn(i).state != CardSide.Back))
        {
            return false;
        }
        if (!checkMyDeck(i))
        {
            return true;
        }
        // The row closes up before the throw starts, so the thrown card flies above the row.
        if (sel1 == -1 && sel2 == -1)
        {
            myCardsList[slot] = EmptySlot;
            JackThrown?.Invoke(Seats.Human);
            CountOff(Seats.Human);
            rearrangeMine();
            myThrow1 = ThrowOwnCard(i, stackPos[LeftStack]);
        }
        else if (sel1 != -1 && sel2 != -1)
        {
            ThrowSelectedPair();
        }
        return true;
    }

    /// <summary>
    /// Throws the two selected cards, the first to the left stack position and the second to
    /// the right; a pair thrown after the draw ends the turn.
    /// </summary>
    private void ThrowSelectedPair()
    {
        var (first, second) = (sel1, sel2);
        PairLaidOff?.Invoke(Seats.Human, first, second);
        for (var slot = 0; slot < myCardsList.Count; slot++)
        {
            if (myCardsList[slot] == first || myCardsList[slot] == second)
            {
                myCardsList[slot] = EmptySlot;
                CountOff(Seats.Human);
            }
        }
        sel1 = -1;
        sel2 = -1;
        rearrangeMine();
        myThrow1 = ThrowOwnCard(first, stackPos[LeftStack]);
        myThrow2 = ThrowOwnCard(second, stackPos[RightStack]);
        if (picked != -1)
        {
            picked = -1;
            Hide(TableTags.EndButton);
            PassTurnToSeat2();
        }
    }

    /// <summary>Sends the human's card <paramref name="index"/> from where it stands onto a discard stack position, face up.</summary>
    private SceneObject ThrowOwnCard(int index, Vector2 stack)
    {
        var card = cards[index];
        PlaySound(table);
        StartRoutine(MoveTo(card, stack, Paced(Durations.ThrowMove), CardSide.Face));
        card.SetAsLastSibling();
        return card;
    }

    /// <summary>
    /// The draw: card <paramref name="i"/>, when it is the drawing neighbour's, joins the
    /// human's hand in its lowest empty slot and turns face up as its move ends. The other
    /// three hands cannot be tapped while the draw is made.
    /// </summary>
    private void HumanDraw(int i)
    {
        var neighbour = DrawSource(Seats.Human);
        if (neighbour == 0)
        {
            return;
        }
        SetOtherHandsTappable(neighbour, false);
        var hand = HandList(neighbour);
        var from = hand.IndexOf(i);
        if (from >= 0)
        {
            picked = from;
            Place(TableTags.EndButton, endBtnPos);
            TakeIntoHand(Seats.Human, i);
            var card = cards[i];
            // To the front before the layout, which then stacks the row left to right again.
            card.SetAsLastSibling();
            rearrangeMine();
            PlaySound(suitSel);
            StartRoutine(MoveTo(card, new Vector2(card.Position.X, card.Position.Y), Paced(Durations.DrawMove), CardSide.Face));
            hand[from] = EmptySlot;
            CardDrawn?.Invoke(Seats.Human, neighbour, i);
            CountOff(neighbour);
            LayOutRow(neighbour);
        }
        SetOtherHandsTappable(neighbour, true);
    }

    /// <summary>Whether the cards of the seats other than <paramref name="neighbour"/>, the human's among them, take taps.</summary>
    private void SetOtherHandsTappable(int neighbour, bool tappable)
    {
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            if (seat == neighbour)
            {
                continue;
            }
            foreach (var index in HandList(seat))
            {
                if (index != EmptySlot)
                {
                    SetTappable(index, tappable);
                }
            }
        }
    }
}
