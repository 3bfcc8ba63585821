using System.Globalization;
using System.Numerics;
using Tarkel.Game.Cards;

namespace Tarkel.Game.Table;

/// <summary>A computer seat drawing the card <see cref="Rules.ComputerTurn.DrawFrom"/> chose from the next seat that holds cards.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Takes the card in <paramref name="slot"/> of <paramref name="source"/> into the drawer's
    /// lowest empty slot (a new slot when all are full), lays out both rows and schedules the
    /// drawer's check of the card.
    /// </summary>
    private void ComputerDraw(int drawer, int source, int slot)
    {
        var from = HandList(source);
        aiPicked = slot;
        var cardIndex = from[slot];

        var into = TakeIntoHand(drawer, cardIndex);
        Runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $" 23223 {aiPicked} {into}"));
        RearrangeAi(drawer);
        PlaySound(suitSel);
        var card = cards[cardIndex];
        var p = card.Position;
        StartRoutine(MoveTo(card, new Vector2(p.X, p.Y), Paced(Durations.DrawMove), CardSide.Back));
        card.SetAsLastSibling();

        from[aiPicked] = EmptySlot;
        CardDrawn?.Invoke(drawer, source, cardIndex);
        CountOff(source);
        LayOutRow(source);
        ScheduleComputerStep();
    }
}
