using Tarkel.Game.Cards;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>A computer seat's card going face up onto the discard stack.</summary>
public sealed partial class GameManager
{
    /// <summary>Throws card <paramref name="no"/> of the computer seat on turn to the left stack position.</summary>
    public void throwMe(int no) => ThrowToStack(no, LeftStack);

    /// <summary>Throws card <paramref name="no"/> of the computer seat on turn to the right stack position.</summary>
    public void throwMe1(int no) => ThrowToStack(no, RightStack);

    /// <summary>
    /// Turns the card face up, sends it to stackPos[<paramref name="stack"/>] and takes it out of the
    /// hand of the seat on turn, whose counter, label and row follow. Does nothing for the human.
    /// </summary>
    private void ThrowToStack(int no, int stack)
    {
        var seat = turn;
        if (!Seats.IsComputer(seat))
        {
            return;
        }
        var card = cards[no];
        var face = card.Require<Card>();
        face.state = CardSide.Face;
        face.flipCard();
        PlaySound(table);
        StartRoutine(MoveTo(card, stackPos[stack], Paced(Durations.ThrowMove), CardSide.Face));
        card.SetAsLastSibling();

        var hand = HandList(seat);
        for (var slot = 0; slot < hand.Count; slot++)
        {
            if (hand[slot] != no)
            {
                continue;
            }
            hand[slot] = EmptySlot;
            CountOff(seat);
            ShowCardCount(seat);
            if (RoundRules.StopsRound(seat, CardCounter(seat)))
            {
                roundOver();
            }
            RearrangeAi(seat);
        }
    }
}
