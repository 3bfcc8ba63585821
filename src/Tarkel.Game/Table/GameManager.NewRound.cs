namespace Tarkel.Game.Table;

/// <summary>
/// Where the game menu leads from the table. A way that leaves a round under way (a new round,
/// the statistics, the settings) asks "Leave this round?" first, as Escape does, and goes only
/// on "Leave"; while no round is under way it goes at once.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Where "Leave" leads: null for the menu, as the back button goes; set while the question asked for the game menu is up.</summary>
    private Action? _afterLeave;

    /// <summary>"New round" and Ctrl+N: a fresh deal, once the player has agreed to leave a round under way.</summary>
    public void AskForNewRound() => LeaveThen(DealNewRound);

    /// <summary>"Statistics" or "Settings" of the game menu: the page <paramref name="scene"/>, leaving the table.</summary>
    public void AskToOpen(string scene) => LeaveThen(() =>
    {
        TableLeft?.Invoke();
        Runtime.LoadScene(scene);
    });

    /// <summary>The round under way is left, and a fresh one dealt as "Play again" deals it, the deal moving on a seat.</summary>
    private void DealNewRound()
    {
        if (RoundUnderWay)
        {
            RoundAbandoned?.Invoke();
        }
        resetLevel();
    }

    private void LeaveThen(Action next)
    {
        if (!RoundUnderWay)
        {
            next();
            return;
        }
        AskToLeave();
        _afterLeave = next;
    }

    /// <summary>What "Leave" does now, forgotten once it has been answered.</summary>
    private Action TakeWayOut()
    {
        var next = _afterLeave ?? triggerBack;
        _afterLeave = null;
        return next;
    }
}
