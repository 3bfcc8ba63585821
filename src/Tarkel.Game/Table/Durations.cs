namespace Tarkel.Game.Table;

/// <summary>
/// Every duration of the game, in seconds. The members of this class are the rules' own: the
/// table runs each at the game speed of the settings (<c>GameManager.Paced</c>), so Fast and
/// Faster shorten them all alike. Those of <see cref="Additions"/> belong to what the desktop
/// adds beside the rules, and say themselves whether the game speed scales them. (The local
/// advertising service of the engine keeps its own, <c>AdvertTiming</c>.)
/// </summary>
public static class Durations
{
    /// <summary>Between two cards of the deal.</summary>
    public const float DealInterval = 0.05f;

    /// <summary>A dealt card's flight from the pile to its slot.</summary>
    public const float DealMove = 0.1f;

    /// <summary>A card's flight onto a discard stack position.</summary>
    public const float ThrowMove = 0.5f;

    /// <summary>A drawn card's flight from the neighbour's hand.</summary>
    public const float DrawMove = 0.9f;

    /// <summary>The pause before every step of a computer seat.</summary>
    public const float ComputerStep = 1f;

    /// <summary>How long a floating text popup rises and fades.</summary>
    public const float PopupLifetime = 1.5f;

    /// <summary>The durations of the desktop's additions: the status line's guide, the demo, our own advert.</summary>
    public static class Additions
    {
        /// <summary>Seconds without a tap in the player's own turn before the hint pulses; not scaled.</summary>
        public const float PulseDelay = 5f;

        /// <summary>Seconds a message such as "Not a pair" stands on the status line; not scaled.</summary>
        public const float MessageTime = 1.6f;

        /// <summary>Seconds the words of a hint stand on the status line; what it lights stays lit until the table moves on. Not scaled.</summary>
        public const float HintTime = 4f;

        /// <summary>Seconds a mismatched pair shakes; not scaled.</summary>
        public const float ShakeTime = 0.4f;

        /// <summary>Seconds of one pulse of the hint, and between two of its steps; not scaled.</summary>
        public const float PulsePeriod = 1.4f;
        public const float PulseStep = 1f / 15f;

        /// <summary>Game seconds the demo player takes between seeing a move and making it, at the normal game speed; scaled, as the table's steps are.</summary>
        public const float DemoThinkTime = 0.8f;

        /// <summary>Game seconds between two looks of the demo player at a table with nothing to tap; not scaled.</summary>
        public const double DemoLookInterval = 0.1;

        /// <summary>Game seconds the end of a demo round stays up before the demo goes back to the menu, at the normal game speed; scaled.</summary>
        public const float DemoResultTime = 4f;

        /// <summary>One round of the show of our own advert, and one card's move in it; not scaled.</summary>
        public const double AdvertCycle = 5.5;
        public const double AdvertMove = 0.45;
    }
}
