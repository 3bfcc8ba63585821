using System.Globalization;
using System.Numerics;
using Tarkel.Game.Cards;

namespace Tarkel.Game.Table;

/// <summary>A computer seat drawing a random card from the next seat that holds cards.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Takes a random card of the next seat after <paramref name="drawer"/> that holds cards into
    /// the drawer's lowest empty slot (a new slot when all are full), lays out both rows and
    /// schedules the drawer's check of the card. Does nothing when no other seat holds cards.
    /// </summary>
    private void ComputerDraw(int drawer)
    {
        var r = Runtime.Random.Range(0, Seats.HandSize);
        var source = DrawSource(drawer);
        if (source == 0)
        {
            return;
        }
        var from = HandList(source);
        if (from.Count > Seats.HandSize)
        {
            // A hand grown past 13 slots is picked over all of them, so every card stays equally likely.
            r = Runtime.Random.Range(0, from.Count);
        }
        while (from[r] == EmptySlot)
        {
            r = Runtime.Random.Range(0, from.Count);
        }
        aiPicked = r;
        var cardIndex = from[r];

        var slot = TakeIntoHand(drawer, cardIndex);
        Runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $" 23223 {aiPicked} {slot}"));
        RearrangeAi(drawer);
        PlaySound(suitSel);
        var card = cards[cardIndex];
        var p = card.Position;
        StartRoutine(MoveTo(card, new Vector2(p.X, p.Y), Paced(Durations.DrawMove), CardSide.Back));
        card.SetAsLastSibling();

        from[aiPicked] = EmptySlot;
        CountOff(source);
        LayOutRow(source);
        ScheduleComputerStep();
    }
}
