namespace Tarkel.Game.Table;

/// <summary>The human's taps on cards.</summary>
public sealed partial class GameManager
{
    /// <summary>Command of the button of card index <paramref name="i"/>.</summary>
    public void handleCards(int i)
    {
    }
}
