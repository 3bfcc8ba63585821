using Tarkel.Engine.Components;
using Tarkel.Game.Cards;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Table;

/// <summary>The end of a game: the last seat holding cards is the Tarkel.</summary>
public sealed partial class GameManager
{
    /// <summary>The text of the round-end panel when <paramref name="seat"/> has lost.</summary>
    public static string LoserText(int seat) =>
        seat == Seats.Human ? Texts.Get("roundEnd.youLose") : Texts.Format("roundEnd.seatLoses", ("seat", Seats.ShownName(seat)));

    /// <summary>
    /// Names <paramref name="loser"/> on the round-end panel, turns its cards face up and plays
    /// the lose sound for the human, the win sound for a computer seat. Once per round.
    /// </summary>
    private void AnnounceLoser(int loser)
    {
        GameOver = true;
        ShowAtCentre(TableTags.RoundEndPanel);
        Element(TableTags.RoundEndText).Require<TextLabel>().Text = LoserText(loser);
        foreach (var index in HandList(loser))
        {
            if (index != EmptySlot)
            {
                var card = cards[index].Require<Card>();
                card.state = CardSide.Face;
                card.flipCard();
            }
        }
        PlaySound(loser == Seats.Human ? lose : win);
        LoserAnnounced?.Invoke(loser);
    }
}
