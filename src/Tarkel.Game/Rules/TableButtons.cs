namespace Tarkel.Game.Rules;

/// <summary>
/// The table's controls that come and go with the play. The back and sound buttons are not
/// among them: they are always on the table and always act.
/// </summary>
[Flags]
public enum TableButtons
{
    None = 0,

    /// <summary>The deal message: a tap dismisses it, sorts the human's hand and starts play.</summary>
    DealMessage = 1,

    /// <summary>The pair panel's button: a tap dismisses the panel (and shows End turn in the human's turn).</summary>
    PairPanel = 2,

    /// <summary>End turn: passes the turn when no pair is left, else answers "More Cards To Pair".</summary>
    EndTurn = 4,

    /// <summary>The round-end panel's button: the next deal, or the menu after a loser was named.</summary>
    RoundEnd = 8,

    /// <summary>The advert panel's buttons: watch a video, or close the panel.</summary>
    Advert = 16,
}
