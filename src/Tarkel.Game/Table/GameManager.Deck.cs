using Tarkel.Engine.Components;

namespace Tarkel.Game.Table;

/// <summary>The deck and the card images.</summary>
public sealed partial class GameManager
{
    /// <summary>The back chosen in the settings.</summary>
    public Sprite getCardBack() => cardBacks[cardBG];

    /// <summary>The face of card value <paramref name="i"/> in the chosen style: plain only for "plain".</summary>
    public Sprite getCardFace(int i) => faceType == "plain" ? altCardFaces[i - 1] : cardFace[i - 1];

    /// <summary>Fills <see cref="sDeck"/> with a random order of <see cref="oDeck"/>, drawing until every value is taken.</summary>
    public void shuffle()
    {
        var work = new int[oDeck.Length];
        for (int k = 0; k < oDeck.Length; k++)
        {
            sDeck[k] = oDeck[k];
            work[k] = oDeck[k];
        }

        for (int k = 0; k < oDeck.Length;)
        {
            int r = Runtime.Random.Range(0, cards.Length);
            if (work[r] != 0)
            {
                sDeck[k] = work[r];
                work[r] = 0;
                k++;
            }
        }
    }
}
