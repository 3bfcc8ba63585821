namespace Tarkel.Engine.Speech;

/// <summary>
/// How much a line said aloud matters beside the others, lightest first. A new line cuts off
/// the lines of lower weight still being said or waiting (<see cref="SpeechLine.CutsOff"/>);
/// nothing cuts off the end of a round.
/// </summary>
public enum SpeechWeight
{
    /// <summary>The status line: what to do now, or whom the game waits for. A newer one makes an older one stale.</summary>
    Status,

    /// <summary>What a seat did: a throw, a pair, a draw, a seat out. Moves wait their turn behind one another.</summary>
    Move,

    /// <summary>An answer to the player's key: the card or button in the focus, the hand, a line repeated. A newer one makes an older one stale.</summary>
    Focus,

    /// <summary>The end of the round and its finishing order: never cut off.</summary>
    RoundEnd,
}

/// <summary>
/// One line to be said aloud, its weight, and the language it is written in, as the speech
/// service names languages ("en", "de", "pt-BR"), so that the voice can speak it.
/// </summary>
public readonly record struct SpeechLine(string Text, SpeechWeight Weight, string Language = SpeechLine.English)
{
    /// <summary>The language of a line that names none, and the one the speech service is taken to start in.</summary>
    public const string English = "en";

    /// <summary>
    /// Whether this line, coming after <paramref name="older"/>, cuts it off: a heavier line does,
    /// and a status or focus line cuts off the one of its own weight that it replaces. A move
    /// waits behind a move, and the end of a round is never cut off.
    /// </summary>
    public bool CutsOff(SpeechLine older) =>
        older.Weight != SpeechWeight.RoundEnd
        && (Weight > older.Weight || (Weight == older.Weight && Weight is SpeechWeight.Status or SpeechWeight.Focus));
}
