using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Timing;
using Tarkel.Game.Cards;
using Tarkel.Game.Localisation;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>The deal's rhythm: one card from the pile every 0.05 s, then the message naming the holder of the Jack of spades.</summary>
public sealed partial class GameManager
{
    /// <summary>The seat that receives card index <paramref name="k"/>: seats in turn from <see cref="turner"/>.</summary>
    private int DealSeat(int k) => RoundRules.ReceiverOf(turner, k);

    /// <summary>How far right of its slot card number <paramref name="n"/> of the deal lands: 0 to 6 pixels on a 1080-wide screen.</summary>
    private float DealOffset(int n) => n * (scrW * 10 / 800) / 100;

    private IEnumerator<Wait?> FixTimeToRun()
    {
        while (s <= 51 && !pauseDeal)
        {
            yield return Wait.Seconds(Paced(Durations.DealInterval));
            DealNextCard();
        }
    }

    /// <summary>Sends card number <see cref="s"/> on its way and, after the last card, shows the deal message.</summary>
    private void DealNextCard()
    {
        int side = DealSeat(s) == Seats.Human ? CardSide.Face : CardSide.Back;
        endPos = new Vector2(endPositions[dealt].X + DealOffset(s), endPositions[dealt].Y);
        dealt++;
        PlaySound(table);
        StartRoutine(MoveTo(xList[s], endPos, Paced(Durations.DealMove), side));
        cards[s].Position = new Vector3(endPositions[s], 0);
        s++;
        if (s == cards.Length)
        {
            ShowDealMessage();
        }
    }

    private void ShowDealMessage()
    {
        ShowAtCentre(TableTags.MessagePanel);
        s11played = false;
        var holder = RoundRules.Opener(StateIn(_stepState ??= new(cards.Length)));
        if (holder == 0)
        {
            throw new InvalidOperationException("No hand holds the Jack of spades.");
        }
        turn = holder;
        turner = holder;
        Element(TableTags.MessageText).Require<TextLabel>().Text =
            holder == Seats.Human ? Texts.Get("table.youThrow") : Texts.Format("table.seatThrows", ("seat", Seats.ShownName(holder)));
    }
}
