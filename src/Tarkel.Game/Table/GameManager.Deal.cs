namespace Tarkel.Game.Table;

/// <summary>The deal and its message.</summary>
public sealed partial class GameManager
{
    /// <summary>Shuffles and deals a round, starting at <see cref="turner"/>.</summary>
    public void initializeCards()
    {
    }

    /// <summary>Command of the deal message: the player has read who throws first.</summary>
    public void gotMsg()
    {
    }
}
