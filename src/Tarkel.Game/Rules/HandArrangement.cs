namespace Tarkel.Game.Rules;

/// <summary>How the human's freshly dealt hand is laid out, a choice of the player's.</summary>
public enum HandArrangement
{
    /// <summary>The rules' order: by suit (<see cref="HandOrder.Suits"/>), each from rank 1 up.</summary>
    BySuit = 0,

    /// <summary>By rank from the aces up, the suits of one rank in the rules' suit order: pairs lie side by side.</summary>
    ByRank = 1,
}
