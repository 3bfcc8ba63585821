using System.Numerics;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Table;

/// <summary>Stopping a round, dealing the next one a seat on, leaving for the menu, the sound switch and the advert panel.</summary>
public sealed partial class GameManager
{
    /// <summary>Stops play: no further turn begins, and the round-end panel offers the next deal.</summary>
    public void roundOver()
    {
        LevelOver = true;
        ShowAtCentre(TableTags.RoundEndPanel);
    }

    /// <summary>The round-end panel's button: the menu once a loser is announced, else the next round.</summary>
    public void handleLO()
    {
        if (GameOver)
        {
            handleGO();
            return;
        }
        Hide(TableTags.RoundEndPanel);
        resetLevel();
    }

    /// <summary>
    /// Ends what is still pending of the round (card moves, a computer step), clears the round,
    /// moves the deal on by one seat and deals again.
    /// </summary>
    public void resetLevel()
    {
        StopAllRoutines();
        Hide(TableTags.RoundEndPanel);
        dealDone = false;
        pauseDeal = false;
        dealt = 0;
        GameOver = false;
        LevelOver = false;
        MoveDealOn();
        foreach (var card in cards)
        {
            card.SetAsLastSibling();
        }
        s = 0;
        s11played = false;
        FillCardCounters();
        Array.Fill(allPairsDiscarded, false);
        myCardsList.Clear();
        ai1CardsList.Clear();
        ai2CardsList.Clear();
        ai3CardsList.Clear();
        initializeCards();
    }

    /// <summary>The next seat deals, in the order 1, 2, 3, 4, 1; the seat after it gets the first card and opens.</summary>
    private void MoveDealOn()
    {
        // The flags name the dealer: ai1Dealing seat 2, ai2Dealing seat 3, ai3Dealing seat 4, none the human.
        int dealer;
        if (ai1Dealing)
        {
            dealer = 3;
        }
        else if (ai2Dealing)
        {
            dealer = 4;
        }
        else if (ai3Dealing)
        {
            dealer = 1;
        }
        else
        {
            dealer = 2;
        }
        ai1Dealing = dealer == 2;
        ai2Dealing = dealer == 3;
        ai3Dealing = dealer == 4;
        turner = (dealer % Seats.Count) + 1;
        turn = turner;
    }

    /// <summary>Leaves the table for the menu; nothing is saved.</summary>
    public void handleGO() => Runtime.LoadScene(GameScenes.Menu);

    /// <summary>The back button: the menu, at any time.</summary>
    public void triggerBack() => handleGO();

    /// <summary>The button shown while sound is on: silences the sounds started from now on.</summary>
    public void handleSoundOff()
    {
        isSoundOn = false;
        SwapPlaces(TableTags.SoundOffButton, TableTags.SoundOnButton);
    }

    /// <summary>The button shown while sound is off: sounds play again.</summary>
    public void handleSoundOn()
    {
        isSoundOn = true;
        SwapPlaces(TableTags.SoundOnButton, TableTags.SoundOffButton);
    }

    /// <summary>Hides the advert panel.</summary>
    public void closeAdPanel() => Hide(TableTags.AdPanel);

    /// <summary>Puts <paramref name="shown"/> where <paramref name="pressed"/> stood and hides <paramref name="pressed"/>.</summary>
    private void SwapPlaces(string pressed, string shown)
    {
        var pressedButton = Element(pressed);
        var place = pressedButton.Position;
        Hide(pressed);
        Place(shown, new Vector2(place.X, place.Y));
    }
}
