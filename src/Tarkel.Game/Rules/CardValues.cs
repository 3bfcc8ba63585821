namespace Tarkel.Game.Rules;

/// <summary>
/// What a card value 1..52 means: clubs 1–13, diamonds 14–26, hearts 27–39, spades 40–52;
/// within a suit rank 1 (the ace) to 13, 11 the Jack. The Jack of spades is value 50.
/// </summary>
public static class CardValues
{
    public const int Count = 52;
    public const int RanksPerSuit = 13;
    public const int JackRank = 11;
    public const int JackOfSpades = ((int)Suit.Spades * RanksPerSuit) + JackRank;

    private static readonly string[] Letters = ["c", "d", "h", "s"];

    public static Suit SuitOf(int value) => (Suit)(Checked(value) / RanksPerSuit);

    /// <summary>1..13 within the suit.</summary>
    public static int RankOf(int value) => (Checked(value) % RanksPerSuit) + 1;

    /// <summary>"c", "d", "h" or "s", the letter the table's cards carry as their suit.</summary>
    public static string Letter(Suit suit) => Letters[(int)suit];

    /// <summary>The value of the card of <paramref name="rank"/> (1..13) in <paramref name="suit"/>.</summary>
    public static int ValueOf(Suit suit, int rank)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rank, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rank, RanksPerSuit);
        return ((int)suit * RanksPerSuit) + rank;
    }

    /// <summary>Whether two card values are of equal rank, whatever their suits: a pair.</summary>
    public static bool SameRank(int first, int second) => RankOf(first) == RankOf(second);

    public static bool IsJackOfSpades(int value) => value == JackOfSpades;

    /// <summary><paramref name="value"/> − 1, after checking that it is a card value.</summary>
    private static int Checked(int value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, Count);
        return value - 1;
    }
}
