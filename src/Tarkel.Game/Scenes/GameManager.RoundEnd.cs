using System.Numerics;
using Tarkel.Game.Rules;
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
        RoundStopped?.Invoke();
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
    /// moves the deal on by one seat and deals again. The round dealt starts as the first one
    /// of a visit does, also after a round played to its end ("Play again").
    /// </summary>
    public void resetLevel()
    {
        StopAllRoutines();
        Hide(TableTags.RoundEndPanel);
        ClearWhatTheRoundLeft();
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
        allPairsDiscarded.Fill(false);
        myCardsList.Clear();
        ai1CardsList.Clear();
        ai2CardsList.Clear();
        ai3CardsList.Clear();
        initializeCards();
    }

    /// <summary>
    /// Clears what the last round may leave behind: the human's last throw, and what a round
    /// played to its end can leave mid-turn (a round stopped by <see cref="roundOver"/> ends
    /// inside a computer step and leaves none of it): the human's draw (<see cref="picked"/>)
    /// and selection, the end button and the pair panel, a computer's draw awaiting its check,
    /// and cards left untappable for the human's draw.
    /// </summary>
    private void ClearWhatTheRoundLeft()
    {
        picked = -1;
        aiPicked = -1;
        sel1 = -1;
        sel2 = -1;
        myThrow1 = null;
        myThrow2 = null;
        Hide(TableTags.EndButton);
        Hide(TableTags.PairPanel);
        for (var i = 0; i < cards.Length; i++)
        {
            SetTappable(i, true);
        }
    }

    /// <summary>The next seat deals, in the order 1, 2, 3, 4, 1; the seat after it gets the first card and opens.</summary>
    private void MoveDealOn()
    {
        var dealer = RoundRules.NextDealer(RoundRules.DealerOf(ai1Dealing, ai2Dealing, ai3Dealing));
        ai1Dealing = dealer == 2;
        ai2Dealing = dealer == 3;
        ai3Dealing = dealer == 4;
        turner = RoundRules.FirstToReceive(dealer);
        turn = turner;
    }

    /// <summary>Leaves the table for the menu; nothing is saved.</summary>
    public void handleGO() => Runtime.LoadScene(GameScenes.Menu);

    /// <summary>The back button: the menu, at any time.</summary>
    public void triggerBack()
    {
        TableLeft?.Invoke();
        handleGO();
    }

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
