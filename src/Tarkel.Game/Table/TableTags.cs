namespace Tarkel.Game.Table;

/// <summary>The tags and names by which the table finds the elements of the game scene.</summary>
public static class TableTags
{
    /// <summary>The object that carries the <see cref="GameManager"/> and the audio source.</summary>
    public const string Manager = "Manager";

    /// <summary>The turn marker itself.</summary>
    public const string TurnMarker = "wait";

    public const string EndButton = "endBtn";

    /// <summary>The deal message: a button tagged and named so, with its line in <see cref="MessageText"/>.</summary>
    public const string MessagePanel = "msgPanel";
    public const string MessageText = "msgText";

    public const string PairPanel = "pairPanel";

    public const string RoundEndPanel = "loPanel";
    public const string RoundEndText = "loText";

    public const string AdPanel = "adPanel";

    /// <summary>"Leave this round?", asked by Escape, with its button that leaves.</summary>
    public const string LeavePanel = "leavePanel";
    public const string LeaveButton = "leaveBtn";

    /// <summary>The name (not the tag) of the button on the advert panel that plays a video.</summary>
    public const string PlayAdButton = "playAd";

    /// <summary>Shown while sound is off; switches it on.</summary>
    public const string SoundOnButton = "soundON";

    /// <summary>Shown while sound is on; switches it off.</summary>
    public const string SoundOffButton = "soundOff";

    /// <summary>Where the turn marker stands while <paramref name="seat"/> is on turn: "w1" to "w4".</summary>
    public static string TurnSpot(int seat) => $"w{seat}";

    /// <summary>The seat's name label, where its popups appear: "me", "p1", "p2", "p3".</summary>
    public static string SeatLabel(int seat) => seat == Seats.Human ? "me" : $"p{seat - 1}";

    /// <summary>The card count label of computer seat 2, 3 or 4: "num1" to "num3".</summary>
    public static string CountLabel(int seat) => CountLabels[seat - 1];

    /// <summary>Made once: the frame loop looks the labels up every frame.</summary>
    private static readonly string[] CountLabels = [.. Enumerable.Range(0, Seats.Count).Select(n => $"num{n}")];
}
