namespace Tarkel.Game.Table;

/// <summary>The human's pairing phase and the end button.</summary>
public sealed partial class GameManager
{
    /// <summary>Command of the pair panel's button: the player has read how to throw pairs.</summary>
    public void pairingNow()
    {
    }

    /// <summary>Command of the end button.</summary>
    public void endTurn()
    {
    }
}
